namespace Fivefold.Engine;

/// <summary>A one-line text the player types into (a hero's name). Pressing on it starts editing; typed
/// characters go in at the caret, Backspace and Delete remove, Left, Right, Home and End move the caret; Enter,
/// or pressing anywhere else, ends the edit and fires <see cref="OnEndEdit"/>. Only one input edits at a time.
/// The caret blinks in real time, so it keeps blinking while the game is paused.</summary>
public sealed class TextInput : Selectable
{
    /// <summary>Seconds of real time the caret is shown, then hidden, while editing.</summary>
    public const float CaretBlinkSeconds = 0.5f;

    private static TextInput? editing;
    private static World? editingWorld;

    private string text = string.Empty;
    private int caret;
    private int characterLimit;
    private float blinkStart;
    private bool wasPointerDown;
    private Text? textComponent;
    private Graphic? placeholder;

    /// <summary>The text; setting it cuts it to the character limit and fires <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    /// <summary>The most characters the player can type; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, true);
        }
    }

    /// <summary>The text that shows what has been typed (and the caret).</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            if (textComponent is not null)
                textComponent.CaretIndex = -1;
            textComponent = value;
            Refresh();
        }
    }

    /// <summary>Shown instead while the text is empty ("Enter a name…").</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Refresh();
        }
    }

    /// <summary>Fired with the new text after every change.</summary>
    public GameEvent<string> OnValueChanged { get; } = new();

    /// <summary>Fired with the text when editing ends by Enter or by pressing elsewhere.</summary>
    public GameEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => editing == this && editingWorld == World.Current;

    /// <summary>True while any text input of the current world is being edited: keys then type, they do not
    /// act as hotkeys.</summary>
    public static bool IsAnyFocused => editing is not null && editingWorld == World.Current && !editing.IsDestroyed;

    /// <summary>Sets the text without firing <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Starts editing with the caret at the end (ending another input's edit first).</summary>
    public void Focus()
    {
        if (IsFocused || !IsInteractable())
            return;
        if (editingWorld == World.Current && editing is { IsDestroyed: false } other)
            other.EndEdit();
        editing = this;
        editingWorld = World.Current;
        caret = text.Length;
        wasPointerDown = Input.IsPointerDown;
        RestartBlink();
    }

    /// <summary>Ends editing and fires <see cref="OnEndEdit"/>; nothing happens when not editing.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
            return;
        StopEditing();
        OnEndEdit.Invoke(text);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        Focus();
    }

    protected internal override void Update()
    {
        if (!IsFocused)
            return;
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }
        var pointerDown = Input.IsPointerDown;
        var pressed = pointerDown && !wasPointerDown;
        wasPointerDown = pointerDown;
        if (pressed && CanvasRaycaster.Find(Input.PointerPosition) is var hit && (hit is null || !hit.Transform.IsChildOf(Transform)))
        {
            EndEdit();
            return;
        }
        var before = text;
        var caretBefore = caret;
        TypeCharacters();
        EditKeys();
        if (caret != caretBefore || text != before)
            RestartBlink();
        if (text != before)
        {
            Refresh();
            OnValueChanged.Invoke(text);
        }
        if (Input.WasPressed(Key.Enter))
        {
            EndEdit();
            return;
        }
        ShowCaret();
    }

    /// <summary>Hiding the input ends its edit quietly: the panel it sat on is gone.</summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
            StopEditing();
    }

    private void TypeCharacters()
    {
        var typed = Input.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (char.IsControl(c) || (characterLimit > 0 && text.Length >= characterLimit))
                continue;
            text = text.Insert(caret, c.ToString());
            caret++;
        }
    }

    private void EditKeys()
    {
        if (Input.WasPressed(Key.Backspace) && caret > 0)
        {
            text = text.Remove(caret - 1, 1);
            caret--;
        }
        if (Input.WasPressed(Key.Delete) && caret < text.Length)
            text = text.Remove(caret, 1);
        if (Input.WasPressed(Key.Left))
            caret = Math.Max(0, caret - 1);
        if (Input.WasPressed(Key.Right))
            caret = Math.Min(text.Length, caret + 1);
        if (Input.WasPressed(Key.Home))
            caret = 0;
        if (Input.WasPressed(Key.End))
            caret = text.Length;
    }

    private void SetText(string? value, bool notify)
    {
        var v = value ?? string.Empty;
        if (characterLimit > 0 && v.Length > characterLimit)
            v = v[..characterLimit];
        caret = Math.Min(caret, v.Length);
        if (v == text)
            return;
        text = v;
        if (IsFocused)
            caret = v.Length;
        Refresh();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    private void StopEditing()
    {
        editing = null;
        editingWorld = null;
        if (textComponent is not null)
            textComponent.CaretIndex = -1;
    }

    private void RestartBlink() => blinkStart = Time.RealNow;

    private void ShowCaret()
    {
        if (textComponent is null)
            return;
        var visible = (Time.RealNow - blinkStart) % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
        textComponent.CaretIndex = visible ? caret : -1;
    }

    private void Refresh()
    {
        if (textComponent is not null)
            textComponent.Value = text;
        if (placeholder is not null)
            placeholder.Enabled = text.Length == 0;
    }
}
