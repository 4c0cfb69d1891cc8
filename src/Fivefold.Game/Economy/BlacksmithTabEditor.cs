using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Economy;

/// <summary>The blacksmith's two tabs: one shows, the other hides, and the tab buttons show which is open. The
/// crafting tab shows first.</summary>
public sealed class BlacksmithTabEditor : Component
{
    public GameObject? craftingTab;
    public GameObject? gemTab;

    /// <summary>The tab buttons' faces: the open tab's is lit, the other's dimmed.</summary>
    public Image? craftTabImage;
    public Image? gemTabImage;

    public void ShowCraftTab() => Show(craft: true);

    public void ShowGemTab() => Show(craft: false);

    protected override void Start() => ShowCraftTab();

    private void Show(bool craft)
    {
        craftingTab?.SetActive(craft);
        gemTab?.SetActive(!craft);
        if (craftTabImage is not null)
            craftTabImage.Color = craft ? Color.White : OffColor;
        if (gemTabImage is not null)
            gemTabImage.Color = craft ? OffColor : Color.White;
    }

    private static readonly Color OffColor = Palette.SteelDark.Lighten(0.2f);
}
