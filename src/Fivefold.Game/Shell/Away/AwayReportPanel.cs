using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Widgets;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Away;

/// <summary>Builds the town's away report: its hidden panel, and the run's watch for absences.</summary>
public static class AwayReportPanel
{
    public const float LineSize = 30f;

    /// <summary>Pixels between two lines of the report.</summary>
    public const float LineGap = 14f;

    /// <summary>Where the first line starts below the panel's top edge, clear of the title ribbon.</summary>
    public const float LinesTop = 90f;

    public const float LinesWidth = 1080f;

    /// <summary>The most lines a report has: the time away, three of the farm, tickets, the bag, auto battle.
    /// </summary>
    public const int MostLines = 7;

    private const float ButtonsBottom = 36f;
    private const float LootSize = 96f;
    private const float LootGap = 24f;
    private const float MinHeight = 440f;

    /// <summary>The panel's top edge below the screen's, clear of the top bar with its ribbon.</summary>
    private const float PanelTop = 210f;

    /// <summary>The panel at its tallest, with every line.</summary>
    private static readonly Vector2 Size = new(1200f, 760f);
    private static readonly Vector2 ButtonSize = new(300f, 96f);

    /// <summary>Puts the report into the town (one call when the town is built).</summary>
    public static AwayReport Build()
    {
        var canvas = Canvas.Create("Away Report Canvas", AwayReport.SortOrder);
        var report = new GameObject("Away Report").AddComponent<AwayReport>();
        report.watch = AwayWatch.Ensure();
        report.panel = canvas.GameObject;
        Dim("Away Report Dim", canvas.Transform);
        // It grows down from a fixed top edge, under which the raid board's sign is always hidden whole.
        var box = Place(Sliced("Away Report Panel", canvas.Transform, UiPictures.Panel(), UiPictures.PanelBorder), new(0.5f, 1f), new(0f, -PanelTop), Size, new(0.5f, 1f));
        report.card = box.RectTransform;
        var t = box.Transform;
        Title(t, AwayReport.Title, 760f);

        report.lines = new Text[MostLines];
        for (var i = 0; i < MostLines; i++)
        {
            var line = Place(Label("Away Line " + (i + 1), t, "", LineSize, TextAlign.Left, Palette.Parchment), new(0f, 1f), new((Size.X - LinesWidth) / 2f, -LinesTop), new(LinesWidth, LineSize), new(0f, 1f));
            report.lines[i] = Shade(line);
        }

        report.lootBoxes = new ItemBox[3];
        for (var i = 0; i < report.lootBoxes.Length; i++)
            report.lootBoxes[i] = Place(ItemBox.Create("Away Loot Box " + (i + 1), t, LootSize), new(0.5f, 0f), new((i - 1) * 120f, ButtonsBottom + ButtonSize.Y + LootGap), new(LootSize, LootSize), new(0.5f, 0f));

        report.collectButton = Place(PictureButton("Away Collect Button", t, AwayReport.CollectLabel, UiPictures.ButtonStyle.Gold, ButtonSize), new(0.5f, 0f), new(-190f, ButtonsBottom), ButtonSize, new(0.5f, 0f));
        report.collectButton.OnClick.AddListener(report.Collect);
        var later = Place(PictureButton("Away Later Button", t, AwayReport.LaterLabel, UiPictures.ButtonStyle.Steel, ButtonSize), new(0.5f, 0f), new(190f, ButtonsBottom), ButtonSize, new(0.5f, 0f));
        later.OnClick.AddListener(report.Close);
        report.laterText = later.GetComponentInChildren<Text>();

        canvas.GameObject.SetActive(false);
        return report;
    }

    /// <summary>Stacks the shown lines from the top, each as tall as its wrapped text, and makes the panel as
    /// tall as they are, with room for the loot row when <paramref name="withLoot"/>.</summary>
    internal static void Stack(RectTransform panel, IReadOnlyList<Text> lines, bool withLoot)
    {
        var y = LinesTop;
        foreach (var line in lines)
        {
            var height = TextMetrics.Measure(line.Value, LinesWidth, LineSize).Y;
            var rect = line.RectTransform;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -y);
            rect.SizeDelta = new Vector2(LinesWidth, height);
            y += height + LineGap;
        }
        var below = ButtonsBottom + ButtonSize.Y + (withLoot ? LootGap + LootSize : 0f) + 30f;
        panel.SizeDelta = new Vector2(Size.X, Math.Clamp(y + below, MinHeight, Size.Y));
    }
}
