using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Widgets.DragLists;

namespace Fivefold.Game.Tests.Widgets;

/// <summary>The four ways a list can lie, by axis and the end its panel is anchored at.</summary>
public enum ListLayout
{
    Top,
    Bottom,
    Left,
    Right,
}

/// <summary>A headless game with one canvas and a 1200×800 viewport whose top-left corner is at (100, 100);
/// drags and taps go through the real input routing, one frame of 1/60 s a step.</summary>
public abstract class DragListFixture : IDisposable
{
    /// <summary>The viewport's centre on the screen.</summary>
    protected static readonly Vector2 Centre = new(700, 500);

    protected DragListFixture()
    {
        Canvas = Canvas.Create("Canvas");
        Viewport = RectTransform.Create("Viewport", Canvas.Transform);
        Viewport.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        Viewport.Pivot = new Vector2(0f, 1f);
        Viewport.AnchoredPosition = new Vector2(100, -100);
        Viewport.SizeDelta = new Vector2(1200, 800);
    }

    protected HeadlessHost Host { get; } = new();

    protected Canvas Canvas { get; }

    protected RectTransform Viewport { get; }

    protected List<string> Taps { get; } = [];

    /// <summary>A list laid out as <paramref name="layout"/> with the authored limits of its kind; it rests at 0:
    /// Top min 0 max 840, Bottom min −840 max 0, Left min −1000 max 0, Right min 0 max 1000. One frame has run.</summary>
    protected DragList MakeList(ListLayout layout, DragList.Priority priority = DragList.Priority.DragReceiver)
    {
        DragList list;
        switch (layout)
        {
            case ListLayout.Top or ListLayout.Bottom:
                var vertical = DragController.Create(Viewport, 1640, priority);
                vertical._anchorPoint = layout == ListLayout.Top ? DragController.AnchorPoint.Top : DragController.AnchorPoint.Bottom;
                (vertical._minLocYpos, vertical._maxLocYpos) = layout == ListLayout.Top ? (0f, 840f) : (-840f, 0f);
                list = vertical;
                break;
            default:
                var horizontal = HorizontalDragController.Create(Viewport, 2200, priority);
                horizontal._anchorPoint = layout == ListLayout.Left ? HorizontalDragController.AnchorPoint.Left : HorizontalDragController.AnchorPoint.Right;
                (horizontal._minLocXpos, horizontal._maxLocXpos) = layout == ListLayout.Left ? (-1000f, 0f) : (0f, 1000f);
                list = horizontal;
                break;
        }
        Host.Step();
        return list;
    }

    /// <summary>The screen direction in which the pointer moves a list of <paramref name="layout"/> to higher
    /// positions: up for a vertical list, right for a horizontal one.</summary>
    protected static Vector2 Forward(ListLayout layout) => layout is ListLayout.Top or ListLayout.Bottom ? -Vector2.UnitY : Vector2.UnitX;

    /// <summary>Presses at <paramref name="from"/>, crosses the engine's drag threshold with a first move of 10
    /// pixels along <paramref name="by"/> (the list's first drag event, which only starts the drag), then moves
    /// <paramref name="by"/> further in <paramref name="frames"/> equal steps, one a frame, releasing with the
    /// last: the drag lasts <paramref name="frames"/> frames from its first event to its release.</summary>
    protected void Drag(Vector2 from, Vector2 by, int frames)
    {
        var start = from + Vector2.Normalize(by) * 10f;
        Host.Enqueue(InputEvent.Down(from));
        Host.Step();
        Host.Enqueue(InputEvent.Move(start));
        Host.Step();
        for (var i = 1; i < frames; i++)
        {
            Host.Enqueue(InputEvent.Move(start + by * (i / (float)frames)));
            Host.Step();
        }
        Host.Enqueue(InputEvent.Up(start + by));
        Host.Step();
    }

    /// <summary>Sets the panel's position on the list's axis.</summary>
    protected static void Place(DragList list, float p)
    {
        if (list is DragController vertical)
            vertical.SetYPosition(p);
        else
            ((HorizontalDragController)list).SetXPosition(p);
    }

    /// <summary>A button with a 300×100 face at (x, y) in the panel's pixels from its top-left corner, logging
    /// its presses in <see cref="Taps"/>.</summary>
    protected Button AddButton(DragList list, string name, float x, float y)
    {
        var rect = RectTransform.Create(name, list._mover!);
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(300, 100);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => Taps.Add(name));
        return button;
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
