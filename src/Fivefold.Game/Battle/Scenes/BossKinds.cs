namespace Fivefold.Game.Battle;

/// <summary>The table of boss kinds a raid scene can field, filled by family: the melee kinds (with the general
/// and the Black Knight), the casters and the beasts, each from a file of its own.</summary>
public static partial class BossKinds
{
    private static readonly BossKind[] all = [.. Melee(), .. Casters(), .. Beasts()];
    private static readonly Dictionary<string, BossKind> byName = all.ToDictionary(k => k.Name);

    /// <summary>Every kind, in family order.</summary>
    public static IReadOnlyList<BossKind> All => all;

    /// <summary>The names of every kind.</summary>
    public static IEnumerable<string> Names => all.Select(k => k.Name);

    public static bool Exists(string kind) => byName.ContainsKey(kind);

    /// <summary>The kind named <paramref name="kind"/>.</summary>
    /// <exception cref="ArgumentException">No such kind; the message lists the kinds there are.</exception>
    public static BossKind Get(string kind) => byName.TryGetValue(kind, out var found)
        ? found
        : throw new ArgumentException($"No raid scene can field a boss of kind \"{kind}\" yet; the kinds are {string.Join(", ", Names)}.", nameof(kind));
}
