using Fivefold.Engine;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Keeps its button from being pressed for the first second after it appears, so a tap meant for what
/// was there before does not land on it. A button that was already switched off when it appeared stays off.
/// </summary>
public sealed class SetActiveDelay : Component
{
    public const float Delay = 1f;

    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Start()
    {
        if (button is not { Interactable: true })
            return;
        button.Interactable = false;
        Invoke(() => button.Interactable = true, Delay);
    }
}
