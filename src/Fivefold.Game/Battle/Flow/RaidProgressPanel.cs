/*
 * Assembles the raid progress overview on its own inactive canvas and returns the RaidUnitManager
 * that sits on it. Build lays out the panel, the column headings, a fixed set of rows, the two
 * page arrows and the close button, and stores the raid list, rows and arrows in the manager. Row
 * makes a single line with empty texts and a zero-width bar, exposed through the fields of its
 * RaidUnit. Headings and rows take their horizontal places from the same column table.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Builds the raid progress overview, hidden: six rows of a raid's kills, drop bonus, progress to the
/// next drop-rate level and the level, with pages.</summary>
public static class RaidProgressPanel
{
    public const int SortOrder = 110;
    public const int Rows = 6;
    public const string Heading = "Raid Progress";

    /// <summary>
    /// X is a column's centre measured from the middle of the panel. Rows are centred on the panel
    /// too, so the same X lines up a heading with its cells. Row picks columns by index, so
    /// reordering entries here means changing Row as well.
    /// </summary>
    private static readonly (string Text, float X, float Width)[] Columns =
    [
        ("Raid", -380f, 440f), ("Kills", -90f, 140f), ("Next level", 100f, 220f), ("Drop bonus", 330f, 190f), ("Level", 510f, 140f),
    ];

    public static RaidUnitManager Build(List<Raid> raids)
    {
        var canvas = Canvas.Create("Raid Progress Canvas", SortOrder);
        // Switched off before anything is added, so the panel is put together hidden; the caller
        // has to activate the canvas to show it.
        canvas.GameObject.SetActive(false);
        var manager = canvas.GameObject.AddComponent<RaidUnitManager>();
        manager.raids = raids;
        Dim("Raid Progress Dim", canvas.Transform);
        // As tall as the raid selection and wider, so it covers that panel whole.
        var panel = Panel("Raid Progress Panel", canvas.Transform, new(1400f, RaidSelectionPanel.PanelSize.Y), RaidSelectionPanel.PanelPosition);
        var t = panel.Transform;
        Title(t, Heading, 640f);
        for (var i = 0; i < Columns.Length; i++)
        {
            var (text, x, width) = Columns[i];
            Place(Label("Column " + text, t, text, 30f, i == 0 ? TextAlign.Left : TextAlign.Center, Muted), new(0.5f, 0.5f), new(x, 290f), new(width, 44f));
        }

        manager.raidUnits = new RaidUnit?[Rows];
        // Centres run from 212 down to -228 in steps of 88; with rows 80 high that leaves gaps of
        // 8, and the last row ends at -268, above the arrows at -330.
        for (var i = 0; i < Rows; i++)
            manager.raidUnits[i] = Row(t, 212f - i * 88f);

        manager.leftButton = RaidSelectionPanel.ArrowButton("Previous Progress Page", t, right: false, new(-120f, -330f));
        manager.rightButton = RaidSelectionPanel.ArrowButton("Next Progress Page", t, right: true, new(120f, -330f));
        var close = Place(RaidSelectionPanel.CloseButton("Close Progress", t), new(1f, 1f), new(-44f, -44f), new(84f, 84f));
        // Closing only hides the canvas, so the same manager and rows can be shown again.
        close.OnClick.AddListener(() => canvas.GameObject.SetActive(false));
        return manager;
    }

    private static RaidUnit Row(Transform panel, float y)
    {
        var row = Place(SlotFrame("Raid Row", panel), new(0.5f, 0.5f), new(0f, y), new(1260f, 80f));
        var unit = row.GameObject.AddComponent<RaidUnit>();
        var t = row.Transform;
        unit.raidName = Shade(Place(Label("Raid Name", t, "", 32f, TextAlign.Left, Palette.Parchment), new(0.5f, 0.5f), new(Columns[0].X, 0f), new(Columns[0].Width, 50f)));
        unit.killCount = Shade(Place(Label("Kill Count", t, "", 32f, color: Palette.Parchment), new(0.5f, 0.5f), new(Columns[1].X, 0f), new(Columns[1].Width, 50f)));
        var track = Place(Image.Create("Progress Track", t, Color.FromHex("#0b0d14")), new(0.5f, 0.5f), new(Columns[2].X, 0f), new(RaidUnit.BarWidth, RaidUnit.BarHeight));
        track.RaycastTarget = false;
        // Anchored and pivoted at the track's left edge with no width, so widening it fills the
        // track from left to right; RaidUnit.BarWidth is the full track.
        var bar = Place(Image.Create("Progress Bar", track.Transform, Palette.Gold.Darken(0.1f)), new(0f, 0.5f), Vector2.Zero, new(0f, RaidUnit.BarHeight), new(0f, 0.5f));
        bar.RaycastTarget = false;
        unit.progressBar = bar.RectTransform;
        // Sits on the track rather than the bar, so its place doesn't shift as the bar's width
        // changes.
        unit.progressCounter = Shade(Place(Label("Progress Counter", track.Transform, "", 28f, color: Palette.Parchment), new(0.5f, 0.5f), Vector2.Zero, new(RaidUnit.BarWidth, 44f)));
        unit.bonusDropRate = Shade(Place(Label("Drop Bonus", t, "", 32f, color: Palette.Gold), new(0.5f, 0.5f), new(Columns[3].X, 0f), new(Columns[3].Width, 50f)));
        unit.level = Shade(Place(Label("Level", t, "", 32f, color: Palette.Crystal), new(0.5f, 0.5f), new(Columns[4].X, 0f), new(Columns[4].Width, 50f)));
        return unit;
    }
}
