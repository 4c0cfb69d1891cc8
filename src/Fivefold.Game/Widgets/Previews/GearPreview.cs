using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>The card of one owned piece of gear: its tiered name in the rarity's colour, the classes that wear
/// it, its kind, every statistic it gives and its gem slots, with its picture and its gems' pictures.</summary>
public sealed class GearPreview : PreviewCard
{
    public GearData? gear;

    /// <summary>Title, classes, type, statistics, gems.</summary>
    public Text?[] textElements = new Text?[5];

    /// <summary>The pictures of the gems in the first and second slot, under the gear's picture.</summary>
    public Image?[] gemIcons = new Image?[2];

    public override IReadOnlyList<Text?> Texts => textElements;

    public override string Kind => "gear";

    /// <summary>Writes the card for <see cref="gear"/>; nothing for a missing piece or one of type NONE.</summary>
    public void Fill()
    {
        if (gear is not { gearType: not Gear.Type.NONE } piece)
            return;
        var rarity = PreviewTexts.RarityColor(piece.rarity);
        textElements[0]!.Value = PreviewTexts.GearTitle(piece);
        textElements[0]!.Color = rarity;
        textElements[1]!.Value = PreviewTexts.Classes(piece.classTypes);
        textElements[2]!.Value = piece.gearType.ToString();
        textElements[3]!.Value = PreviewTexts.Statistics(piece);
        textElements[4]!.Value = PreviewTexts.Gems(piece);
        if (icon is not null)
            icon.Sprite = PictureOf(piece);
        Tint(rarity);
        ShowGem(gemIcons[0], piece.firstGemSlot);
        ShowGem(gemIcons[1], piece.secondGemSlot);
        Arrange();
    }

    private static void ShowGem(Image? picture, GemData? gem)
    {
        if (picture is null)
            return;
        picture.Sprite = gem is { gemType: not GemData.GemType.NONE and not GemData.GemType.SOCKET } ? PictureOf(gem) : null;
        picture.GameObject.SetActive(picture.Sprite is not null);
    }
}
