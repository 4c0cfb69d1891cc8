using System.Numerics;

namespace Fivefold.Engine.Tests;

public class TransformTests : EngineTest
{
    [Fact]
    public void World_position_follows_parent_position_rotation_and_mirrored_scale()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 5, 1);
        parent.Transform.LocalScale = new Vector3(-2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 1, 2);

        AssertNear(new Vector3(8, 7, 3), child.Transform.Position);

        parent.Transform.LocalScale = Vector3.One;
        parent.Transform.LocalRotation = 90f;
        AssertNear(new Vector3(9, 6, 3), child.Transform.Position);

        child.Transform.Position = new Vector3(0, 0, 0);
        AssertNear(new Vector3(0, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_position_and_sibling_order_is_kept()
    {
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(3, 0, 0);
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(5, 5, 0);
        b.Transform.SetParent(a.Transform, keepWorldPosition: true);
        AssertNear(new Vector3(5, 5, 0), b.Transform.Position);
        AssertNear(new Vector3(2, 5, 0), b.Transform.LocalPosition);

        var c = new GameObject("c", a.Transform);
        c.Transform.SetAsFirstSibling();
        Assert.Equal(["c", "b"], a.Transform.Children.Select(t => t.GameObject.Name));
        Assert.Same(b.Transform, a.Transform.Find("b"));
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
