using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;

namespace Fivefold.Game.Tests.Battle;

public sealed class HoverNoteTests : IDisposable
{
    private readonly HeadlessHost host = new();

    // The note speaks only while its rule holds (here: while the button is disabled), goes with the pointer,
    // and stays on the screen beside a control at its top edge.
    [Fact]
    public void A_disabled_button_says_why_while_the_pointer_is_over_it()
    {
        var canvas = Canvas.Create("Canvas");
        var button = Button.Create("Again", canvas.Transform, "Again", Color.White);
        button.RectTransform.SizeDelta = new Vector2(200f, 60f);
        button.RectTransform.AnchoredPosition = new Vector2(0f, 500f);
        var note = HoverNote.Add(button, () => button.Interactable ? null : "Your bag is full");
        host.Step();

        Hover(new Vector2(960f, 40f));
        Assert.Null(note.Shown);
        Hover(new Vector2(10f, 1000f));

        button.Interactable = false;
        Hover(new Vector2(960f, 40f));
        var shown = Assert.IsType<GameObject>(note.Shown);
        Assert.Equal("Your bag is full", shown.GetComponentInChildren<Text>()!.Value);
        var box = ((RectTransform)shown.Transform).ScreenRect;
        Assert.True(box.Y >= button.RectTransform.ScreenRect.YMax && box.YMax <= Screen.Height, $"{box}");

        Hover(new Vector2(10f, 1000f));
        Assert.Null(note.Shown);
    }

    private void Hover(Vector2 point)
    {
        host.Enqueue(InputEvent.Move(point));
        host.Step();
    }

    public void Dispose() => host.Dispose();
}
