/*
 * Builds small screens with one known layout fault, or none, and checks what LayoutCheck reports.
 * Each case places texts and pictures on a low and a high canvas, the host steps once to draw
 * them, and the faults of that frame are compared with the expected wording. The cases without a
 * fault matter as much as the others: they pin down what the check must let pass.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle;

namespace Fivefold.Desktop.Tests;

public sealed class LayoutCheckTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before either canvas is
    /// created. Keep it first.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Canvas low = Canvas.Create("Low Canvas");
    private readonly Canvas high = Canvas.Create("High Canvas", 10);

    /// <summary>
    /// Places a graphic by its top left corner with y counted downwards, as LayoutCheck measures.
    /// Anchors and pivot sit at the bottom left, where y counts upwards, so the height is taken off
    /// too: y = 100 with height 50 becomes Screen.Height - 150.
    /// </summary>
    private static T At<T>(T graphic, float x, float y, float width, float height)
        where T : Graphic
    {
        var rect = graphic.RectTransform;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, Screen.Height - y - height);
        rect.SizeDelta = new Vector2(width, height);
        return graphic;
    }

    /// <summary>
    /// LayoutCheck reads the frame last drawn, so a step has to come between building the screen
    /// and checking it.
    /// </summary>
    private List<string> Faults()
    {
        host.Step();
        return LayoutCheck.Faults(host);
    }

    /// <summary>
    /// Each row holds a name, a builder and part of the expected message, or null for no fault. The
    /// data is static, so the builder is handed the test instance whose canvases it fills. One line
    /// at size 40 needs 40 px, which is over the 30 px box even with the 2 px slack.
    /// </summary>
    public static TheoryData<string, Action<LayoutCheckTests>, string?> Screens => new()
    {
        { "a text in its box", t => At(Text.Create("Gold", t.low.Transform, "10000", 40f), 100, 100, 200, 50), null },
        { "a text too tall for its box", t => At(Text.Create("Gold", t.low.Transform, "10000", 40f), 100, 100, 200, 30), "needs 40 px" },
        { "a line too wide", t => At(Text.Create("Name", t.low.Transform, "Margaret the Bold", 40f), 100, 100, 120, 50).Wrap = false, "wide in a box" },
        { "a word cut in two", t => At(Text.Create("Name", t.low.Transform, "Margaret", 40f), 100, 100, 100, 200), "word cut" },
        { "a text off the screen", t => At(Text.Create("Clock", t.low.Transform, "Offline", 40f, TextAlign.Left), 1850, 100, 200, 50), "off the screen" },
        {
            "two texts over each other",
            t =>
            {
                At(Text.Create("Sign", t.low.Transform, "Raid Board", 40f), 100, 100, 300, 50);
                At(Text.Create("Title", t.high.Transform, "Leave Fivefold?", 40f), 150, 110, 400, 50);
            },
            "overlap"
        },
        {
            "a text partly under a later picture",
            t =>
            {
                At(Text.Create("Miss", t.low.Transform, "Miss", 40f), 100, 100, 200, 50);
                At(Image.Create("Loot Tile", t.low.Transform, Color.White), 200, 90, 96, 96);
            },
            "partly hidden under Low Canvas/Loot Tile"
        },
        {
            "a picture partly under a higher canvas's panel",
            t =>
            {
                At(Image.Create("Gold Icon", t.low.Transform, Color.White), 100, 20, 72, 72);
                // The ribbon covers the icon's corner from x = 150 to 172 and y = 60 to 92, well
                // over the slack but not the whole icon.
                At(Image.Create("Title Ribbon", t.high.Transform, Color.White), 150, 60, 400, 110);
            },
            "Gold Icon is partly covered by High Canvas/Title Ribbon"
        },
        {
            "a text and a picture wholly under a panel",
            t =>
            {
                At(Image.Create("Gold Icon", t.low.Transform, Color.White), 100, 100, 72, 72);
                At(Text.Create("Gold", t.low.Transform, "10000", 40f), 180, 100, 200, 50);
                // The panel spans 50 to 650 across and 50 to 450 down, so it holds the icon and
                // the text entirely. The heading lies over the hidden text without counting as an
                // overlap.
                At(Image.Create("Panel", t.high.Transform, Color.White), 50, 50, 600, 400);
                At(Text.Create("Heading", t.high.Transform, "Raids", 40f), 150, 110, 300, 50);
            },
            null
        },
        {
            "floating numbers piled on each other",
            t =>
            {
                for (var i = 0; i < 2; i++)
                    At(Text.Create("Damage", t.low.Transform, "1234", 40f), 100 + 10 * i, 100, 200, 50).GameObject.AddComponent<FloatingText>();
            },
            null
        },
        {
            "a translucent dim over everything",
            t =>
            {
                At(Image.Create("Gold Icon", t.low.Transform, Color.White), 100, 100, 72, 72);
                // An alpha of 0.6 is below the 0.95 at which a picture counts as hiding what lies
                // beneath.
                At(Image.Create("Dim", t.high.Transform, new Color(0f, 0f, 0f, 0.6f)), 0, 0, Screen.Width, Screen.Height);
            },
            null
        },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_check_names_each_kind_of_fault_and_passes_what_is_hidden_by_design(string screen, Action<LayoutCheckTests> build, string? fault)
    {
        build(this);
        var faults = Faults();
        // A clean screen must give no faults at all, while a faulty one may give others beside the
        // expected one.
        if (fault is null)
            Assert.True(faults.Count == 0, $"{screen}: {string.Join('\n', faults)}");
        else
            Assert.True(faults.Any(f => f.Contains(fault, StringComparison.Ordinal)), $"{screen}: {string.Join('\n', faults)}");
    }

    public void Dispose() => host.Dispose();
}
