using Fivefold.Engine;

namespace Fivefold.Game.Economy.SkillShop;

/// <summary>The trader screen's two tabs: the trade-in of gear for crystals and the skill shop. The trade-in tab
/// shows first when the screen has one.</summary>
public sealed class TraderCanvas : Component
{
    public GameObject? TradeInObjects;
    public GameObject? StoreObjects;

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
}
