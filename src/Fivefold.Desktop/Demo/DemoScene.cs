using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Desktop;

/// <summary>The scene the program opens until the game's own start-up takes its place: a world of circling gems
/// behind an interface with a title in the system's TrueType font, a picture drawn by the toolkit inside a
/// sweeping radial fill, a button that answers clicks with a sound, a masked ticker, a fade-in of picture and
/// music, and an echo of the keyboard.</summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>The button's centre and size on the reference screen (y down), for scripts and tests.</summary>
    public static readonly Vector2 ButtonCenter = new(960f, 820f);
    public static readonly Vector2 ButtonSize = new(460f, 110f);

    public const string ButtonLabel = "Press me";
    public static readonly Color ButtonColor = Palette.Gold;
    public static readonly Color PressedColor = Palette.Archer;

    /// <summary>Registers the scene and asks for it; it is built at the end of the first frame.</summary>
    public static void Load()
    {
        Scenes.Register(Name, 0, Build);
        Scenes.Load(Name);
    }

    private static void Build()
    {
        DemoWorld.Build();
        var canvas = Canvas.Create("Demo Canvas");
        var root = canvas.Transform;

        var content = RectTransform.Create("Content", root);
        content.Stretch();
        var group = content.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;

        var title = Text.Create("Title", content, "Fivefold", 128f);
        Place(title.RectTransform, new Vector2(960f, 130f), new Vector2(1400f, 170f));
        title.Color = Palette.Parchment;
        var shadow = title.GameObject.AddComponent<Outline>();
        shadow.EffectColor = Palette.Ink.WithAlpha(0.8f);
        shadow.EffectDistance = new Vector2(3f, 3f);

        var subtitle = Text.Create("Subtitle", content, "Engine, pictures, text and input at work", 40f);
        Place(subtitle.RectTransform, new Vector2(960f, 235f), new Vector2(1400f, 60f));
        subtitle.Color = Palette.Steel;

        var ring = Image.Create("Ring", content, Palette.Crystal.WithAlpha(0.85f), RingPicture());
        Place(ring.RectTransform, new Vector2(960f, 520f), new Vector2(RingSize, RingSize));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.RaycastTarget = false;

        var emblem = Image.Create("Emblem", content, Color.White, DemoEmblem.Draw());
        Place(emblem.RectTransform, new Vector2(960f, 520f), new Vector2(DemoEmblem.Size, DemoEmblem.Size));
        emblem.RaycastTarget = false;

        var button = Button.Create("Button", content, ButtonLabel, ButtonColor, 44f);
        Place(button.RectTransform, ButtonCenter, ButtonSize);
        ((Image)button.TargetGraphic!).Sprite = ButtonPicture();
        var label = button.GetComponentInChildren<Text>()!;
        label.Color = Palette.Ink;

        var tickerPanel = Image.Create("Ticker", content, Palette.PanelFill.WithAlpha(0.85f));
        Place(tickerPanel.RectTransform, new Vector2(960f, 955f), new Vector2(900f, 56f));
        tickerPanel.GameObject.AddComponent<Mask>();
        var ticker = Text.Create("Ticker Text", tickerPanel.Transform, TickerText, 30f, TextAlign.Left);
        ticker.Wrap = false;
        ticker.Color = Palette.Gold.Lighten(0.3f);
        ticker.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        ticker.RectTransform.Pivot = new Vector2(0f, 0.5f);
        ticker.RectTransform.SizeDelta = new Vector2(TickerWidth, 0f);

        var status = Text.Create("Status", content, DemoController.StatusHint, 28f);
        Place(status.RectTransform, new Vector2(960f, 1035f), new Vector2(1600f, 50f));
        status.Color = Palette.Steel.Darken(0.15f);

        var music = canvas.GameObject.AddComponent<SoundSource>();
        music.Clip = DemoSounds.Pad();
        music.Loop = true;
        music.Volume = 0f;
        var clicks = button.GameObject.AddComponent<SoundSource>();
        clicks.PlayOnAwake = false;

        var controller = canvas.GameObject.AddComponent<DemoController>();
        controller.Music = music;
        controller.Clicks = clicks;
        controller.ClickSound = DemoSounds.Click();
        controller.Group = group;
        controller.Ring = ring;
        controller.Button = button;
        controller.ButtonImage = (Image)button.TargetGraphic!;
        controller.Label = label;
        controller.Ticker = ticker.RectTransform;
        controller.TickerSpan = 900f;
        controller.Status = status;
    }

    public const float TickerWidth = 1300f;
    private const int RingSize = 420;
    private const string TickerText = "Sprites · radial fills · masks · outlines · TrueType text · pointer and keys · fixed-step clock";

    /// <summary>Places a rectangle by its centre and size in y-down screen pixels.</summary>
    private static void Place(RectTransform rect, Vector2 center, Vector2 size)
    {
        rect.AnchoredPosition = new Vector2(center.X - Screen.Width / 2f, Screen.Height / 2f - center.Y);
        rect.SizeDelta = size;
    }

    /// <summary>A white rounded plate, lit from the top, that the button's colour tints.</summary>
    private static Sprite ButtonPicture()
    {
        var (w, h) = ((int)ButtonSize.X, (int)ButtonSize.Y);
        var picture = new PictureCanvas(w, h);
        var plate = Shape.RoundedRectangle(3, 3, w - 6, h - 6, 24f);
        picture.Fill(plate, Paint.Linear(new(0, 3), new(0, h - 3), Color.White, new Color(0.78f, 0.78f, 0.78f)))
            .Stroke(plate, 4f, new Color(0.35f, 0.35f, 0.35f))
            .Fill(Shape.RoundedRectangle(14, 9, w - 28, h * 0.32f, 14f), Color.White.WithAlpha(0.35f));
        return picture.ToSprite("demo_button");
    }

    private static Sprite RingPicture()
    {
        var picture = new PictureCanvas(RingSize, RingSize);
        var c = new Vector2(RingSize / 2f, RingSize / 2f);
        picture.Fill(Shape.Arc(c, 196f, 14f, 0f, 360f), Color.White)
            .Fill(Shape.Arc(c, 178f, 3f, 0f, 360f), Color.White.WithAlpha(0.5f));
        return picture.ToSprite("demo_ring");
    }
}
