using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The drop icons a raid's boss shows over itself as its loot goes into the bag: a framed tile with the
/// item's picture, the gear's frame in its rarity's colour.</summary>
public static class LootIcons
{
    public const float TileSize = 96f;

    /// <summary>Beneath the floating numbers (so a "Miss" over a drop stays readable), above the battlefield.</summary>
    public const int DropCanvasOrder = FloatingTexts.CanvasOrder - 1;

    /// <summary>Gives the boss its drop icon templates on a canvas of their own.</summary>
    public static void Apply(Enemy enemy)
    {
        enemy.raidCanvas = Canvas.Create("Drop Canvas", DropCanvasOrder);
        enemy.gearSlotDrop = GearTile;
        enemy.skillSlotDrop = SkillTile;
        enemy.gemSlotDrop = GemTile;
    }

    /// <summary>Images: the frame, then the gear's picture (filled by <see cref="LootTile.SetUi"/>).</summary>
    public static readonly Template GearTile = new("Gear Drop", parent =>
    {
        var frame = Frame("Gear Drop", parent!);
        frame.GameObject.AddComponent<LootTile>().picture = Picture(frame.RectTransform, 0.8f);
        return frame.GameObject;
    });

    /// <summary>Images: the frame, a backing, then the rune's icon (the third image).</summary>
    public static readonly Template SkillTile = new("Skill Drop", parent =>
    {
        var frame = Frame("Skill Drop", parent!);
        Picture(frame.RectTransform, 0.86f).Color = Palette.PanelRaised;
        Picture(frame.RectTransform, 0.74f);
        return frame.GameObject;
    });

    /// <summary>Images: the frame, then the gem's icon (the second image).</summary>
    public static readonly Template GemTile = new("Gem Drop", parent =>
    {
        var frame = Frame("Gem Drop", parent!);
        Picture(frame.RectTransform, 0.7f);
        return frame.GameObject;
    });

    private static Image Frame(string name, Transform parent)
    {
        var frame = Image.Create(name, parent, Palette.PanelFill);
        frame.RaycastTarget = false;
        frame.RectTransform.SizeDelta = new Vector2(TileSize, TileSize);
        frame.GameObject.AddComponent<Outline>().EffectColor = Palette.PanelBorder;
        return frame;
    }

    private static Image Picture(RectTransform frame, float share)
    {
        var image = Image.Create("Picture", frame, Color.White);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.SizeDelta = new Vector2(TileSize * share, TileSize * share);
        return image;
    }
}

/// <summary>A dropped piece of gear on its tile: the gear's picture, framed in the colour of its rarity.</summary>
public sealed class LootTile : Component, IGearDropIcon
{
    public Image? picture;

    public void SetUi(Gear gear)
    {
        if (picture is not null)
        {
            picture.Sprite = gear.skin;
            picture.Color = gear.skin is null ? Palette.Rarities[(int)gear.rarity].WithAlpha(0.6f) : Color.White;
        }
        if (GetComponent<Outline>() is { } outline)
            outline.EffectColor = Palette.Rarities[(int)gear.rarity];
    }
}
