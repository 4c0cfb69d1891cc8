/*
 * Connects the loadout rows to the selected hero and to the stored file. Awake loads the file and
 * shows any reading error, Start fills the rows, and each new selection fills them again.
 * SavePreset and EquipPreset take a row index from 0, leave the work to LoadoutPresets and do
 * nothing without a living selected hero.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Inventory;

/// <summary>The three loadout rows of the selected hero: each says what it holds, "Save" remembers what the hero
/// wears, "Equip" puts it back on and says what could not be.</summary>
public sealed class LoadoutPanel : Component
{
    public Text?[] summaries = new Text?[LoadoutFile.PerHero];
    public Text? noticeText;

    public LoadoutFile file = new();

    protected override void Awake()
    {
        file = LoadoutFile.Load();
        if (noticeText is not null)
            noticeText.Value = file.Refusal ?? "";
        // The event is static and outlives the panel, so OnDestroy must unsubscribe or it would go
        // on calling a destroyed one.
        Avatar.Selected += OnSelected;
    }

    protected override void OnDestroy() => Avatar.Selected -= OnSelected;

    protected override void Start() => Refresh();

    public void SavePreset(int index)
    {
        if (Hero() is not { } hero)
            return;
        LoadoutPresets.Save(file, hero, index);
        Say("Loadout " + (index + 1) + " saved");
        Refresh();
    }

    public void EquipPreset(int index)
    {
        if (Hero() is not { } hero)
            return;
        Say(LoadoutPresets.Equip(file, hero, index));
        // Equipping changes the worn gear, so the stats are recalculated before DisplayStats shows
        // them below.
        hero.CalculateFixedStats();
        if (EditorSelector.gearEditorSelected)
            FindObjectOfType<EditorSelector>()?.ShowGearEditor();
        else
        {
            FindObjectOfType<SkillEditor>()?.LoadEquippedSkills(hero);
            InventoryManager.instance?.ShowLastMenuShown();
        }
        StatsNumbers.Current?.DisplayStats(hero);
    }

    /// <summary>Writes each row's summary for the selected hero.</summary>
    public void Refresh()
    {
        if (Hero() is not { } hero)
            return;
        var list = file.Of(hero.classType);
        for (var i = 0; i < summaries.Length; i++)
        {
            // A row may have no text assigned; its index still matches the loadout's slot.
            if (summaries[i] is { } text)
                text.Value = list[i]?.Summary() ?? "Empty";
        }
    }

    private void OnSelected(Avatar avatar)
    {
        // Clearing the notice afterwards keeps a message about one hero from standing beside
        // another.
        Refresh();
        Say("");
    }

    private void Say(string message)
    {
        if (noticeText is not null)
            noticeText.Value = message;
    }

    private static Player? Hero() => SceneLookup.Alive(Avatar.selectedPlayer);

    private static T? FindObjectOfType<T>()
        where T : Component => GameObject.FindObjectOfType<T>();
}
