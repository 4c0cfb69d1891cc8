using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.Widgets;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy;

/// <summary>What the shop screens share: a camera over a plain backdrop, a top bar with the screen's name and the
/// currency it sells for, a row of tab buttons, the content panel and the Home button (which saves).</summary>
internal static class ShopScreen
{
    /// <summary>The content panel's size and centre (from the screen's centre, y up).</summary>
    public static readonly Vector2 PanelSize = new(1760f, 690f);
    public static readonly Vector2 PanelPosition = new(0f, -55f);
    public static readonly Vector2 TabSize = new(340f, 80f);

    /// <summary>Where the Home button sits on the reference screen (1920×1080, y down).</summary>
    public static readonly Vector2 HomeTapPoint = new(160f, 990f);

    /// <summary>The middle of the tab button at <paramref name="x"/> from the centre, on the reference screen.</summary>
    public static Vector2 TabTapPoint(float x) => new(960f + x, 190f);

    public static Transform Begin(string canvasName, string heading, Color backdrop)
    {
        _ = LevelManager.Instance;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = Screen.Height / 2f;
        camera.BackgroundColor = backdrop;
        camera.GameObject.AddComponent<MainCameraTracker>();

        var canvas = Canvas.Create(canvasName);
        var t = canvas.Transform;
        Cover(canvasName + " Backdrop", t, backdrop).RaycastTarget = false;
        var bar = TopBar(t);
        Shade(Place(Label("Heading", bar.Transform, heading, 52f, color: Palette.Parchment), new(0.5f, 0.5f), Vector2.Zero, new(600f, 76f)));
        canvas.GameObject.AddComponent<HomeLoader>();
        return t;
    }

    /// <summary>The Home button, built last so that it is drawn over the screen's panels.</summary>
    public static Button HomeButton(Transform canvas)
    {
        var home = Place(PictureButton("Home Button", canvas, BattleOverlay.HomeLabel, UiPictures.ButtonStyle.Steel, new(240f, 90f)), new(0f, 0f), new(40f, 45f), new(240f, 90f), Vector2.Zero);
        home.OnClick.AddListener(canvas.GameObject.GetComponent<HomeLoader>()!.LoadHome);
        return home;
    }

    /// <summary>The currency counter at the top bar's right: its icon and the number.</summary>
    public static Text Counter(Transform canvas, Sprite icon, Color color)
    {
        var bar = canvas.Find("Top Bar")!;
        Place(Image.Create("Counter Icon", bar, Color.White, icon), new(1f, 0.5f), new(-340f, 0f), new(72f, 72f));
        return Shade(Place(Label("Counter", bar, "", 44f, TextAlign.Left, color), new(1f, 0.5f), new(-290f, 0f), new(260f, 60f), new(0f, 0.5f)));
    }

    public static Button Tab(Transform canvas, string label, float x, Action show)
    {
        var button = Place(PictureButton(label + " Tab Button", canvas, label, UiPictures.ButtonStyle.Steel, TabSize, 34f), new(0.5f, 1f), new(x, -150f), TabSize, new(0.5f, 1f));
        button.OnClick.AddListener(show);
        return button;
    }

    /// <summary>The part of a shop screen below its top bar, Home button included.</summary>
    public static readonly Vector2 BelowTopBarSize = new(1860f, 900f);
    public static readonly Vector2 BelowTopBarPosition = new(0f, -50f);

    /// <summary>Lays <paramref name="dialog"/>'s panel exactly over a screen's panel, its ribbon
    /// <paramref name="ribbonWidth"/> wide over that panel's ribbon, so nothing of the screen peeks out beside it.
    /// Without a width the ribbon is left out (the question says it all), for a panel that reaches up to the top
    /// bar.</summary>
    public static ConfirmationDialog FitDialog(ConfirmationDialog dialog, Vector2 size, Vector2 position, float? ribbonWidth = null)
    {
        var panel = (RectTransform)dialog.Transform.Find("Confirmation Panel")!;
        panel.SizeDelta = size;
        panel.AnchoredPosition = position;
        var ribbon = (RectTransform)panel.Find("Title Ribbon")!;
        if (ribbonWidth is { } width)
            ribbon.SizeDelta = ribbon.SizeDelta with { X = width };
        else
            ribbon.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>A tab's content: the framed panel, shown or hidden with the tab.</summary>
    public static Transform TabPanel(Transform canvas, string name) => Panel(name, canvas, PanelSize, PanelPosition).Transform;
}
