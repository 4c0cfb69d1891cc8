using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Shell.Services;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

// The three endings of a battle and what each pays.
public sealed partial class RaiderSpawner
{
    /// <summary>Seconds from the boss's death to the victory panel, and from the fifth death to the defeat panel.</summary>
    public const float VictoryPanelDelay = 2f;
    public const float DefeatPanelDelay = 1f;

    /// <summary>Hard mode multiplies the slayer points by 3 and the experience by 2.</summary>
    public const int HardSlayerPointsFactor = 3;
    public const int HardExpFactor = 2;
    public const int ExpPerTier = 100;

    /// <summary>Sandbag damage is paid as 1 gold per 15, plus 500, up to this much damage; above it 99999.</summary>
    public const int SandbagDamageCap = 1492500;
    public const int SandbagMaxGold = 99999;

    private bool ended;

    /// <summary>"2 m 5 s" for 125 seconds.</summary>
    public static string TimeText(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60} m {seconds % 60} s");

    /// <summary>Gold for the sandbag's damage: <paramref name="damage"/> / 15 + 500, or 99999 from 1,492,500 up;
    /// nothing when the battle was not for gold.</summary>
    public static int SandbagGold(long damage, bool forGold) =>
        !forGold ? 0 : damage < SandbagDamageCap ? (int)(damage / 15) + 500 : SandbagMaxGold;

    /// <summary>The boss died: pays slayer points and experience, counts the kill, checks the challenge, and
    /// 2 s later shows the victory panel and tells the boss's listener whether another battle may follow.</summary>
    public void StartVictory(Enemy enemy)
    {
        if (!BeginEnding())
            return;
        var raid = enemy.raid;
        var hard = enemy.IsHardMode;
        var seconds = GameMath.RoundToInt(Time.Now - enemy.startTime);
        var panel = enemy.raidCompleteObj;

        var slayerPoints = raid.SlayerPointsReward() * (hard ? HardSlayerPointsFactor : 1);
        SetText(panel?.GetComponentInChildren<SlayerPointsText>(includeInactive: true)?.GetComponent<Text>()
            ?? panel?.GetComponentInChildren<Text>(includeInactive: true), slayerPoints);
        SetText(Marked<TimeText>(panel), TimeText(seconds));
        DataCollector.AddSlayerPoints(slayerPoints);
        raid.AddKillCount();
        raid.SetCompletionTime(seconds);

        var exp = raid.GetTier() * ExpPerTier * (hard ? HardExpFactor : 1);
        SetText(Marked<ExpText>(panel), exp);
        DataCollector.AddExp(exp);

        StartUnheldRoutine(ShowVictoryPanel(enemy));
    }

    /// <summary>The fifth hero died: 1 s later the defeat panel, and another battle may follow. Nothing is paid.
    /// </summary>
    public IEnumerator<Wait> ShowRaidFailure(Enemy enemy)
    {
        // A wiped party ends the sandbag battle early: the damage so far pays.
        if (enemy.isSandbag && sandbagTimer is not null)
        {
            sandbagTimer.EndRaid();
            yield break;
        }
        if (!BeginEnding())
            yield break;
        yield return Wait.Seconds(DefeatPanelDelay);
        if (enemy.raidFailureObj is { IsDestroyed: false } panel)
            panel.SetActive(true);
        enemy.BattleFinished?.Invoke(true);
    }

    /// <summary>The sandbag's time is up (everybody has stopped): the damage is kept for the leaderboard, paid
    /// in gold when the battle was for gold, and the panel shows both at once.</summary>
    public void SandbagEnded(Enemy enemy)
    {
        if (!BeginEnding())
            return;
        PlayServices.SetDpsScore(enemy.damageDealt);
        var damage = PlayServices.dpsScore;
        var gold = SandbagGold(damage, Enemy.forGold);
        var panel = enemy.raidFailureObj;
        SetText(Marked<GoldEarnedText>(panel), gold);
        SetText(Marked<DamageDealtText>(panel), "DMG:\n" + damage.ToString(CultureInfo.InvariantCulture));
        DataCollector.AddGold(gold);
        // Paid once: a repeat of the scene is a practice battle unless the tower starts a gold one.
        Enemy.SetForGold(false);
        panel?.SetActive(true);
    }

    public void AskRatingLater() => ReviewPopup.askRating = true;

    // Only the first ending counts: a hero's death after the boss's, say, changes nothing.
    private bool BeginEnding()
    {
        if (ended)
            return false;
        ended = true;
        return true;
    }

    private IEnumerator<Wait> ShowVictoryPanel(Enemy enemy)
    {
        yield return Wait.Seconds(VictoryPanelDelay);
        enemy.raidCompleteObj?.SetActive(true);
        if (BagLimit.HasRoomForRaid())
        {
            enemy.BattleFinished?.Invoke(true);
            yield break;
        }
        if (enemy.raidCompleteObj?.GetComponentInChildren<BattleAgainButton>(includeInactive: true)?.GetComponent<Button>() is { } battleAgain)
            battleAgain.Interactable = false;
        enemy.BattleFinished?.Invoke(false);
    }

    // The text beside a marker on one of the panel's objects.
    private static Text? Marked<T>(GameObject? panel)
        where T : Component =>
        panel?.GetComponentInChildren<T>(includeInactive: true)?.GetComponent<Text>();

    private static void SetText(Text? text, int value) => SetText(text, value.ToString(CultureInfo.InvariantCulture));

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
