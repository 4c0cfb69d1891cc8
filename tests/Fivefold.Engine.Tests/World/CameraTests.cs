/*
 * Pins how the orthographic camera maps between the world and a 1920 × 1080 screen, and which
 * camera counts as the main one. The tests work on the camera that WorldTest creates, so a camera
 * added in a test comes second in creation order. The mapping test places that camera by the rows
 * of Views, then checks fixed points, a round trip and the visible rectangle.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests;

public class CameraTests : WorldTest
{
    public static TheoryData<float, float, float> Views => new()
    {
        { 0f, 0f, 5.4f },
        { 0f, 0f, 50f },
        { 123.5f, -40f, 540f },
        { -7f, 3.25f, 0.75f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void World_and_screen_points_convert_both_ways(float x, float y, float size)
    {
        Camera.Transform.Position = new Vector3(x, y, -10f);
        Camera.OrthographicSize = size;

        // With size 5.4, half the screen's 540 pixels make 100 pixels a unit. The point's z, 5
        // here and 0 below, does not shift the result.
        AssertNear(new Vector2(960f, 540f), Camera.WorldToScreen(new Vector3(x, y, 5f)));
        // The top edge of the screen is one orthographic size above the camera, and world y points up.
        AssertNear(new Vector2(960f, 0f), Camera.WorldToScreen(new Vector3(x, y + size, 0f)));
        AssertNear(new Vector2(1920f, 1080f), Camera.WorldToScreen(new Vector3(x + size * 16f / 9f, y - size, 0f)), 1e-2f);
        foreach (var screen in new[] { new Vector2(0f, 0f), new Vector2(1919f, 3f), new Vector2(412.5f, 1000f) })
        {
            var world = Camera.ScreenToWorld(screen);
            Assert.Equal(0f, world.Z);
            AssertNear(screen, Camera.WorldToScreen(world), 1e-2f);
        }
        var view = Camera.ViewRect;
        Assert.Equal(size * 2f, view.Height, 3);
        Assert.Equal(size * 2f * 16f / 9f, view.Width, 2);
        AssertNear(new Vector2(x, y), view.Center, 1e-2f);
    }

    [Fact]
    public void Main_is_the_earliest_created_enabled_camera()
    {
        var second = new GameObject("second").AddComponent<Camera>();
        Assert.Same(Camera, Camera.Main);
        // Hiding the object and disabling the component both take a camera out of the choice.
        Camera.GameObject.SetActive(false);
        Assert.Same(second, Camera.Main);
        second.Enabled = false;
        Assert.Null(Camera.Main);
        Camera.GameObject.SetActive(true);
        Assert.Same(Camera, Camera.Main);
        Assert.Throws<ArgumentOutOfRangeException>(() => Camera.OrthographicSize = 0f);
    }
}
