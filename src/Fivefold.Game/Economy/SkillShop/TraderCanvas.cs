using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.SkillShop;

/// <summary>The trader screen's two tabs: the trade-in of gear for crystals and the skill shop. The trade-in tab
/// shows first when the screen has one. Crystals melted on the trade-in tab show at once on the top bar and in
/// what the shop marks affordable.</summary>
public sealed class TraderCanvas : Component
{
    public GameObject? TradeInObjects;
    public GameObject? StoreObjects;
    public CrystalsDisplay? crystalsDisplay;
    public SkillShop? shop;

    private int shownCrystals = -1;

    public void ShowTradeIn()
    {
        if (TradeInObjects is null)
            return;
        TradeInObjects.SetActive(true);
        StoreObjects?.SetActive(false);
    }

    public void ShowStore()
    {
        StoreObjects?.SetActive(true);
        TradeInObjects?.SetActive(false);
    }

    protected override void Start()
    {
        if (TradeInObjects is null)
            ShowStore();
        else
            ShowTradeIn();
    }

    protected override void LateUpdate()
    {
        var crystals = DataCollector.GetCrystalsAmount();
        if (crystals == shownCrystals)
            return;
        shownCrystals = crystals;
        crystalsDisplay?.UpdateCrystalDisplay();
        shop?.RedrawPrices();
    }
}
