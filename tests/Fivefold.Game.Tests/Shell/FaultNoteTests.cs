/*
 * Shows the fault note over a scene filled by one image and checks that it blocks no taps,
 * survives a reload and times out while game time stands still.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell;

namespace Fivefold.Game.Tests.Shell;

public sealed class FaultNoteTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_note_lets_taps_through_outlasts_a_scene_change_and_goes_after_ten_seconds_even_when_paused()
    {
        Scenes.Register("Fault Note Test", 970, () => Image.Create("Scene Cover", Canvas.Create("Scene Canvas").Transform, Color.White).RectTransform.Stretch());
        Scenes.Load("Fault Note Test");
        host.Step();

        FaultNote.Show();
        host.Step();
        Assert.NotNull(host.FindText(FaultNote.Message));
        // The hit test must find the scene's cover, not the note.
        Assert.Equal("Scene Cover", host.ObjectAt(new Vector2(120f, 920f))?.Name);

        Scenes.Load("Fault Note Test");
        Time.Scale = 0f;
        // Half a second before the limit the note is still up; the next second passes it.
        host.RunFor(FaultNote.ShownSeconds - 0.5f);
        Assert.NotNull(host.FindText(FaultNote.Message));
        host.RunFor(1f);
        Assert.Null(host.FindText(FaultNote.Message));
    }
}
