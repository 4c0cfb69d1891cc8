namespace Fivefold.Desktop;

/// <summary>No window could be opened; the message says why, in words for the player.</summary>
internal sealed class WindowUnavailableException(string message) : Exception(message);
