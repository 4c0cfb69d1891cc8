/*
 * Checks the text scripts that feed input to the program. Script.Parse turns text into commands
 * that remember their line, and ScriptPlayer.Steps turns the commands into steps, each holding
 * either one frame's input events or a screenshot. The first tests compare commands and exact
 * error messages, the middle ones the steps. The last two feed in random text from fixed seeds,
 * where a ScriptException that names the line is the only exception allowed.
 */
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Desktop.Tests;

public class ScriptTests
{
    [Fact]
    public void Reads_every_command_and_skips_comments_and_blank_lines()
    {
        var script = Script.Parse("""
            # open the demo and press its button
            wait 30

            click 960 820.5
            drag 960 540 460.5 540
            wheel 700 600 -3
              key Back
            key enter
            type Hello,  Wörld
            screenshot out/after click.png
            """, "demo.txt");

        Assert.Equal(
        [
            new ScriptCommand.Wait(2, 30),
            new ScriptCommand.Click(4, new Vector2(960f, 820.5f)),
            new ScriptCommand.Drag(5, new Vector2(960f, 540f), new Vector2(460.5f, 540f), ScriptCommand.Drag.DefaultFrames),
            new ScriptCommand.Wheel(6, new Vector2(700f, 600f), -3),
            new ScriptCommand.Press(7, Key.Back),
            new ScriptCommand.Press(8, Key.Enter),
            new ScriptCommand.Type(9, "Hello,  Wörld"),
            new ScriptCommand.Screenshot(10, "out/after click.png"),
        ], script.Commands);
    }

