namespace Fivefold.Engine;

/// <summary>An on/off switch flipped by a tap; its check mark is shown while it is on. In a
/// <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? checkmark;
    private ToggleGroup? group;

    /// <summary>Whether it is on; setting it to a new state fires <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public GameEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic enabled while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>The group that keeps at most one of its toggles on (null: on its own).</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Leave(this);
            group = value;
            if (value is null)
                return;
            value.Join(this);
            if (isOn)
                value.TurnedOn(this);
        }
    }

    /// <summary>Sets the state without firing <see cref="OnValueChanged"/> (the group still turns the others off).</summary>
    public void SetIsOnWithoutNotify(bool on) => Set(on, false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        if (isOn && group is { AllowSwitchOff: false })
            return;
        IsOn = !isOn;
    }

    protected internal override void OnDestroy() => group?.Leave(this);

    private void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;
        isOn = on;
        ShowCheckmark();
        if (on)
            group?.TurnedOn(this);
        if (notify)
            OnValueChanged.Invoke(on);
    }

    private void ShowCheckmark()
    {
        if (checkmark is not null)
            checkmark.Enabled = isOn;
    }
}
