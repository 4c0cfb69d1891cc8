using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;

namespace Fivefold.Game.Idle.Sandbag;

/// <summary>Starts a sandbag battle: for gold or for practice, through the loading screen like a raid.</summary>
public static class SandbagBattle
{
    public const string SceneName = "Sandbag Scene";
    public const int BuildIndex = 7;

    /// <summary>Loads the sandbag scene as a raid; it pays gold only when <paramref name="forGold"/>.</summary>
    public static void Load(bool forGold)
    {
        if (LevelManager.IsChangingScene)
            return;
        Enemy.SetForGold(forGold);
        LevelManager.Instance.LoadLevel(SceneName, isRaid: true);
    }
}
