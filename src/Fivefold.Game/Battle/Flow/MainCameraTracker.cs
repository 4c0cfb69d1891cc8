using Fivefold.Engine;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Publishes the scene's main camera when it starts; sounds play at its position and drop effects
/// follow icons through it.</summary>
public sealed class MainCameraTracker : Component
{
    public static Camera? cam;

    /// <summary>The published camera while it still exists, else the engine's main camera.</summary>
    public static Camera? Current => cam is { IsDestroyed: false } ? cam : Camera.Main;

    protected override void Start() => cam = GetComponent<Camera>();
}
