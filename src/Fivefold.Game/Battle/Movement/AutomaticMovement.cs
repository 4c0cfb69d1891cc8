using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The movement of one hero body in a raid: along the raid's waypoints to the arena, then to a fighting
/// position at the hero's combat range from the boss, facing it; whenever the hero stands in position and is
/// idle it asks the <see cref="CombatManager"/> for its next move. The body's animation makes it idle again at
/// the end of each move. The assassin follows a flanking spot while the boss walks and strikes once it stands.
/// Distances are world units, speeds world units per second.</summary>
public sealed partial class AutomaticMovement : Component
{
    /// <summary>The scene with this build index (the inventory view) shows bodies that never move.</summary>
    public const int InventorySceneIndex = 1;

    /// <summary>The body's horizontal scale; its sign is the facing.</summary>
    public const float BodyScale = 40f;

    /// <summary>Distance at which the hero fights; ranged heroes take one of <see cref="ranges"/> at start.</summary>
    public float combatRange = 100f;

    public Player.ClassType classType;

    /// <summary>The archer's bow arm, turned to aim (optional: a body rig may aim instead).</summary>
    public GameObject? leftArm;

    /// <summary>The raid's approach path.</summary>
    public List<Vector3> waypointList = [];

    /// <summary>Where the archer's arrows start.</summary>
    public Transform? fireTransform;

    public bool readyToStart;
    public bool bowReady;
    public bool isIdle = true;
    public bool isIdleArcher = true;
    public bool firstPosReached;
    public bool assassinPosCalculated;

    /// <summary>The assassin's flanking routine is running.</summary>
    public bool flanking;

    public bool lastRunState;
    public float lastFrameXpos;
    public float currentFrameXpos;

    /// <summary>Jitter of the waypoint goals, in world units either way.</summary>
    public float wpRandomness = 30f;

    public float realMovementSpeed = 150f;
    public float distanceToTarget;
    public float calculatedYOffset;
    public float calculatedXOffset;
    public float lastCalctime;
    public float distance;
    public int wpIndex;

    /// <summary>The three combat ranges of the ranged heroes.</summary>
    public float[] ranges = [200f, 260f, 320f];

    public Vector3 wpNextTarget;
    public Vector3 targetPos;

    /// <summary>The fighting position; (0, 0, 0) means none yet.</summary>
    public Vector3 goalPos;

    public Vector3 scale;

    /// <summary>Extra offset of the archer's aim point from the boss (Divine Piercer aims high).</summary>
    public Vector3 armOffset;

    /// <summary>The z-rotation in degrees last given to the archer's arm.</summary>
    public float armRotation;

    public Animator? animator;
    public Enemy? target;
    public CombatManager? combatManager;
    public AssassinSpot? assassinSpot;

    /// <summary>Which of the three range slots a ranged hero already took (never cleared: only the first battle
    /// of a run is sure to give the three ranged heroes distinct ranges).</summary>
    public static bool firstRangeTaken;
    public static bool secondRangeTaken;
    public static bool thirdRangeTaken;

    private Routine? flankingRoutine;
    private HeroBody? heroBody;

    protected override void Start()
    {
        if (Scenes.ActiveScene.BuildIndex == InventorySceneIndex)
            return;
        if (readyToStart)
            FindEverything();
        if (classType is Player.ClassType.Mage or Player.ClassType.Priest or Player.ClassType.Archer)
            combatRange = ranges[TakeRangeSlot()];
        if (classType == Player.ClassType.Assassin)
            assassinSpot = GameObject.FindObjectOfType<AssassinSpot>();
    }

    // Up to 100 draws for a free slot; when all hit taken slots the last draw is used and nothing is marked.
    private static int TakeRangeSlot()
    {
        var slot = 0;
        for (var i = 0; i < 100; i++)
        {
            slot = GameRandom.Range(0, 3);
            ref var taken = ref RangeTaken(slot);
            if (!taken)
            {
                taken = true;
                return slot;
            }
        }
        return slot;
    }

