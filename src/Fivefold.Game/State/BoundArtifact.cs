using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>What the artifact bound to the party hands the battle: a buff skill, or one of the special effects
/// (1 Life Essence, 2 Seed of Growth, 3 Lunar Gemstone), with its icon.</summary>
public readonly record struct BoundArtifact(Skill? Skill, int Special, Sprite? Icon)
{
    public const int LifeEssence = 1;
    public const int SeedOfGrowth = 2;
    public const int LunarGemstone = 3;

    /// <summary>The effect of artifact <paramref name="artifactNr"/> (1 to 9); null for 0 and unknown numbers.
    /// </summary>
    public static BoundArtifact? Of(int artifactNr, IReadOnlyList<Skill> skills, IReadOnlyList<Sprite> icons)
    {
        var icon = icons.ElementAtOrDefault(artifactNr - 1);
        return artifactNr switch
        {
            1 or 2 or 3 => new BoundArtifact(skills.ElementAtOrDefault(artifactNr - 1), 0, icon),
            4 or 5 or 6 => new BoundArtifact(null, artifactNr - 3, icon),
            7 or 8 or 9 => new BoundArtifact(skills.ElementAtOrDefault(artifactNr - 4), 0, icon),
            _ => null,
        };
    }
}
