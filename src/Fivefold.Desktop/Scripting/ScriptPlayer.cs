/*
 * Turns the script's commands, in order, into a lazy sequence of steps, each either one frame with
 * its input events or a request to save a picture. The caller has to carry out each step before
 * asking for the next, because a screenshot saves the last frame drawn. The one piece of state is
 * a running frame count, which tells a first screenshot whether it needs a frame before it.
 */
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>Unrolls a script into frames and screenshots. Input goes through the engine's own events, so a
/// press and its release always land in different frames.</summary>
internal static class ScriptPlayer
{
    public static IEnumerable<ScriptStep> Steps(Script script)
    {
        // Matters only as zero or not zero; a wait of 0 frames leaves it at zero, so a screenshot
        // after it still gets its own frame.
        var framesRun = 0;
        foreach (var command in script.Commands)
        {
            switch (command)
            {
                case ScriptCommand.Wait w:
                    for (var i = 0; i < w.Frames; i++, framesRun++)
                        yield return ScriptStep.Frame();
                    break;
                case ScriptCommand.Click c:
                    yield return ScriptStep.Frame(InputEvent.Down(c.Point));
                    yield return ScriptStep.Frame(InputEvent.Up(c.Point));
                    framesRun += 2;
                    break;
                case ScriptCommand.Wheel wheel:
                    yield return ScriptStep.Frame(InputEvent.Wheel(wheel.Point, wheel.Notches));
                    framesRun++;
                    break;
                case ScriptCommand.Move m:
                    yield return ScriptStep.Frame(InputEvent.Move(m.Point));
                    framesRun++;
                    break;
                case ScriptCommand.Drag d:
                    yield return ScriptStep.Frame(InputEvent.Down(d.From));
                    // Counts from 1 because the press already stands at From: 12 frames move to
                    // 1/12, 2/12 and so on up to 12/12, which is To. With 0 frames the loop, and
                    // so the division, is skipped.
                    for (var i = 1; i <= d.Frames; i++)
                        yield return ScriptStep.Frame(InputEvent.Move(Vector2.Lerp(d.From, d.To, i / (float)d.Frames)));
                    yield return ScriptStep.Frame(InputEvent.Up(d.To));
                    framesRun += d.Frames + 2;
                    break;
                case ScriptCommand.Press p:
                    yield return ScriptStep.Frame(InputEvent.Press(p.Key));
                    framesRun++;
                    break;
                case ScriptCommand.Type t:
                    // Empty text still takes up a frame, without events.
                    yield return ScriptStep.Frame([.. t.Text.Select(InputEvent.Type)]);
                    framesRun++;
                    break;
                case ScriptCommand.Screenshot s:
                    // A picture needs a frame to show; a script that starts with one gets it.
                    if (framesRun == 0)
                    {
                        yield return ScriptStep.Frame();
                        framesRun++;
                    }
                    yield return ScriptStep.Save(s.File);
                    break;
            }
        }
    }
}
