using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Draws four copies of the graphic on the same object in <see cref="EffectColor"/> beneath it,
/// shifted diagonally by <see cref="EffectDistance"/>, so it stands out from any background.</summary>
public sealed class Outline : Component
{
    private Graphic? graphic;

    /// <summary>The outline's colour; its alpha is multiplied with the graphic's.</summary>
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far each copy is shifted, in reference-screen pixels before scale.</summary>
    public Vector2 EffectDistance { get; set; } = new(2f, 2f);

    protected internal override void Awake() => Attach();

    protected internal override void Start() => Attach();

    protected internal override void OnDestroy()
    {
        if (graphic is not null && graphic.Outline == this)
            graphic.Outline = null;
    }

    private void Attach()
    {
        graphic ??= GetComponent<Graphic>();
        if (graphic is not null)
            graphic.Outline = this;
    }
}
