/*
 * Types into a focused text input and checks its text, what is drawn and when the edit ends. The
 * constructor builds a field with shown text, a placeholder and a limit of 8 characters, plus a
 * button beside it. The input's end-of-edit listener and the button write to the same log, which
 * lets a test check which came first.
 */
namespace Fivefold.Engine.Tests.UI;

public class TextInputTests : UiTest
{
    private readonly List<string> log = [];
    private readonly TextInput input;
    private readonly Text shown;
    private readonly Text placeholder;

    public TextInputTests()
    {
        var field = BoxImage("name field", Canvas.Transform, 100, 100, 400, 60);
        input = field.GameObject.AddComponent<TextInput>();
        shown = Text.Create("shown", field.Transform, "");
        shown.RectTransform.Stretch();
        placeholder = Text.Create("placeholder", field.Transform, "Enter a name");
        placeholder.RectTransform.Stretch();
        input.TextComponent = shown;
        input.Placeholder = placeholder;
        input.CharacterLimit = 8;
        input.OnEndEdit.AddListener(t => log.Add($"end {t}"));
        BoxButton("elsewhere", Canvas.Transform, 1000, 100, 200, 60, log);
    }

    private void Type(string characters)
    {
        // The characters are queued before a single step, so the input receives the whole string
        // in one frame.
        foreach (var c in characters)
            Host.Enqueue(InputEvent.Type(c));
        Host.Step();
    }

    private void Press(Key key)
    {
        Host.Enqueue(InputEvent.Press(key));
        Host.Step();
    }

    [Fact]
    public void Typing_after_a_press_on_the_input_edits_at_the_caret_within_the_limit_and_enter_ends_the_edit()
    {
        Type("ignored");
        Host.TapOn(input.GameObject);
        Assert.True(input.IsFocused);
        // The tab is dropped and the limit cuts the rest, leaving "Ariannas". The keys below then
        // make "Arianna" and "rianna" and put the caret after the r, where "!" is inserted.
        Type("Aria\tnnas the Bold");
        Assert.Equal("Ariannas", input.Text);
        Press(Key.Backspace);
        Press(Key.Home);
        Press(Key.Delete);
        Press(Key.Right);
        Type("!");
        Assert.Equal(("r!ianna", "r!ianna"), (input.Text, shown.Value));
        Assert.Equal(["r!ianna"], Host.VisibleTexts());
        Assert.Empty(log);

        Press(Key.Enter);
        Assert.False(input.IsFocused);
        Type("x");
        Assert.Equal(["end r!ianna"], log);

        input.Text = "";
        Host.Step();
        Assert.Equal(["Enter a name"], Host.VisibleTexts());
    }

    [Fact]
    public void A_press_anywhere_else_ends_the_edit_before_that_tap_lands()
    {
        Host.TapOn(input.GameObject);
        Type("Bo");
        Host.TapOn("elsewhere");
        Assert.Equal(["end Bo", "elsewhere"], log);
        Assert.False(input.IsFocused);
    }

    [Fact]
    public void The_caret_blinks_every_half_second_of_real_time_and_restarts_shown_after_typing()
    {
        // With scaled time stopped, only real time can drive the blink. At 0.125 s a frame, half a
        // second is four frames.
        Time.Scale = 0f;
        Host.FrameDelta = 0.125f;
        input.Focus();
        var caretShown = "";
        for (var frame = 1; frame <= 20; frame++)
        {
            if (frame == 10)
                Host.Enqueue(InputEvent.Type('K'));
            Host.Step();
            caretShown += DrawnTexts().Any(t => t.Contains('|')) ? "|" : ".";
        }

        // The caret hides on frame 4 and returns on frame 8. Typing on frame 10 restarts the half
        // second, so it hides on frame 14 instead of 12.
        Assert.Equal("|||....||||||....|||", caretShown);
        Assert.Equal(["K|"], DrawnTexts());
        Assert.Equal(["K"], Host.VisibleTexts());
    }
}
