using Fivefold.Engine;

namespace Fivefold.Game.Tutorial;

/// <summary>The smith's chatter beside her anvil: a line picked at random each time it shows, the next one on a
/// tap, round to the first after the last.</summary>
public sealed class BlacksmithText : Component, IPointerClickHandler
{
    public List<string> allTexts = [];
    public Text? text;
    public int index;

    private Typewriter? typewriter;

    private Typewriter Writer => typewriter ??= new Typewriter(this, realTime: false) { text = text };

    protected override void OnEnable()
    {
        if (allTexts.Count == 0)
            return;
        index = GameRandom.Range(0, allTexts.Count);
        Writer.Write(allTexts[index]);
    }

    public void OnPointerClick(PointerEventData e) => DisplayNextHint();

    /// <summary>The next line, round to the first after the last.</summary>
    public void DisplayNextHint()
    {
        if (allTexts.Count == 0)
            return;
        index = (index + 1) % allTexts.Count;
        Writer.Write(allTexts[index]);
    }
}
