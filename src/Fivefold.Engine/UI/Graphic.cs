namespace Fivefold.Engine;

/// <summary>Something a canvas draws in its object's rectangle: an <see cref="Image"/> or a <see cref="Text"/>.
/// Its object must have a <see cref="RectTransform"/> and lie under a <see cref="Canvas"/>.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour (a tint over a sprite), alpha included. Groups above and a button's state tint it
    /// further when it is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and through it the controls on and above it).</summary>
    public abstract bool RaycastTarget { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The control whose state tints this graphic.</summary>
    internal Selectable? TintSource { get; set; }

    internal Outline? Outline { get; set; }

    protected internal override void Awake()
    {
        if (Transform is not Fivefold.Engine.RectTransform)
            throw new InvalidOperationException($"The {GetType().Name} on \"{Name}\" needs a rectangle: create its object with RectTransform.Create (or GameObject.CreateWith<RectTransform>).");
    }

    /// <summary>Adds this graphic's commands: its outline copies first, then itself.</summary>
    internal void Draw(DrawList list, in UiState state)
    {
        var rect = RectTransform.ScreenRect;
        if (state.Sink != 0f)
            rect = rect with { Y = rect.Y + state.Sink };
        var scale = RectTransform.ScreenScale;
        if (scale.X == 0f || scale.Y == 0f || !state.Shows(rect))
            return;
        var tint = TintSource?.CurrentTint(state.Interactable) ?? Color.White;
        var color = Color * tint;
        color = color.WithAlpha(color.A * state.Alpha);
        if (color.A <= 0f)
            return;
        if (Outline is { Enabled: true, IsDestroyed: false } outline)
        {
            var d = outline.EffectDistance * scale;
            var c = outline.EffectColor;
            c = c.WithAlpha(c.A * color.A);
            Emit(list, Offset(rect, d.X, d.Y), c, lit: false);
            Emit(list, Offset(rect, d.X, -d.Y), c, lit: false);
            Emit(list, Offset(rect, -d.X, d.Y), c, lit: false);
            Emit(list, Offset(rect, -d.X, -d.Y), c, lit: false);
        }
        Emit(list, rect, color, TintSource is { } control && control.IsLit(state.Interactable));
    }

    /// <summary>Adds the commands that draw this graphic in <paramref name="rect"/> (screen pixels, y down);
    /// <paramref name="lit"/> draws it brighter, for the control under the mouse.</summary>
    private protected abstract void Emit(DrawList list, Rect rect, Color color, bool lit);

    /// <summary>A colour <see cref="Selectable.LitShare"/> of the way to white, alpha kept.</summary>
    private protected static Color Lit(Color c) => Color.Lerp(c, Color.White.WithAlpha(c.A), Selectable.LitShare);

    private static Rect Offset(Rect r, float dx, float dy) => r with { X = r.X + dx, Y = r.Y - dy };

    protected internal override void OnDestroy()
    {
        TintSource = null;
        Outline = null;
    }
}
