using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The animation of every boss body: the triggers the boss and its behaviour set ("walk", "idle_1",
/// "idle_2", "skill_1" … "skill_4", "evade_1", "defensive_start", "defensive_end"), the flag "death" and the
/// float "AttackSpeed" that plays the attack clips faster for a faster boss. Attack clips land their blow 0.8 s
/// into the clip, which at the boss's attack speed is the 80 / attack speed a move waits before it takes
/// effect. Once dead the body plays nothing else.</summary>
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
    public const string Death = "Death";

    /// <summary>Seconds into an attack clip at which its blow lands, at speed 1.</summary>
    public const float StrikeTime = 0.8f;

    private const float Blend = 0.12f;

    /// <summary>A fresh controller for one boss body.</summary>
    public static AnimatorController CreateController(string name)
    {
        var c = new AnimatorController(name)
            .AddTrigger("walk").AddTrigger("idle_1").AddTrigger("idle_2")
            .AddTrigger("skill_1").AddTrigger("skill_2").AddTrigger("skill_3").AddTrigger("skill_4")
            .AddTrigger("evade_1").AddTrigger("defensive_start").AddTrigger("defensive_end")
            .AddBool("death").AddFloat("AttackSpeed", 1f);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState(Idle, new AnimationClip(Idle, 2f, loop: true));
        var walk = layer.AddState(Walk, new AnimationClip(Walk, 1f, loop: true));
        var idle2 = layer.AddState(Idle2, new AnimationClip(Idle2, 1.2f), speedParameter: "AttackSpeed");
        var skills = new[]
        {
            layer.AddState(Skill1, new AnimationClip(Skill1, 1.4f), speedParameter: "AttackSpeed"),
            layer.AddState(Skill2, new AnimationClip(Skill2, 1.2f), speedParameter: "AttackSpeed"),
            layer.AddState(Skill3, new AnimationClip(Skill3, 1.4f), speedParameter: "AttackSpeed"),
            layer.AddState(Skill4, new AnimationClip(Skill4, 1.2f), speedParameter: "AttackSpeed"),
        };
        var evade = layer.AddState(Evade, new AnimationClip(Evade, 0.6f));
        var guardUp = layer.AddState(DefensiveStart, new AnimationClip(DefensiveStart, 0.4f));
        var guard = layer.AddState(Defensive, new AnimationClip(Defensive, 1f, loop: true));
        var guardDown = layer.AddState(DefensiveEnd, new AnimationClip(DefensiveEnd, 0.4f));
        var death = layer.AddState(Death, new AnimationClip(Death, 1.4f));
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
        guardUp.AddTransition(guard).AfterExitTime(1f);
        foreach (var oneShot in skills.Append(idle2).Append(evade).Append(guardDown))
            oneShot.AddTransition(idle).AfterExitTime(1f).BlendOver(Blend);
        layer.AddAnyStateTransition(death).WhenBool("death", true).BlendOver(Blend);
        return c;
    }

    private static void Alive(AnimatorTransition transition) => transition.WhenBool("death", false).BlendOver(Blend);
}
