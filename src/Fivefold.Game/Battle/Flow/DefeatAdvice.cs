using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Bosses;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The defeat panel's advice: one sentence naming the likely cause of the defeat, read from the
/// battle's own figures when the panel shows. Damage of nothing means no hit landed; a party that fell before a
/// boss is made to fall was beaten by its blows; one that lasted longer did too little damage.</summary>
public sealed class DefeatAdvice : Component
{
    public const string NoHitLanded = "Your heroes could not hit the boss: raise Accuracy with better gear";
    public const string FellFast = "The boss hits too hard: raise Defence or Health";
    public const string Outlasted = "Not enough damage: upgrade weapons or skills";

    /// <summary>A party of the boss's tier beats it in 25 to 40 seconds from the boss's start (the balance's
    /// goals); a party beaten sooner than an on-tier party would have won fell to the boss's blows rather than
    /// to its health.</summary>
    public const float FastFallSeconds = 40f;

    /// <summary>The boss's damage meter: its total is the damage the panel lists, and it sits on the boss.</summary>
    public DPSMeter? meter;

    public Text? line;

    /// <summary>The likely cause of a defeat in which the heroes dealt <paramref name="damage"/> and lasted
    /// <paramref name="secondsLasted"/> seconds.</summary>
    public static string For(float damage, float secondsLasted) =>
        damage <= 0f ? NoHitLanded : secondsLasted < FastFallSeconds ? FellFast : Outlasted;

    /// <summary>Puts the advice line on the defeat panel <paramref name="panel"/>, centred <paramref name="y"/>
    /// pixels above its centre.</summary>
    public static DefeatAdvice Build(Transform panel, DPSMeter? meter, float y)
    {
        var text = Shade(Place(Label("Defeat Advice", panel, "", 30f, color: Palette.Gold), new(0.5f, 0.5f), new(0f, y), new(940f, 50f)));
        var advice = text.GameObject.AddComponent<DefeatAdvice>();
        advice.meter = meter;
        advice.line = text;
        return advice;
    }

    protected override void OnEnable()
    {
        if (line is null)
            return;
        meter ??= GameObject.FindObjectOfType<DPSMeter>();
        var damage = meter?.GetTotalDamage() ?? 0f;
        // The panel shows its delay after the fifth hero fell.
        var lasted = meter?.GetComponent<Enemy>() is { } boss ? Time.Now - boss.startTime - RaiderSpawner.DefeatPanelDelay : 0f;
        line.Value = For(damage, lasted);
    }
}
