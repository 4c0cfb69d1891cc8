using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Economy.Souls;

/// <summary>The sacrifice button: from party level 25 it turns every slayer point into a soul and takes the party
/// back to level 1. Built unusable; opening the sacrifice panel makes it usable when the party is high enough,
/// and only a sacrifice makes it unusable again.</summary>
public sealed class SoulConverter : Component
{
    public const int LevelNeeded = 25;
    public const string SacrificeLabel = "Sacrifice";
    public const string WarningMessage = "Your party's experience became souls.";
    public const string ConfirmTitle = "Soul Sacrifice";

    public ExpDisplay? expDisplay;
    public SlayerPointDisplay? slayerPointDisplay;

    /// <summary>Shown after a sacrifice; it hides itself.</summary>
    public GameObject? warningText;

    public Button? button;
    public Text? label;

    /// <summary>Asks before the sacrifice when set.</summary>
    public ConfirmationDialog? confirmation;

    /// <summary>Told after a sacrifice, so the temple redraws its counters and stones.</summary>
    public Action? sacrificed;

    /// <summary>"Reach party level 25 (now 18)".</summary>
    public static string ReachLevelText(int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Reach party level {LevelNeeded} (now {level})");

    /// <summary>"Sacrifice? You gain 340 souls. Your party goes from level 31 back to level 1."</summary>
    public static string ConfirmText(int souls, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Sacrifice? You gain {souls} souls. Your party goes from level {level} back to level 1.");

    /// <summary>The button's tap: asks first when there is a dialog.</summary>
    public void AskToSacrifice()
    {
        if (confirmation is null)
            DoSoulSacrifice();
        else
            confirmation.Show(ConfirmTitle, ConfirmText(DataCollector.GetSlayerPoints(), DataCollector.GetExpLevel()), DoSoulSacrifice);
    }

    public void DoSoulSacrifice()
    {
        DataCollector.AddSouls(DataCollector.GetSlayerPoints());
        DataCollector.AddSoulSacrificeAmount();
        if (button is not null)
            button.Interactable = false;
        if (expDisplay is not null)
            expDisplay.ResetToZero();
        else
            DataCollector.SetExpToZero();
        foreach (var display in GameObject.FindObjectsOfType<ExpDisplay>())
            display.DisplayExp();
        if (slayerPointDisplay is not null)
            slayerPointDisplay.ResetToZero();
        else
            DataCollector.SetSlayerPtsToZero();
        ShowLabel();
        // The temple stands in town, where nothing else saves before the player may quit.
        DataCollector.SaveToFile();
        warningText?.SetActive(true);
        SoundEffects.Play(ShopSounds.Upgrade);
        sacrificed?.Invoke();
    }

    protected override void OnEnable()
    {
        if (button is not null && DataCollector.GetExpLevel() >= LevelNeeded)
            button.Interactable = true;
        ShowLabel();
    }

    private void ShowLabel()
    {
        if (label is not null)
            label.Value = button is { Interactable: true } ? SacrificeLabel : ReachLevelText(DataCollector.GetExpLevel());
    }
}
