using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A picture's world transform split into what a draw command can express: a size whose signs carry
/// mirroring and a rotation. A mirrored transform is expressed as a negative width (never as a half turn and
/// a negative height), so a body facing left draws exactly like its picture flipped.</summary>
internal readonly struct WorldQuad(Vector2 size, float rotation)
{
    /// <summary>World units; a negative component mirrors along that axis.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>Degrees, counter-clockwise in the world (y up).</summary>
    public float Rotation { get; } = rotation;

    public static WorldQuad From(in Matrix3x2 world, Vector2 localSize, bool flipX, bool flipY)
    {
        var fx = flipX ? -1f : 1f;
        var fy = flipY ? -1f : 1f;
        if (world.M12 == 0f && world.M21 == 0f)
        {
            // Unturned: the same split as below, without roots and arc tangents.
            var sx = world.M11;
            var sy = world.M22;
            var det0 = sx * sy;
            var turn = det0 < 0f ? sx > 0f : sx < 0f;
            if (turn)
            {
                sx = -sx;
                sy = -sy;
            }
            return new WorldQuad(new Vector2(localSize.X * sx * fx, localSize.Y * sy * fy), turn ? 180f : 0f);
        }
        var scaleX = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        var det = world.M11 * world.M22 - world.M12 * world.M21;
        float angle;
        if (det < 0f)
        {
            scaleX = -scaleX;
            angle = MathF.Atan2(-world.M12, -world.M11);
        }
        else
            angle = MathF.Atan2(world.M12, world.M11);
        // The determinant keeps the area right even when the x axis has shrunk to nothing.
        var scaleY = scaleX != 0f ? det / scaleX : MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        var size = new Vector2(localSize.X * scaleX * fx, localSize.Y * scaleY * fy);
        return new WorldQuad(size, angle * (180f / MathF.PI));
    }
}
