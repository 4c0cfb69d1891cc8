using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The auto-battle switch of a raid: while it is on, a battle that may be followed by another starts
/// again 1 s after it ends. The switch lasts until the game is closed.</summary>
public sealed class AutoBattleButton : Component
{
    /// <summary>Seconds from the end of a battle to the next one.</summary>
    public const float RestartDelay = 1f;

    public GameObject? _ackMark;
    public HomeLoader? _homeLoader;
    public Enemy? _enemy;

    public static bool _autoBattleActive;

    public void ToggleAutoBattle()
    {
        _autoBattleActive = !_autoBattleActive;
        _ackMark?.SetActive(_autoBattleActive);
    }

    /// <summary>The boss's end-of-battle handler: battles again after a second when the switch is on and
    /// <paramref name="isPossible"/> says another battle may follow.</summary>
    public void BattleAgainIfActive(bool isPossible)
    {
        Shell.Away.AutoBattleRecord.BattleEnded(_enemy is { dead: true }, isPossible, _autoBattleActive);
        if (isPossible && _autoBattleActive)
            Invoke(BattleAgain, RestartDelay);
    }

    protected override void Start()
    {
        _enemy ??= GameObject.FindObjectOfType<Enemy>();
        _homeLoader ??= GameObject.FindObjectOfType<HomeLoader>();
        if (_enemy is not null)
            _enemy.BattleFinished = BattleAgainIfActive;
        _ackMark?.SetActive(_autoBattleActive);
    }

    // Switched off during the second's wait, the battle does not restart.
    private void BattleAgain()
    {
        if (_autoBattleActive)
            _homeLoader?.BattleAgain();
    }
}
