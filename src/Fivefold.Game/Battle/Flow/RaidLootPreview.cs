using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Battle.Flow;

/// <summary>What a raid can drop, opened from the raid board's info button beside each raid: its boss and
/// tier, the kill count with the drop-rate level and bonus, and every possible drop of the chosen difficulty
/// with its chance. Tapping a drop names it under the icons and opens its card in the scene's preview area; the
/// back key closes the card first, then the preview, then the board.</summary>
public sealed class RaidLootPreview : Component
{
    public const int SortOrder = RaidSelectionPanel.SortOrder + 10;
    public const string GemsOnlyInHardMode = "Gems drop only in Hard Mode";

    private const int Columns = 10;
    private const float Tile = 80f;
    private const float ColumnSpacing = 98f;
    private const float RowSpacing = 124f;
    private const float FirstRowY = 110f;
    // As large as the progress overview, so the board beneath is covered whole rather than peeking out.
    private static readonly Vector2 Size = new(1400f, RaidSelectionPanel.PanelSize.Y);

    public Text title = null!;
    public Text bossText = null!;
    public Text progressText = null!;
    public Text gemNote = null!;
    public Text caption = null!;
    public Transform drops = null!;

    /// <summary>The drops shown, in the order of the boss's roll, with their percent chances.</summary>
    public readonly List<(string Name, float Chance)> shownDrops = [];

    /// <summary>Builds the preview, hidden, on a canvas above the raid board.</summary>
    public static RaidLootPreview Build()
    {
        var canvas = Canvas.Create("Raid Loot Canvas", SortOrder);
        canvas.GameObject.SetActive(false);
        var preview = canvas.GameObject.AddComponent<RaidLootPreview>();
        Dim("Raid Loot Dim", canvas.Transform);
        var panel = Panel("Raid Loot Panel", canvas.Transform, Size, RaidSelectionPanel.PanelPosition);
        var t = panel.Transform;
        preview.title = Title(t, "", 640f);
        preview.bossText = Shade(Place(Label("Raid Loot Boss", t, "", 36f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 250f), new(1000f, 50f)));
        preview.progressText = Shade(Place(Label("Raid Loot Progress", t, "", 30f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 200f), new(1000f, 44f)));
        var dropArea = RectTransform.Create("Raid Loot Drops", t);
        dropArea.SetAnchors(new(0.5f, 0.5f), new(0.5f, 0.5f));
        dropArea.SizeDelta = Vector2.Zero;
        preview.drops = dropArea;
        preview.gemNote = Shade(Place(Label("Raid Loot Gem Note", t, GemsOnlyInHardMode, 28f, color: Palette.Steel), new(0.5f, 0.5f), new(0f, -262f), new(1000f, 40f)));
        preview.caption = Shade(Place(Label("Raid Loot Caption", t, "", 30f, color: Palette.Gold), new(0.5f, 0.5f), new(0f, -312f), new(1000f, 44f)));
        var close = Place(RaidSelectionPanel.CloseButton("Close Raid Loot", t), new(1f, 1f), new(-44f, -44f), new(84f, 84f));
        close.OnClick.AddListener(preview.Close);
        return preview;
    }

    /// <summary>Shows the drops of <paramref name="setup"/> in normal or hard mode.</summary>
    public void Show(RaidSetup setup, string bossName, bool hardMode)
    {
        var raid = setup.Raid;
        raid.CalculateDropRateBonus();
        title.Value = raid.name;
        bossText.Value = $"{bossName}   Tier {raid.tier}";
        progressText.Value = $"Kills {raid.GetKillCount()}   LV {raid.dropRateLevel}   Drop bonus {GameMath.RoundToInt(raid.dropRateBonus)}%";
        PreviewParent.Find()?.DeleteExistingPreview();
        foreach (var child in drops.Children.ToList())
            GameObject.Destroy(child.GameObject);
        shownDrops.Clear();
        caption.Value = "";
        var list = hardMode
            ? [.. setup.GemDrops.Select((g, i) => (g.ToString(), new GemData(g).GetIcon(), setup.GemDropRates[i], (object)g))]
            : setup.GearDrops.Select((g, i) => (g.name, g.skin, setup.GearDropRates[i], (object)g))
                .Concat(setup.SkillDrops.Select((s, i) => (s.name, s.icon, setup.SkillDropRates[i], (object)s))).ToList();
        foreach (var (name, icon, chance, drop) in list)
            AddDrop(name, icon, chance, drop, list.Count);
        gemNote.GameObject.SetActive(!hardMode);
        GameObject.SetActive(true);
    }

    /// <summary>Hides the preview and the card it opened.</summary>
    public void Close()
    {
        PreviewParent.Find()?.DeleteExistingPreview();
        GameObject.SetActive(false);
    }

    /// <summary>A chance as the preview writes it: "3%", "2.86%".</summary>
    public static string ChanceText(float chance) => $"{chance:0.##}%";

    protected override void Update()
    {
        if (BackKey.TryTake())
            Close();
    }

    // Rows of ten, each centred, the last one perhaps short.
    private void AddDrop(string name, Sprite? icon, float chance, object drop, int count)
    {
        var n = shownDrops.Count;
        shownDrops.Add((name, chance));
        var row = n / Columns;
        var inRow = Math.Min(Columns, count - row * Columns);
        var x = (n % Columns - (inRow - 1) / 2f) * ColumnSpacing;
        var y = FirstRowY - row * RowSpacing;
        var frame = Place(Image.Create($"Drop {n + 1}", drops, Palette.PanelFill), new(0.5f, 0.5f), new(x, y), new(Tile, Tile));
        frame.GameObject.AddComponent<Outline>().EffectColor = Palette.PanelBorder;
        var picture = Place(Image.Create("Picture", frame.Transform, icon is null ? Palette.SteelDark : Color.White, icon), new(0.5f, 0.5f), Vector2.Zero, new(Tile * 0.8f, Tile * 0.8f));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        Shade(Place(Label("Chance", frame.Transform, ChanceText(chance), 24f, color: Palette.Parchment), new(0.5f, 0f), new(0f, -20f), new(ColumnSpacing, 30f)));
        var button = Clicking(frame.GameObject.AddComponent<Button>());
        button.TargetGraphic = frame;
        button.OnClick.AddListener(() =>
        {
            caption.Value = $"{name}   {ChanceText(chance)}";
            ShowCard(drop, frame.RectTransform);
        });
    }

    // A gear card shows the template's statistics without the drop's spread: what every copy of it starts from.
    private static void ShowCard(object drop, RectTransform tile)
    {
        if (PreviewParent.Find() is not { } area)
            return;
        switch (drop)
        {
            case Gear gear:
                area.ShowPreview(new GearData(gear, randomize: false), tile, tile.GameObject, PreviewPosition.Up);
                break;
            case Skill skill:
                area.ShowPreview(skill, tile, tile.GameObject, PreviewPosition.Up);
                break;
            case Gem gem:
                area.ShowPreview(new GemData(gem), tile, tile.GameObject);
                break;
        }
    }
}
