using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The raid scenes of the build list: one per raid (the content check makes every boss kind known), named like the raid
/// and numbered from <see cref="FirstBuildIndex"/> by the raid's array id. A raid opened directly fights in the
/// difficulty last chosen on the raid board (the stored setting "Difficulty").</summary>
public static class RaidScenes
{
    public const int FirstBuildIndex = 10;

    /// <summary>The stored setting of the chosen difficulty: 1 hard, 0 normal (hard when above 0).</summary>
    public const string DifficultyKey = "Difficulty";

    /// <summary>Adds every raid scene to the build list, and lets start-up hand the bound
    /// artifact to the battles.</summary>
    public static void Register(ContentCatalog content)
    {
        registered = content;
        SaveFileLoader.artifactReceiver = CombatManager.BindArtifact;
        foreach (var raid in content.Raids)
            Scenes.Register(raid.scene, FirstBuildIndex + raid.uniqueArrayId, () => Build(raid, content));
    }

    private static ContentCatalog? registered;

    /// <summary>The drop tables and the rest of the setup of <paramref name="raid"/>, from the catalogues the
    /// raid scenes were registered with (what the raid board's loot preview shows).</summary>
    /// <exception cref="InvalidOperationException">No raid scenes were registered.</exception>
    public static RaidSetup SetupOf(Raid raid) =>
        RaidSetup.For(raid, registered ?? throw new InvalidOperationException("The raid scenes are not registered, so no catalogue gives the drop tables."));

    /// <summary>Opens a raid scene directly, without the town (the program's <c>--scene NAME</c>). When start-up
    /// has not run, the party is the save file's (a new game's when there is none, or when it cannot be read),
    /// and saving stays off, so a raid opened this way never writes the save.</summary>
    public static void Open(string sceneName, ContentCatalog content)
    {
        if (!DataCollector.loadedFromFile)
        {
            try
            {
                BattleParty.FromSave(content);
            }
            catch (SaveFileException)
            {
                BattleParty.NewGame(content);
            }
        }
        Shell.Settings.SettingsScreen.Ensure();
        Scenes.Load(sceneName);
    }

    private static void Build(Raid raid, ContentCatalog content) =>
        RaidScene.Build(RaidSetup.For(raid, content), SettingsStore.Current.GetInt(DifficultyKey) > 0, display: true);
}
