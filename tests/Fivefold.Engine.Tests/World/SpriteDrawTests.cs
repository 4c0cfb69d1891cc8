/*
 * Checks the draw command that a sprite renderer produces: position, size, rotation, pivot, tint
 * and source rectangle, and when no command is produced. World values become screen pixels at 10.8
 * a unit, so the 10 × 20 picture measures 108 × 216. Tests set up transforms or renderer
 * properties, step the host once and read the command by sprite name through Drawn.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests;

public class SpriteDrawTests : WorldTest
{
    /// <summary>
    /// Rotation changes sign because world y points up and screen y down. A mirrored parent turns
    /// it round once more, so a child rotated by 30 comes out at +30 with a negative width.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, float, float, float> Placements => new()
    {
        // name, parent scale, child rotation, child scale -> screen width, height, rotation (clockwise on screen)
        { "plain", Vector3.One, 0f, Vector3.One, 108f, 216f, 0f },
        { "turned", Vector3.One, 30f, Vector3.One, 108f, 216f, -30f },
        { "facing left", Vector3.One, 0f, new Vector3(-2f, 1f, 1f), -216f, 216f, 0f },
        { "facing left and turned", Vector3.One, 30f, new Vector3(-1f, 1f, 1f), -108f, 216f, -30f },
        { "under a mirrored parent", new Vector3(-1f, 1f, 1f), 30f, Vector3.One, -108f, 216f, 30f },
        // A mirror in y is a mirror in x turned half way round.
        { "upside down", Vector3.One, 0f, new Vector3(1f, -0.5f, 1f), -108f, 108f, 180f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_sprite_lands_on_its_pivot_with_mirroring_as_a_negative_size(string name, Vector3 parentScale, float rotation, Vector3 scale, float width, float height, float screenRotation)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = parentScale;
        var r = SpriteObject(name, parent.Transform);
        r.Transform.LocalRotation = rotation;
        r.Transform.LocalScale = scale;
        // The child has no offset of its own, so it lands where the parent goes: 960 + 108 and 540
        // - 54.
        parent.Transform.Position = new Vector3(10f, 5f, 0f);

        Host.Step();
        var c = Drawn(name);
        AssertNear(new Vector2(1068f, 486f), c.Position);
        AssertNear(new Vector2(width, height), c.Size);
        // Angles that differ by whole turns are the same picture, so -180 passes for 180.
        Assert.Equal(0f, MathF.IEEERemainder(screenRotation - c.Rotation, 360f), 3);
        AssertNear(new Vector2(0.5f, 0.5f), c.Pivot);
        Assert.Equal(new Rect(0, 0, 10, 20), c.Source);
    }

    [Fact]
    public void Pivot_flips_tint_and_camera_background_reach_the_draw_command()
    {
        Camera.BackgroundColor = Color.Grey;
        var r = SpriteObject("feet");
        r.Sprite = Picture("feet", new Vector2(0.25f, 0f));
        r.Color = Color.Red;
        r.FlipX = true;
        r.FlipY = true;

        Host.Step();
        // The background comes first in the list, behind everything in the world.
        var background = Host.DrawList[0];
        Assert.Equal(new Rect(0, 0, Screen.Width, Screen.Height), new Rect(background.Position.X, background.Position.Y, background.Size.X, background.Size.Y));
        Assert.Equal(Color.Grey, background.Color);
        var c = Drawn("feet");
        // The pivot is measured from the picture's lower left; the command measures from its top left.
        AssertNear(new Vector2(0.25f, 1f), c.Pivot);
        // FlipY gives a negative height, unlike a negative y scale, which comes out as a negative
        // width and a half turn.
        AssertNear(new Vector2(-108f, -216f), c.Size);
        Assert.Equal(Color.Red, c.Color);
    }

    [Fact]
    public void Sprites_outside_the_view_are_skipped_and_the_world_is_not_drawn_without_a_camera()
    {
        // The view ends at x = 88.9 (50 × 16 / 9). This sprite spans 90 to 100, just beyond the
        // edge, and is still drawn, so culling keeps some margin; the far one starts at 115 and is
        // dropped.
        SpriteObject("near").Transform.Position = new Vector3(95f, 0f, 0f);
        SpriteObject("far").Transform.Position = new Vector3(120f, 0f, 0f);
        Host.Step();
        Assert.Equal(["near"], DrawnNames());

        Camera.Transform.Position = new Vector3(100f, 0f, -10f);
        Host.Step();
        Assert.Equal(["near", "far"], DrawnNames());

        Camera.Enabled = false;
        Host.Step();
        Assert.Empty(DrawnNames());
    }
}
