using Fivefold.Engine;

namespace Fivefold.Game.Shell.Settings;

/// <summary>The Notifications page: one switch per kind of notice in the notices' own list (a kind added later
/// gets its switch the next time the page shows) and the away report's switch.</summary>
public sealed class NotificationSwitches : Component
{
    public const string AwayReportLabel = "Away report when you come back";
    private const float RowStep = 90f;

    private readonly List<(string Key, Toggle Toggle)> switches = [];

    protected override void OnEnable()
    {
        var wanted = Toasts.Toasts.Kinds.Select(k => (k.Kind, k.Label)).Append((Away.AwaySettings.ReportKey, AwayReportLabel)).ToList();
        for (var i = switches.Count; i < wanted.Count; i++)
        {
            var (key, label) = wanted[i];
            var toggle = SettingsLayout.Switch($"{key} Switch", Transform, label, new(0f, -80f - i * RowStep));
            toggle.OnValueChanged.AddListener(on => Toasts.Toasts.SetOn(key, on));
            switches.Add((key, toggle));
        }
        foreach (var (key, toggle) in switches)
            toggle.SetIsOnWithoutNotify(Toasts.Toasts.IsOn(key));
    }
}
