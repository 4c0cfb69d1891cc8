using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The animation logic of a hero body. The base layer stands, runs (at "LowerBodySpeed") and dies; the
/// upper-body layer plays the moves at "UpperBodySpeed", so an attack clip lasts exactly its wind-up at the
/// hero's attack speed: melee and charges 1 s, shots 0.5 s, casts and the raised-arms move ("Victory B") 0.6 s at
/// speed 1. Every move clip raises the re-arming
/// event at its end, and the upper layer's idle loop raises a guarded one every half second, so a hero whose
/// request started nothing asks again.</summary>
public static class HeroAnimatorController
{
    /// <summary>Seconds of one loop of the upper body's idle: how often an idle hero asks for a move again.</summary>
    public const float IdleTickSeconds = 0.5f;

    /// <summary>The event of the idle loop (see <see cref="AnimationEvents.IdleNextMove"/>).</summary>
    public const string IdleEvent = "IdleNextMove";

    /// <summary>The event that sounds a move (see <see cref="AnimationEvents.PlaySound"/>).</summary>
    public const string SoundEvent = "PlaySound";

    public const string BaseLayer = "Body";
    public const string UpperLayer = "UpperBody";

    /// <summary>The index of <see cref="UpperLayer"/>, the second layer added.</summary>
    public const int UpperLayerIndex = 1;

    /// <summary>Clip lengths in seconds at speed 1.</summary>
    public const float MeleeSeconds = CombatManager.meleeDelay / 100f;
    public const float ShootSeconds = CombatManager.arrowDelay / 100f;
    public const float CastSeconds = CombatManager.castDelay / 100f;
    public const float DeathSeconds = 0.7f;

    /// <summary>The clip names, shared with the bodies' poses.</summary>
    public static class Clips
    {
        public const string Idle = "Idle";
        public const string Run = "Run";
        public const string DieBack = "DieBack";
        public const string DieFront = "DieFront";
        public const string UpperIdle = "UpperIdle";
        public const string Slash = "Slash";
        public const string Jab = "Jab";
        public const string Shoot = "Shoot";
        public const string Cast = "Cast";
        public const string Charge = "Charge";
        public const string Victory = "Victory";
        public const string BowReady = "BowReady";
        public const string Dead = "Dead";
    }

    /// <summary>A new controller for a body of <paramref name="classType"/> (the archer's moves raise the
    /// archer's own event).</summary>
    public static AnimatorController Build(Player.ClassType classType)
    {
        var moveEnd = classType == Player.ClassType.Archer ? HeroAnimations.NextMoveArcherEvent : HeroAnimations.NextMoveEvent;
        var c = new AnimatorController("Hero " + classType)
            .AddBool(HeroAnimations.Run)
            .AddBool(HeroAnimations.Walking)
            .AddBool(HeroAnimations.SlashFlag)
            .AddBool(HeroAnimations.JabFlag)
            .AddBool(HeroAnimations.ShootFlag)
            .AddBool(HeroAnimations.CastFlag)
            .AddBool(HeroAnimations.ChargeFlag)
            .AddBool(HeroAnimations.VictoryFlag)
            .AddBool(HeroAnimations.DieBack)
            .AddBool(HeroAnimations.DieFront)
            .AddTrigger(HeroAnimations.BowReady)
            .AddFloat(HeroAnimations.UpperBodySpeed, 1f)
            .AddFloat(HeroAnimations.LowerBodySpeed, 1f);

        var body = c.AddLayer(BaseLayer);
        var idle = body.AddState(Clips.Idle, new AnimationClip(Clips.Idle, 1.2f, loop: true));
        var run = body.AddState(Clips.Run, new AnimationClip(Clips.Run, 0.6f, loop: true), speedParameter: HeroAnimations.LowerBodySpeed);
        var dieBack = body.AddState(Clips.DieBack, new AnimationClip(Clips.DieBack, DeathSeconds));
        var dieFront = body.AddState(Clips.DieFront, new AnimationClip(Clips.DieFront, DeathSeconds));
        idle.AddTransition(run).WhenBool(HeroAnimations.Run, true).BlendOver(0.1f);
        idle.AddTransition(run).WhenBool(HeroAnimations.Walking, true).BlendOver(0.1f);
        run.AddTransition(idle).WhenBool(HeroAnimations.Run, false).WhenBool(HeroAnimations.Walking, false).BlendOver(0.1f);
        body.AddAnyStateTransition(dieBack).WhenBool(HeroAnimations.DieBack, true).BlendOver(0.1f);
        body.AddAnyStateTransition(dieFront).WhenBool(HeroAnimations.DieFront, true).BlendOver(0.1f);

        var upper = c.AddLayer(UpperLayer, speedParameter: HeroAnimations.UpperBodySpeed);
        var upperIdle = upper.AddState(Clips.UpperIdle, new AnimationClip(Clips.UpperIdle, IdleTickSeconds, loop: true).AddEvent(IdleTickSeconds, IdleEvent));
        Move(upper, upperIdle, Clips.Slash, MeleeSeconds, HeroAnimations.SlashFlag, moveEnd, soundAt: 0.6f);
        Move(upper, upperIdle, Clips.Jab, MeleeSeconds, HeroAnimations.JabFlag, moveEnd, soundAt: 0.6f);
        Move(upper, upperIdle, Clips.Shoot, ShootSeconds, HeroAnimations.ShootFlag, moveEnd, soundAt: 0.9f);
        Move(upper, upperIdle, Clips.Cast, CastSeconds, HeroAnimations.CastFlag, moveEnd, soundAt: 0.5f);
        Move(upper, upperIdle, Clips.Charge, MeleeSeconds, HeroAnimations.ChargeFlag, moveEnd, soundAt: 0.6f);
        Move(upper, upperIdle, Clips.Victory, CastSeconds, HeroAnimations.VictoryFlag, moveEnd, soundAt: 0.5f);
        var bowReady = upper.AddState(Clips.BowReady, new AnimationClip(Clips.BowReady, 0.3f));
        upperIdle.AddTransition(bowReady).WhenTrigger(HeroAnimations.BowReady);
        bowReady.AddTransition(upperIdle).AfterExitTime(1f);

        // A dead body leaves its arms to the fall.
        var dead = upper.AddState(Clips.Dead, new AnimationClip(Clips.Dead, 1f));
        upper.AddAnyStateTransition(dead).WhenBool(HeroAnimations.DieBack, true);
        upper.AddAnyStateTransition(dead).WhenBool(HeroAnimations.DieFront, true);
        return c;
    }

    // A move starts from the upper idle when its flag is set and goes back at its end, raising the re-arming
    // event there; it sounds at the share soundAt of its clip, as the blow swings, the arrow leaves or the spell
    // gathers.
    private static void Move(AnimatorLayer upper, AnimatorState upperIdle, string clip, float seconds, string flag, string endEvent, float soundAt)
    {
        var motion = new AnimationClip(clip, seconds).AddEvent(soundAt * seconds, SoundEvent).AddEvent(seconds, endEvent);
        var state = upper.AddState(clip, motion);
        upperIdle.AddTransition(state).WhenBool(flag, true).BlendOver(0.05f);
        state.AddTransition(upperIdle).AfterExitTime(1f).BlendOver(0.1f);
    }
}
