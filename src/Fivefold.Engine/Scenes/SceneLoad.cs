namespace Fivefold.Engine;

/// <summary>An asynchronous scene load. Progress climbs to 0.9 while the scene is prepared and stays there
/// until <see cref="AllowActivation"/> is true; then the scene replaces the current one and progress is 1.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneEntry entry) => Entry = entry;

    internal SceneEntry Entry { get; }

    public string SceneName => Entry.Name;

    /// <summary>0 to 1; 0.9 means prepared and waiting for activation.</summary>
    public float Progress { get; internal set; }

    /// <summary>False holds the load at 0.9 (a loading screen that wants to finish its own animation).</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>False once another load request has taken this one's place.</summary>
    public bool IsCancelled { get; internal set; }
}
