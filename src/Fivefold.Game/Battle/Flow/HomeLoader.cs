using Fivefold.Engine;
using Fivefold.Game.Shell;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The home and battle-again buttons: both save first. Battle again is refused while the bag is too
/// full for a raid; with <see cref="enableBackButton"/> the back key goes home.</summary>
public sealed class HomeLoader : Component
{
    public bool enableBackButton;

    /// <summary>Set by the quest board while a claim runs; going home from the tavern waits for it.</summary>
    public static Func<bool>? questClaimRunning;

    public void LoadHome() => LevelManager.Instance.LoadHome();

    /// <summary>Goes home, unless the quest board is in the middle of a claim (the player taps again after).</summary>
    public void LoadHomeTavern()
    {
        if (questClaimRunning?.Invoke() == true)
            return;
        LoadHome();
    }

    /// <summary>Saves and loads the current scene again, unless the bag is too full for a raid.</summary>
    public void BattleAgain()
    {
        if (!BagLimit.HasRoomForRaid())
            return;
        LevelManager.SaveAndLoad(Scenes.ActiveScene.Name);
    }

    protected override void Update()
    {
        if (enableBackButton && BackKey.TryTake())
            LoadHome();
    }
}
