using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Tutorial;

/// <summary>The kept tutorial object: after every scene load it gives a scene that holds tutorial parts its
/// overlay and manager, and it holds the town's hint panel that the settings open.</summary>
public sealed class TutorialBoot : Component
{
    public const string ObjectName = "Tutorial";

    public TutorialScript? script;
    public IReadOnlyList<Consumable> consumables = [];
    public TutorialText? townHints;

    public static TutorialBoot? Current { get; private set; }

    /// <summary>The kept object of the running game, if it has one (a host started afresh has none).</summary>
    public static TutorialBoot? Running => Current is { IsDestroyed: false } boot && GameObject.Find(ObjectName) == boot.GameObject ? boot : null;

    /// <summary>Loads the shipped script (a broken one stops the start like any broken content) and makes the
    /// kept object once per run.</summary>
    public static TutorialBoot Register(ContentCatalog content) =>
        Register(TutorialScript.Load(TutorialScript.DefaultFolder, content), content.Consumables);

    public static TutorialBoot Register(TutorialScript script, IReadOnlyList<Consumable> consumables)
    {
        TutorialScript.Shipped = script;
        if (Running is { } existing)
        {
            existing.script = script;
            existing.consumables = consumables;
            return existing;
        }
        var obj = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(obj);
        var boot = obj.AddComponent<TutorialBoot>();
        boot.script = script;
        boot.consumables = consumables;
        return boot;
    }

    protected override void Awake()
    {
        Current = this;
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        if (Current == this)
            Current = null;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (script is null)
            return;
        if (townHints is null || townHints.IsDestroyed)
            townHints = TutorialPanels.BuildTownHints(script.TownHints);
        if (script.ForScene(scene.Name) is { } part)
            TutorialOverlay.Build(part, script, consumables);
    }
}
