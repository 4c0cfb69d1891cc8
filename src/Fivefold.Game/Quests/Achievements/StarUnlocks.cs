namespace Fivefold.Game.Quests.Achievements;

/// <summary>What a total of stars opens, and what the next star that opens anything brings. Every star count from
/// 0 up opens one thing: a multiple of 4 the next artifact while any remain, any other count (and the multiples
/// of 4 once the artifacts are used up) the next farm zone while any remain. So artifact 0 is open from the
/// start and artifact i opens at 4·i stars.</summary>
/// <param name="Artifacts">How many artifacts of the unlock list are open.</param>
/// <param name="FarmZones">How many farm zones of the unlock list are open.</param>
/// <param name="NextStars">The next star count that opens something; 0 when nothing is left.</param>
/// <param name="NextIsArtifact">Whether that is artifact <see cref="Artifacts"/> (else farm zone
/// <see cref="FarmZones"/>).</param>
public readonly record struct StarUnlocks(int Artifacts, int FarmZones, int NextStars, bool NextIsArtifact)
{
    public const int StarsPerArtifact = 4;

    public bool EverythingUnlocked => NextStars == 0;

    public static StarUnlocks For(int stars, int artifactCount, int farmZoneCount)
    {
        var (artifacts, zones) = (0, 0);
        for (var k = 0; k <= stars; k++)
        {
            if (k % StarsPerArtifact == 0 && artifacts < artifactCount)
                artifacts++;
            else if (zones < farmZoneCount)
                zones++;
        }
        // Past the end of one list a star count may open nothing; the next one that does is named.
        for (var k = stars + 1; artifacts < artifactCount || zones < farmZoneCount; k++)
        {
            if (k % StarsPerArtifact == 0 && artifacts < artifactCount)
                return new StarUnlocks(artifacts, zones, k, true);
            if (zones < farmZoneCount)
                return new StarUnlocks(artifacts, zones, k, false);
        }
        return new StarUnlocks(artifacts, zones, 0, false);
    }
}
