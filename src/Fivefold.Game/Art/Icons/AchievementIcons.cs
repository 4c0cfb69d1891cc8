using Fivefold.Engine;
using Fivefold.Game.State;
using static Fivefold.Game.Art.IconStyle;

namespace Fivefold.Game.Art;

/// <summary>Achievement pictures: a figure from any icon vocabulary (gear, items, potions, skills) on a bronze
/// medal, and the star an achievement's ranks are counted in.</summary>
internal static class AchievementIcons
{
    /// <summary>Every figure an achievement may show, by shape name; the first vocabulary that knows a name wins.
    /// </summary>
    public static IReadOnlyDictionary<string, IconFigure> Figures { get; } = Merge(GearIcons.Figures, ItemIcons.Figures, ConsumableIcons.Figures, SkillIcons.Figures);

    private static readonly Color Bronze = Color.FromHex("#b0793a");

    public static PictureCanvas DrawMedal(PictureKey picture)
    {
        var colour = ParseColour(picture.colour);
        var medal = new PictureCanvas(Size, Size)
            .Fill(Shape.Circle(Centre, 29), Lit(Bronze, 6, 6, 58, 58, 0.5f, 0.4f))
            .Fill(Shape.Circle(Centre, 24), Paint.Radial(new(26, 24), 34, Color.Lerp(Palette.PanelRaised, colour, 0.35f), Palette.PanelFill.Darken(0.45f)))
            .Stroke(Shape.Circle(Centre, 24), 1.5f, Palette.Gold.WithAlpha(0.7f));
        return medal.Outline(1.5f, Palette.Ink).DropShadow(2, 2, 3, Palette.Shadow)
            .Draw(Figure(Figures.GetValueOrDefault(picture.shape, Unknown), AtLeast(colour, 0.42f), 0.66f));
    }

    /// <summary>A white five-pointed star with a soft rim, to be tinted (earned white, not yet earned dark gold).
    /// </summary>
    public static PictureCanvas DrawStar()
    {
        var star = Shape.Star(new(32, 35), 29, 12.5f, 5);
        return new PictureCanvas(Size, Size)
            .Fill(star, Paint.Linear(new(10, 6), new(54, 60), Color.White, Color.FromHex("#e8e0c8")))
            .Stroke(star, 2, Color.FromHex("#fffbe8"))
            .Outline(1.5f, Palette.Ink);
    }

    /// <summary>A round glow, brightest in the middle, laid behind a button that wants pressing.</summary>
    public static PictureCanvas DrawGlow(int width, int height) =>
        new PictureCanvas(width, height).Fill(Shape.Ellipse(new(width / 2f, height / 2f), width / 2f, height / 2f),
            Paint.Radial(new(width / 2f, height / 2f), width / 2f, new GradientStop(0f, Palette.Gold.WithAlpha(0.85f)),
                new GradientStop(0.55f, Palette.Gold.WithAlpha(0.35f)), new GradientStop(1f, Palette.Gold.WithAlpha(0f))));

    private static Dictionary<string, IconFigure> Merge(params ReadOnlySpan<IReadOnlyDictionary<string, IconFigure>> tables)
    {
        var all = new Dictionary<string, IconFigure>();
        foreach (var table in tables)
        {
            foreach (var (name, figure) in table)
                all.TryAdd(name, figure);
        }
        return all;
    }
}
