/*
 * Stands in for the two interfaces a boss talks to, the arena and the raid flow. Tests fill the
 * bodies and the hero map, the boss's calls then read them, and most calls leave a line of text in
 * a log that the test compares afterwards. Targeting is worked out afresh from the current body
 * positions, so moving a body changes the next answer. Bodies and the hero map must agree, because
 * several queries look a body up in the map without checking that it is there.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

/// <summary>The heroes' side of a battle for boss tests: bodies and their classes, the targeting queries of the
/// controller worked out from the bodies' positions, and a log of everything else the boss asks for.</summary>
internal sealed class FakeArena : IBossArena
{
    /// <summary>
    /// The index of a class here is its index in the arrays the targeting queries return, so
    /// reordering this list changes which hero a slot stands for.
    /// </summary>
    private static readonly Player.ClassType[] SlotOrder =
        [Player.ClassType.Warrior, Player.ClassType.Archer, Player.ClassType.Assassin, Player.ClassType.Mage, Player.ClassType.Priest];

    public readonly List<GameObject> Bodies = [];
    public readonly Dictionary<GameObject, Player> HeroOf = [];
    public readonly List<string> Log = [];
    public readonly Dictionary<Player.ClassType, float> Meter = [];
    public readonly List<(Player Hero, Skill Skill)> Buffed = [];

    /// <summary>Game times of the boss's moves that reach for heroes (lines, areas, hero buffs).</summary>
    public readonly List<float> MoveTimes = [];

    /// <summary>
    /// Fills the caller's own list, clearing it first, so a reused list holds no bodies from an
    /// earlier call and changing it leaves Bodies alone.
    /// </summary>
    public void GetHeroCharacters(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(Bodies);
    }

    public bool TryGetClassOf(GameObject character, out Player.ClassType classType)
    {
        var found = HeroOf.TryGetValue(character, out var hero);
        // An unknown body yields Any along with false, so callers have to check the return value
        // before using the class.
        classType = found ? hero!.GetClassType() : Player.ClassType.Any;
        return found;
    }

    /// <summary>
    /// A search through the values, since the map runs from body to hero. With no match the default
    /// pair has a null key, which becomes the result.
    /// </summary>
    public GameObject? GetRaider(Player player) => HeroOf.FirstOrDefault(p => p.Value == player).Key;

    public Player?[] GetPlayersInLine(Transform tf, float yTolerance, float xRange)
    {
        Log.Add($"line {xRange}");
        MoveTimes.Add(Time.Now);
        var origin = tf.Position;
        // Multiplying both sides by the sign lets one comparison serve both directions. With the
        // origin at 0, a range of -300 and a hero at -100, it tests 0 < 100 and 100 < 300, so the
        // hero is hit. A range of 0 gives sign 0 and hits nobody. The bounds are strict, so a hero
        // exactly at either end is missed.
        var s = MathF.Sign(xRange);
        return Slots(p => p.Y > origin.Y - yTolerance && p.Y < origin.Y + yTolerance
            && s * origin.X < s * p.X && s * p.X < s * (origin.X + xRange));
    }

    public Player?[] GetPlayersInRange(Transform tf, float range)
    {
        Log.Add($"range {range}");
        MoveTimes.Add(Time.Now);
        var origin = tf.Position;
        // Measures in all three axes and includes the rim, unlike the strict bounds of the line
        // query.
        return Slots(p => Vector3.Distance(p, origin) <= range);
    }

    /// <summary>The body of the living hero furthest from the boss on the ground (x and y).</summary>
    public GameObject? GetFurthestPlayer(Vector3 enemyPos) => Bodies.Where(b => !HeroOf[b].IsDead())
        .MaxBy(b => Vector2.Distance(new Vector2(b.Transform.Position.X, b.Transform.Position.Y), new Vector2(enemyPos.X, enemyPos.Y)));

    /// <summary>
    /// Being an iterator, this records nothing when it is merely called; the entries appear once a
    /// routine first advances it.
    /// </summary>
    public IEnumerator<Wait> BuffPlayer(Player player, Skill skill)
    {
        Buffed.Add((player, skill));
        MoveTimes.Add(Time.Now);
        Log.Add($"buff {player.GetClassType()} {skill.name}");
        yield break;
    }

    /// <summary>
    /// Logs the target's class only. No projectile is created and no damage is dealt, so tests of
    /// spells have to look at the log.
    /// </summary>
    public void FireEnemySpell(Template projectile, Vector3 from, Player target, float fireSpeed, Damage totalAttack) =>
        Log.Add($"spell at {target.GetClassType()}");

    public GameObject TargetEffect(Template effect, GameObject target) => Effect("effect", effect, target);

    public GameObject TargetEffectBehind(Template effect, GameObject target) => Effect("effect behind", effect, target);

    public GameObject TargetEffectWithOffset(Template effect, GameObject target, float rotationOffset, Vector3 originOffset) =>
        Effect("effect offset", effect, target);

    public void AddEffect(GameObject effect) => Log.Add("sorted " + effect.Name);

    public void StopAllAnimations() => Log.Add("heroes stop");

    public void EnergizedStop() => Log.Add("energized stop");

    public void ExecutionersMarkTrigger() => Log.Add("executioner");

    public void ShowEnemyEvadeText() => Log.Add("evade");

    public void ShowEnemyCriticalTextPhy(float damage) => Log.Add($"crit phy {damage}");

    public void ShowEnemyCriticalTextMagic(float damage) => Log.Add($"crit magic {damage}");

    /// <summary>
    /// Adds to the running total of the class, starting from 0 the first time a class appears.
    /// </summary>
    public void AddDamage(Player.ClassType classType, float amount) =>
        Meter[classType] = Meter.GetValueOrDefault(classType) + amount;

    public int Count(string entry) => Log.Count(e => e == entry);

    private GameObject Effect(string kind, Template effect, GameObject target)
    {
        // Reads the hero map by key, so an effect aimed at a body that is not a registered hero
        // throws here.
        Log.Add($"{kind} at {HeroOf[target].GetClassType()}");
        return effect.Instantiate(target.Transform.Position);
    }

    /// <summary>
    /// Returns five slots, with null for each class that is absent or outside. Death is not
    /// considered, so dead heroes are still reported. Two heroes of one class share a slot and the
    /// later one visited wins.
    /// </summary>
    private Player?[] Slots(Func<Vector3, bool> inside)
    {
        var result = new Player?[5];
        foreach (var (body, hero) in HeroOf)
        {
            // A class missing from SlotOrder would give index -1 and throw, so heroes placed in
            // the arena need one of the five listed classes.
            if (inside(body.Transform.Position))
                result[Array.IndexOf(SlotOrder, hero.GetClassType())] = hero;
        }
        return result;
    }
}

/// <summary>The raid around a boss test: the difficulty, the drop-rate bonus and a log of the endings.</summary>
internal sealed class FakeRaidFlow : IRaidFlow
{
    public bool HardMode { get; set; }
    public float DropRateBonus { get; set; }
    public readonly List<string> Log = [];

    public float GetDropRateBonus(Raid raid) => DropRateBonus;

    public void FocusOnEnemy() => Log.Add("focus");

    public void StartVictory(Enemy enemy) => Log.Add("victory");

    /// <summary>
    /// As with any iterator, the log entry is written on the first advance, not on the call.
    /// </summary>
    public IEnumerator<Wait> ShowRaidFailure(Enemy enemy)
    {
        Log.Add("defeat");
        yield break;
    }

    public void SandbagEnded(Enemy enemy) => Log.Add("sandbag");

    public void AskRatingLater() => Log.Add("rating");
}
