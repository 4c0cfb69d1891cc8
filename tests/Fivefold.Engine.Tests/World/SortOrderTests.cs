/*
 * Checks the order in which sprites are drawn, back to front. The layer decides first, then the
 * order within it, then creation; a sorting group takes one place among its neighbours and sorts
 * its members inside that place. Each test builds sprites with SpriteObject, steps the host and
 * compares DrawnNames, which lists the sprite names of that frame. The list of layers is static,
 * so a test that changes it has to put it back.
 */
namespace Fivefold.Engine.Tests;

public class SortOrderTests : WorldTest
{
    /// <summary>
    /// In the fourth row c has order 2000 but is drawn first, because its layer lies behind the
    /// other two. In the last row b and d share order 1 and a and c order 2, and each pair keeps
    /// its order of creation.
    /// </summary>
    public static TheoryData<string, string[]> Scenes => new()
    {
        // Each entry: name:layer:order, created in the listed order; expected drawing order back to front.
        { "a:Default:0 b:Background:5 c:Foreground:-9", ["b", "a", "c"] },
        { "a:Default:3 b:Default:-2 c:Default:1", ["b", "c", "a"] },
        { "a:Characters:0 b:Characters:0 c:Characters:0", ["a", "b", "c"] },
        { "a:Effects:-100 b:Projectiles:100 c:Characters:2000", ["c", "b", "a"] },
        { "a:Default:2 b:Default:1 c:Default:2 d:Default:1", ["b", "d", "a", "c"] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Layers_come_first_then_orders_and_equal_places_keep_creation_order(string scene, string[] expected)
    {
        foreach (var entry in scene.Split(' '))
        {
            var parts = entry.Split(':');
            SpriteObject(parts[0], layer: parts[1], order: int.Parse(parts[2]));
        }
        Host.Step();
        Assert.Equal(expected, DrawnNames());
    }

    [Fact]
    public void A_sorting_group_draws_its_members_together_at_the_groups_place()
    {
        var body = new GameObject("body");
        var group = body.AddComponent<SortingGroup>();
        group.SortingOrder = 2000;
        // The members are created out of order, so creation alone would draw the leg before the
        // torso.
        SpriteObject("leg", body.Transform, order: 10);
        SpriteObject("torso", body.Transform, order: 5);
        var arm = SpriteObject("arm", body.Transform, order: 15);
        SpriteObject("boss", order: 1000);
        SpriteObject("spark", order: 2500);
        // An order far above the other body's parts does not lift a member out of its group.
        SpriteObject("front", order: 1500);
        // The shoulder has no group of its own, so the arm still belongs to the body's group
        // although it is now a grandchild.
        arm.Transform.SetParent(new GameObject("shoulder", body.Transform).Transform);

        Host.Step();
        Assert.Equal(["boss", "front", "torso", "leg", "arm", "spark"], DrawnNames());

        // The whole group moves to 0, behind the boss at 1000; its members keep their order among
        // themselves.
        group.SortingOrder = 0;
        Host.Step();
        Assert.Equal(["torso", "leg", "arm", "boss", "front", "spark"], DrawnNames());

        arm.SortingOrder = 1200;
        // With the group off, its members' orders count among all sprites: the arm at 1200 lands
        // between boss (1000) and front (1500).
        group.Enabled = false;
        Host.Step();
        Assert.Equal(["torso", "leg", "boss", "arm", "front", "spark"], DrawnNames());
    }

    [Fact]
    public void Nested_groups_sort_inside_their_outer_group()
    {
        var outer = new GameObject("outer").AddComponent<SortingGroup>();
        outer.SortingOrder = 10;
        var inner = new GameObject("inner", outer.Transform).AddComponent<SortingGroup>();
        // The inner group competes with 1 inside the outer one, between 0 and 2. Its members' 99
        // and -99 count only within it, and the outer group's 10 keeps all of them behind outside
        // at 11.
        inner.SortingOrder = 1;
        SpriteObject("inner-top", inner.Transform, order: 99);
        SpriteObject("inner-bottom", inner.Transform, order: -99);
        SpriteObject("outer-child", outer.Transform, order: 0);
        SpriteObject("outer-over", outer.Transform, order: 2);
        SpriteObject("outside", order: 11);

        Host.Step();
        Assert.Equal(["outer-child", "inner-bottom", "inner-top", "outer-over", "outside"], DrawnNames());
    }

    [Fact]
    public void Hidden_disabled_and_empty_renderers_are_not_drawn_and_unknown_layers_are_refused()
    {
        var hidden = SpriteObject("hidden");
        var disabled = SpriteObject("disabled");
        var empty = SpriteObject("empty");
        SpriteObject("shown");
        hidden.GameObject.SetActive(false);
        disabled.Enabled = false;
        empty.Sprite = null;

        Host.Step();
        Assert.Equal(["shown"], DrawnNames());

        // The message must point to SortingLayers.Configure, the call that makes a new layer name
        // known.
        var e = Assert.Throws<ArgumentException>(() => disabled.SortingLayerName = "Sky");
        Assert.Contains("SortingLayers.Configure", e.Message);
    }

    [Fact]
    public void Reconfigured_layers_reorder_existing_renderers()
    {
        try
        {
            SpriteObject("a", layer: "Background");
            SpriteObject("b", layer: "Foreground");
            Host.Step();
            Assert.Equal(["a", "b"], DrawnNames());

            // The renderers are not touched between the two steps, so their layer has to be ranked
            // again by the new list.
            SortingLayers.Configure(["Foreground", "Default", "Background"]);
            Host.Step();
            Assert.Equal(["b", "a"], DrawnNames());
            // This list lacks Default, which the accepted one above contains.
            Assert.Throws<ArgumentException>(() => SortingLayers.Configure(["Background", "Foreground"]));
        }
        finally
        {
            // Runs even when an assertion fails; otherwise later tests would sort by the changed
            // layers.
            SortingLayers.Configure(SortingLayers.Standard);
        }
    }
}
