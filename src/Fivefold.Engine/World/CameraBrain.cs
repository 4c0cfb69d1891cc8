using System.Numerics;

namespace Fivefold.Engine;

/// <summary>Drives the camera on its object from the virtual cameras: once per frame, after the Updates, it
/// picks the live one (highest priority, then the most recently enabled) and moves the camera to that shot.
/// When the live shot changes, the camera travels from where it was to the new shot in <see cref="BlendTime"/>
/// seconds of scaled game time, easing in and out. The first shot is taken at once.</summary>
public sealed class CameraBrain : Component
{
    private Camera camera = null!;
    private Vector2 fromPosition;
    private float fromSize;
    private float blendElapsed;

    /// <summary>Seconds of scaled game time a switch between shots takes; 0 cuts.</summary>
    public float BlendTime { get; set; } = 0.5f;

    /// <summary>The shot shown, or blended towards; null before any virtual camera is enabled.</summary>
    public VirtualCamera? LiveCamera { get; private set; }

    /// <summary>True while the camera travels from one shot to the next.</summary>
    public bool IsBlending { get; private set; }

    protected internal override void Awake() =>
        camera = GetComponent<Camera>()
            ?? throw new InvalidOperationException($"The camera brain on \"{Name}\" needs a Camera on the same object; add the Camera first.");

    protected internal override void LateUpdate()
    {
        var best = Choose();
        if (best != LiveCamera)
        {
            if (best is not null && LiveCamera is not null && BlendTime > 0f)
            {
                var p = camera.Transform.Position;
                fromPosition = new Vector2(p.X, p.Y);
                fromSize = camera.OrthographicSize;
                blendElapsed = 0f;
                IsBlending = true;
            }
            else
                IsBlending = false;
            // With every shot off the camera stays where it is; the next shot is then taken at once.
            LiveCamera = best;
        }
        else if (IsBlending)
        {
            blendElapsed += Time.Delta;
            if (blendElapsed >= BlendTime)
                IsBlending = false;
        }
        Apply();
    }

    /// <summary>Puts the camera where the live shot (or the blend towards it) is now.</summary>
    internal void Apply()
    {
        if (LiveCamera is null || !IsActiveAndEnabled)
            return;
        var target = LiveCamera.LookAt;
        var size = LiveCamera.OrthographicSize;
        if (IsBlending)
        {
            var t = BlendTime > 0f ? EaseInOut(blendElapsed / BlendTime) : 1f;
            target = Vector2.Lerp(fromPosition, target, t);
            size = fromSize + (size - fromSize) * t;
        }
        var z = camera.Transform.Position.Z;
        camera.Transform.Position = new Vector3(target, z);
        camera.OrthographicSize = size;
    }

    private static VirtualCamera? Choose()
    {
        var candidates = WorldRegistry.VirtualCameras;
        VirtualCamera? best = null;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivatedAt > best.ActivatedAt))
                best = c;
        }
        return best;
    }

    /// <summary>Smooth start and stop: zero speed at both ends.</summary>
    private static float EaseInOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
