namespace Fivefold.Game.Content;

/// <summary>The game's content data is broken: a file is missing or unreadable, or a catalogue breaks one of
/// its rules. The message names every file and entry at fault.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<string> problems)
        : base("The game's content data is broken:" + Environment.NewLine + string.Join(Environment.NewLine, problems.Select(p => "  " + p))) =>
        Problems = problems;

    public IReadOnlyList<string> Problems { get; }
}
