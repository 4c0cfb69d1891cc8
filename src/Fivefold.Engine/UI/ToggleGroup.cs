namespace Fivefold.Engine;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off (they fire their change).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether tapping the toggle that is on may turn it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle => toggles.Find(static t => t.IsOn);

    public void SetAllTogglesOff()
    {
        for (var i = 0; i < toggles.Count; i++)
            toggles[i].IsOn = false;
    }

    internal void Join(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnedOn(Toggle toggle)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != toggle)
                toggles[i].IsOn = false;
        }
    }
}
