/*
 * Checks which object a tap or a screen point finds when objects carry box areas in the world. A
 * screen point goes through the camera into the world, the enabled areas under it are compared by
 * how their sprites would be drawn, and the topmost one wins. Clickable builds the objects, and
 * Building writes the clicks it receives to the shared Log.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests;

public class ColliderRaycastTests : WorldTest
{
    private sealed class Building : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}.click");
    }

    /// <summary>
    /// Without a sorting order the object gets no SpriteRenderer at all, which makes it an area
    /// with nothing drawn; such areas rank below those with a sprite.
    /// </summary>
    private static GameObject Clickable(string name, Vector2 at, int? sortingOrder = null)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<Building>();
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 10f);
        if (sortingOrder is { } order)
        {
            var look = obj.AddComponent<SpriteRenderer>();
            look.Sprite = Picture(name);
            look.SortingOrder = order;
        }
        return obj;
    }

    [Fact]
    public void A_tap_on_the_screen_reaches_the_world_area_under_it_through_the_camera()
    {
        Clickable("tavern", new Vector2(10f, 10f));
        var screen = Camera.WorldToScreen(new Vector3(10f, 10f, 0f));
        Assert.Equal(new Vector2(1068f, 432f), screen);

        // The area reaches 5 units, or 54 pixels, from its centre: an offset of 50 pixels on both
        // axes still hits, 60 pixels misses.
        Host.Tap(screen + new Vector2(50f, -50f));
        Host.Tap(screen + new Vector2(60f, 0f));
        Assert.Equal(["tavern.click"], Log);

        // The same world spot is elsewhere on screen once the camera has moved.
        Camera.Transform.Position = new Vector3(10f, 10f, -10f);
        // The area now lies under the screen's centre, while the old spot shows world (20, 20), so
        // one of these two taps counts.
        Host.Tap(new Vector2(960f, 540f));
        Host.Tap(screen);
        Assert.Equal(["tavern.click", "tavern.click"], Log);
    }

    [Fact]
    public void Overlapping_areas_go_to_the_object_drawn_on_top()
    {
        var front = Clickable("front", Vector2.Zero, sortingOrder: 5);
        var back = Clickable("back", Vector2.Zero, sortingOrder: 1);
        Clickable("plain", Vector2.Zero);
        Clickable("plain later", Vector2.Zero);
        var centre = new Vector2(960f, 540f);
        Assert.Same(front, Host.ObjectAt(centre));

        // The layer outranks the order: order 1 in Foreground beats order 5 in Default.
        back.GetComponent<SpriteRenderer>()!.SortingLayerName = "Foreground";
        Assert.Same(back, Host.ObjectAt(centre));

        // Without a sprite the later-created area is on top, below any area with one.
        back.SetActive(false);
        front.GetComponent<SpriteRenderer>()!.Enabled = false;
        Assert.Equal("plain later", Host.ObjectAt(centre)!.Name);

        // A switched-off area takes no taps (town buildings wait a moment before they do).
        foreach (var area in GameObject.FindObjectsOfType<BoxCollider2D>())
            area.Enabled = false;
        Assert.Null(Host.ObjectAt(centre));
        Camera.Enabled = false;
        // With an area switched on again, the null below can only come from the missing camera.
        GameObject.FindObjectOfType<BoxCollider2D>(includeInactive: true)!.Enabled = true;
        Assert.Null(Host.ObjectAt(centre));
    }

    [Fact]
    public void Sorting_groups_rank_their_members_by_the_groups_place()
    {
        var lower = new GameObject("lower body").AddComponent<SortingGroup>();
        lower.SortingOrder = 1000;
        var upper = new GameObject("upper body").AddComponent<SortingGroup>();
        upper.SortingOrder = 2000;
        var hand = Clickable("hand", Vector2.Zero, sortingOrder: 50);
        hand.Transform.SetParent(lower.Transform);
        var cape = Clickable("cape", Vector2.Zero, sortingOrder: -50);
        cape.Transform.SetParent(upper.Transform);

        // The groups are compared first, 2000 against 1000, so the members' own 50 and -50 do not
        // decide.
        Assert.Same(cape, Host.ObjectAt(new Vector2(960f, 540f)));
    }
}
