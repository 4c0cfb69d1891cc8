/*
 * Looks objects up by name and components by type. Name searches walk the object trees depth
 * first, while type searches scan the world's flat component list, so their results follow list
 * order rather than the hierarchy.
 */
namespace Fivefold.Engine;

internal sealed partial class World
{
    public GameObject? FindByName(string name)
    {
        foreach (var root in sceneRoots)
        {
            var found = FindIn(root, name);
            if (found is not null)
                return found;
        }
        foreach (var root in keptRoots)
        {
            var found = FindIn(root, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject obj, string name)
    {
        // An inactive object ends the search of its whole branch, so neither it nor its children
        // can be found by name.
        if (!obj.ActiveInHierarchy)
            return null;
        if (obj.Name == name)
            return obj;
        foreach (var child in obj.Transform.ChildList)
        {
            var found = FindIn(child.GameObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T? FindOfType<T>(bool includeInactive)
        where T : class
    {
        foreach (var c in components)
        {
            // Only the object's active state is tested: a disabled component on an active object
            // still matches.
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy))
                return t;
        }
        return null;
    }

    public List<T> FindAllOfType<T>(bool includeInactive)
        where T : class
    {
        var results = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy))
                results.Add(t);
        }
        return results;
    }
}
