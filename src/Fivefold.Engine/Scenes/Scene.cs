namespace Fivefold.Engine;

/// <summary>A loaded scene: its name, its build index and the root objects it holds.</summary>
public sealed class Scene(string name, int buildIndex)
{
    public string Name { get; } = name;

    /// <summary>The position in the build list; -1 for the empty scene the host starts in.</summary>
    public int BuildIndex { get; } = buildIndex;

    /// <summary>The root objects of this scene (kept objects are not among them).</summary>
    public List<GameObject> GetRootObjects()
    {
        var roots = new List<GameObject>();
        foreach (var obj in World.Current.SceneRoots)
        {
            if (obj.Scene == this)
                roots.Add(obj);
        }
        return roots;
    }

    public override string ToString() => $"Scene \"{Name}\" ({BuildIndex})";
}
