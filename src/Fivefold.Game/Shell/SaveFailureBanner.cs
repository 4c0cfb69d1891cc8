using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell;

/// <summary>A banner along the top of the screen while the game cannot be saved: it names the reason and says
/// that the last save is kept. It stays, over every scene, until a save succeeds; it lets taps through to what
/// lies below. One serves the whole run; a later one removes itself.</summary>
public sealed class SaveFailureBanner : Component
{
    public const string BannerName = "Save Failure Banner";

    /// <summary>The shown part; hidden while saving works.</summary>
    public GameObject? banner;

    public Text? message;

    private bool stale = true;

    /// <summary>The banner's words for a save refused for <paramref name="reason"/>.</summary>
    public static string MessageFor(string reason) => $"Your game could not be saved: {reason.TrimEnd('.')}. Your last save is kept.";

    protected override void Awake()
    {
        if (GameObject.FindObjectOfType<SaveFailureBanner>(includeInactive: true) != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        DataCollector.SaveRefusalChanged += OnSaveRefusalChanged;
    }

    protected override void OnDestroy() => DataCollector.SaveRefusalChanged -= OnSaveRefusalChanged;

    protected override void LateUpdate()
    {
        if (!stale)
            return;
        stale = false;
        var refusal = DataCollector.SaveRefusal;
        if (refusal is not null && message is not null)
            message.Value = MessageFor(refusal);
        banner?.SetActive(refusal is not null);
    }

    // Shown at the end of the frame, with whatever the store says then.
    private void OnSaveRefusalChanged(string? refusal) => stale = true;
}
