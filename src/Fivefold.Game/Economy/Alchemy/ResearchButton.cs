using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Alchemy;

/// <summary>One consumable on the research tab: its picture, what it does now, and a mark while its next research
/// is affordable. A tap opens the research pop-up for it.</summary>
public sealed class ResearchButton : Component
{
    public ResearchPanel? researchPanel;

    /// <summary>White while the next research is affordable, fully transparent otherwise.</summary>
    public Text? exclamationMark;

    public Consumable? consumable;
    public Text? effectText;
    public string textBeforeModifier = "";
    public string textAfterModifier = "";

    /// <summary>"Restores 30% of each hero's health\nCooldown: 29 sec"; a modifier of 0 or less is left out.</summary>
    public static string Description(Consumable consumable, string before, string after)
    {
        var modifier = consumable.GetActualModifier(0);
        return before + (modifier > 0 ? ShopNumbers.Whole(modifier) : "") + after
            + "\nCooldown: " + ShopNumbers.Whole(consumable.GetActualCooldown(0)) + " sec";
    }

    public void Refresh()
    {
        if (consumable is null)
            return;
        if (exclamationMark is not null)
            exclamationMark.Color = ConsumableResearch.IsAffordable(consumable) ? Color.White : Color.Clear;
        if (effectText is not null)
            effectText.Value = Description(consumable, textBeforeModifier, textAfterModifier);
    }

    public void ShowResearchPanel()
    {
        if (researchPanel is null || consumable is null)
            return;
        researchPanel.LoadConsumableData(consumable);
        researchPanel.GameObject.SetActive(true);
    }

    protected override void Start() => Refresh();
}