    [Theory]
    [InlineData("wait 5\nwait\n", "demo.txt line 2: expected wait <frames>.")]
    [InlineData("wait 0", "demo.txt line 1: wait needs a positive whole number of frames, not \"0\".")]
    [InlineData("wait ten", "demo.txt line 1: wait needs a positive whole number of frames, not \"ten\".")]
    [InlineData("# a comment\n\nclick 10", "demo.txt line 3: expected click <x> <y>.")]
    [InlineData("click 10 abc", "demo.txt line 1: y must be a number, not \"abc\".")]
    [InlineData("click 1921 10", "demo.txt line 1: x = 1921 is off the reference screen (0 to 1920).")]
    [InlineData("click 10 -1", "demo.txt line 1: y = -1 is off the reference screen (0 to 1080).")]
    [InlineData("drag 10 20 30 2000", "demo.txt line 1: y = 2000 is off the reference screen (0 to 1080).")]
    [InlineData("wait 1\r\nkey escape", "demo.txt line 2: unknown key \"escape\"; known keys: back, enter, backspace, delete, left, right, home, end, tab, f1, f10, a, b, f, i, o, p, r, s, t.")]
    [InlineData("type", "demo.txt line 1: type needs the text to type: type <text>.")]
    [InlineData("screenshot", "demo.txt line 1: screenshot needs a file: screenshot <file.png>.")]
    [InlineData("screenshot shot.bmp", "demo.txt line 1: screenshots are PNG pictures; \"shot.bmp\" must end in .png.")]
    [InlineData("wait 1\n\ntap 3 4", "demo.txt line 3: unknown command \"tap\"; use wait, click, move, drag, wheel, key, type or screenshot.")]
    [InlineData("wheel 10 10 0", "demo.txt line 1: wheel needs a whole number of notches from -100 to 100 other than 0, not \"0\".")]
    [InlineData("wheel 10 10 1.5", "demo.txt line 1: wheel needs a whole number of notches from -100 to 100 other than 0, not \"1.5\".")]
    [InlineData("wheel 10 2000 1", "demo.txt line 1: y = 2000 is off the reference screen (0 to 1080).")]
    [InlineData("move 10", "demo.txt line 1: expected move <x> <y>.")]
    [InlineData("drag 1 2 3", "demo.txt line 1: expected drag <x1> <y1> <x2> <y2> [frames].")]
    [InlineData("drag 1 2 3 4 0", "demo.txt line 1: a drag takes 1 to 600 frames, not \"0\".")]
    [InlineData("drag 1 2 3 4 601", "demo.txt line 1: a drag takes 1 to 600 frames, not \"601\".")]
    [InlineData("drag 1 2 3000 4", "demo.txt line 1: x = 3000 is off the reference screen (0 to 1920).")]
    public void A_faulty_line_is_named_in_the_error(string text, string message)
    {
        var e = Assert.Throws<ScriptException>(() => Script.Parse(text, "demo.txt"));
        // The whole message is compared, so a new key or command that joins the lists in these
        // messages needs its rows above changed as well. The rows also fix the limits: 1920 is the
        // last x on the screen, so 1921 is refused, and a drag of 601 frames is one too many.
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_missing_script_file_is_reported_with_its_path()
    {
        // The new GUID in the name makes sure that no such file exists.
        var path = Path.Combine(Path.GetTempPath(), $"fivefold-missing-{Guid.NewGuid():N}.txt");

        var e = Assert.Throws<ScriptException>(() => Script.Load(path));
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void Clicks_press_and_release_in_separate_frames_and_screenshots_follow_the_last_frame()
    {
        var script = Script.Parse("wait 2\nclick 100 200\ntype ab\nkey back\nscreenshot a.png\nscreenshot b.png", "s");

        var steps = ScriptPlayer.Steps(script).ToList();

        var p = new Vector2(100f, 200f);
        // Two frames of waiting, one for the press, one for the release, one for the text, one for
        // the key and two screenshots make eight.
        Assert.Equal(8, steps.Count);
        Assert.All(steps.Take(2), s => Assert.Empty(s.Events));
        Assert.Equal([InputEvent.Down(p)], steps[2].Events);
        Assert.Equal([InputEvent.Up(p)], steps[3].Events);
        // Typed text does not take a frame for each character: both letters arrive in the same
        // one.
        Assert.Equal([InputEvent.Type('a'), InputEvent.Type('b')], steps[4].Events);
        Assert.Equal([InputEvent.Press(Key.Back)], steps[5].Events);
        // No frame lies between the two screenshots, so both show the frame in which the key was
        // pressed.
        Assert.Equal(["a.png", "b.png"], steps.Skip(6).Select(s => s.Screenshot));
        Assert.All(steps.Take(6), s => Assert.False(s.IsScreenshot));
    }

    [Fact]
    public void A_drag_presses_moves_a_step_a_frame_and_releases_where_it_ends()
    {
        var steps = ScriptPlayer.Steps(Script.Parse("drag 960 540 360 540", "s")).ToList();

        // The two extra frames are the press at the start and the release at the end.
        Assert.Equal(ScriptCommand.Drag.DefaultFrames + 2, steps.Count);
        Assert.Equal([InputEvent.Down(new Vector2(960f, 540f))], steps[0].Events);
        // The pointer travels 600 pixels in equal steps. A first stop at 910 is a step of 50, so
        // this line holds only while the default is 12 frames.
        Assert.Equal([InputEvent.Move(new Vector2(910f, 540f))], steps[1].Events);
        // The last move already reaches the end point, so the release happens there without a
        // jump.
        Assert.Equal([InputEvent.Move(new Vector2(360f, 540f))], steps[^2].Events);
        Assert.Equal([InputEvent.Up(new Vector2(360f, 540f))], steps[^1].Events);
    }

    [Fact]
    public void A_drag_presses_moves_in_even_steps_and_releases_and_a_move_only_moves()
    {
        // With four frames, the 400 pixels each way become steps of 100, and the start point is
        // not repeated as a move.
        var steps = ScriptPlayer.Steps(Script.Parse("move 5 6\ndrag 100 200 500 600 4\ndrag 0 0 30 30", "s")).ToList();

        Assert.Equal(
        [
            [InputEvent.Move(new Vector2(5f, 6f))],
            [InputEvent.Down(new Vector2(100f, 200f))],
            [InputEvent.Move(new Vector2(200f, 300f))],
            [InputEvent.Move(new Vector2(300f, 400f))],
            [InputEvent.Move(new Vector2(400f, 500f))],
            [InputEvent.Move(new Vector2(500f, 600f))],
            [InputEvent.Up(new Vector2(500f, 600f))],
        ], steps.Take(7).Select(s => s.Events.ToArray()));
        // The seven steps above are one move, one press, four drag moves and one release. The
        // second drag has no frame count and adds the default plus its press and release.
        Assert.Equal(7 + ScriptCommand.Drag.DefaultFrames + 2, steps.Count);
    }

    [Fact]
    public void A_screenshot_before_any_frame_waits_for_one_to_be_drawn()
    {
        var steps = ScriptPlayer.Steps(Script.Parse("screenshot first.png\nwait 1\nscreenshot second.png", "s")).ToList();

        // The first false is an empty frame put in so that there is a picture to take. The second
        // screenshot needs none, because the wait before it has already given a frame.
        Assert.Equal([false, true, false, true], steps.Select(s => s.IsScreenshot));
    }

    [Fact]
    public void Random_scripts_either_parse_or_name_their_faulty_line()
    {
        // Mixes valid words with awkward ones: numbers off the screen or too large for a float or
        // an int, NaN, digits that are not ASCII, stray white space and a null character.
        string[] words = ["wait", "click", "move", "drag", "wheel", "key", "type", "screenshot", "back", "a.png", "0", "-1", "1e40", "NaN",
            "960", "540.5", "1080", "١٢", "\t", "#", "\r", " ", "", "\u0000", "x.bmp", "9999999999"];
        // The fixed seed produces the same texts on each run, so a failure can be repeated.
        var random = new Random(20261224);
        for (var round = 0; round < 3000; round++)
        {
            // Gives one to five lines of up to five words, since the upper bound of Next is
            // excluded. The query is lazy and draws its words while the join below reads it, so
            // reading it a second time would give different lines.
            var lines = Enumerable.Range(0, random.Next(1, 6)).Select(_ =>
                string.Join(random.Next(4) == 0 ? "  " : " ", Enumerable.Range(0, random.Next(0, 6)).Select(_ => words[random.Next(words.Length)])));
            var text = string.Join(random.Next(3) == 0 ? "\r\n" : "\n", lines);
            try
            {
                // A text that happens to parse is fine and needs no assertion. An exception of
                // another type is not caught and fails the test.
                Script.Parse(text, "fuzz.txt");
            }
            catch (ScriptException e)
            {
                Assert.Matches(@"^fuzz\.txt line \d+: .+", e.Message);
            }
        }
    }

    [Fact]
    public void No_garbled_script_throws_anything_but_a_refusal_naming_its_line()
    {
        // Starting from a valid script, not from loose words, leaves most of each text intact, so
        // the damage reaches the checks on single arguments.
        const string Good = "wait 3\nclick 10 20\nmove 30 40\ndrag 1 2 300 400 12\nkey back\ntype hi\nscreenshot a.png\n";
        const string Noise = " \n\r0123456789.-+eE#abcdgkmnoprstvwy\t";
        var random = new Random(4242);
        for (var round = 0; round < 500; round++)
        {
            var text = Good.ToCharArray();
            // Changes one to five characters. The same place can be hit twice or get its old
            // character back, so some texts remain valid. Noise includes line breaks, which can
            // split a line and shift the numbers after it.
            for (var flips = random.Next(1, 6); flips > 0; flips--)
                text[random.Next(text.Length)] = Noise[random.Next(Noise.Length)];
            try
            {
                var script = Script.Parse(new string(text), "fuzz.txt");
                // Going through the steps runs the player as well as the parser on each text that
                // is accepted.
                Assert.All(ScriptPlayer.Steps(script), step => Assert.True(step.IsScreenshot || step.Events is not null));
            }
            catch (ScriptException e)
            {
                Assert.Matches(@"^fuzz\.txt line \d+: ", e.Message);
            }
        }
    }
}
