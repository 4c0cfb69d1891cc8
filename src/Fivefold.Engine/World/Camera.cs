using System.Numerics;

namespace Fivefold.Engine;

/// <summary>An orthographic view of the world on the 1920×1080 reference screen. Its position (from its
/// transform; rotation and scale are not used) lands on the screen's centre, and <see cref="OrthographicSize"/>
/// world units fit between the centre and the top edge. World y points up, screen y down.</summary>
public sealed class Camera : Component, IWorldListed
{
    private static long created;
    private float orthographicSize = 5.4f;

    /// <summary>Half the visible height in world units. The default of 5.4 shows a sprite of 100 pixels per unit
    /// at its own pixel size.</summary>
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

    /// <summary>The colour the world pass fills the screen with before any sprite; a transparent colour leaves
    /// the screen as the window cleared it.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The camera the world is drawn through: the earliest-created enabled camera on a shown object,
    /// or null when there is none (then the world is not drawn and not hit by the pointer).</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = WorldRegistry.Cameras;
            Camera? main = null;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (main is null || cameras[i].Serial < main.Serial)
                    main = cameras[i];
            }
            return main;
        }
    }

    /// <summary>The visible part of the world in world units (lower-left corner and size).</summary>
    public Rect ViewRect
    {
        get
        {
            var halfWidth = orthographicSize * Screen.Width / Screen.Height;
            var p = Transform.Position;
            return new Rect(p.X - halfWidth, p.Y - orthographicSize, halfWidth * 2f, orthographicSize * 2f);
        }
    }

    int IWorldListed.ListIndex { get; set; } = -1;

    private long Serial { get; } = ++created;

    internal CameraView View
    {
        get
        {
            var p = Transform.Position;
            return new CameraView(new Vector2(p.X, p.Y), Screen.Height * 0.5f / orthographicSize);
        }
    }

    /// <summary>The reference-screen point (pixels from the top left, y down) where a world point is seen.</summary>
    public Vector2 WorldToScreen(Vector3 world) => View.ToScreen(new Vector2(world.X, world.Y));

    /// <summary>The world point (z = 0) seen at a reference-screen point (pixels from the top left, y down).</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => new(View.ToWorld(screen), 0f);

    protected internal override void OnEnable() => WorldRegistry.Cameras.Add(this);

    protected internal override void OnDisable() => WorldRegistry.Cameras.Remove(this);
}
