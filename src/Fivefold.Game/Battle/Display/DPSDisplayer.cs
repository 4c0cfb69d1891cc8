using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The damage share of each class on an end-of-battle panel: a bar cut to the share and a text "600
/// (60%)". It fills itself the first time its panel is shown.</summary>
public sealed class DPSDisplayer : Component
{
    /// <summary>The classes of the bars and texts, in order.</summary>
    public static readonly Player.ClassType[] Order =
    [
        Player.ClassType.Warrior,
        Player.ClassType.Archer,
        Player.ClassType.Assassin,
        Player.ClassType.Mage,
        Player.ClassType.Priest,
    ];

    public Image?[] bars = new Image?[5];
    public Text?[] texts = new Text?[5];
    public DPSMeter? dpsMeter;

    /// <summary>The full bar width in reference pixels, measured from the first bar on first use.</summary>
    public float startWidth;

    private bool displayed;

    protected override void OnEnable()
    {
        if (displayed)
            return;
        displayed = true;
        DisplayDamageDealt();
    }

    /// <summary>Shows each class's total and share; every share is 0 while nobody has dealt damage.</summary>
    public void DisplayDamageDealt()
    {
        if (startWidth <= 0f && bars[0] is { } first)
            startWidth = first.RectTransform.Size.X;
        dpsMeter ??= GameObject.FindObjectOfType<DPSMeter>();
        var total = dpsMeter?.GetTotalDamage() ?? 0f;
        for (var i = 0; i < Order.Length; i++)
        {
            var damage = dpsMeter?.GetDamage(Order[i]) ?? 0f;
            var share = total > 0f ? damage / total : 0f;
            if (bars[i] is { } bar)
            {
                bar.RectTransform.SetWidth(startWidth * share);
                bar.UvRect = new Rect(0f, 0f, share, 1f);
            }
            if (texts[i] is { } text)
                text.Value = DamageText(damage, share);
        }
    }

    /// <summary>"600 (60%)": the total rounded, then the share in whole percent (halves to even).</summary>
    public static string DamageText(float damage, float share) =>
        string.Create(CultureInfo.InvariantCulture, $"{GameMath.RoundToInt(damage)} ({GameMath.RoundToInt(share * 100f)}%)");
}
