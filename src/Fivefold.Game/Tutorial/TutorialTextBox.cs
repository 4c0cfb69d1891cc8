using Fivefold.Engine;

namespace Fivefold.Game.Tutorial;

/// <summary>The knight's speech box: it types its line in real time; a tap on a whole line runs the manager's
/// <see cref="TutorialManager.KnightClicked"/>, a tap on a line still being typed shows it whole.</summary>
public sealed class TutorialTextBox : Component, IPointerClickHandler
{
    public Text? text;
    public TutorialManager? manager;

    /// <summary>"Tap to continue", shown under a whole line that a tap moves on from.</summary>
    public GameObject? tapHint;

    private Typewriter? typewriter;

    private Typewriter Writer => typewriter ??= new Typewriter(this, realTime: true) { text = text };

    public string Shown => text?.Value ?? "";

    public bool IsComplete => Writer.IsComplete;

    /// <summary>Types <paramref name="line"/>; an empty line or the one already shown changes nothing.</summary>
    public void ShowText(string line)
    {
        if (line.Length == 0 || line == Writer.Line)
            return;
        Writer.Write(line);
    }

    public void OnPointerClick(PointerEventData e) => Tap();

    /// <summary>What a tap (or Enter, or Space) does.</summary>
    public void Tap()
    {
        if (Writer.IsComplete)
            manager?.KnightClicked();
        else
            Writer.Complete();
    }

    protected override void Update() => tapHint?.SetActive(Writer.IsComplete && manager?.Task is { TargetsKnight: true });

    protected override void OnEnable()
    {
        if (typewriter is not null)
            Writer.Resume();
    }
}
