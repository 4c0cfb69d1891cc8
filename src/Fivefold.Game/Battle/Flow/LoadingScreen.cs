/*
 * Builds the loading screen in code and offers it as a template whose builder runs Build. Build
 * lays a full-screen backdrop, a heading, an empty name text and a bar on one canvas, then hands
 * the slider, canvas group and name text to a Loading component on that same canvas. The backdrop
 * picture is drawn on the first build and kept in a static field for later ones.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The loading screen's template: a dark vignette over everything, the name of the scene being loaded
/// and a gilded progress bar.</summary>
public static class LoadingScreen
{
    public const int SortOrder = 5000;
    public const string Heading = "Setting out for";

    private static readonly Vector2 BarSize = new(900f, 44f);
    private static Sprite? backdrop;

    public static Template Template { get; } = new("Loading Canvas", Build);

    private static GameObject Build(Transform? parent)
    {
        var canvas = Canvas.Create("Loading Canvas", SortOrder);
        canvas.Transform.SetParent(parent);
        Cover("Loading Backdrop", canvas.Transform, Color.White).Sprite = backdrop ??= DrawBackdrop();
        Place(Label("Loading Heading", canvas.Transform, Heading, 40f, color: Muted), new(0.5f, 0.5f), new(0f, 120f), new(1200f, 60f));
        var level = Shade(Place(Label("Loading Level", canvas.Transform, "", 84f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 30f), new(1600f, 110f)));

        var track = Place(SlotFrame("Loading Bar", canvas.Transform), new(0.5f, 0.5f), new(0f, -110f), BarSize);
        var slider = track.GameObject.AddComponent<Slider>();
        // The bar only displays progress, so it takes no input; the white disabled colour keeps
        // that state from tinting it.
        slider.Interactable = false;
        slider.DisabledColor = Color.White;
        var area = RectTransform.Create("Fill Area", track.Transform);
        area.Stretch(6f);
        var fill = Image.Create("Fill", area, Palette.Gold);
        fill.RaycastTarget = false;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        slider.FillRect = fill.RectTransform;

        var loading = canvas.GameObject.AddComponent<Loading>();
        loading.slider = slider;
        loading.group = canvas.GameObject.AddComponent<CanvasGroup>();
        // Starts fully transparent, and nothing in Build raises it; whatever shows the screen has
        // to do so through loading.group.
        loading.group.Alpha = 0f;
        loading.levelText = level;
        return canvas.GameObject;
    }

    private static Sprite DrawBackdrop()
    {
        // The gradient's radius of 300 exceeds the 283 or so from its centre to the farthest
        // corner, so even the corners stay just short of the darkest colour.
        var picture = new PictureCanvas(480, 270);
        picture.Fill(Shape.Rectangle(0, 0, 480, 270), Paint.Radial(new(240, 120), 300, Color.FromHex("#2c3348"), Color.FromHex("#090a10")));
        // Two crossed swords behind the name, barely lit.
        var steel = Color.FromHex("#8a95a8").WithAlpha(0.22f);
        var hilt = Color.FromHex("#b08a4a").WithAlpha(0.22f);
        foreach (var turn in new[] { 40f, -40f })
        {
            // Each pass draws the same upright sword, centred on x = 240, through a canvas turned
            // about a point near its middle; 40 and -40 degrees make the cross.
            var sword = picture.Rotated(turn, new(240, 125));
            sword.Fill(Shape.Polygon(new(240, 20), new(247, 36), new(247, 170), new(233, 170), new(233, 36)), steel)
                .Fill(Shape.RoundedRectangle(214, 170, 52, 8, 3f), hilt)
                .Fill(Shape.Rectangle(236, 178, 8, 30), hilt)
                .Fill(Shape.Circle(new(240, 214), 7), hilt);
        }
        return picture.ToSprite("loading_backdrop", 1f);
    }
}
