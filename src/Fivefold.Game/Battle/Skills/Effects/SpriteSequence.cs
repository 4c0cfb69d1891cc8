using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>Plays a short picture sequence on a sprite renderer in game time: once, holding the last frame, or
/// looping. Effects combine it with <see cref="EffectLife"/>, which removes them.</summary>
public sealed class SpriteSequence : Component
{
    public Sprite[] frames = [];

    /// <summary>Frames per second of game time.</summary>
    public float framesPerSecond = 12f;

    public bool loop;

    /// <summary>The renderer that shows the frames; the one on the same object when unset.</summary>
    public SpriteRenderer? target;

    private float age;
    private int shown = -1;

    protected override void Start()
    {
        target ??= GetComponent<SpriteRenderer>();
        Show(0);
    }

    protected override void Update()
    {
        age += Time.Delta;
        var index = (int)(age * framesPerSecond);
        Show(loop ? index % Math.Max(frames.Length, 1) : Math.Min(index, frames.Length - 1));
    }

    private void Show(int index)
    {
        if (index == shown || index < 0 || index >= frames.Length || target is null || target.IsDestroyed)
            return;
        shown = index;
        target.Sprite = frames[index];
    }
}
