using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>The drawing shared by a portrait's health and mana bars: the fill picture is cut to the filled
/// fraction rather than squeezed.</summary>
public static class HeroBar
{
    /// <summary>Width of a full bar in reference pixels.</summary>
    public const float maxBarWidth = 240f;

    /// <summary>Height of a bar in reference pixels.</summary>
    public const float barHeight = 24f;

    /// <summary>A value clamped to [0, maximum] (0 when the maximum is below 0).</summary>
    public static float Clamp(float current, float maximum) => MathF.Max(0f, MathF.Min(current, maximum));

    /// <summary>Current over maximum, 0 for a maximum of 0 or less.</summary>
    public static float Ratio(float current, float maximum) => maximum > 0f ? current / maximum : 0f;

    public static void Draw(Image? fill, float ratio)
    {
        if (fill is null)
            return;
        fill.RectTransform.SetSize(new System.Numerics.Vector2(ratio * maxBarWidth, barHeight));
        fill.UvRect = new Rect(0f, 0f, ratio, 1f);
    }
}
