using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;

namespace Fivefold.Game.Economy.Souls;

/// <summary>One of the temple's six stones: buys a level of one soul multiplier for souls. A level costs
/// <see cref="costMultiplier"/> souls per current level; at <see cref="maxLevel"/> the stone stops.</summary>
public sealed class UpgradeStone : Component
{
    public const string MaxText = "MAX";

    /// <summary>Which multiplier: 0 experience, 1 health, 2 attack, 3 movement speed, 4 drop rate, 5 sandbag timer.
    /// </summary>
    public int index;

    public string firstString = "";
    public double multiplierPerLevel;
    public int costMultiplier = 100;
    public int maxLevel = 99;

    public Text? levelText;
    public Text? effectText;
    public Text? costText;
    public Button? button;
    public SoulsDisplay? soulsDisplay;

    /// <summary>The price of the next level, set by <see cref="UpdateDisplay"/>.</summary>
    public int soulCost;

    /// <summary>Told after a level was bought, so the other stones can redraw what the player can still afford.
    /// </summary>
    public Action? upgraded;

    /// <summary>The multiplier a stone at <paramref name="level"/> gives.</summary>
    public double MultiplierAt(int level) => multiplierPerLevel * (level - 1) + 1;

    private bool IsMaxed => DataCollector.GetSoulLevel(index) >= maxLevel;

    public void UpdateDisplay()
    {
        var level = DataCollector.GetSoulLevel(index);
        if (levelText is not null)
            levelText.Value = "Lv" + ShopNumbers.Whole(level);
        var current = firstString + " x " + ShopNumbers.Multiplier(MultiplierAt(level));
        if (level < maxLevel)
        {
            soulCost = level * costMultiplier;
            var affordable = DataCollector.GetSouls() >= soulCost;
            SetTexts(current + " ->  x " + ShopNumbers.Multiplier(MultiplierAt(level + 1)), ShopNumbers.Whole(soulCost), affordable ? Palette.Parchment : ShopColors.Short);
            if (button is not null)
                button.Interactable = affordable;
        }
        else
        {
            SetTexts(current, MaxText, Palette.Gold);
            if (button is not null)
                button.Interactable = false;
        }
    }

    public void UpgradeButton()
    {
        if (IsMaxed || DataCollector.GetSouls() < soulCost)
            return;
        DataCollector.AddSouls(-soulCost);
        DataCollector.UpgradeSoulLevel(index);
        DataCollector.SetSoulMultiplier(index, MultiplierAt(DataCollector.GetSoulLevel(index)));
        UpdateDisplay();
        soulsDisplay?.UpdateDisplay();
        // The temple stands in town, where nothing else saves before the player may quit.
        DataCollector.SaveToFile();
        SoundEffects.Play(ShopSounds.Upgrade);
        upgraded?.Invoke();
    }

    protected override void Start() => UpdateDisplay();

    private void SetTexts(string effect, string cost, Color costColor)
    {
        if (effectText is not null)
            effectText.Value = effect;
        if (costText is null)
            return;
        costText.Value = cost;
        costText.Color = costColor;
    }
}
