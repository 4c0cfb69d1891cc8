using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Bench;

/// <summary>What start-up made of the save file: the game went on (from the file, or as a new game when there is
/// none), or the unreadable-save panel would open with <paramref name="Reason"/>.</summary>
internal readonly record struct StartUpOutcome(string? Reason)
{
    public bool Loaded => Reason is null;
}

/// <summary>Runs the start scene's save file loader over the data folder as a fresh run of the game would, in a
/// headless host of its own, with the game's own catalogues.</summary>
internal static class StartUpProbe
{
    public static StartUpOutcome Run(ContentCatalog content)
    {
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        using var host = new HeadlessHost();
        SaveFileException? refused = null;
        var template = new Template("Start-up", parent =>
        {
            var obj = new GameObject("Save File Loader", parent);
            var loader = obj.AddComponent<SaveFileLoader>();
            loader.gearList = content.GearList;
            loader.skillList = content.SkillList;
            loader.itemList = content.ItemList;
            loader.raidList = content.Raids;
            loader.consumables = content.Consumables;
            loader.artifactSkills = content.ArtifactSkills;
            loader.OnUnreadableSave = e => refused = e;
            return obj;
        });
        template.Instantiate();
        return new StartUpOutcome(refused?.Message);
    }
}
