using System.Numerics;

namespace Fivefold.Engine;

/// <summary>What renderers draw with during one world pass: the camera's view, the frame's list, and quick
/// world placements. Nothing moves while the pass runs, so a parent's placement worked out for one child
/// holds for its next sibling too.</summary>
internal sealed class WorldDrawContext
{
    private const float Radians = MathF.PI / 180f;

    private Transform? memoParent;
    private Matrix3x2 memoMatrix;

    public DrawList List { get; private set; } = null!;

    public CameraView View { get; private set; }

    public void Begin(DrawList list, CameraView view)
    {
        List = list;
        View = view;
        memoParent = null;
    }

    /// <summary>The same as <see cref="Transform.WorldMatrix"/>, without trigonometry for unturned transforms.</summary>
    public Matrix3x2 WorldMatrix(Transform t)
    {
        var local = Local(t);
        var parent = t.Parent;
        if (parent is null)
            return local;
        if (parent != memoParent)
        {
            memoParent = parent;
            var m = Local(parent);
            for (var p = parent.Parent; p is not null; p = p.Parent)
                m *= Local(p);
            memoMatrix = m;
        }
        return local * memoMatrix;
    }

    /// <summary>Adds a sprite quad; the arguments mean what they mean on <see cref="DrawList.AddSprite"/>.</summary>
    public void AddSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color)
    {
        List.AddSprite(sprite, new Rect(0f, 0f, sprite.Width, sprite.Height), position, size, pivot, rotation, color);
    }

    private static Matrix3x2 Local(Transform t)
    {
        var s = t.LocalScale;
        var p = t.LocalPosition;
        var r = t.LocalRotation;
        if (r == 0f)
            return new Matrix3x2(s.X, 0f, 0f, s.Y, p.X, p.Y);
        var (sin, cos) = MathF.SinCos(r * Radians);
        return new Matrix3x2(s.X * cos, s.X * sin, -s.Y * sin, s.Y * cos, p.X, p.Y);
    }
}
