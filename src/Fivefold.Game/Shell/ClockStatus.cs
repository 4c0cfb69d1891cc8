using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell;

/// <summary>A line that tells whether the game clock is online and what time it shows, redrawn whenever the
/// clock answers or its connection changes.</summary>
public sealed class ClockStatus : Component
{
    public const string OfflineText = "Offline: no connection to the time source";

    public Text? text;

    public void Redraw()
    {
        if (text is null)
            return;
        text.Value = TimeSystem.isOnline
            ? "Online · " + TimeSystem.currentDateTime.ToString("HH:mm", CultureInfo.InvariantCulture)
            : OfflineText;
        text.Color = TimeSystem.isOnline ? Color.FromHex("#9be08a") : Color.FromHex("#e0a08a");
    }

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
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
}
