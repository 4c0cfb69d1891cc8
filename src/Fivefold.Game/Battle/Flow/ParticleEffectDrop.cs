using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The sparkle that follows a drop icon: every frame it moves to the world point under the icon's
/// place on the screen.</summary>
public sealed class ParticleEffectDrop : Component, IDropFollower
{
    private Transform? target;
    private Camera? cam;

    /// <summary>Follows <paramref name="target"/>, a user-interface object, through the main camera.</summary>
    public void SetTarget(Transform target)
    {
        this.target = target;
        cam = MainCameraTracker.Current;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (target is not RectTransform rect || rect.GameObject.IsDestroyed || cam is not { IsDestroyed: false })
            return;
        var world = cam.ScreenToWorld(rect.ScreenRect.Center);
        Transform.Position = world with { Z = Transform.Position.Z };
    }
}
