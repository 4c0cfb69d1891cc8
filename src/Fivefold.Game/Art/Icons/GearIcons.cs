using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Art;

/// <summary>Gear icons: the piece on a plate framed in its rarity's colour, with its tier as a row of studs
/// along the bottom. Tiers 1 to 5 show that many steel studs; from tier 6 on all five studs show and turn gold
/// one by one, so tier 10 is five gold studs. Plates and stud rows are few and shared by many pieces, so each
/// is drawn once and laid under or over every figure.</summary>
internal sealed partial class GearIcons
{
    private const int StudsPerRow = 5;
    private const int Tiers = 2 * StudsPerRow;

    private readonly PictureCanvas?[] plates = new PictureCanvas?[Palette.Rarities.Count];
    private readonly PictureCanvas?[] studRows = new PictureCanvas?[Tiers];

    public static IReadOnlyDictionary<string, IconFigure> Figures { get; } = new Dictionary<string, IconFigure>
    {
        ["sword"] = Sword,
        ["staff"] = Staff,
        ["longbow"] = Longbow,
        ["shield"] = Shield,
        ["tome"] = Tome,
        ["dirk"] = Dirk,
        ["quiver"] = Quiver,
        ["ring"] = Ring,
        ["helm"] = Helm,
        ["cap"] = Cap,
        ["hood"] = Hood,
        ["cuirass"] = Cuirass,
        ["jerkin"] = Jerkin,
        ["robe"] = Robe,
        ["gauntlets"] = Gauntlets,
        ["gloves"] = Gloves,
        ["wraps"] = Wraps,
        ["sabatons"] = Sabatons,
        ["boots"] = Boots,
        ["slippers"] = Slippers,
    };

    public PictureCanvas Draw(Gear gear)
    {
        var rarity = Math.Clamp((int)gear.rarity, 0, plates.Length - 1);
        var tier = Math.Clamp(gear.tier, 1, Tiers);
        var figure = Figures.GetValueOrDefault(gear.picture.shape, IconStyle.Unknown);
        return new PictureCanvas(IconStyle.Size, IconStyle.Size)
            .Draw(plates[rarity] ??= Plate(Palette.Rarities[rarity], rarity >= (int)Gear.Rarity.Legendary))
            .Draw(IconStyle.Figure(figure, IconStyle.ParseColour(gear.picture.colour), 0.84f, new(32, 28)))
            .Draw(studRows[tier - 1] ??= TierStuds(tier));
    }

    /// <summary>The rarity plate: a dark panel lit in the rarity's colour, edged in it; the two highest rarities
    /// add jewels at the corners so they read apart from the rest at a glance.</summary>
    private static PictureCanvas Plate(Color edge, bool jewelled)
    {
        var plate = new PictureCanvas(IconStyle.Size, IconStyle.Size);
        var outer = Shape.RoundedRectangle(2.5f, 2.5f, 59, 59, 9);
        plate.Fill(outer, Paint.Radial(new(25, 22), 48, Color.Lerp(Palette.PanelRaised, edge, 0.35f), Palette.PanelFill.Darken(0.4f)))
            .Stroke(Shape.RoundedRectangle(5.5f, 5.5f, 53, 53, 6.5f), 1f, edge.Darken(0.45f).WithAlpha(0.7f))
            .Stroke(outer, 2.5f, Paint.Linear(new(2, 2), new(62, 62), edge.Lighten(0.35f), edge.Darken(0.2f)));
        if (jewelled)
        {
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(7, 7), (57, 7), (7, 57), (57, 57)])
                plate.Fill(Shape.RegularPolygon(new(x, y), 3.6f, 4), IconStyle.Lit(edge, x - 3, y - 3, x + 3, y + 3, 0.6f, 0.2f));
        }
        return plate.Outline(1f, Palette.Ink);
    }

    private static PictureCanvas TierStuds(int tier)
    {
        var count = Math.Min(tier, StudsPerRow);
        var gold = tier - count;
        var studs = new PictureCanvas(IconStyle.Size, IconStyle.Size);
        for (var i = 0; i < count; i++)
        {
            var x = 32 + (i - (count - 1) / 2f) * 8.5f;
            var metal = i < gold ? Palette.Gold : Palette.Steel;
            studs.Fill(Shape.RegularPolygon(new(x, 55.5f), 3.9f, 4), IconStyle.Lit(metal, x - 3.5f, 51.5f, x + 3.5f, 59.5f, 0.55f, 0.3f));
        }
        return studs.Outline(1f, Palette.Ink);
    }
}