    private static ref bool RangeTaken(int slot)
    {
        switch (slot)
        {
            case 0:
                return ref firstRangeTaken;
            case 1:
                return ref secondRangeTaken;
            default:
                return ref thirdRangeTaken;
        }
    }

    /// <summary>The raid spawner starts the hero: it looks up what it needs and may move.</summary>
    public void SetReadyToStart()
    {
        FindEverything();
        readyToStart = true;
    }

    /// <summary>Finds the controller and the body's animator, takes the body's scale and the first waypoint goal.</summary>
    public void FindEverything()
    {
        combatManager = GameObject.FindObjectOfType<CombatManager>();
        animator = GetComponentInChildren<Animator>();
        heroBody = GetComponent<HeroBody>();
        scale = Transform.LocalScale;
        lastFrameXpos = Transform.Position.X;
        if (waypointList.Count > 0)
            wpNextTarget = WaypointGoal(0);
    }

    public void LoadWaypoints(List<Vector3> wps) => waypointList = wps;

    /// <summary>The animation finished a move: the hero may start the next one.</summary>
    public void SetIdle() => isIdle = true;

    /// <summary>The archer's animation finished a move.</summary>
    public void SetIdleArcher() => isIdleArcher = true;

    /// <summary>Walking speed from the hero's movement speed in percent: 100 walks 180 units a second.</summary>
    public void SetMoveSpd(float amount) => realMovementSpeed = amount * 1.8f;

    public float GetMoveSpd() => realMovementSpeed;

    public Transform? GetFireTransform() => fireTransform;

    public Player.ClassType GetClassType() => classType;

    /// <summary>Aims the archer <paramref name="yTargetOffset"/> units above the boss for
    /// <paramref name="waitTime"/> seconds.</summary>
    public IEnumerator<Wait> SetArmRotation(float yTargetOffset, float waitTime)
    {
        armOffset = new Vector3(0f, yTargetOffset, 0f);
        yield return Wait.Seconds(waitTime);
        armOffset = Vector3.Zero;
    }

    // After the frame's normal updates, so the boss has already moved this frame.
    protected override void LateUpdate()
    {
        if (!readyToStart)
            return;
        Move();
        Flip();
    }

    private void Move()
    {
        if (wpIndex < waypointList.Count - 1)
            WalkWaypoints();
        else
            MoveToEnemy();
    }

    private void WalkWaypoints()
    {
        var position = Transform.Position;
        Transform.Position = StepTowards(position, wpNextTarget, realMovementSpeed * Time.Delta);
        if (Flat(Transform.Position - wpNextTarget).Length() >= 3f)
            return;
        wpIndex++;
        if (wpIndex < waypointList.Count - 1)
            wpNextTarget = WaypointGoal(wpIndex);
        else if (classType == Player.ClassType.Assassin && !assassinPosCalculated)
            StartFlanking();
    }

    // The waypoint with each of x and y jittered, at the body's own depth.
    private Vector3 WaypointGoal(int index)
    {
        var wp = waypointList[index];
        var x = wp.X + GameRandom.Range(-wpRandomness, wpRandomness);
        var y = wp.Y + GameRandom.Range(-wpRandomness, wpRandomness);
        return new Vector3(x, y, Transform.Position.Z);
    }

    /// <summary>A straight step of at most <paramref name="maxStep"/> units toward <paramref name="goal"/> in the
    /// plane (depth kept), never past it.</summary>
    internal static Vector3 StepTowards(Vector3 from, Vector3 goal, float maxStep)
    {
        var delta = new Vector2(goal.X - from.X, goal.Y - from.Y);
        var length = delta.Length();
        if (length <= maxStep || length == 0f)
            return new Vector3(goal.X, goal.Y, from.Z);
        var step = delta / length * maxStep;
        return new Vector3(from.X + step.X, from.Y + step.Y, from.Z);
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void SetRun(bool running)
    {
        if (running == lastRunState)
            return;
        lastRunState = running;
        if (CombatManager.Alive(animator) is { } a)
            a.SetBool(HeroAnimations.Run, running);
    }
}
