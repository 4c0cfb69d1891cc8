namespace Fivefold.Game.State;

/// <summary>Where the save file's troubles are written down for the player to pass on.</summary>
internal static class SaveLog
{
    public static void Write(string line) => Console.Error.WriteLine($"Fivefold: {line}");
}
