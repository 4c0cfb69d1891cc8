using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The victory panel's "Loot" row: a tile for each piece this battle put into the bag (gear framed in
/// its rarity's colour, runes, gems), each opening its preview card when tapped; "No loot this time" when
/// nothing dropped. The row fills itself from the boss's records when the panel opens.</summary>
public sealed class VictoryLoot : Component
{
    public const string Heading = "Loot";
    public const string NoLoot = "No loot this time";
    public const float TileSize = 80f;
    public const float TileGap = 14f;

    public Enemy? enemy;

    /// <summary>Where the tiles go, left to right.</summary>
    public RectTransform? tiles;

    /// <summary>Shown instead of tiles when the battle dropped nothing.</summary>
    public Text? noLootText;

    protected override void OnEnable() => Fill();

    /// <summary>Lays out one tile per record of <see cref="Enemy.lootAdded"/>.</summary>
    public void Fill()
    {
        if (tiles is null)
            return;
        foreach (var child in tiles.Children)
        {
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
        var loot = enemy?.lootAdded ?? [];
        noLootText?.GameObject.SetActive(loot.Count == 0);
        for (var i = 0; i < loot.Count; i++)
            Tile(loot[i], i);
    }

    private void Tile(object record, int index)
    {
        var (picture, edge) = record switch
        {
            GearData gear => (PictureOf(gear), PreviewTexts.RarityColor(gear.rarity)),
            Skill skill => (skill.icon, Palette.PanelBorder),
            GemData gem => (PictureOf(gem), Palette.Crystal.Darken(0.3f)),
            _ => ((Sprite?)null, Palette.PanelBorder),
        };
        var frame = Place(Image.Create("Loot Tile " + (index + 1), tiles!, Palette.PanelFill), new(0f, 0.5f), new(index * (TileSize + TileGap), 0f), new(TileSize, TileSize), new(0f, 0.5f));
        frame.GameObject.AddComponent<Outline>().EffectColor = edge;
        var image = Place(Image.Create("Picture", frame.Transform, Color.White, picture), new(0.5f, 0.5f), Vector2.Zero, new(TileSize * 0.8f, TileSize * 0.8f));
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.GameObject.SetActive(picture is not null);
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.OnClick.AddListener(() => ShowCard(record, frame.RectTransform));
    }

    private static void ShowCard(object record, RectTransform tile)
    {
        if (PreviewParent.Find() is not { } area)
            return;
        switch (record)
        {
            case GearData gear:
                area.ShowPreview(gear, tile, tile.GameObject, PreviewPosition.Up);
                break;
            case Skill skill:
                area.ShowPreview(skill, tile, tile.GameObject, PreviewPosition.Up);
                break;
            case GemData gem:
                area.ShowPreview(gem, tile, tile.GameObject);
                break;
        }
    }

    private static Sprite? PictureOf(GearData gear) =>
        gear.listIndex >= 0 && gear.listIndex < SaveFileLoader.staticGearList.Count ? gear.GetIcon() : null;

    private static Sprite? PictureOf(GemData gem) =>
        gem.spriteIndex >= 0 && gem.spriteIndex < SaveFileLoader.staticGemListSprites.Count ? gem.GetIcon() : null;

    /// <summary>Builds the row on <paramref name="panel"/>, centred <paramref name="y"/> pixels above its middle.</summary>
    public static VictoryLoot Build(Transform panel, Enemy enemy, float y)
    {
        var row = Place(SlotFrame("Loot Row", panel), new(0.5f, 0.5f), new(0f, y), new(760f, TileSize + 20f));
        row.RaycastTarget = false;
        Shade(Place(Label("Loot Label", row.Transform, Heading, 34f, TextAlign.Left, Muted), new(0f, 0.5f), new(30f, 0f), new(120f, 50f), new(0f, 0.5f)));
        var tiles = RectTransform.Create("Loot Tiles", row.Transform);
        tiles.SetAnchors(new(0f, 0.5f), new(0f, 0.5f));
        tiles.Pivot = new(0f, 0.5f);
        tiles.AnchoredPosition = new(160f, 0f);
        tiles.SizeDelta = new(580f, TileSize);
        var none = Shade(Place(Label("No Loot Text", row.Transform, NoLoot, 32f, TextAlign.Left, Palette.Parchment), new(0f, 0.5f), new(160f, 0f), new(560f, 50f), new(0f, 0.5f)));
        var loot = row.GameObject.AddComponent<VictoryLoot>();
        loot.enemy = enemy;
        loot.tiles = tiles;
        loot.noLootText = none;
        return loot;
    }
}
