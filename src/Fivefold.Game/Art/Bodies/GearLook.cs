using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Art;

/// <summary>What a gear template's body pictures are made of, read from the template: the material its shape
/// names (plate, leather or cloth), its main colour from the picture key, a trim in its rarity's colour, and
/// an ornament level from its tier (1 at tiers 1–2 up to 5 at tiers 9–10).</summary>
internal readonly record struct GearLook(GearMaterial Material, Color Main, Color Trim, int Ornament, Gear.Rarity Rarity)
{
    public static GearLook Of(Gear template)
    {
        var main = IconStyle.ParseColour(template.picture.colour);
        var rarity = Math.Clamp((int)template.rarity, 0, Palette.Rarities.Count - 1);
        // Common gear is trimmed in a paler tone of its own colour; the other rarities in theirs, softened
        // toward the piece's colour so that a pure green or red does not glare on a small part.
        var trim = rarity == 0 ? main.Lighten(0.45f) : Color.Lerp(Palette.Rarities[rarity], main, 0.2f);
        return new GearLook(MaterialOf(template.picture.shape), main, trim, Math.Clamp((template.tier + 1) / 2, 1, 5), (Gear.Rarity)rarity);
    }

    /// <summary>Legendary and Mythical pieces.</summary>
    public bool IsExalted => Rarity >= Gear.Rarity.Legendary;

    private static GearMaterial MaterialOf(string shape) => shape switch
    {
        "helm" or "cuirass" or "gauntlets" or "sabatons" => GearMaterial.Plate,
        "cap" or "jerkin" or "gloves" or "boots" => GearMaterial.Leather,
        _ => GearMaterial.Cloth,
    };
}

internal enum GearMaterial
{
    Plate,
    Leather,
    Cloth,
}
