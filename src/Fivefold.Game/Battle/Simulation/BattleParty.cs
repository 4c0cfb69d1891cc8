using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>Puts a party into the store for battles run without the game's start scene: the party of a new
/// game (its first-start gifts), or the party of the save file in the data folder. Saving stays off, so a
/// simulated battle never writes the player's save.</summary>
public static class BattleParty
{
    /// <summary>A fresh store with a new game's gifts: starting gear and skills, gold, consumables.</summary>
    public static void NewGame(ContentCatalog content)
    {
        DataCollector.ResetToDefaults();
        // The file has been dealt with (there is none to read), so start-up goes straight to the gifts.
        DataCollector.loadedFromFile = true;
        StartUp(content);
    }

    /// <summary>The store as the save file holds it (a new game's when there is no file).</summary>
    /// <exception cref="SaveFileException">The save file cannot be read.</exception>
    public static void FromSave(ContentCatalog content)
    {
        DataCollector.ResetToDefaults();
        DataCollector.LoadFromFile(content.GearList, content.ItemList, content.SkillList, content.Raids);
        StartUp(content);
    }

    // Start-up hands out the gifts of a first start and re-binds the artifact; it needs a live host.
    private static void StartUp(ContentCatalog content)
    {
        var obj = new GameObject("Battle Party Start-up");
        // Hidden until its lists are in, since start-up runs as it wakes.
        obj.SetActive(false);
        var loader = obj.AddComponent<SaveFileLoader>();
        loader.gearList = content.GearList;
        loader.skillList = content.SkillList;
        loader.itemList = content.ItemList;
        loader.consumables = content.Consumables;
        loader.artifactSkills = content.ArtifactSkills;
        obj.SetActive(true);
        SaveFileLoader.artifactReceiver = CombatManager.BindArtifact;
        loader.LoadArtifactEffect();
        SaveFileLoader.initialized = false;
        GameObject.Destroy(obj);
    }
}
