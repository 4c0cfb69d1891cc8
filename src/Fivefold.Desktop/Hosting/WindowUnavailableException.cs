namespace Fivefold.Desktop;

/// <summary>The display exists but would not give the program a window it can draw in.</summary>
internal sealed class WindowUnavailableException(string message) : Exception(message);
