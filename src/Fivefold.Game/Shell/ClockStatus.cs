using System.Globalization;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Shell;

/// <summary>A line that tells whether the game clock is online and what time it shows, redrawn whenever the
/// clock answers or its connection changes. It sits on a dark plate of its own, made beside the text and fitted to
/// it, with a pulled plug at its left while offline, so it reads over any scenery.</summary>
public sealed class ClockStatus : Component
{
    public const string OfflineText = "Offline: no connection to the time source";

    private const float Padding = 14f;
    private static readonly Color PlateColour = new(0.06f, 0.06f, 0.1f, 0.82f);
    private static readonly Color OnlineColour = Color.FromHex("#9be08a");
    private static readonly Color OfflineColour = Color.FromHex("#f3e3d3");

    public Text? text;

    private Image? plate;
    private Image? plug;

    public void Redraw()
    {
        if (text is null)
            return;
        text.Value = TimeSystem.isOnline
            ? "Online · " + TimeSystem.currentDateTime.ToString("HH:mm", CultureInfo.InvariantCulture)
            : OfflineText;
        text.Color = TimeSystem.isOnline ? OnlineColour : OfflineColour;
        FitPlate();
    }

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        BuildPlate();
        Redraw();
    }

    protected override void OnEnable()
    {
        TimeSystem.TimeUpdated += Redraw;
        TimeSystem.ConnectivityStatusUpdated += Redraw;
        Redraw();
    }

    protected override void OnDisable()
    {
        TimeSystem.TimeUpdated -= Redraw;
        TimeSystem.ConnectivityStatusUpdated -= Redraw;
    }

    // The plate goes just before the text among its siblings, so it is drawn beneath it, and shares the text's
    // anchors and pivot: the text is right-aligned, so the plate grows leftwards from the text's right edge.
    private void BuildPlate()
    {
        if (text?.Transform.Parent is not { } parent || plate is not null)
            return;
        plate = Image.Create("Clock Plate", parent, PlateColour);
        plate.RaycastTarget = false;
        plate.Transform.SetSiblingIndex(text.Transform.SiblingIndex);
        plug = Image.Create("Offline Plug", plate.RectTransform, Color.White, ClockPictures.Unplugged);
        plug.RaycastTarget = false;
        plug.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        plug.RectTransform.Pivot = new Vector2(0f, 0.5f);
        plug.RectTransform.AnchoredPosition = new Vector2(Padding * 0.6f, 0f);
    }

    private void FitPlate()
    {
        if (text is null || plate is null || plug is null)
            return;
        var rect = text.RectTransform;
        var height = rect.Size.Y;
        var iconSide = height - 6f;
        var offline = !TimeSystem.isOnline;
        plug.GameObject.SetActive(offline);
        plug.RectTransform.SizeDelta = new Vector2(iconSide, iconSide);
        var width = TextMetrics.Width(text.Value, text.FontSize) + 2f * Padding + (offline ? iconSide + Padding * 0.6f : 0f);
        var box = plate.RectTransform;
        box.SetAnchors(rect.AnchorMin, rect.AnchorMax);
        box.Pivot = rect.Pivot;
        box.SizeDelta = new Vector2(width, height);
        box.AnchoredPosition = rect.AnchoredPosition + new Vector2(Padding * rect.Pivot.X, 0f);
    }
}
