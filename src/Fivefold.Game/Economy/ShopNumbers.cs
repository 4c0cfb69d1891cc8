using System.Globalization;

namespace Fivefold.Game.Economy;

/// <summary>How the shops write their numbers.</summary>
public static class ShopNumbers
{
    /// <summary>A multiplier rounded to four decimals without trailing zeros: 0.02 × 7 + 1 reads "1.14", not
    /// "1.1400000000000001"; 1.0 reads "1".</summary>
    public static string Multiplier(double value) =>
        Math.Round(value, 4, MidpointRounding.AwayFromZero).ToString("0.####", CultureInfo.InvariantCulture);

    public static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);
}
