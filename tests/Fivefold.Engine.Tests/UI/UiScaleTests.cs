using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class UiScaleTests : UiTest
{
    [Fact]
    public void At_125_percent_the_canvas_is_smaller_and_drawn_larger_so_anchored_layouts_keep_to_their_edges()
    {
        UiScale.Percent = 125;
        var corner = RectTransform.Create("Corner", Canvas.Transform);
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-8f, -8f);
        corner.SizeDelta = new Vector2(100f, 40f);
        var label = Text.Create("Label", corner, "Gold");

        Assert.Equal(new Vector2(1536f, 864f), Canvas.RectTransform.Size);
        Assert.Equal(new Rect(1920f - 135f, 10f, 125f, 50f), corner.ScreenRect);
        // Letters grow with the boxes.
        Host.Step();
        Assert.Contains(Host.Drawn(), d => d.Graphic == label && d.FontSize == label.FontSize * 1.25f);
    }

    [Fact]
    public void A_change_of_scale_lays_out_shown_canvases_at_once_and_hidden_ones_when_shown()
    {
        var shown = Box("Shown", Canvas.Transform, 0f, 0f, 200f, 100f);
        var hiddenCanvas = Canvas.Create("Hidden");
        var hidden = Box("Hidden Box", hiddenCanvas.Transform, 0f, 0f, 200f, 100f);
        hidden.Stretch();
        hiddenCanvas.GameObject.SetActive(false);

        UiScale.Percent = 110;
        Assert.Equal(new Rect(0f, 0f, 220f, 110f), shown.ScreenRect);
        // Shown canvases move at once, so their objects' positions read true without a look at the screen.
        Assert.Equal(1920f / 1.1f, Canvas.RectTransform.Size.X, 3);
        hiddenCanvas.GameObject.SetActive(true);
        Host.Step();
        Assert.Equal(110, hiddenCanvas.ScalePercent);
        Assert.Equal(new Rect(0f, 0f, 1920f, 1080f), hidden.ScreenRect);
        Assert.Equal(1920f / 1.1f, hidden.Size.X, 3);

        UiScale.Percent = 100;
        Assert.Equal(new Rect(0f, 0f, 200f, 100f), shown.ScreenRect);
        Assert.Throws<ArgumentOutOfRangeException>(() => UiScale.Percent = 120);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(110)]
    [InlineData(125)]
    public void A_screen_point_converted_for_a_rectangle_puts_its_pivot_on_that_point(int percent)
    {
        UiScale.Percent = percent;
        // A panel off the screen's corner, itself scaled: the conversion takes every scale above into account.
        var panel = Box("Panel", Canvas.Transform, 300f, 200f, 800f, 600f);
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var marker = RectTransform.Create("Marker", panel);
        marker.SetAnchors(Vector2.Zero, Vector2.Zero);
        marker.SizeDelta = new Vector2(20f, 20f);
        var top = RectTransform.Create("Top", null);

        foreach (var point in new[] { new Vector2(500f, 300f), new Vector2(0f, 1080f), new Vector2(1919f, 1f) })
        {
            marker.AnchoredPosition = marker.ScreenToParent(point);
            AssertNear(point, marker.ScreenRect.Center);
            top.AnchoredPosition = Vector2.Zero;
            Assert.Equal(new Vector2(point.X, 1080f - point.Y) / (percent / 100f), top.ScreenToParent(point));
        }
    }

    /// <summary>Three canvases over each other: a corner badge, a panel 1700 pixels wide and one 1800 wide. Each
    /// draws at the largest scale up to the player's at which its layout still is its 100 % layout grown.</summary>
    [Fact]
    public void A_canvas_whose_layout_has_no_room_at_the_chosen_scale_draws_at_the_largest_that_has()
    {
        BoxImage("Badge", Canvas.Transform, 20f, 20f, 200f, 80f);
        var wide = Canvas.Create("Wide", 1);
        var widePanel = Centred("Wide Panel", wide, new Vector2(1700f, 100f), -300f);
        var wider = Canvas.Create("Wider", 2);
        Centred("Wider Panel", wider, new Vector2(1800f, 100f), 300f);

        UiScale.Percent = 125;

        Assert.Equal([125, 110, 100], new[] { Canvas.ScalePercent, wide.ScalePercent, wider.ScalePercent });
        Assert.Equal(1870f, widePanel.ScreenRect.Width, 2);
        UiScale.Percent = 110;
        Assert.Equal([110, 110, 100], new[] { Canvas.ScalePercent, wide.ScalePercent, wider.ScalePercent });
    }

    /// <summary>A panel that clears the top bar of the scene beneath at 100 % would run under it when grown: the
    /// panel's canvas keeps 100 %, the bar's grows. A piece hidden at the time counts as well, so a popup shown
    /// later does not run off the screen either.</summary>
    [Fact]
    public void A_canvas_keeps_clear_of_the_canvases_beneath_and_counts_its_hidden_pieces()
    {
        var bar = RectTransform.Create("Top Bar", Canvas.Transform);
        bar.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, 120f);
        bar.GameObject.AddComponent<Image>();
        var over = Canvas.Create("Over", 1);
        Centred("Panel", over, new Vector2(800f, 800f), 0f);
        var popups = Canvas.Create("Popups", 2);
        Centred("Popup", popups, new Vector2(300f, 200f), 0f);
        Centred("Hidden Popup", popups, new Vector2(300f, 200f), -400f).GameObject.SetActive(false);

        UiScale.Percent = 125;

        Assert.Equal([125, 100, 100], new[] { Canvas.ScalePercent, over.ScalePercent, popups.ScalePercent });
        Assert.Equal(150f, bar.ScreenRect.Height, 2);
    }

    /// <summary>A board taller than the canvas of 125 %: it shrinks, keeping its aspect and a 50-pixel margin,
    /// and is measured shrunk, so its canvas still grows.</summary>
    [Fact]
    public void A_panel_too_large_for_its_canvas_shrinks_to_fit_and_lets_the_canvas_grow()
    {
        var board = Centred("Board", Canvas, new Vector2(1000f, 980f), 0f);
        board.GameObject.AddComponent<ScaleToFit>();
        Host.Step();
        Assert.Equal(980f, board.ScreenRect.Height, 2);

        UiScale.Percent = 125;
        Host.Step();

        Assert.Equal(125, Canvas.ScalePercent);
        Assert.Equal(1080f - 2f * 50f * 1.25f, board.ScreenRect.Height, 1);
        Assert.Equal(1000f / 980f, board.ScreenRect.Width / board.ScreenRect.Height, 3);
    }

    private static RectTransform Centred(string name, Canvas canvas, Vector2 size, float y)
    {
        var rect = RectTransform.Create(name, canvas.Transform);
        rect.AnchoredPosition = new Vector2(0f, y);
        rect.SizeDelta = size;
        rect.GameObject.AddComponent<Image>();
        return rect;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
