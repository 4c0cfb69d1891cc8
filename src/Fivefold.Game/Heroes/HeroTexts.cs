using System.Globalization;
using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>How the hero displays write numbers.</summary>
public static class HeroTexts
{
    /// <summary>General number form: up to seven significant digits and no trailing zeros (500 → "500",
    /// 412.5 → "412.5").</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The nearest whole number, halves to the even neighbour.</summary>
    public static string Whole(float value) => GameMath.RoundToInt(value).ToString(CultureInfo.InvariantCulture);
}
