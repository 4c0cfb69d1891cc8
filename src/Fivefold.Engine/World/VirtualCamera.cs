using System.Numerics;

namespace Fivefold.Engine;

/// <summary>One shot the main camera's <see cref="CameraBrain"/> can take: where to look and how much to show.
/// Every enabled virtual camera on a shown object is a candidate; the brain goes live with the one of highest
/// <see cref="Priority"/>, and among equals with the one enabled (or <see cref="Activate">activated</see>) last.
/// Switching the game between two shots is therefore just enabling one and disabling the other.</summary>
public sealed class VirtualCamera : Component, IWorldListed
{
    private static long activations;
    private float orthographicSize = 5.4f;
    private Vector2? lastSeen;

    /// <summary>Higher wins among the enabled virtual cameras.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>The object to keep in view; null looks from this virtual camera's own position.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Added to the followed object's position, in world units.</summary>
    public Vector2 FollowOffset { get; set; }

    /// <summary>Half the visible height in world units while this shot is live.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be a positive number of world units.");
            orthographicSize = value;
        }
    }

    /// <summary>Where this shot looks now, in world units. A followed object that is destroyed leaves the shot
    /// where it last saw it.</summary>
    public Vector2 LookAt
    {
        get
        {
            if (Follow is { } target)
            {
                if (!target.GameObject.IsDestroyed)
                {
                    var p = target.Position;
                    lastSeen = new Vector2(p.X, p.Y) + FollowOffset;
                }
                if (lastSeen is { } seen)
                    return seen;
            }
            var own = Transform.Position;
            return new Vector2(own.X, own.Y);
        }
    }

    /// <summary>True while the main camera's brain shows this shot (or blends towards it).</summary>
    public bool IsLive => Camera.Main?.GetComponent<CameraBrain>()?.LiveCamera == this;

    int IWorldListed.ListIndex { get; set; } = -1;

    internal long ActivatedAt { get; private set; }

    /// <summary>Enables this virtual camera and puts it ahead of every other one of the same priority, so the
    /// brain switches to it unless a higher priority is enabled.</summary>
    public void Activate()
    {
        ActivatedAt = ++activations;
        Enabled = true;
    }

    protected internal override void OnEnable()
    {
        ActivatedAt = ++activations;
        WorldRegistry.VirtualCameras.Add(this);
    }

    protected internal override void OnDisable() => WorldRegistry.VirtualCameras.Remove(this);
}
