using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>The game's named colours, so that every picture speaks the same colour language. Rarity colours are
/// the ones the item texts use, so an icon's frame matches its title.</summary>
public static class Palette
{
    public static readonly Color Common = Color.White;
    public static readonly Color Uncommon = Color.Green;
    public static readonly Color Rare = Color.FromBytes(115, 234, 241);
    public static readonly Color Legendary = Color.Red;
    public static readonly Color Mythical = Color.FromBytes(138, 43, 226);

    public static readonly Color Warrior = Color.FromHex("#c8473d");
    public static readonly Color Assassin = Color.FromHex("#5b4a8a");
    public static readonly Color Mage = Color.FromHex("#3f7ad9");
    public static readonly Color Priest = Color.FromHex("#f2cf5b");
    public static readonly Color Archer = Color.FromHex("#4fa34a");

    /// <summary>The near-black of outlines and dark details.</summary>
    public static readonly Color Ink = Color.FromHex("#1b1722");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
    public static readonly Color PanelFill = Color.FromHex("#2a2e3b");
    public static readonly Color PanelRaised = Color.FromHex("#3a4052");
    public static readonly Color PanelBorder = Color.FromHex("#8a7350");
    public static readonly Color Parchment = Color.FromHex("#eadbb4");

    public static readonly Color Gold = Color.FromBytes(255, 202, 71);
    public static readonly Color Crystal = Color.FromBytes(72, 234, 255);
    public static readonly Color Steel = Color.FromHex("#c3ccd8");
    public static readonly Color SteelDark = Color.FromHex("#6f7a8c");
    public static readonly Color Wood = Color.FromHex("#8b5a33");
    public static readonly Color Leather = Color.FromHex("#6b4429");

    /// <summary>Rarity colours by the rarity's number (Common 0 to Mythical 4).</summary>
    public static IReadOnlyList<Color> Rarities { get; } = [Common, Uncommon, Rare, Legendary, Mythical];

    /// <summary>Class colours by the class's number (Warrior 0, Assassin 1, Mage 2, Priest 3, Archer 4).</summary>
    public static IReadOnlyList<Color> Classes { get; } = [Warrior, Assassin, Mage, Priest, Archer];

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0 to 1), keeping its alpha: the
    /// lit side of a shape.</summary>
    public static Color Lighten(this Color color, float amount) => Color.Lerp(color, Color.White.WithAlpha(color.A), amount);

    /// <summary>The colour moved towards black by <paramref name="amount"/> (0 to 1), keeping its alpha: the
    /// shaded side of a shape.</summary>
    public static Color Darken(this Color color, float amount) => Color.Lerp(color, Color.Black.WithAlpha(color.A), amount);
}
