using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle;

/// <summary>The raid scenes of the build list: one per raid whose boss kind can be fielded, named like the raid
/// and numbered from <see cref="FirstBuildIndex"/> by the raid's array id. A raid opened directly fights in the
/// difficulty last chosen on the raid board (the stored setting "Difficulty").</summary>
public static class RaidScenes
{
    public const int FirstBuildIndex = 10;

    /// <summary>The stored setting of the chosen difficulty: 1 hard, 0 normal (hard when above 0).</summary>
    public const string DifficultyKey = "Difficulty";

    /// <summary>Adds every raid scene that can be fought to the build list, and lets start-up hand the bound
    /// artifact to the battles.</summary>
    public static void Register(ContentCatalog content)
    {
        SaveFileLoader.artifactReceiver = CombatManager.BindArtifact;
        foreach (var raid in Fieldable(content))
            Scenes.Register(raid.scene, FirstBuildIndex + raid.uniqueArrayId, () => Build(raid, content));
    }

    /// <summary>The raids whose scenes can be fought, in the raid board's order.</summary>
    public static IEnumerable<Raid> Fieldable(ContentCatalog content) => content.Raids.Where(RaidSetup.CanField);

    private static void Build(Raid raid, ContentCatalog content) =>
        RaidScene.Build(RaidSetup.For(raid, content), SettingsStore.Current.GetInt(DifficultyKey) > 0, display: true);
}
