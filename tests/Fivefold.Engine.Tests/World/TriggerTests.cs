/*
 * Checks trigger contacts between colliders and the direct overlap queries of Physics2D. Area
 * builds an object with a Listener, an optional body and a collider, and the Listener writes what
 * its object hears to the shared Log. The contact tests step the host and compare that log,
 * including the order in which the two sides are told. The query tests at the end call the
 * colliders and Physics2D directly, without a step.
 */
using System.Numerics;

namespace Fivefold.Engine.Tests;

public class TriggerTests : WorldTest
{
    /// <summary>Logs every contact its object hears of, as "object+other" or "object-other".</summary>
    private sealed class Listener : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add($"{Name}+{other.Name}");

        protected internal override void OnTriggerExit2D(Collider2D other) => Log.Add($"{Name}-{other.Name}");
    }

    /// <summary>
    /// One host step is then one physics step, so contacts can be counted in steps.
    /// </summary>
    public TriggerTests() => Host.FrameDelta = Time.FixedStep;

    /// <summary>
    /// The defaults give a trigger without a body. Two such areas never report each other, so one
    /// side of a pair needs body: true.
    /// </summary>
    private static T Area<T>(string name, Vector2 at, bool trigger = true, bool body = false)
        where T : Collider2D, new()
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<Listener>();
        if (body)
            obj.AddComponent<Rigidbody2D>();
        var area = obj.AddComponent<T>();
        area.IsTrigger = trigger;
        return area;
    }

    [Fact]
    public void Enter_fires_once_on_the_first_overlap_and_exit_once_on_separation_on_both_objects()
    {
        var boss = Area<BoxCollider2D>("boss", Vector2.Zero);
        boss.Size = new Vector2(4f, 2f);
        var hero = Area<CircleCollider2D>("hero", new Vector2(-10f, 0f), trigger: false, body: true);
        hero.Radius = 1f;
        var walker = hero.GetComponent<Rigidbody2D>()!;
        // A physics step is 0.02 s, so speed 100 makes 2 units a step.
        walker.Velocity = new Vector2(100f, 0f);

        // Two units a step: the hero (radius 1) first touches the box (x from -2 to 2) at x = -2 on step 4
        // and is clear of it at x = 4 on step 7.
        var entered = -1;
        var left = -1;
        // The loop runs on well past the separation at step 7, so a repeated enter or exit would
        // show up in the log.
        for (var step = 1; step <= 16; step++)
        {
            Host.Step();
            if (entered < 0 && Log.Count > 0)
                entered = step;
            // The first two entries are the enter calls on both objects; the third is the first
            // exit.
            if (left < 0 && Log.Count > 2)
                left = step;
        }
        Assert.Equal(["boss+hero", "hero+boss", "boss-hero", "hero-boss"], Log);
        Assert.Equal(4, entered);
        Assert.Equal(7, left);
    }

    /// <summary>
    /// One trigger and one body are enough, and both may be on the same object, as in the second
    /// row. Two triggers without a body, or two bodies without a trigger, do not count.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, bool> Rules => new()
    {
        // a is a trigger, a has a body, b is a trigger, b has a body -> contact counts
        { true, false, false, true, true },
        { true, true, true, false, true },
        { true, true, true, true, true },
        { true, false, true, false, false },
        { false, true, false, true, false },
        { false, false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_contact_needs_a_trigger_and_a_body_on_either_side(bool aTrigger, bool aBody, bool bTrigger, bool bBody, bool counts)
    {
        Area<CircleCollider2D>("a", Vector2.Zero, aTrigger, aBody);
        // The circles have radius 0.5 and their centres are 0.5 apart, so they overlap from the
        // first step and only the flags decide.
        Area<CircleCollider2D>("b", new Vector2(0.5f, 0f), bTrigger, bBody);
        Host.Step();
        Assert.Equal(counts ? ["a+b", "b+a"] : [], Log);
    }

    [Fact]
    public void Areas_of_one_body_never_touch_and_a_child_area_moves_with_its_parents_body()
    {
        var hero = new GameObject("hero");
        hero.AddComponent<Listener>();
        var body = hero.AddComponent<Rigidbody2D>();
        hero.AddComponent<BoxCollider2D>().IsTrigger = true;
        var weapon = new GameObject("weapon", hero.Transform);
        weapon.AddComponent<Listener>();
        // The weapon has no body of its own; it takes part in contacts through the body on its
        // parent.
        weapon.AddComponent<CircleCollider2D>().IsTrigger = true;
        weapon.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        Area<BoxCollider2D>("dummy", new Vector2(10f, 0f), trigger: false);

        Host.Step();
        Assert.Empty(Log);
        // 300 × 0.02 moves the hero 6 units: the weapon goes from 3 to 9 and reaches the dummy at
        // 10, while the hero's own box at 6 stays clear. That is why only the weapon is in the
        // log.
        body.Velocity = new Vector2(300f, 0f);
        Host.Step();
        Assert.Equal(["weapon+dummy", "dummy+weapon"], Log);
    }

    [Fact]
    public void Disabling_an_area_or_hiding_its_object_ends_its_contacts()
    {
        var zone = Area<CircleCollider2D>("zone", Vector2.Zero);
        var orb = Area<CircleCollider2D>("orb", Vector2.Zero, body: true);
        var other = Area<CircleCollider2D>("other", Vector2.Zero, body: true);
        Host.Step();
        // Drops the enter calls of the first step, so that what follows is caused by the change
        // alone.
        Log.Clear();

        zone.Enabled = false;
        Host.Step();
        // Orb and other still overlap, and their contact goes on without an entry.
        Assert.Equal(["zone-orb", "orb-zone", "zone-other", "other-zone"], Log);
        Log.Clear();
        zone.Enabled = true;
        Host.Step();
        // Switching the area on again starts both contacts anew, each told to two objects.
        Assert.Equal(4, Log.Count);
        Log.Clear();

        // A hidden or destroyed object hears nothing; the ones still shown hear that it left.
        orb.GameObject.SetActive(false);
        // The destroyed object still hears that orb left, as the entry other-orb shows, but
        // nothing about its own departure.
        GameObject.Destroy(other.GameObject);
        Host.Step(2);
        // The test is about who hears what, so the order of the calls is taken out of the
        // comparison.
        Log.Sort(StringComparer.Ordinal);
        Assert.Equal(["other-orb", "zone-orb", "zone-other"], Log);
    }

    /// <summary>
    /// Unturned, the box reaches 1 to each side and 0.5 up and down. A turn of 90 swaps these, so
    /// (0.4, 0.9) is inside and (0.9, 0.4) is not. Points on the edge count as inside.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector2, bool> Shapes => new()
    {
        // box 2×1 at the origin with the object's scale and rotation; is the point inside?
        { "plain inside", Vector3.One, 0f, new Vector2(0.9f, 0.4f), true },
        { "plain outside", Vector3.One, 0f, new Vector2(0.9f, 0.6f), false },
        { "scaled", new Vector3(3f, 1f, 1f), 0f, new Vector2(2.9f, 0.4f), true },
        { "mirrored", new Vector3(-3f, 1f, 1f), 0f, new Vector2(-2.9f, 0.4f), true },
        { "turned upright", Vector3.One, 90f, new Vector2(0.4f, 0.9f), true },
        { "turned, corner outside", Vector3.One, 90f, new Vector2(0.9f, 0.4f), false },
        { "on the edge", Vector3.One, 0f, new Vector2(1f, 0.5f), true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Box_areas_follow_the_objects_scale_and_rotation(string name, Vector3 scale, float rotation, Vector2 point, bool inside)
    {
        var box = new GameObject(name).AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 1f);
        box.Transform.LocalScale = scale;
        box.Transform.LocalRotation = rotation;
        Assert.Equal(inside, box.OverlapPoint(point));
        // No step has run since the transform was changed, so the query has to read the current
        // scale and rotation. It returns null on a miss, which is not equal to box.
        Assert.Equal(inside, Physics2D.OverlapPoint(point) == box);
    }

    [Fact]
    public void Circles_grow_with_the_larger_scale_and_queries_find_areas_in_creation_order()
    {
        var small = new GameObject("small").AddComponent<CircleCollider2D>();
        small.Offset = new Vector2(1f, 0f);
        // The larger scale counts by its size without the sign: 3 from -3, not 2.
        small.Transform.LocalScale = new Vector3(2f, -3f, 1f);
        // Radius 0.5 × 3, centred at the scaled offset (2, 0).
        Assert.Equal(new Rect(0.5f, -1.5f, 3f, 3f), small.Bounds);
        var box = new GameObject("box").AddComponent<BoxCollider2D>();
        box.Transform.Position = new Vector3(4f, 0f, 0f);

        var found = new List<Collider2D>();
        Assert.Equal(2, Physics2D.OverlapCircleAll(new Vector2(3.5f, 0f), 0.1f, found));
        Assert.Equal([small, box], found);
        // When several areas match, the single-result query returns the first created.
        Assert.Same(small, Physics2D.OverlapCircle(new Vector2(3.5f, 0f), 0.1f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3.5f, 3f), 1f));
        // The list still holds the two areas found before; the call replaces them instead of
        // adding to them.
        Assert.Equal(1, Physics2D.OverlapPointAll(new Vector2(4.4f, 0.4f), found));
        Assert.Equal([box], found);
    }
}
