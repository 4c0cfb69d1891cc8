using System.Numerics;

namespace Fivefold.Engine.Tests;

/// <summary>A headless game with a main camera at the origin that shows 100 world units across the screen's
/// height (so 10.8 reference pixels are one unit) on a transparent background.</summary>
public abstract class WorldTest : EngineTest
{
    protected const float PixelsPerUnit = 10.8f;

    protected WorldTest()
    {
        Camera = new GameObject("camera").AddComponent<Camera>();
        Camera.OrthographicSize = 50f;
        Camera.BackgroundColor = Color.Clear;
    }

    protected Camera Camera { get; }

    /// <summary>A 10 × 20 pixel picture, one unit per pixel, centred pivot; each name makes a distinct sprite.</summary>
    protected static Sprite Picture(string name, Vector2? pivot = null) =>
        new(name, 10, 20, new byte[10 * 20 * 4], 1f, pivot);

    protected static SpriteRenderer SpriteObject(string name, Transform? parent = null, string layer = "Default", int order = 0)
    {
        var r = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = Picture(name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>The sprite commands of the last frame, by sprite name, in drawing order.</summary>
    protected List<string> DrawnNames()
    {
        var names = new List<string>();
        foreach (ref readonly var c in Host.DrawList.Commands)
        {
            if (c.Kind == DrawKind.Sprite && c.Sprite is not null)
                names.Add(c.Sprite.Name);
        }
        return names;
    }

    protected DrawCommand Drawn(string name)
    {
        foreach (ref readonly var c in Host.DrawList.Commands)
        {
            if (c.Sprite?.Name == name)
                return c;
        }
        throw new Xunit.Sdk.XunitException($"\"{name}\" was not drawn.");
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
