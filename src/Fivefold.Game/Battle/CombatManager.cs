using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The heroes' side of a raid: one per raid scene. It knows the five heroes and their bodies, decides
/// each hero's next move when its movement reports it idle and in range (the first ready active skill, else the
/// class's normal attack), keeps the bodies' animation speeds in step with the statistics, presents deaths and
/// offers the boss a set of targeting operations. Skill, attack, buff and passive routines are hosted here, so
/// <see cref="StopAllAnimations"/> ends them all at once.</summary>
public partial class CombatManager : Component, IHeroController
{
    /// <summary>Numerators of the wait before a hit lands, in seconds at attack speed 100 (the wait is the
    /// constant divided by the hero's attack speed).</summary>
    public const float meleeDelay = 100f;
    public const float castDelay = 60f;
    public const float arrowDelay = 50f;

    /// <summary>Seconds before a buff takes hold.</summary>
    public const float fixedBuffDelay = 0.5f;

    /// <summary>Seconds after the scene starts before the bodies are looked up.</summary>
    public const float FindRaidersDelay = 2f;

    /// <summary>Added to the clock in every cooldown test and stamp, so stamps of 0 mean "ready".</summary>
    public float timeOffset = 1000f;

    /// <summary>The archer's normal arrow and the Magic Arrow passive's projectile.</summary>
    public Template? arrow;
    public Template? magicArrow;

    /// <summary>Shown where a hero dies while an artifact is bound; its first picture shows the artifact.</summary>
    public Template? artifactEffect;

    /// <summary>The scene's shared buff templates; found beside the controller when the scene leaves it unset.</summary>
    public BuffList? buffList;

    /// <summary>The arrow picture of the archer's bow, taken from the archer's body.</summary>
    public Sprite? arrowSprite;

    /// <summary>Where the archer's arrows and the mage's and priest's spells start.</summary>
    public Transform? fireTransform;
    public Transform? spellOriginMage;
    public Transform? spellOriginPriest;

    public Animator? warriorAnimator;
    public Animator? archerAnimator;
    public Animator? mageAnimator;
    public Animator? assassinAnimator;
    public Animator? priestAnimator;

    public Player? warrior;
    public Player? archer;
    public Player? mage;
    public Player? assassin;
    public Player? priest;

    public GameObject? warriorRaider;
    public GameObject? archerRaider;
    public GameObject? mageRaider;
    public GameObject? assassinRaider;
    public GameObject? priestRaider;

    public AutomaticMovement? amWarrior;
    public AutomaticMovement? amArcher;
    public AutomaticMovement? amMage;
    public AutomaticMovement? amAssassin;
    public AutomaticMovement? amPriest;

    /// <summary>Each hero's current target: slot 0 warrior, 1 assassin, 2 mage, 3 archer, 4 priest.</summary>
    public readonly Enemy?[] enemyTarget = new Enemy?[5];

    public EffectSpawner? effectSpawner;

    /// <summary>The equipped active skills (loadout slots 0 to 3) of each class; empty slots hold null.</summary>
    public Skill?[] warriorActives = new Skill?[4];
    public Skill?[] assassinActives = new Skill?[4];
    public Skill?[] mageActives = new Skill?[4];
    public Skill?[] archerActives = new Skill?[4];
    public Skill?[] priestActives = new Skill?[4];

    /// <summary>The equipped passive skills (loadout slots 4 to 7) of each class; empty slots hold null.</summary>
    public Skill?[] warriorPassives = new Skill?[4];
    public Skill?[] assassinPassives = new Skill?[4];
    public Skill?[] magePassives = new Skill?[4];
    public Skill?[] archerPassives = new Skill?[4];
    public Skill?[] priestPassives = new Skill?[4];

    /// <summary>The bodies have been found; from then on animation speeds follow the statistics every frame.</summary>
    public bool animatorsLoaded;

    /// <summary>The battle is over: no hero decides a new move.</summary>
    public bool stopAllAnimations;

    /// <summary>Per active-skill slot, the game time of the last cast plus <see cref="timeOffset"/>.</summary>
    public float[] lastWarriorTime = new float[4];
    public float[] lastAssassinTime = new float[4];
    public float[] lastMageTime = new float[4];
    public float[] lastArcherTime = new float[4];
    public float[] lastPriestTime = new float[4];

    protected override void Awake()
    {
        buffList ??= GetComponent<BuffList>() ?? GameObject.FindObjectOfType<BuffList>();
        skillCalls = SkillCalls.For(this);
    }

    protected override void Start()
    {
        FindPlayers();
        CopyLoadouts();
        StartUnheldRoutine(ActivatePassives());
        effectSpawner ??= GameObject.FindObjectOfType<EffectSpawner>();
        Invoke(FindRaiders, FindRaidersDelay);
    }

    protected override void Update()
    {
        if (animatorsLoaded)
            SetAnimatorSpeeds();
    }

    /// <summary>Takes every hero of the scene into the field of its class.</summary>
    public void FindPlayers()
    {
        foreach (var player in GameObject.FindObjectsOfType<Player>(includeInactive: true))
        {
            switch (player.GetClassType())
            {
                case Player.ClassType.Warrior:
                    warrior = player;
                    break;
                case Player.ClassType.Assassin:
                    assassin = player;
                    break;
                case Player.ClassType.Mage:
                    mage = player;
                    break;
                case Player.ClassType.Priest:
                    priest = player;
                    break;
                case Player.ClassType.Archer:
                    archer = player;
                    break;
            }
        }
    }

