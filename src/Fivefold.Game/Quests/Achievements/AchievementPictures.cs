using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>The pictures of the two tabs, drawn once per run: the artifacts (by number), the achievements' medals,
/// the star and the glow of a rank-up that is ready.</summary>
public static class AchievementPictures
{
    public const int GlowWidth = 320;
    public const int GlowHeight = 130;

    private static Sprite[]? artifacts;
    private static Sprite[]? medals;
    private static Sprite? star;
    private static Sprite? glow;

    public static Sprite Star => star ??= AchievementIcons.DrawStar().ToSprite("achievement_star", IconFactory.PixelsPerUnit);

    public static Sprite Glow => glow ??= AchievementIcons.DrawGlow(GlowWidth, GlowHeight).ToSprite("achievement_glow", IconFactory.PixelsPerUnit);

    /// <summary>Draws the nine artifact pictures with the run's icon factory, so the buffs' pictures are the very
    /// ones their buff icons use; entry n − 1 is artifact n's. The start-up hands them to the battle.</summary>
    public static IReadOnlyList<Sprite> DrawArtifacts(IconFactory icons, AchievementsCatalog catalog)
    {
        var pictures = new Sprite[AchievementsCatalog.ArtifactCount];
        foreach (var artifact in catalog.Artifacts)
        {
            pictures[artifact.ArtifactNr - 1] = artifact.Skill is { } buff ? icons.ForArtifactSkill(buff)
                : IconFactory.ForArtifactPicture(artifact.Picture, artifact.Name);
        }
        return artifacts = pictures;
    }

    /// <summary>Artifact <paramref name="artifactNr"/>'s picture (drawn now when the start-up has not).</summary>
    public static Sprite Artifact(int artifactNr) => (artifacts ?? DrawArtifacts(new IconFactory(), AchievementsSetup.Catalog))[artifactNr - 1];

    public static Sprite Medal(int index)
    {
        var list = AchievementsSetup.Catalog.Achievements;
        medals ??= [.. list.Select((a, i) => IconFactory.ForAchievement(a.Picture, i.ToString(System.Globalization.CultureInfo.InvariantCulture)))];
        return medals[index];
    }
}
