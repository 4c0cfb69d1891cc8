using Fivefold.Engine;

namespace Fivefold.Game.Tutorial;

/// <summary>Writes a line into a text one character at a time: the whole line is set at once (so the box is laid
/// out for it) and revealed a character every <see cref="Delay"/> seconds, of real time for the knight (it types
/// on while the game stands still) or of game time for the hint panels.</summary>
public sealed class Typewriter(Component host, bool realTime)
{
    public const float Delay = 0.02f;

    private Routine? routine;
    private string line = "";

    public Text? text;

    public string Line => line;

    /// <summary>All of the line is shown.</summary>
    public bool IsComplete { get; private set; } = true;

    public void Write(string value)
    {
        routine?.Stop();
        line = value;
        IsComplete = false;
        routine = host.StartRoutine(Type());
    }

    /// <summary>Shows the rest of the line at once.</summary>
    public void Complete()
    {
        routine?.Stop();
        routine = null;
        Show(line.Length);
        IsComplete = true;
    }

    /// <summary>Types the line again from its start when it was left unfinished (the host was hidden meanwhile).
    /// </summary>
    public void Resume()
    {
        if (!IsComplete)
            Write(line);
    }

    private IEnumerator<Wait> Type()
    {
        for (var shown = 0; shown < line.Length; shown++)
        {
            Show(shown);
            yield return realTime ? Wait.RealSeconds(Delay) : Wait.Seconds(Delay);
        }
        Show(line.Length);
        IsComplete = true;
    }

    private void Show(int count)
    {
        if (text is null)
            return;
        text.Value = count >= line.Length ? line : line[..count];
    }
}
