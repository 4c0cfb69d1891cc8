using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The animation of every boss body: the triggers the boss and its behaviour set ("walk", "idle_1",
/// "idle_2", "skill_1" … "skill_4", "evade_1", "defensive_start", "defensive_end", "jump", "fakedeath"), the
/// flag "death" and the float "AttackSpeed" that plays the attack clips faster for a faster boss. Attack clips
/// land their blow 0.8 s into the clip, which at the boss's attack speed is the 80 / attack speed a move waits
/// before it takes effect; a kind whose move strikes more than once lengthens that clip (<see cref="ClipLength"/>)
/// and keys a blow at each of its strike points. Once dead the body plays nothing else. A mage's clone has a
/// controller of its own (<see cref="CreateCloneController"/>).</summary>
public static class BossAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Idle2 = "Idle2";
    public const string Skill1 = "Skill1";
    public const string Skill2 = "Skill2";
    public const string Skill3 = "Skill3";
    public const string Skill4 = "Skill4";
    public const string Evade = "Evade";
    public const string DefensiveStart = "DefensiveStart";
    public const string Defensive = "Defensive";
    public const string DefensiveEnd = "DefensiveEnd";
    public const string Jump = "Jump";
    public const string FakeDeath = "FakeDeath";
    public const string Death = "Death";

    /// <summary>The clone's states besides the attack clips it shares with the boss.</summary>
    public const string CloneHidden = "CloneHidden";
    public const string CloneSpawn = "CloneSpawn";

    /// <summary>Seconds into an attack clip at which its blow lands, at speed 1.</summary>
    public const float StrikeTime = 0.8f;

    /// <summary>The Berserker's combo: three blows, 48 / attack speed apart.</summary>
    public static readonly float[] ComboStrikes = [0.48f, 0.96f, 1.44f];

    /// <summary>The Werewolf's double claw: two blows, 40 / attack speed apart.</summary>
    public static readonly float[] DoubleClawStrikes = [0.4f, 0.8f];

    /// <summary>The state each trigger of a boss body starts.</summary>
    public static readonly IReadOnlyDictionary<string, string> StateOfTrigger = new Dictionary<string, string>
    {
        ["walk"] = Walk,
        ["idle_1"] = Idle,
        ["idle_2"] = Idle2,
        ["skill_1"] = Skill1,
        ["skill_2"] = Skill2,
        ["skill_3"] = Skill3,
        ["skill_4"] = Skill4,
        ["evade_1"] = Evade,
        ["defensive_start"] = DefensiveStart,
        ["defensive_end"] = DefensiveEnd,
        ["jump"] = Jump,
        ["fakedeath"] = FakeDeath,
    };

    /// <summary>Seconds each clip lasts at speed 1 unless a kind lengthens it.</summary>
    public static readonly IReadOnlyDictionary<string, float> ClipLength = new Dictionary<string, float>
    {
        [Idle] = 2f,
        [Walk] = 1f,
        [Idle2] = 1.2f,
        [Skill1] = 1.4f,
        [Skill2] = 1.2f,
        [Skill3] = 1.4f,
        [Skill4] = 1.2f,
        [Evade] = 0.6f,
        [DefensiveStart] = 0.4f,
        [Defensive] = 1f,
        [DefensiveEnd] = 0.4f,
        [Jump] = 1f,
        [FakeDeath] = 1.2f,
        [Death] = 1.4f,
    };

    private const float Blend = 0.12f;

    /// <summary>A fresh controller for one boss body. <paramref name="longer"/> gives clips that last longer
    /// than <see cref="ClipLength"/> says (a combo with a late last blow).</summary>
    public static AnimatorController CreateController(string name, IReadOnlyDictionary<string, float>? longer = null)
    {
        float Length(string clip) => longer is not null && longer.TryGetValue(clip, out var s) ? s : ClipLength[clip];
        var c = new AnimatorController(name);
        foreach (var trigger in StateOfTrigger.Keys)
            c.AddTrigger(trigger);
        c.AddBool("death").AddFloat("AttackSpeed", 1f);
        var layer = c.AddLayer("Base");
        AnimatorState Clip(string clip, bool loop = false, bool attack = false) =>
            layer.AddState(clip, new AnimationClip(clip, Length(clip), loop), speedParameter: attack ? "AttackSpeed" : null);
        var idle = Clip(Idle, loop: true);
        var walk = Clip(Walk, loop: true);
        var idle2 = Clip(Idle2, attack: true);
        var skills = new[] { Clip(Skill1, attack: true), Clip(Skill2, attack: true), Clip(Skill3, attack: true), Clip(Skill4, attack: true) };
        var evade = Clip(Evade);
        var guardUp = Clip(DefensiveStart);
        var guard = Clip(Defensive, loop: true);
        var guardDown = Clip(DefensiveEnd);
        var jump = Clip(Jump);
        // Lies still, holding its last frame, until the next trigger.
        var fakeDeath = Clip(FakeDeath);
        var death = Clip(Death);
        layer.SetDefaultState(idle);

        Alive(layer.AddAnyStateTransition(walk).WhenTrigger("walk"));
        // A trigger only starts a clip: the ones that may come while their clip already plays restart it, so
        // none is left waiting to fire at a later, wrong moment.
        Alive(layer.AddAnyStateTransition(idle).WhenTrigger("idle_1").AllowTransitionToSelf());
        Alive(layer.AddAnyStateTransition(idle2).WhenTrigger("idle_2").AllowTransitionToSelf());
        for (var i = 0; i < skills.Length; i++)
            Alive(layer.AddAnyStateTransition(skills[i]).WhenTrigger($"skill_{i + 1}").AllowTransitionToSelf());
        Alive(layer.AddAnyStateTransition(evade).WhenTrigger("evade_1").AllowTransitionToSelf());
        Alive(layer.AddAnyStateTransition(guardUp).WhenTrigger("defensive_start"));
        Alive(layer.AddAnyStateTransition(guardDown).WhenTrigger("defensive_end"));
        Alive(layer.AddAnyStateTransition(jump).WhenTrigger("jump").AllowTransitionToSelf());
        Alive(layer.AddAnyStateTransition(fakeDeath).WhenTrigger("fakedeath"));
        guardUp.AddTransition(guard).AfterExitTime(1f);
        foreach (var oneShot in skills.Append(idle2).Append(evade).Append(guardDown).Append(jump))
            oneShot.AddTransition(idle).AfterExitTime(1f).BlendOver(Blend);
        layer.AddAnyStateTransition(death).WhenBool("death", true).BlendOver(Blend);
        return c;
    }

    /// <summary>A fresh controller for a mage's clone: hidden until "cloneSpawned", then the attack clips the
    /// clone's own rounds trigger, until the trigger "death" (a trigger here, not the boss's flag) ends it.</summary>
    public static AnimatorController CreateCloneController(string name)
    {
        var c = new AnimatorController(name)
            .AddTrigger("cloneSpawned").AddTrigger("skill_1").AddTrigger("skill_2").AddTrigger("skill_3").AddTrigger("death")
            .AddFloat("AttackSpeed", 1f);
        var layer = c.AddLayer("Base");
        var hidden = layer.AddState(CloneHidden, new AnimationClip(CloneHidden, 1f, loop: true));
        var spawn = layer.AddState(CloneSpawn, new AnimationClip(CloneSpawn, 0.6f));
        var idle = layer.AddState(Idle, new AnimationClip(Idle, ClipLength[Idle], loop: true));
        var death = layer.AddState(Death, new AnimationClip(Death, ClipLength[Death]));
        layer.SetDefaultState(hidden);
        layer.AddAnyStateTransition(spawn).WhenTrigger("cloneSpawned").BlendOver(Blend);
        spawn.AddTransition(idle).AfterExitTime(1f).BlendOver(Blend);
        var skills = new AnimatorState[3];
        for (var i = 0; i < skills.Length; i++)
        {
            var clip = $"Skill{i + 1}";
            skills[i] = layer.AddState(clip, new AnimationClip(clip, ClipLength[clip]), speedParameter: "AttackSpeed");
            skills[i].AddTransition(idle).AfterExitTime(1f).BlendOver(Blend);
        }
        // The clone is never sent anywhere from its death, so its moves start from every other state.
        foreach (var from in skills.Append(idle).Append(spawn))
        {
            for (var i = 0; i < skills.Length; i++)
                from.AddTransition(skills[i]).WhenTrigger($"skill_{i + 1}").BlendOver(Blend);
        }
        layer.AddAnyStateTransition(death).WhenTrigger("death").BlendOver(Blend);
        return c;
    }

    private static void Alive(AnimatorTransition transition) => transition.WhenBool("death", false).BlendOver(Blend);
}
