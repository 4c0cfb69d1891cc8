namespace Fivefold.Game.Inventory;

/// <summary>What a hero's name may be: 1 to 14 characters once trimmed, and only whole characters (a lone half
/// of a character pair cannot be saved).</summary>
public static class HeroName
{
    public const int MaxLength = 14;

    public const string TooLong = "A name has at most 14 characters";
    public const string Blank = "A name needs at least one letter";
    public const string Unreadable = "That name holds a character that cannot be saved";

    /// <summary>The trimmed name, or why it is refused.</summary>
    public static (string? Name, string? Refusal) Check(string? entered)
    {
        var name = (entered ?? "").Trim();
        if (name.Length == 0)
            return (null, Blank);
        if (name.Length > MaxLength)
            return (null, TooLong);
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
                i++;
            else if (char.IsSurrogate(name[i]) || char.IsControl(name[i]))
                return (null, Unreadable);
        }
        return (name, null);
    }
}
