using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Widgets.DragLists;
using Image = Fivefold.Engine.Image;

namespace Fivefold.Desktop.Tests;

/// <summary>A list of coloured rows drawn by the real renderer, dragged, flung, wheeled and tapped through the
/// engine's input routing. The window child (<see cref="RendererChild"/>) draws each moment of
/// <see cref="Moments"/>; the test steps the same moments headless to know where the list should be, and judges
/// the child's pictures.</summary>
public sealed class DragListWindowTests(RendererChildRun child) : IClassFixture<RendererChildRun>
{
    private const string Prefix = "drag-list-";
    private const float ViewTop = 240;
    private const float RowHeight = 100;
    private static readonly Vector2 Centre = new(960, 540);
    private static readonly Engine.Color[] RowColours =
        [Engine.Color.FromHex("#C0392B"), Engine.Color.FromHex("#2E86C1"), Engine.Color.FromHex("#8E44AD"), Engine.Color.FromHex("#17A589")];

    private static readonly Engine.Color Gold = Engine.Color.FromHex("#F1C40F");
    private static readonly Engine.Color Pressed = Engine.Color.FromHex("#2ECC71");

    /// <summary>Each moment's picture by name, for the window child to draw, with the list's position then. The
    /// moments are made one at a time: a moment's drawing is only good until the next one is asked for.</summary>
    internal static IEnumerable<(string Name, DrawList List, float Position)> Moments()
    {
        using var host = new HeadlessHost();
        var list = Build();
        host.Step();
        yield return Moment("rest");

        Drag(host, Centre, new Vector2(0, -300), frames: 40);
        yield return Moment("dragged");

        list.SetYPosition(0f);
        host.Enqueue(InputEvent.Down(Centre));
        host.Step();
        host.Enqueue(InputEvent.Move(Centre + new Vector2(0, 10)));
        host.Step();
        host.Enqueue(InputEvent.Move(Centre + new Vector2(0, 310)));
        host.Step();
        yield return Moment("pulled");
        host.Enqueue(InputEvent.Up(Centre + new Vector2(0, 310)));
        host.Step(10);
        yield return Moment("sprang-back");

        Drag(host, Centre, new Vector2(0, -100), frames: 12);
        host.RunUntil(() => !list.IsFlinging, 2f);
        yield return Moment("flung");

        host.Wheel(Centre, -2f);
        yield return Moment("wheeled");

        list.SetYPosition(0f);
        host.Step();
        host.Tap(new Vector2(960, ViewTop + 2.5f * RowHeight));
        yield return Moment("tapped");

        (string, DrawList, float) Moment(string name) => (Prefix + name, host.DrawList, list.Position);
    }

    /// <summary>The moments' drawings under the names the child saves them by.</summary>
    internal static IEnumerable<(string Name, DrawList List)> Drawings() =>
        Moments().Select(moment => (moment.Name, moment.List));

    [WindowFact]
    public void A_dragged_list_moves_springs_back_flings_wheels_and_passes_a_tap_to_its_button()
    {
        var position = Moments().ToDictionary(moment => moment.Name[Prefix.Length..], moment => moment.Position);
        var rest = Shot("rest");
        AssertRowsAt(rest, 0f);
        Assert.Equal(0f, position["rest"]);

        Assert.Equal(225f, position["dragged"]);
        AssertRowsAt(Shot("dragged"), 225f);

        var pulled = Shot("pulled");
        AssertRowsAt(pulled, -50f);
        Assert.True(pulled.Mean(600, (int)ViewTop + 5, 700, 40).R < 60, "the pulled gap above the first row should show the dark viewport");
        Assert.Equal(0, Shot("sprang-back").ChangedPixels(rest, 560, (int)ViewTop, 800, 600));

        var flung = position["flung"];
        Assert.InRange(flung, 160f, 170f);
        AssertRowsAt(Shot("flung"), flung);
        AssertRowsAt(Shot("wheeled"), flung + 240f);

        var button = Shot("tapped").Mean(1000, (int)(ViewTop + 2 * RowHeight) + 10, 200, 30);
        Assert.True(button.G > 150 && button.R < 120, $"the tapped button should be green: {button}");
        Assert.True(rest.Mean(1000, (int)(ViewTop + 2 * RowHeight) + 10, 200, 30).R > 180, "the button should start gold");
    }

    /// <summary>An 800×600 viewport at (560, 240) with sixteen 100-pixel rows; the third row is a gold button
    /// that turns green when pressed.</summary>
    private static DragController Build()
    {
        var canvas = Canvas.Create("Canvas");
        var viewport = Image.Create("Viewport", canvas.Transform, Engine.Color.FromHex("#1C1C24")).RectTransform;
        viewport.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        viewport.Pivot = new Vector2(0f, 1f);
        viewport.AnchoredPosition = new Vector2(560, -ViewTop);
        viewport.SizeDelta = new Vector2(800, 600);
        var list = DragController.Create(viewport, 16 * RowHeight);
        for (var i = 0; i < 16; i++)
        {
            var row = Image.Create($"Row {i}", list._mover!, i == 2 ? Gold : RowColours[i % RowColours.Length]);
            row.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            row.RectTransform.Pivot = new Vector2(0.5f, 1f);
            row.RectTransform.AnchoredPosition = new Vector2(0, -i * RowHeight);
            row.RectTransform.SizeDelta = new Vector2(-8, RowHeight - 8);
            var label = Text.Create("Label", row.Transform, i == 2 ? "Press me" : $"Row {i + 1}", 40f);
            label.RectTransform.Stretch();
            label.Color = Engine.Color.White;
            if (i == 2)
            {
                var button = row.GameObject.AddComponent<Button>();
                button.OnClick.AddListener(() => row.Color = Pressed);
            }
        }
        return list;
    }

    /// <summary>Presses, starts the drag with a first move of 10 pixels, moves <paramref name="by"/> more over
    /// <paramref name="frames"/> frames and releases with the last.</summary>
    private static void Drag(HeadlessHost host, Vector2 from, Vector2 by, int frames)
    {
        var start = from + Vector2.Normalize(by) * 10f;
        host.Enqueue(InputEvent.Down(from));
        host.Step();
        for (var i = 0; i < frames; i++)
        {
            host.Enqueue(InputEvent.Move(start + by * (i / (float)frames)));
            host.Step();
        }
        host.Enqueue(InputEvent.Up(start + by));
        host.Step();
    }

    /// <summary>Each whole row inside the viewport shows its colour where it should with the panel at
    /// <paramref name="position"/>.</summary>
    private static void AssertRowsAt(Picture picture, float position)
    {
        for (var i = 0; i < 16; i++)
        {
            var centre = ViewTop + i * RowHeight + RowHeight / 2 - 4 - position;
            if (centre < ViewTop + 20 || centre > ViewTop + 580)
                continue;
            var colour = i == 2 ? Gold : RowColours[i % RowColours.Length];
            var seen = picture.Mean(580, (int)centre - 10, 40, 20);
            var distance = Math.Abs(seen.R - colour.R * 255) + Math.Abs(seen.G - colour.G * 255) + Math.Abs(seen.B - colour.B * 255);
            Assert.True(distance < 40, $"row {i + 1} should be drawn at y = {centre} with the panel at {position}: {seen}");
        }
    }

    private Picture Shot(string name) => child.Picture(Prefix + name);
}
