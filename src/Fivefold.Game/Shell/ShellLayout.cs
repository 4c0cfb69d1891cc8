using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Audio;
using Fivefold.Game.Shell.Sound;

namespace Fivefold.Game.Shell;

/// <summary>Small helpers the shell's scene builders lay their user interface out with.</summary>
internal static class ShellLayout
{
    public static readonly Color Backdrop = Color.FromHex("#1c1f29");
    public static readonly Color TextColor = Color.FromHex("#eadbb4");
    public static readonly Color Muted = Color.FromHex("#a99f88");

    /// <summary>Places a rectangle of <paramref name="size"/> pixels with its pivot at <paramref name="position"/>
    /// pixels (y up) from the point <paramref name="anchor"/> (0–1) of its parent.</summary>
    public static T Place<T>(T graphic, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
        where T : Component
    {
        var rect = (RectTransform)graphic.Transform;
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return graphic;
    }

    /// <summary>A full-screen picture or colour that also keeps taps from reaching what lies below.</summary>
    public static Image Cover(string name, Transform parent, Color color)
    {
        var image = Image.Create(name, parent, color);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A dimmed full-screen backdrop that keeps taps from the scene below a panel.</summary>
    public static Image Dim(string name, Transform parent) => Cover(name, parent, new Color(0.03f, 0.03f, 0.06f, 0.62f));

    /// <summary>A framed panel of <paramref name="size"/> pixels, centred at <paramref name="position"/>.</summary>
    public static Image Panel(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        Place(Sliced(name, parent, UiPictures.Panel(), UiPictures.PanelBorder), new(0.5f, 0.5f), position, size);

    /// <summary>The framed bar along the top of a scene, 120 pixels high, kept 40 pixels from either side
    /// whatever the canvas's width (its contents anchor to its ends).</summary>
    public static Image TopBar(Transform parent)
    {
        var bar = Sliced("Top Bar", parent, UiPictures.Panel(), UiPictures.PanelBorder);
        var rect = bar.RectTransform;
        rect.SetAnchors(new(0f, 1f), new(1f, 1f));
        rect.Pivot = new(0.5f, 1f);
        rect.AnchoredPosition = new(0f, -16f);
        rect.SizeDelta = new(-80f, 120f);
        return bar;
    }

    /// <summary>A recessed slot; place it like any rectangle (at least 32 pixels high).</summary>
    public static Image SlotFrame(string name, Transform parent) => Sliced(name, parent, UiPictures.Slot(), UiPictures.SlotBorder);

    /// <summary>A picture of three times <paramref name="border"/> pixels square shown at any size in nine parts:
    /// the corners as drawn, the edges stretched along themselves, the middle stretched both ways. The returned
    /// rectangle itself draws nothing but catches taps like a picture would.</summary>
    public static Image Sliced(string name, Transform parent, Sprite picture, float border)
    {
        var root = Image.Create(name, parent, Color.Clear);
        var third = 1f / 3f;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = Image.Create("Part", root.Transform, Color.White, picture);
                part.RaycastTarget = false;
                part.UvRect = new Rect(column * third, row * third, third, third);
                var rect = part.RectTransform;
                // Columns and rows: 0 the near edge, 1 the stretched middle, 2 the far edge (rows counted from the top).
                var xMin = column == 2 ? 1f : 0f;
                var xMax = column == 0 ? 0f : 1f;
                var yMin = row == 0 ? 1f : 0f;
                var yMax = row == 2 ? 0f : 1f;
                rect.SetAnchors(new(xMin, yMin), new(xMax, yMax));
                rect.Pivot = new Vector2(column == 2 ? 1f : 0f, row == 0 ? 1f : 0f);
                rect.SizeDelta = new Vector2(column == 1 ? -2f * border : border, row == 1 ? -2f * border : border);
                rect.AnchoredPosition = new Vector2(column == 1 ? border : 0f, row == 1 ? border : 0f);
            }
        }
        return root;
    }

    /// <summary>A panel's title on a ribbon along its top edge.</summary>
    public static Text Title(Transform panel, string value, float width = 640f)
    {
        var ribbon = Place(Image.Create("Title Ribbon", panel, Color.White, UiPictures.Ribbon((int)width, 110)), new(0.5f, 1f), new(0f, 8f), new(width, 110f));
        ribbon.RaycastTarget = false;
        var text = Place(Label("Title", ribbon.Transform, value, 50f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 12f), new(width - 140f, 70f));
        Shade(text);
        return text;
    }

    /// <summary>A button with a drawn face and a label; gold buttons carry dark text, the others light text.</summary>
    public static Button PictureButton(string name, Transform parent, string label, UiPictures.ButtonStyle style, Vector2 size, float fontSize = 38f)
    {
        var image = Image.Create(name, parent, Color.White, UiPictures.Button((int)size.X, (int)size.Y, style));
        image.RectTransform.SizeDelta = size;
        var button = Clicking(image.GameObject.AddComponent<Button>());
        button.TargetGraphic = image;
        var text = Text.Create("Label", image.Transform, label, fontSize);
        text.RectTransform.Stretch();
        text.RectTransform.AnchoredPosition = new Vector2(0f, 2f);
        text.Color = style == UiPictures.ButtonStyle.Gold ? Color.FromHex("#3a2410") : Palette.Parchment;
        if (style != UiPictures.ButtonStyle.Gold)
            Shade(text);
        return button;
    }

    /// <summary>Makes <paramref name="button"/> click when pressed (a listener that survives
    /// <c>RemoveAllListeners</c>). Every button of the shell's builders clicks; other builders call this for theirs.
    /// </summary>
    public static Button Clicking(Button button)
    {
        button.OnClick.AddPersistentListener(() => SoundEffects.Play(GameSounds.Click));
        return button;
    }

    /// <summary>A dark edge under a text, so it reads on any picture.</summary>
    public static Text Shade(Text text)
    {
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0f, 0f, 0f, 0.65f);
        outline.EffectDistance = new Vector2(2f, 2f);
        return text;
    }

    public static Text Label(string name, Transform parent, string value, float size, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var text = Text.Create(name, parent, value, size, align);
        text.Color = color ?? TextColor;
        return text;
    }
}
