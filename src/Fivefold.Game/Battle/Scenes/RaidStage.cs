using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>Runs a raid scene opened directly (by name, or by the battle simulator): it spawns the party's
/// bodies at the start of the waypoints, starts the heroes one by one after the 3 s opening, keeps the
/// battlefield drawn in depth order, and ends the battle: a kill is counted for the raid and its tier, the
/// heroes celebrate, and the victory or defeat panel appears with the damage display.</summary>
public sealed class RaidStage : Component, IRaidFlow, IRaiderSpawner
{
    /// <summary>Seconds of the opening before the first hero starts, and between two heroes.</summary>
    public const float OpeningSeconds = 3f;
    public const float StartSpacingSeconds = 0.2f;

    /// <summary>Seconds from the boss's death to the victory panel, and from the fifth death to the defeat panel.</summary>
    public const float VictoryPanelSeconds = 2f;
    public const float DefeatPanelSeconds = 1f;

    /// <summary>Orders in layer given to the depth-sorted entries, highest first: 1000, 2000, …</summary>
    public const int SortingOrderStep = 1000;

    public enum Outcome
    {
        Fighting,
        Victory,
        Defeat,
    }

    public Raid raid = new();
    public bool hardMode;
    public Enemy? enemy;

    /// <summary>Its children, in order, are the heroes' waypoints.</summary>
    public Transform? waypoints;

    /// <summary>World units either way by which the spawn points are spread.</summary>
    public float scatterValue = 30f;

    public GameObject? victoryPanel;
    public GameObject? defeatPanel;

    /// <summary>Shows the battle's length on the victory panel.</summary>
    public Text? timeText;

    public readonly List<GameObject> raiders = [];

    /// <summary>False in a simulation nobody watches: the heroes' bodies are bare and lay down no pose, though
    /// their clips still play (their events re-arm the heroes).</summary>
    public bool poseBodies = true;

    public Outcome outcome;

    /// <summary>Seconds of game time from the boss's start to the end of the battle.</summary>
    public float battleSeconds;

    private readonly List<(GameObject Obj, SortingGroup? Group)> creatures = [];

    protected override void Start()
    {
        var wpList = new List<Vector3>();
        if (waypoints is not null)
        {
            foreach (var child in waypoints.Children)
                wpList.Add(child.Position);
        }
        foreach (var player in Party())
        {
            var x = GameRandom.Range(-scatterValue, scatterValue);
            var y = GameRandom.Range(-scatterValue, scatterValue);
            var body = HeroBodies.Build(player.GetClassType(), Transform, dressed: poseBodies);
            body.Transform.LocalPosition = new Vector3(x, y, 1f);
            body.GetComponent<AutomaticMovement>()!.LoadWaypoints([.. wpList]);
            player.character = body;
            if (!poseBodies)
            {
                var heroBody = body.GetComponent<HeroBody>()!;
                heroBody.character!.Enabled = false;
                heroBody.Enabled = false;
            }
            raiders.Add(body);
            AddCreature(body);
        }
        enemy ??= GameObject.FindObjectOfType<Enemy>();
        if (enemy is not null)
        {
            AddCreature(enemy.GameObject);
        }
        StartUnheldRoutine(Opening());
    }

    // The party in its fixed order, so the same seed spawns the same bodies in the same places.
    private static List<Player> Party()
    {
        var all = GameObject.FindObjectsOfType<Player>(includeInactive: true);
        var ordered = new List<Player>();
        foreach (var classType in PersistentPlayers.PartyOrder)
        {
            foreach (var player in all)
            {
                if (player.GetClassType() == classType && !ordered.Contains(player))
                {
                    ordered.Add(player);
                    break;
                }
            }
        }
        return ordered;
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(OpeningSeconds);
        foreach (var raider in raiders)
        {
            if (CombatManager.Alive(raider) is { } body)
                body.GetComponent<AutomaticMovement>()?.SetReadyToStart();
            yield return Wait.Seconds(StartSpacingSeconds);
        }
    }

