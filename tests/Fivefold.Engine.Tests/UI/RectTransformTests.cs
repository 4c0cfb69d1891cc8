/*
 * Checks how anchors, position, size, pivot and scale place a rectangle on the 1920 by 1080
 * screen. Layout values have y pointing up, while ScreenRect has its origin at the top left with y
 * pointing down, so many expected numbers are flipped. The tests set properties and read the
 * results at once, without a step, so a getter must already reflect the latest change of the
 * object and of its parents.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class RectTransformTests : UiTest
{
    /// <summary>
    /// The anchors mark a point or span in the parent, the position shifts the pivot from there,
    /// and sizeDelta is added to the span. For the bottom-right corner, the pivot lands at 1920 - 5
    /// = 1915 and 1080 - 5 = 1075, and the box of 100 reaches left and up to (1815, 975). Stretched
    /// with margins gives 1920 - 20 = 1900 and 1080 - 40 = 1040.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // name, anchorMin, anchorMax, anchoredPosition (y up), sizeDelta, pivot → screen rectangle (y down)
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(0.5f, 0.5f), new(860, 490, 200, 100) },
        { "centred, moved up", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 100), new(200, 100), new(0.5f, 0.5f), new(860, 390, 200, 100) },
        { "top-left corner", new(0, 1), new(0, 1), new(10, -20), new(100, 50), new(0, 1), new(10, 20, 100, 50) },
        { "bottom-right corner", new(1, 0), new(1, 0), new(-5, 5), new(100, 100), new(1, 0), new(1815, 975, 100, 100) },
        { "pivot at lower left", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100), Vector2.Zero, new(960, 440, 100, 100) },
        { "stretched with margins", Vector2.Zero, Vector2.One, Vector2.Zero, new(-20, -40), new(0.5f, 0.5f), new(10, 20, 1900, 1040) },
        { "stretched, shifted", Vector2.Zero, Vector2.One, new(30, 0), new(-20, -40), new(0.5f, 0.5f), new(40, 20, 1900, 1040) },
        { "horizontal band", new(0, 0.5f), new(1, 0.5f), Vector2.Zero, new(-100, 60), new(0.5f, 0.5f), new(50, 510, 1820, 60) },
        { "top band, pivot at its top", new(0, 1), new(1, 1), Vector2.Zero, new(0, 80), new(0.5f, 1), new(0, 0, 1920, 80) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_position_size_and_pivot_place_the_rectangle_on_the_screen(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 sizeDelta, Vector2 pivot, Rect expected)
    {
        var rect = RectTransform.Create(name, Canvas.Transform);
        rect.SetAnchors(anchorMin, anchorMax);
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        rect.Pivot = pivot;

        Assert.Equal(expected, rect.ScreenRect);
        Assert.Equal(expected.Size, rect.Size);
    }

    [Fact]
    public void Nested_rectangles_follow_their_parent_its_size_and_its_scale()
    {
        var panel = Box("panel", Canvas.Transform, 100, 100, 400, 300);
        var fill = RectTransform.Create("fill", panel);
        // Fills the parent with a margin of 10 on each side: 400 by 300 becomes 380 by 280 at
        // (110, 110).
        fill.Stretch(10);
        var badge = RectTransform.Create("badge", fill);
        // Anchor and pivot are both the top-right corner, so the badge keeps to that corner: its
        // left edge is 490 - 50 = 440.
        badge.SetAnchors(Vector2.One, Vector2.One);
        badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(50, 20);

        Assert.Equal(new Rect(110, 110, 380, 280), fill.ScreenRect);
        Assert.Equal(new Rect(440, 110, 50, 20), badge.ScreenRect);

        panel.SizeDelta = new Vector2(600, 300);
        panel.AnchoredPosition = new Vector2(0, -200);
        // The new parent size and position reach both descendants: the fill is 600 - 20 = 580
        // wide, and the badge starts at 590 - 50 = 540.
        Assert.Equal(new Rect(10, 210, 580, 280), fill.ScreenRect);
        Assert.Equal(new Rect(540, 210, 50, 20), badge.ScreenRect);

        // Scale works around the panel's pivot (its top-left corner) and carries down to its children.
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Equal(new Rect(0, 200, 300, 150), panel.ScreenRect);
        Assert.Equal(new Rect(5, 205, 290, 140), fill.ScreenRect);
        Assert.Equal(new Rect(270, 205, 25, 10), badge.ScreenRect);
    }

    [Fact]
    public void Local_position_is_the_pivot_relative_to_the_parents_pivot_and_moves_the_anchored_position()
    {
        var panel = RectTransform.Create("panel", Canvas.Transform);
        panel.SizeDelta = new Vector2(400, 200);
        var icon = RectTransform.Create("icon", panel);
        icon.SetAnchors(new Vector2(1, 1), new Vector2(1, 1));
        icon.SizeDelta = new Vector2(40, 40);

        // The anchor is the panel's top-right corner, half of 400 by 200 away from its central
        // pivot, and the anchored position is still zero.
        Assert.Equal(new Vector3(200, 100, 0), icon.LocalPosition);
        Assert.Equal(new Vector3(960, 540, 0), Canvas.Transform.LocalPosition);

        icon.LocalPosition = new Vector3(-60, -60, 0);
        // The anchor offset is taken off the new local position: -60 - 200 = -260 and -60 - 100 =
        // -160.
        Assert.Equal(new Vector2(-260, -160), icon.AnchoredPosition);
        // The pivot is 60 left of and 60 below the screen's centre, at (900, 600) with y down;
        // half the size of 40 comes off each way.
        Assert.Equal(new Rect(880, 580, 40, 40), icon.ScreenRect);

        // The world position of a user-interface object is its pivot on the screen with y up.
        Assert.Equal(new Vector3(900, 480, 0), icon.Position);
    }

    [Fact]
    public void Set_size_gives_the_size_asked_for_whatever_the_anchors()
    {
        var bar = RectTransform.Create("bar", Canvas.Transform);
        bar.SetAnchors(new Vector2(0.25f, 0.5f), new Vector2(0.75f, 0.5f));
        bar.SizeDelta = new Vector2(0, 28);

        bar.SetWidth(240);
        Assert.Equal(new Vector2(240, 28), bar.Size);
        // The anchors span half the screen, 960, so a width of 240 needs a delta of 240 - 960 =
        // -720.
        Assert.Equal(new Vector2(-720, 28), bar.SizeDelta);

        bar.SetSize(new Vector2(100, 50));
        Assert.Equal(new Rect(910, 515, 100, 50), bar.ScreenRect);
    }

    [Fact]
    public void The_top_of_a_user_interface_tree_covers_the_screen_and_ui_parts_need_a_rectangle()
    {
        // A canvas at the top of the tree ignores its own size and position and keeps covering the
        // screen.
        Canvas.RectTransform.SizeDelta = new Vector2(10, 10);
        Canvas.RectTransform.AnchoredPosition = new Vector2(300, 300);
        Assert.Equal(new Rect(0, 0, 1920, 1080), Canvas.RectTransform.ScreenRect);

        // Created directly, the object has no RectTransform even under a canvas. Adding an Image
        // must fail, with a message naming the call to use instead.
        var plain = new GameObject("plain", Canvas.Transform);
        var error = Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Image>());
        Assert.Contains("RectTransform.Create", error.Message);
    }
}
