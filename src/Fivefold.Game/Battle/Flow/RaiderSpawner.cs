using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Starts a raid scene and ends it. When the scene starts it spawns the party's bodies, scattered
/// around itself, gives them the waypoints and runs the opening: the view turns to the boss at 0.75 s and back
/// to the party at 3 s, when the heroes set off 0.2 s apart. Every frame it orders the battlefield's drawing by
/// depth. The boss hands it the three endings: victory, defeat and the end of the sandbag's time.</summary>
public sealed partial class RaiderSpawner : Component, IRaidFlow, IRaiderSpawner
{
    /// <summary>Seconds into the opening at which the view turns to the boss, and back to the party.</summary>
    public const float BossShotTime = 0.75f;
    public const float PartyShotTime = 3f;

    /// <summary>Seconds between two heroes setting off.</summary>
    public const float StartSpacing = 0.2f;

    /// <summary>Sorting orders given by depth: 1000 for the highest entry, 2000 for the next …</summary>
    public const int SortingOrderStep = 1000;

    /// <summary>The camera that frames the party, and the one that frames the boss; either may be absent
    /// where the scene's camera shows the whole battlefield.</summary>
    public VirtualCamera? cmRaiderSpawner;
    public VirtualCamera? cmEnemy;

    /// <summary>World units either way by which the bodies are spread around the spawner.</summary>
    public float scatterValue = 30f;

    /// <summary>Its children, in order, are the heroes' waypoints.</summary>
    public Transform? waypoints;

    public ISandbagTimer? sandbagTimer;

    /// <summary>Spawns the heroes mirrored, for a party that enters from the right.</summary>
    public bool flipDirection;

    public List<Player> players = [];
    public GameObject?[] raiders = new GameObject?[5];
    public List<Vector3> wpList = [];

    private readonly List<Creature> creatures = [];
    private long added;

    public bool HardMode => RaidSelection.HardMode();

    public float GetDropRateBonus(Raid raid) => raid.GetDropRateBonus();

    /// <summary>Turns the view to the boss (the first hero has reached it).</summary>
    public void FocusOnEnemy()
    {
        SetShot(cmEnemy, true);
        SetShot(cmRaiderSpawner, false);
    }

    /// <summary>Has an effect ordered by depth with the bodies until it is destroyed.</summary>
    public void AddEffect(GameObject effect) => AddCreature(effect);

    protected override void Start()
    {
        Spawn();
        foreach (var raider in raiders)
        {
            if (raider is not null)
                AddCreature(raider);
        }
        foreach (var boss in GameObject.FindObjectsOfType<Enemy>())
            AddCreature(boss.GameObject);
        StartUnheldRoutine(Opening());
    }

    private void Spawn()
    {
        players = Party();
        wpList = [];
        if (waypoints is not null)
        {
            foreach (var child in waypoints.Children)
                wpList.Add(child.Position);
        }
        for (var i = 0; i < players.Count && i < raiders.Length; i++)
        {
            var player = players[i];
            var x = GameRandom.Range(-scatterValue, scatterValue);
            var y = GameRandom.Range(-scatterValue, scatterValue);
            var body = HeroBodies.Build(player.GetClassType(), Transform);
            body.Transform.LocalPosition = new Vector3(x, y, 1f);
            body.GetComponent<AutomaticMovement>()?.LoadWaypoints([.. wpList]);
            if (flipDirection)
            {
                var scale = body.Transform.LocalScale;
                body.Transform.LocalScale = scale with { X = -scale.X };
            }
            player.character = body;
            raiders[i] = body;
        }
    }

    // The party in its fixed order, so that the same seed spreads the same bodies the same way.
    private static List<Player> Party()
    {
        var all = GameObject.FindObjectsOfType<Player>(includeInactive: true);
        var ordered = new List<Player>();
        foreach (var classType in PersistentPlayers.PartyOrder)
        {
            var hero = all.Find(p => p.GetClassType() == classType);
            if (hero is not null)
                ordered.Add(hero);
        }
        return ordered;
    }

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(BossShotTime);
        SetShot(cmRaiderSpawner, false);
        yield return Wait.Seconds(PartyShotTime - BossShotTime);
        if (cmRaiderSpawner is not null && Fastest() is { } fastest)
            FollowWithPartyShot(fastest.Transform);
        SetShot(cmRaiderSpawner, true);
        SetShot(cmEnemy, false);
        foreach (var raider in raiders)
        {
            if (raider is { IsDestroyed: false })
                raider.GetComponent<AutomaticMovement>()?.SetReadyToStart();
            yield return Wait.Seconds(StartSpacing);
        }
        sandbagTimer?.StartTimer();
    }

    /// <summary>The body of the hero with the highest movement speed; of equals the first.</summary>
    private GameObject? Fastest()
    {
        GameObject? fastest = null;
        var speed = float.NegativeInfinity;
        for (var i = 0; i < players.Count && i < raiders.Length; i++)
        {
            if (raiders[i] is { IsDestroyed: false } body && players[i].movementSpeed > speed)
            {
                fastest = body;
                speed = players[i].movementSpeed;
            }
        }
        return fastest;
    }

    // A party shot on a leash keeps to the battlefield: the leash takes the hero, the shot keeps the leash.
    private void FollowWithPartyShot(Transform hero)
    {
        if (cmRaiderSpawner!.Follow?.GameObject.GetComponent<CameraLeash>() is { } leash)
            leash.target = hero;
        else
            cmRaiderSpawner.Follow = hero;
    }

    private static void SetShot(VirtualCamera? shot, bool on)
    {
        if (shot is not null)
            shot.Enabled = on;
    }
}
