using System.Numerics;

namespace Fivefold.Engine;

/// <summary>The world's 2D physics: bodies move by their velocities on each fixed step, then trigger contacts
/// are found and reported (see <see cref="Collider2D"/> for when a contact counts). Also answers which areas
/// lie under a point or within a circle.</summary>
public static class Physics2D
{
    private static readonly TriggerContacts Contacts = new();

    /// <summary>The pull on bodies with a <see cref="Rigidbody2D.GravityScale"/>, in world units per second squared.</summary>
    public static Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>The earliest-created enabled area that contains the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        var colliders = WorldRegistry.Colliders;
        Collider2D? found = null;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((found is null || c.Serial < found.Serial) && c.Shape.Contains(point))
                found = c;
        }
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every enabled area that contains the
    /// world point, in creation order, and returns how many there are.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        results.Clear();
        var colliders = WorldRegistry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Shape.Contains(point))
                results.Add(colliders[i]);
        }
        results.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        return results.Count;
    }

    /// <summary>The earliest-created enabled area that overlaps the circle (world units), or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius)
    {
        var probe = WorldShape.Circle(center, radius);
        var colliders = WorldRegistry.Colliders;
        Collider2D? found = null;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((found is null || c.Serial < found.Serial) && probe.Overlaps(c.Shape))
                found = c;
        }
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every enabled area that overlaps the
    /// circle, in creation order, and returns how many there are.</summary>
    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results)
    {
        results.Clear();
        var probe = WorldShape.Circle(center, radius);
        var colliders = WorldRegistry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (probe.Overlaps(colliders[i].Shape))
                results.Add(colliders[i]);
        }
        results.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        return results.Count;
    }

    /// <summary>One fixed step of <paramref name="seconds"/> scaled seconds: move the bodies, then report the
    /// contacts that began and ended.</summary>
    internal static void Step(float seconds)
    {
        var bodies = WorldRegistry.Bodies;
        var gravity = Gravity;
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Integrate(seconds, gravity);
        Contacts.Update(WorldRegistry.Colliders);
    }

    /// <summary>Drops the contacts of a world that is gone.</summary>
    internal static void Forget() => Contacts.Clear();
}
