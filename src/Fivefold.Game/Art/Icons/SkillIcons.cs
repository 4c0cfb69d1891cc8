/*
 * Builds a finished skill icon by drawing a tile and then setting the skill's glyph on it. Draw is
 * the entry point: it parses the skill's colour, looks up the glyph method in Figures by the
 * skill's shape name, and places it on the canvas made by Backdrop. The raw colour tints the tile,
 * while the glyph gets a version raised to a minimum luminance.
 */
using Fivefold.Engine;
using Fivefold.Game.State;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

/// <summary>Skill icons: a light glyph on a dark tile tinted by the skill's colour. The tile tells the kind at a
/// glance: active skills sit on a square tile, passives on a round medallion, artifact buffs on a gold-rimmed
/// hexagon.</summary>
internal static partial class SkillIcons
{
    /// <summary>
    /// Selects the tile's form and rim only; the glyph and its scale are the same for each kind.
    /// </summary>
    public enum Tile
    {
        Active,
        Passive,
        Artifact,
    }

    /// <summary>
    /// Figures are laid out for the full icon and shrunk by this factor so that the tile's rim
    /// stays visible: 54 pixels become about 40.
    /// </summary>
    private const float GlyphScale = 0.74f;

    // Glyphs are lightened to at least this luminance so that deep reds and purples still read on their tile.
    private const float GlyphLuminance = 0.42f;

    /// <summary>
    /// Keys must match the skill's shape name exactly, including case. A key entered twice raises
    /// no error; the later entry replaces the earlier one.
    /// </summary>
    public static IReadOnlyDictionary<string, IconFigure> Figures { get; } = new Dictionary<string, IconFigure>
    {
        ["roar"] = Roar,
        ["flame"] = Flame,
        ["hammer"] = Hammer,
        ["bolt"] = Bolt,
        ["stone"] = Stone,
        ["rain"] = Rain,
        ["calm"] = Calm,
        ["missiles"] = Missiles,
        ["cross-blades"] = CrossBlades,
        ["bomb"] = Bomb,
        ["arrows"] = Arrows,
        ["cross"] = Cross,
        ["whirl"] = Whirl,
        ["drop"] = Drop,
        ["wound"] = Wound,
        ["wind"] = Wind,
        ["spear"] = Spear,
        ["crosses"] = Crosses,
        ["quake"] = Quake,
        ["snowflake"] = Snowflake,
        ["flame-arrow"] = FlameArrow,
        ["wolf"] = Wolf,
        ["soul"] = Soul,
        ["crosshair"] = Crosshair,
        ["shield"] = Shield,
        ["bolt-double"] = BoltDouble,
        ["hush"] = Hush,
        ["hands"] = Hands,
        ["thorn"] = Thorn,
        ["pact"] = Pact,
        ["eye"] = Eye,
        ["heart"] = Heart,
        ["orbs"] = Orbs,
        ["spark"] = Spark,
        ["ether"] = Ether,
        ["axe"] = Axe,
        ["magic-arrow"] = MagicArrow,
        ["mana"] = Mana,
        ["fist"] = Fist,
        ["flames"] = Flames,
        ["angel"] = Angel,
        ["crack"] = Crack,
        ["banner"] = Banner,
        ["charge"] = Charge,
        ["oath"] = Oath,
        ["tempest"] = Tempest,
        ["hawk"] = Hawk,
        ["stoneblood"] = Stoneblood,
        ["last-stand"] = LastStand,
        ["life-essence"] = LifeEssence,
        ["seed-of-growth"] = SeedOfGrowth,
        ["lunar-gemstone"] = LunarGemstone,
    };

    public static PictureCanvas Draw(Skill skill, Tile tile)
    {
        var colour = ParseColour(skill.picture.colour);
        // A name without an entry falls back to Unknown, so a misspelt shape still gives an icon.
        // A null name throws.
        var figure = Figures.GetValueOrDefault(skill.picture.shape, Unknown);
        return Backdrop(colour, tile).Draw(Figure(figure, AtLeast(colour, GlyphLuminance), GlyphScale));
    }

    private static PictureCanvas Backdrop(Color colour, Tile tile)
    {
        // Only 38 percent of the way goes to the skill's colour, which keeps the tile dark behind
        // the light glyph.
        var deep = Color.Lerp(Palette.PanelFill.Darken(0.3f), colour, 0.38f);
        var fill = Paint.Linear(new(8, 6), new(56, 58), deep.Lighten(0.12f), deep.Darken(0.55f));
        // The white fades to nothing by (40, 40), so the rim catches light only towards the upper
        // left.
        var bevel = Paint.Linear(new(10, 10), new(40, 40), Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0f));
        var layer = new PictureCanvas(Size, Size);
        switch (tile)
        {
            case Tile.Active:
                layer.Fill(Shape.RoundedRectangle(4, 4, 56, 56, 10), fill)
                    .Stroke(Shape.RoundedRectangle(7, 7, 50, 50, 7.5f), 1.5f, bevel);
                break;
            case Tile.Passive:
                // Both rings lie inside the disc of radius 28: the coloured one at 24.5, the bevel
                // at 27.
                layer.Fill(Shape.Circle(Centre, 28), fill)
                    .Stroke(Shape.Circle(Centre, 24.5f), 1.5f, colour.WithAlpha(0.55f))
                    .Stroke(Shape.Circle(Centre, 27), 1.5f, bevel);
                break;
            // Takes Artifact and any value not handled above, so a new kind gets the hexagon until
            // it has its own case.
            default:
                var hexagon = Shape.RegularPolygon(Centre, 28, 6);
                layer.Fill(hexagon, fill)
                    .Stroke(hexagon, 3, Lit(Palette.Gold, 6, 6, 58, 58, 0.5f, 0.3f));
                break;
        }
        // The outline comes first so that the shadow falls from the outlined tile. Both are done
        // before Draw adds the glyph, so they follow the tile's edge and not the glyph's.
        return layer.Outline(1.5f, Palette.Ink).DropShadow(2, 2, 3, Palette.Shadow);
    }
}
