using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Desktop;

/// <summary>The world beneath the demo's interface, seen through an orthographic camera: a gradient backdrop on
/// the background layer and five gems, one in each class colour, that circle the emblem turning as they go,
/// every other one mirrored.</summary>
internal static class DemoWorld
{
    private const float PixelsPerUnit = 100f;

    public static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.Ink.Darken(0.4f);

        var view = camera.ViewRect;
        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = Backdrop();
        backdrop.SortingLayerName = "Background";
        var size = backdrop.Sprite.WorldSize;
        backdrop.Transform.LocalScale = new Vector3(view.Width / size.X, view.Height / size.Y, 1f);

        var orbit = new GameObject("Gem Orbit");
        // The emblem's centre, 20 pixels above the middle of the screen.
        orbit.Transform.LocalPosition = new Vector3(0f, 20f / PixelsPerUnit, 0f);
        var circler = orbit.AddComponent<DemoOrbit>();
        for (var i = 0; i < Palette.Classes.Count; i++)
        {
            var gem = new GameObject($"Gem {i}", orbit.Transform).AddComponent<SpriteRenderer>();
            gem.Sprite = Gem(Palette.Classes[i]);
            gem.FlipX = i % 2 == 1;
            circler.Gems.Add(gem.Transform);
        }
    }

    private static Sprite Backdrop()
    {
        var picture = new PictureCanvas(64, 256);
        picture.Fill(Shape.Rectangle(0, 0, 64, 256), Paint.Linear(new(0, 0), new(0, 256), Palette.PanelRaised.Darken(0.35f), Palette.Ink.Darken(0.4f)));
        return picture.ToSprite("demo_backdrop", PixelsPerUnit);
    }

    /// <summary>A cut gem lit from the top left; lopsided on purpose, so that mirroring shows.</summary>
    private static Sprite Gem(Color colour)
    {
        var picture = new PictureCanvas(64, 64);
        var gem = picture.NewLayer();
        var outline = Shape.Polygon(new(20, 10), new(48, 12), new(58, 26), new(32, 58), new(6, 24));
        gem.Fill(outline, Paint.Linear(new(10, 10), new(50, 56), colour.Lighten(0.5f), colour.Darken(0.45f)))
            .Fill(Shape.Polygon(new(20, 10), new(48, 12), new(40, 24), new(22, 24)), colour.Lighten(0.65f))
            .Fill(Shape.Polygon(new(6, 24), new(22, 24), new(32, 58)), colour.Darken(0.2f))
            .Stroke(outline, 2f, Palette.Ink);
        gem.DropShadow(2, 3, 3, Palette.Shadow);
        return picture.Draw(gem).ToSprite($"demo_gem_{colour.R8:x2}{colour.G8:x2}{colour.B8:x2}", PixelsPerUnit);
    }
}
