using System.Numerics;
using System.Text;
using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>What moves in the demo: the fade-in of picture and music, the sweeping ring, the scrolling ticker,
/// the button's answer to each click and the status line that echoes typing and the back key.</summary>
internal sealed class DemoController : Component
{
    public const string StatusHint = "Type to write here · Backspace deletes · Enter clears · Escape is the back key";
    public const float FadeSeconds = 0.8f;
    private const float RingSeconds = 3f;
    private const float TickerSpeed = 120f;
    private const float BackNoticeSeconds = 2f;
    private const int MaxTyped = 60;
    private const float MusicVolume = 0.25f;

    private readonly StringBuilder typed = new();
    private int clicks;
    private float backNoticeUntil = -1f;

    public CanvasGroup Group { get; set; } = null!;
    public Image Ring { get; set; } = null!;
    public Button Button { get; set; } = null!;
    public Image ButtonImage { get; set; } = null!;
    public Text Label { get; set; } = null!;
    public RectTransform Ticker { get; set; } = null!;

    /// <summary>The width of the ticker's window, in pixels.</summary>
    public float TickerSpan { get; set; }

    public Text Status { get; set; } = null!;
    public SoundSource Music { get; set; } = null!;
    public SoundSource Clicks { get; set; } = null!;
    public SoundClip ClickSound { get; set; } = null!;

    protected override void Start() => Button.OnClick.AddListener(OnButtonClicked);

    protected override void Update()
    {
        var t = Time.Now;
        var fade = Math.Clamp(t / FadeSeconds, 0f, 1f);
        var eased = fade * fade * (3f - 2f * fade);
        Group.Alpha = eased;
        if (Music.Volume < MusicVolume)
            Music.Volume = MusicVolume * eased;
        Ring.FillAmount = t % RingSeconds / RingSeconds;
        // The ticker enters from the right edge and leaves at the left, then starts over.
        var travel = TickerSpan + DemoScene.TickerWidth;
        Ticker.AnchoredPosition = new Vector2(TickerSpan - t * TickerSpeed % travel, 0f);
        UpdateStatus(t);
    }

    private void OnButtonClicked()
    {
        clicks++;
        Label.Value = clicks == 1 ? "Pressed once" : $"Pressed {clicks} times";
        ButtonImage.Color = DemoScene.PressedColor;
        Clicks.PlayOneShot(ClickSound, 0.7f);
    }

    private void UpdateStatus(float now)
    {
        if (Input.BackKeyPressed)
            backNoticeUntil = now + BackNoticeSeconds;
        var typedText = Input.TypedText;
        foreach (var c in typedText)
        {
            if (typed.Length < MaxTyped)
                typed.Append(c);
        }
        if (Input.WasPressed(Key.Backspace) && typed.Length > 0)
            typed.Length--;
        if (Input.WasPressed(Key.Enter))
            typed.Clear();

        if (now < backNoticeUntil)
            Status.Value = "Back key pressed";
        else if (typed.Length > 0)
            Status.Value = typed.ToString();
        else
            Status.Value = StatusHint;
    }
}
