namespace Fivefold.Game.Art.Zones;

/// <summary>The farm zones' picture keys: one landscape per tab of the farm screen, each in six variations,
/// written "landscape variation" ("meadow 0" … "skyreach 5").</summary>
public static class ZoneVignettes
{
    public const int Variations = 6;

    /// <summary>The landscapes in tab order.</summary>
    public static readonly string[] Landscapes = ["meadow", "hills", "moonwood", "ashlands", "skyreach"];

    public static string KeyRule => $"landscapes: {string.Join(", ", Landscapes)}; variations 0 to {Variations - 1}";

    /// <summary>Reads a picture key into its landscape's position and its variation.</summary>
    public static bool TryParse(string? key, out int landscape, out int variation)
    {
        landscape = -1;
        variation = -1;
        var words = (key ?? "").Split(' ');
        if (words.Length != 2 || words[1].Length != 1 || words[1][0] is < '0' or > '5')
            return false;
        landscape = Array.IndexOf(Landscapes, words[0]);
        variation = words[1][0] - '0';
        return landscape >= 0;
    }
}