    // The loadouts are read once per battle: a change of equipment during the fight is not seen.
    private void CopyLoadouts()
    {
        CopyLoadout(Player.ClassType.Warrior, warriorActives, warriorPassives);
        CopyLoadout(Player.ClassType.Assassin, assassinActives, assassinPassives);
        CopyLoadout(Player.ClassType.Mage, mageActives, magePassives);
        CopyLoadout(Player.ClassType.Archer, archerActives, archerPassives);
        CopyLoadout(Player.ClassType.Priest, priestActives, priestPassives);
    }

    private static void CopyLoadout(Player.ClassType classType, Skill?[] actives, Skill?[] passives)
    {
        Copy(DataCollector.GetActiveSkills(classType), actives);
        Copy(DataCollector.GetPassiveSkills(classType), passives);
    }

    private static void Copy(List<Skill?>? slots, Skill?[] into)
    {
        for (var i = 0; i < into.Length; i++)
            into[i] = slots is not null && i < slots.Count ? slots[i] : null;
    }

    /// <summary>Finds the five bodies through their movement parts: each one's animator, body object and
    /// movement part; the mage's and priest's spell origins; the archer's arrow picture and arrow start.</summary>
    public void FindRaiders()
    {
        foreach (var am in GameObject.FindObjectsOfType<AutomaticMovement>())
        {
            var animator = am.GetComponentInChildren<Animator>();
            var body = am.GameObject;
            switch (am.GetClassType())
            {
                case Player.ClassType.Warrior:
                    (warriorAnimator, warriorRaider, amWarrior) = (animator, body, am);
                    break;
                case Player.ClassType.Assassin:
                    (assassinAnimator, assassinRaider, amAssassin) = (animator, body, am);
                    break;
                case Player.ClassType.Mage:
                    (mageAnimator, mageRaider, amMage) = (animator, body, am);
                    spellOriginMage = am.GetComponent<HeroBody>()?.spellOrigin;
                    break;
                case Player.ClassType.Priest:
                    (priestAnimator, priestRaider, amPriest) = (animator, body, am);
                    spellOriginPriest = am.GetComponent<HeroBody>()?.spellOrigin;
                    break;
                case Player.ClassType.Archer:
                    (archerAnimator, archerRaider, amArcher) = (animator, body, am);
                    break;
            }
        }
        if (amArcher is not null)
        {
            arrowSprite = amArcher.GetComponent<HeroBody>()?.ArrowSprite;
            fireTransform = amArcher.GetFireTransform();
        }
        animatorsLoaded = true;
    }

    /// <summary>Animation speeds from the statistics, for every living hero: the upper body (attacks) follows
    /// the attack speed, the lower body (walking) and the walk itself follow the movement speed.</summary>
    public void SetAnimatorSpeeds()
    {
        SetSpeeds(warrior, warriorAnimator, amWarrior);
        SetSpeeds(assassin, assassinAnimator, amAssassin);
        SetSpeeds(archer, archerAnimator, amArcher);
        SetSpeeds(mage, mageAnimator, amMage);
        SetSpeeds(priest, priestAnimator, amPriest);
    }

    private static void SetSpeeds(Player? player, Animator? animator, AutomaticMovement? am)
    {
        if (player is null || player.IsDead())
            return;
        if (Alive(animator) is { } a)
        {
            a.SetFloat(HeroAnimations.UpperBodySpeed, player.attackSpeed / 100f);
            a.SetFloat(HeroAnimations.LowerBodySpeed, player.movementSpeed / 150f + 0.5f);
        }
        Alive(am)?.SetMoveSpd(player.movementSpeed);
    }

    /// <summary>The battle is over: no hero decides a new move again in this scene, and every routine the
    /// controller hosts (pending attacks, skills, buffs, passives) ends at once.</summary>
    public void StopAllAnimations()
    {
        stopAllAnimations = true;
        StopAllRoutines();
        // A skill called by name waits on the delayed-call queue until the next frame; it would be a new move.
        CancelInvoke();
    }

    /// <summary>Makes every active skill ready again.</summary>
    public void ResetCooldowns()
    {
        lastWarriorTime = new float[4];
        lastAssassinTime = new float[4];
        lastMageTime = new float[4];
        lastArcherTime = new float[4];
        lastPriestTime = new float[4];
    }

    /// <summary>The buff routine that puts <paramref name="skill"/> on a hero; the caller starts it.</summary>
    public IEnumerator<Wait> BuffPlayer(Player player, Skill skill) => HeroBuffs.BuffPlayer(player, skill);

    /// <summary>Takes one application of a buff off a hero at once.</summary>
    public void RemoveBuff(Player player, Skill skill) => HeroBuffs.RemoveBuff(player, skill);

    /// <summary>A reference to a scene object that counts as none once the object is destroyed.</summary>
    internal static T? Alive<T>(T? component)
        where T : Component => component is null || component.IsDestroyed ? null : component;

    internal static GameObject? Alive(GameObject? obj) => obj is null || obj.IsDestroyed ? null : obj;
}
