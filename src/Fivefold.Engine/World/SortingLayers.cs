namespace Fivefold.Engine;

/// <summary>The named drawing layers of the world, back to front: everything in a later layer is drawn over
/// everything in an earlier one, whatever its order in layer. The list is the game's configuration and outlives
/// hosts; renderers name their layer and fail at once on a name that is not in the list.</summary>
public static class SortingLayers
{
    /// <summary>At most this many layers, so that a layer index fits the renderer's sort key.</summary>
    public const int MaxLayers = 64;

    /// <summary>The layer every renderer starts in; every configuration must contain it.</summary>
    public const string DefaultLayer = "Default";

    private static string[] names = [];

    static SortingLayers() => Configure(Standard);

    /// <summary>The game's layers: scenery, the default, bodies, flying projectiles, effects over them, and
    /// foreground decoration.</summary>
    public static IReadOnlyList<string> Standard { get; } = ["Background", DefaultLayer, "Characters", "Projectiles", "Effects", "Foreground"];

    /// <summary>The configured layers, back to front.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>Bumped on every configuration so renderers re-read their layer's place.</summary>
    internal static int Version { get; private set; }

    /// <summary>Replaces the layers (back to front). Renderers keep their layer names and find their new place;
    /// one whose layer is gone fails when it is next drawn.</summary>
    public static void Configure(IReadOnlyList<string> layers)
    {
        if (layers.Count is 0 or > MaxLayers)
            throw new ArgumentException($"Give between 1 and {MaxLayers} sorting layers, not {layers.Count}.", nameof(layers));
        var copy = new string[layers.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(layers[i]))
                throw new ArgumentException($"Sorting layer {i} has no name.", nameof(layers));
            if (Array.IndexOf(copy, layers[i], 0, i) >= 0)
                throw new ArgumentException($"Sorting layer \"{layers[i]}\" is listed twice.", nameof(layers));
            copy[i] = layers[i];
        }
        if (Array.IndexOf(copy, DefaultLayer) < 0)
            throw new ArgumentException($"The sorting layers must include \"{DefaultLayer}\", where every renderer starts.", nameof(layers));
        names = copy;
        Version++;
    }

    /// <summary>The place of a layer, 0 for the back-most.</summary>
    public static int IndexOf(string name)
    {
        var i = Array.IndexOf(names, name);
        if (i < 0)
            throw new ArgumentException($"There is no sorting layer \"{name}\"; the layers are {string.Join(", ", names)}. Add it with SortingLayers.Configure.", nameof(name));
        return i;
    }
}
