namespace Fivefold.Engine;

/// <summary>A control that runs its <see cref="OnClick"/> listeners when tapped (pressed and released on it
/// without dragging) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public GameEvent OnClick { get; } = new();

    /// <summary>Creates a button with a background image and a centred label under <paramref name="parent"/>.</summary>
    public static Button Create(string name, Transform parent, string label, Color color, float fontSize = 32f)
    {
        var image = Image.Create(name, parent, color);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Text.Create("Label", image.Transform, label, fontSize);
        text.RectTransform.Stretch();
        text.Color = Color.Black;
        return button;
    }

    /// <summary>Clicks the button from code, as a tap would (nothing happens when it is not interactable).
    /// Lets a control that lies over buttons pass a tap on.</summary>
    public void Press()
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData e) => Press();
}
