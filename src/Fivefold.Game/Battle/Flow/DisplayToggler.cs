using Fivefold.Engine;
using Fivefold.Game.Shell.Settings;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Switches an end panel between its two pages: the rewards (the normal display, shown first) and each
/// class's share of the damage. The page's tab is marked as chosen.</summary>
public sealed class DisplayToggler : Component
{
    public GameObject? dpsDisplay;
    public GameObject? normalDisplay;

    /// <summary>The tabs that switch to each page.</summary>
    public Button? dpsTab;
    public Button? normalTab;

    public bool ShowsDamage => dpsDisplay is { ActiveSelf: true };

    public void ShowDPSdisplay() => Show(damage: true);

    public void ShowNormalDisplay() => Show(damage: false);

    private void Show(bool damage)
    {
        dpsDisplay?.SetActive(damage);
        normalDisplay?.SetActive(!damage);
        if (dpsTab is not null)
            SettingsLayout.MarkChosen(dpsTab, damage);
        if (normalTab is not null)
            SettingsLayout.MarkChosen(normalTab, !damage);
    }
}
