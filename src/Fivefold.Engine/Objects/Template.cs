using System.Numerics;

namespace Fivefold.Engine;

/// <summary>A recipe for an object tree (what other engines call a prefab). Each use builds a fresh tree under a
/// parent; the tree's components wake only after the whole tree exists, so builders may wire references freely.</summary>
public sealed class Template(string name, Func<Transform?, GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a new copy under <paramref name="parent"/> (the scene's root when null).</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var world = World.Current;
        world.BeginBatch();
        try
        {
            return build(parent);
        }
        finally
        {
            world.EndBatch();
        }
    }

    /// <summary>Builds a new copy placed at a world position.</summary>
    public GameObject Instantiate(Vector3 position, Transform? parent = null)
    {
        var world = World.Current;
        world.BeginBatch();
        try
        {
            var obj = build(parent);
            obj.Transform.Position = position;
            return obj;
        }
        finally
        {
            world.EndBatch();
        }
    }

    /// <summary>Returns the first component of a kind on a new copy.</summary>
    public T Instantiate<T>(Transform? parent = null)
        where T : class
    {
        var obj = Instantiate(parent);
        return obj.GetComponent<T>() ?? throw new InvalidOperationException($"Template \"{Name}\" builds no {typeof(T).Name} on its root.");
    }

    public override string ToString() => $"Template \"{Name}\"";
}
