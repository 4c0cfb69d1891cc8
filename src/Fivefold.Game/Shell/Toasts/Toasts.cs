using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Toasts;

/// <summary>Small notices at the top right, over every scene: one at a time, each for 3 s of real time, in the
/// order they came; a tap dismisses the one shown. Each kind has a switch of its own in the settings (on unless
/// the player turned it off). One kept canvas serves the run; a later one removes itself.</summary>
public sealed class Toasts : Component
{
    public const string CanvasName = "Toast Canvas";
    public const int SortOrder = 950;
    public const float ShowSeconds = 3f;

    /// <summary>The settings switch of quest notices.</summary>
    public const string NotifyQuests = "NotifyQuests";

    // Other kinds join as their systems are set up (AddKind).
    private static readonly List<(string Kind, string Label)> kinds = [(NotifyQuests, "Quest notices")];

    public Image? card;
    public Text? title;
    public Text? body;

    private readonly Queue<(string Title, string Body)> waiting = new();
    private float left;

    public static Toasts? Current => GameObject.FindObjectOfType<Toasts>(includeInactive: true);

    /// <summary>Every kind of notice with the label of its switch, in the order they were added; the settings'
    /// Notifications tab lists them.</summary>
    public static IReadOnlyList<(string Kind, string Label)> Kinds => kinds;

    /// <summary>Adds a kind of notice (its settings key) with its switch's label; a kind already known is kept.
    /// </summary>
    public static void AddKind(string kind, string label)
    {
        if (!kinds.Exists(k => k.Kind == kind))
            kinds.Add((kind, label));
    }

    public static bool IsOn(string kind) => SettingsStore.Current.GetInt(kind, 1) != 0;

    public static void SetOn(string kind, bool on)
    {
        SettingsStore.Current.SetInt(kind, on ? 1 : 0);
        SettingsStore.Current.Save();
    }

    /// <summary>Queues a notice of <paramref name="kind"/>, unless its switch is off or no canvas is kept.</summary>
    public static void Show(string kind, string heading, string text)
    {
        if (IsOn(kind) && Current is { } toasts)
            toasts.waiting.Enqueue((heading, text));
    }

    /// <summary>Builds the kept canvas once per run.</summary>
    public static void Ensure()
    {
        if (Current is not null)
            return;
        var canvas = Canvas.Create(CanvasName, SortOrder);
        var toasts = canvas.GameObject.AddComponent<Toasts>();
        var card = Place(Panel("Toast", canvas.Transform, new(560f, 120f)), new(1f, 1f), new(-300f, -210f), new(560f, 120f));
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.OnClick.AddListener(toasts.Dismiss);
        toasts.card = card;
        toasts.title = Shade(Place(Label("Toast Title", card.Transform, "", 32f, TextAlign.Left, Palette.Gold), new(0f, 1f), new(36f, -40f), new(490f, 44f), new(0f, 0.5f)));
        toasts.body = Place(Label("Toast Text", card.Transform, "", 26f, TextAlign.Left, Palette.Parchment), new(0f, 0f), new(36f, 36f), new(490f, 40f), new(0f, 0.5f));
        card.GameObject.SetActive(false);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
    }

    /// <summary>Hides the notice shown; the next one follows.</summary>
    public void Dismiss()
    {
        left = 0f;
        card!.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (left > 0f)
        {
            left -= Time.RealDelta;
            if (left <= 0f)
                Dismiss();
            return;
        }
        // A guided part of the tutorial keeps the player's eyes on it: notices wait until it is over.
        if (DataCollector.disableEscape || !waiting.TryDequeue(out var next))
            return;
        title!.Value = next.Title;
        body!.Value = next.Body;
        card!.GameObject.SetActive(true);
        left = ShowSeconds;
    }
}
