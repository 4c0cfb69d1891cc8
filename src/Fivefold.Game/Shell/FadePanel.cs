using Fivefold.Engine;

namespace Fivefold.Game.Shell;

/// <summary>A full-screen overlay that fades the scene out to its own colour (<see cref="Darken()"/>) and back in
/// (<see cref="Brighten()"/>). It remembers its image's colour when created as the dark colour. A tap on it fires
/// <see cref="OnClick"/> unless a fade is running.</summary>
public sealed class FadePanel : Component, IPointerClickHandler
{
    /// <summary>Seconds of game time a fade takes unless told otherwise.</summary>
    public const float DEFAULT_FADE_TIME = 0.2f;

    public Image? image;

    /// <summary>Fired (and cleared) when a brightening has finished and the overlay hides.</summary>
    public Action? OnDeactivate;

    /// <summary>Fired by every tap on the overlay while no fade runs; it stays set until replaced.</summary>
    public Action? OnClick;

    /// <summary>Fades by real time instead of game time, so a fade still ends while the game is paused or
    /// sped up (the fades around a scene change).</summary>
    public bool realTime;

    private Color _darkColor;
    private bool hasDarkColor;
    private bool _animationBusy;
    private Routine? fade;

    public bool IsFading => _animationBusy;

    /// <summary>Shows the overlay and fades it from clear to the dark colour.</summary>
    public void Darken() => Darken(DEFAULT_FADE_TIME);

    /// <inheritdoc cref="Darken()"/>
    /// <param name="fadeTime">Seconds of game time.</param>
    public void Darken(float fadeTime) => Fade(darken: true, fadeTime);

    /// <summary>Shows the overlay, fades it from the dark colour to clear, then fires
    /// <see cref="OnDeactivate"/> and hides it.</summary>
    public void Brighten() => Brighten(DEFAULT_FADE_TIME);

    /// <inheritdoc cref="Brighten()"/>
    /// <param name="fadeTime">Seconds of game time.</param>
    public void Brighten(float fadeTime) => Fade(darken: false, fadeTime);

    /// <summary>Hides the overlay at once, ending any fade.</summary>
    public void Hide()
    {
        StopRoutine(fade);
        _animationBusy = false;
        GameObject.SetActive(false);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!_animationBusy)
            OnClick?.Invoke();
    }

    protected override void Awake() => RememberDarkColor();

    // A fade asked for while the scene is still being built comes before Awake; the colour is learnt then.
    private void RememberDarkColor()
    {
        if (hasDarkColor)
            return;
        image ??= GetComponent<Image>();
        _darkColor = image?.Color ?? Color.Black;
        hasDarkColor = true;
    }

    private void Fade(bool darken, float fadeTime)
    {
        StopRoutine(fade);
        RememberDarkColor();
        GameObject.SetActive(true);
        var clear = _darkColor.WithAlpha(0f);
        fade = darken ? StartRoutine(Run(clear, _darkColor, fadeTime, hideAfter: false)) : StartRoutine(Run(_darkColor, clear, fadeTime, hideAfter: true));
    }

    private IEnumerator<Wait> Run(Color from, Color to, float fadeTime, bool hideAfter)
    {
        _animationBusy = true;
        SetColor(from);
        var timer = 0f;
        while (timer <= fadeTime)
        {
            yield return Wait.NextFrame;
            timer += realTime ? Time.RealDelta : Time.Delta;
            SetColor(Color.Lerp(from, to, fadeTime > 0f ? timer / fadeTime : 1f));
        }
        _animationBusy = false;
        if (!hideAfter)
            yield break;
        var hook = OnDeactivate;
        OnDeactivate = null;
        hook?.Invoke();
        GameObject.SetActive(false);
    }

    private void SetColor(Color color)
    {
        if (image is not null)
            image.Color = color;
    }
}
