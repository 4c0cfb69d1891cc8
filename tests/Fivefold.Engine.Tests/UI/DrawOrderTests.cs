/*
 * Checks the order and content of the draw commands that a step leaves in Host.DrawList. Tests
 * build canvases, labels and boxes, call Host.Step, and compare the commands or the drawn texts,
 * bottom first. Changes to the tree show up in the list after the next step, so each change is
 * followed by another Host.Step. Host's own queries for visible texts and objects are checked
 * against the same scenes.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests.UI;

public class DrawOrderTests : UiTest
{
    /// <summary>
    /// Uses the name as the text too, so the drawn texts read as a list of objects.
    /// </summary>
    private static Text Label(string name, Transform parent) => Text.Create(name, parent, name);

    [Fact]
    public void Canvases_draw_by_sort_order_then_creation_and_objects_parents_first_with_later_siblings_on_top()
    {
        var top = Canvas.Create("top", sortOrder: 5);
        var low = Canvas.Create("low", sortOrder: -1);
        Label("base", Canvas.Transform);
        Label("top 1", top.Transform);
        var panel = Label("low panel", low.Transform);
        Label("low child A", panel.Transform);
        Label("low child B", panel.Transform);
        Label("low sibling", low.Transform);
        var later = Canvas.Create("later base");
        Label("later base", later.Transform);

        Host.Step();
        Assert.Equal(["low panel", "low child A", "low child B", "low sibling", "base", "later base", "top 1"], DrawnTexts());

        // Moving the panel last among its siblings takes its two children along, so "low sibling"
        // is now drawn before all three.
        panel.Transform.SetAsLastSibling();
        top.SortOrder = -5;
        Host.Step();
        Assert.Equal(["top 1", "low sibling", "low panel", "low child A", "low child B", "base", "later base"], DrawnTexts());
    }

    [Fact]
    public void Hidden_objects_disabled_canvases_and_faded_groups_draw_nothing_and_groups_multiply_alpha()
    {
        // Each object tests one reason to be drawn or left out: inactive, in a group with alpha 0,
        // in nested groups, on a nested canvas, and on a canvas of its own.
        var shown = Label("shown", Canvas.Transform);
        var hidden = Label("hidden", Canvas.Transform);
        hidden.GameObject.SetActive(false);
        var faded = RectTransform.Create("faded", Canvas.Transform);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Label("in faded", faded);
        var half = RectTransform.Create("half", Canvas.Transform);
        half.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var quarter = RectTransform.Create("quarter", half);
        quarter.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var dim = Label("dim", quarter);
        dim.Color = new Color(1, 1, 1, 0.8f);
        var nested = RectTransform.Create("nested", Canvas.Transform).GameObject.AddComponent<Canvas>();
        // A nested canvas is drawn at its place in the parent's tree; 99 does not lift it above
        // the separate canvas with order 10.
        nested.SortOrder = 99;
        Label("in nested", nested.Transform);
        var other = Canvas.Create("other", 10);
        Label("in other", other.Transform);

        Host.Step();
        Assert.Equal(["shown", "dim", "in nested", "in other"], DrawnTexts());
        // Both groups and the label's own alpha multiply: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, Host.DrawList.Commands.ToArray().Single(c => c.Text == "dim").Color.A, 5);
        Assert.Equal(["shown", "dim", "in nested", "in other"], Host.VisibleTexts());

        nested.Enabled = false;
        other.Enabled = false;
        shown.Value = "changed";
        Host.Step();
        Assert.Equal(["changed", "dim"], DrawnTexts());
        Assert.False(Host.IsShown(other.GameObject));
        Assert.False(Host.IsShown("in faded"));
        Assert.True(Host.IsShown(dim.GameObject));
        // FindText matches part of a text: "ang" is found in "changed".
        Assert.NotNull(Host.FindText("ang"));
        Assert.Null(Host.FindText("in other"));
    }

    [Fact]
    public void A_mask_clips_its_children_with_one_open_clip_at_a_time_and_skips_what_lies_outside()
    {
        var outer = BoxImage("outer", Canvas.Transform, 100, 100, 400, 400);
        outer.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // Positions are relative to the parent's top-left corner.
        var inner = BoxImage("inner", outer.Transform, 200, 200, 400, 400);
        inner.GameObject.AddComponent<Mask>();
        // Lands at (50, 50) with size 50, so it ends where the outer clip begins and gets no
        // command.
        BoxImage("outside", inner.Transform, -250, -250, 50, 50);
        BoxImage("inside", inner.Transform, 50, 50, 50, 50);
        BoxImage("after", outer.Transform, 50, 50, 50, 50);

        Host.Step();
        string Describe(DrawCommand c) => c.Kind switch
        {
            DrawKind.Sprite => $"sprite {c.Position.X},{c.Position.Y}",
            DrawKind.ClipBegin => $"clip {c.Box.X},{c.Box.Y} {c.Box.Width}x{c.Box.Height}",
            _ => "end",
        };
        // The inner box spans 300 to 700 and the outer mask ends at 500, so their shared clip is
        // 200 wide. The inner image is drawn under the outer clip, as a mask limits its children
        // and not its own graphic. That clip ends before the inner one begins, and opens again for
        // "after".
        Assert.Equal(
            ["clip 100,100 400x400", "sprite 300,300", "end", "clip 300,300 200x200", "sprite 350,350", "end", "clip 100,100 400x400", "sprite 150,150", "end"],
            Host.DrawList.Commands.ToArray().Select(Describe));
    }

    [Fact]
    public void An_outline_draws_four_shifted_copies_beneath_its_graphic()
    {
        var label = Text.Create("title", Canvas.Transform, "Fivefold", 40);
        label.RectTransform.SizeDelta = new Vector2(200, 50);
        label.Color = new Color(1, 1, 1, 0.5f);
        var outline = label.GameObject.AddComponent<Outline>();
        outline.EffectColor = Color.Black;
        outline.EffectDistance = new Vector2(2, 3);

        Host.Step();
        var texts = Host.DrawList.Commands.ToArray();
        Assert.Equal(5, texts.Length);
        // The label is centred, so its corner is at 960 - 100 = 860 and 540 - 25 = 515. The copies
        // shift by 2 across and 3 up or down, and the label itself comes last, on top.
        Assert.Equal([(862f, 512f), (862f, 518f), (858f, 512f), (858f, 518f), (860f, 515f)], texts.Select(c => (c.Box.X, c.Box.Y)));
        // The copies take over the label's alpha: black at 1 × 0.5.
        Assert.All(texts[..4], c => Assert.Equal(new Color(0, 0, 0, 0.5f), c.Color));
        Assert.Equal(label.Color, texts[4].Color);
        // The copies do not count as further texts.
        Assert.Equal(["Fivefold"], Host.VisibleTexts());
    }
}
