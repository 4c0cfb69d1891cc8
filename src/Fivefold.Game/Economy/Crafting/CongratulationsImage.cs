using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Economy.Crafting;

/// <summary>The piece on the congratulations panel, which both blacksmith tabs open: a forged or upgraded
/// record with its gem slots, scaling in over a glow in its rarity's colour. A tap on it shows that very
/// record's card below it.</summary>
public sealed class CongratulationsImage : Component, IPointerClickHandler
{
    /// <summary>Seconds the piece takes to scale in.</summary>
    public const float ScaleInSeconds = 0.35f;

    public GameObject? congratulationsPanel;
    public PreviewParent? previewParent;
    public Image? mainImage;
    public Image? gemImage1;
    public Image? gemImage2;
    public Sprite? socketSprite;
    public RectTransform? rectTransform;

    /// <summary>The glow behind the piece, tinted by its rarity.</summary>
    public Image? glow;

    /// <summary>The piece's name, in its rarity's colour.</summary>
    public Text? nameText;

    /// <summary>The record shown.</summary>
    public GearData? gear;

    public bool IsOpen => congratulationsPanel is { ActiveSelf: true };

    /// <summary>Opens the panel on <paramref name="gearData"/>.</summary>
    public void ShowGear(GearData gearData)
    {
        gear = gearData;
        congratulationsPanel?.SetActive(true);
        socketSprite ??= WidgetPictures.Socket();
        if (mainImage is not null)
        {
            mainImage.Sprite = gearData.GetIcon();
            mainImage.Color = Color.White;
        }
        DraggableSkin.ShowGem(gemImage1, gearData.firstGemSlot, socketSprite);
        DraggableSkin.ShowGem(gemImage2, gearData.secondGemSlot, socketSprite);
        var rarity = Palette.Rarities[Math.Clamp((int)gearData.rarity, 0, Palette.Rarities.Count - 1)];
        if (glow is not null)
            glow.Color = rarity.WithAlpha(0.85f);
        if (nameText is not null)
        {
            nameText.Value = gearData.name;
            nameText.Color = rarity;
        }
        Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        Tween.Scale(Transform, Vector3.One, ScaleInSeconds, Ease.OutBack);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (gear is null || previewParent is null)
            return;
        previewParent.ShowPreview(gear, rectTransform ?? (RectTransform)Transform, GameObject, PreviewPosition.Down);
    }

    /// <summary>Hides the panel and any card it opened.</summary>
    public void ClosePanel()
    {
        if (previewParent?.lastObj == GameObject)
            previewParent.DeleteExistingPreview();
        congratulationsPanel?.SetActive(false);
    }
}
