namespace Fivefold.Game.State;

/// <summary>The save file exists but cannot be turned back into a game: it cannot be opened, unscrambled or parsed,
/// or it holds a value the game cannot use. The message says what and where, in words a player can pass on.</summary>
public sealed class SaveFileException : Exception
{
    public SaveFileException(string message)
        : base(message)
    {
    }

    public SaveFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
