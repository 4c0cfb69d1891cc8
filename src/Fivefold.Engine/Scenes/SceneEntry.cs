namespace Fivefold.Engine;

/// <summary>A scene in the build list: a name, a build index and the builder that lays out its objects.</summary>
internal sealed record SceneEntry(string Name, int BuildIndex, Action Build);