    public void AddEffect(GameObject effect) => AddCreature(effect);

    private void AddCreature(GameObject obj) => creatures.Add((obj, obj.GetComponentInChildren<SortingGroup>(includeInactive: true)));

    // Lower on the screen is nearer: the highest entry is drawn first. Entries at the same height keep the
    // order they were added in (an insertion sort is stable and, on a nearly sorted list, cheap).
    protected override void LateUpdate()
    {
        creatures.RemoveAll(static c => c.Obj.IsDestroyed);
        for (var i = 1; i < creatures.Count; i++)
        {
            var entry = creatures[i];
            var y = entry.Obj.Transform.Position.Y;
            var j = i - 1;
            while (j >= 0 && creatures[j].Obj.Transform.Position.Y < y)
            {
                creatures[j + 1] = creatures[j];
                j--;
            }
            creatures[j + 1] = entry;
        }
        for (var i = 0; i < creatures.Count; i++)
        {
            if (creatures[i].Group is { } group)
                group.SortingOrder = SortingOrderStep * (i + 1);
        }
    }

    public bool HardMode => hardMode;

    /// <summary>Percent added to the drop count: 20 per drop-rate level, the levels reached at 1, 3, 6, 10 …
    /// 55 kills of this raid.</summary>
    public float GetDropRateBonus(Raid forRaid)
    {
        var kills = DataCollector.GetBossKillsByRaid(forRaid.uniqueArrayId);
        var level = 10;
        while (level > 0 && level * (level + 1) / 2 > kills)
            level--;
        return 20f * level;
    }

    /// <summary>The stage's camera frames the whole arena, so there is nothing to turn.</summary>
    public void FocusOnEnemy()
    {
    }

    public void StartVictory(Enemy boss)
    {
        if (outcome != Outcome.Fighting)
            return;
        outcome = Outcome.Victory;
        battleSeconds = Time.Now - boss.startTime;
        DataCollector.AddBossKillRaid(raid.uniqueArrayId);
        DataCollector.AddBossKill(raid.tier);
        if (raid.tier >= 1)
            DataCollector.SetTierUnlocked(raid.tier + 1);
        foreach (var raider in raiders)
        {
            if (CombatManager.Alive(raider)?.GetComponentInChildren<Animator>() is { } animator && !animator.GetBool(HeroAnimations.DieBack) && !animator.GetBool(HeroAnimations.DieFront))
                animator.SetBool(HeroAnimations.VictoryFlag, true);
        }
        if (timeText is not null)
            timeText.Value = TimeText(GameMath.RoundToInt(battleSeconds));
        StartUnheldRoutine(ShowPanel(victoryPanel, VictoryPanelSeconds));
    }

    /// <summary>The defeat ending; the hero that died last hosts it.</summary>
    public IEnumerator<Wait> ShowRaidFailure(Enemy boss)
    {
        if (outcome != Outcome.Fighting)
            yield break;
        EndInDefeat(boss);
        yield return Wait.Seconds(DefeatPanelSeconds);
        defeatPanel?.SetActive(true);
    }

    public void SandbagEnded(Enemy boss)
    {
        if (outcome != Outcome.Fighting)
            return;
        EndInDefeat(boss);
        defeatPanel?.SetActive(true);
    }

    private void EndInDefeat(Enemy boss)
    {
        outcome = Outcome.Defeat;
        battleSeconds = Time.Now - boss.startTime;
    }

    /// <summary>The rating prompt belongs to the town; a raid opened directly does not ask.</summary>
    public void AskRatingLater()
    {
    }

    private static IEnumerator<Wait> ShowPanel(GameObject? panel, float delay)
    {
        yield return Wait.Seconds(delay);
        panel?.SetActive(true);
    }

    /// <summary>"2 m 5 s" for 125 seconds.</summary>
    public static string TimeText(int seconds) => $"{seconds / 60} m {seconds % 60} s";
}
