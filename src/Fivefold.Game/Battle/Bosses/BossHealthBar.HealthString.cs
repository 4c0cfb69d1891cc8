using System.Globalization;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class BossHealthBar
{
    /// <summary>A boss health as shown on the bar: from 10,000,000 up in millions to one decimal with "m"
    /// (12.3m), from 10,000 up in whole thousands with "k" (1235k), below as a whole number. Halves round to
    /// the even neighbour, the division in single precision.</summary>
    public static string ToHealthString(float health)
    {
        if (health >= 10_000_000f)
            return MathF.Round(health / 1_000_000f, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "m";
        if (health >= 10_000f)
            return GameMath.RoundToInt(health / 1_000f).ToString(CultureInfo.InvariantCulture) + "k";
        return GameMath.RoundToInt(health).ToString(CultureInfo.InvariantCulture);
    }
}
