/*
 * Makes the round gear button on the town's bar and ties it to the settings overlay. Its picture
 * is drawn in code at the first Build and kept in a static field, so later builds reuse it.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell.Settings;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The gear at the right end of the town's top bar: it opens the settings screen.</summary>
public static class SettingsGear
{
    public const string ObjectName = "Settings Gear";
    public const int Size = 84;

    private static Sprite? picture;

    public static Button Build(Transform bar, PanelLoader loader)
    {
        // The offset is -66, half the button's 84 plus a margin of 24 from the bar's right end.
        var image = Place(Image.Create(ObjectName, bar, Color.White, picture ??= Draw(Size)), new(1f, 0.5f), new(-Size / 2f - 24f, 0f), new(Size, Size));
        var button = Clicking(image.GameObject.AddComponent<Button>());
        button.TargetGraphic = image;
        button.OnClick.AddListener(() => SettingsScreen.Current?.Open());
        // Read once, while the click looks the screen up each time. The overlay must therefore
        // exist before Build runs, or the loader gets null.
        loader.optionsMenu = SettingsScreen.Current?.root?.GameObject;
        return button;
    }

    // A round steel button with an eight-toothed gear.
    private static Sprite Draw(int size)
    {
        var canvas = new PictureCanvas(size, size);
        var c = new Vector2(size / 2f, size / 2f);
        var r = size / 2f - 2f;
        canvas.Fill(Shape.Circle(c, r), Paint.Linear(new(0, 0), new(0, size), Color.FromHex("#9aa3ad"), Color.FromHex("#4a525c")))
            .Stroke(Shape.Circle(c, r), 2.5f, Palette.Ink);
        const int Teeth = 8;
        // Four corners a tooth, 32 in all, written in order of rising angle so the outline does
        // not cross itself.
        Span<Vector2> points = stackalloc Vector2[Teeth * 4];
        for (var i = 0; i < Teeth; i++)
        {
            var a = i * MathF.Tau / Teeth;
            // About 9.8 degrees, so a tip spans 19.6 of a tooth's 45 degrees and its wider base
            // 37.2, leaving a gap of nearly 8 at the root.
            var half = MathF.Tau / Teeth / 4.6f;
            points[i * 4] = c + Polar(a - half * 1.9f, r * 0.5f);
            points[i * 4 + 1] = c + Polar(a - half, r * 0.72f);
            points[i * 4 + 2] = c + Polar(a + half, r * 0.72f);
            points[i * 4 + 3] = c + Polar(a + half * 1.9f, r * 0.5f);
        }
        var gear = Shape.Polygon(points);
        canvas.Fill(gear, Palette.Parchment).Stroke(gear, 1.5f, Palette.Ink)
            .Fill(Shape.Circle(c, r * 0.2f), Color.FromHex("#4a525c"));
        return canvas.ToSprite("ui_gear_" + size, 1f);
    }

    /// <summary>
    /// The angle is in radians, and the result is an offset to add to the centre.
    /// </summary>
    private static Vector2 Polar(float angle, float length) => new(MathF.Cos(angle) * length, MathF.Sin(angle) * length);
}
