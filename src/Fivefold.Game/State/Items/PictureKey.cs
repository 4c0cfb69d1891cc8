namespace Fivefold.Game.State;

/// <summary>What a template's picture should look like, for the icon factory that draws it: a shape name from
/// the factory's vocabulary (such as "sword", "flask" or "flame") and a main colour as a hexadecimal text
/// ("#rrggbb"). Kind, tier, rarity and class come from the template itself.</summary>
public sealed class PictureKey
{
    public string shape = "";
    public string colour = "#ffffff";
}
