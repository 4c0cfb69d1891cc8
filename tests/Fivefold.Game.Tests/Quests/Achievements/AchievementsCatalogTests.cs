/*
 * Checks that AchievementsCatalog.Parse accepts the two shipped JSON texts and refuses broken ones
 * with a ContentException that lists its problems. Broken input is made from the shipped text:
 * Replace swaps one known fragment, and Mutate makes random small edits. Each test breaks one text
 * and passes the other as shipped, so the reported problem comes from the broken one. The artifact
 * skills go in as well, because buff artifacts take their name, effect and picture from them.
 */
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Content;
using Fivefold.Game.Quests.Achievements;

namespace Fivefold.Game.Tests.Quests.Achievements;

public class AchievementsCatalogTests
{
    /// <summary>
    /// These fields are static, so the files are read once for the class and not again for each
    /// test; the tests only read them.
    /// </summary>
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);
    private static readonly string ShippedAchievements = File.ReadAllText(Path.Combine(AchievementsCatalog.DefaultFolder, AchievementsCatalog.AchievementsFile));
    private static readonly string ShippedArtifacts = File.ReadAllText(Path.Combine(AchievementsCatalog.DefaultFolder, AchievementsCatalog.ArtifactsFile));

    [Fact]
    public void The_shipped_files_hold_eight_achievements_and_nine_artifacts_by_the_fixed_numbers()
    {
        var catalog = AchievementsCatalog.Parse(ShippedAchievements, ShippedArtifacts, Content.ArtifactSkills);

        Assert.Equal(8, catalog.Achievements.Count);
        // The numbers are sorted before comparing, so file order is free, but a gap or a duplicate
        // fails.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], catalog.Artifacts.Select(a => a.ArtifactNr).Order());
        // Buff artifacts 1, 2, 3, 7, 8, 9 are the six buffs in file order; 4, 5, 6 the three specials.
        Assert.Equal(Content.ArtifactSkills, catalog.Artifacts.Where(a => a.Skill is not null).OrderBy(a => a.ArtifactNr).Select(a => a.Skill));
        Assert.Equal(["Life Essence", "Seed of Growth", "Lunar Gemstone"], catalog.Artifacts.Where(a => a.Skill is null).OrderBy(a => a.ArtifactNr).Select(a => a.Name));
        Assert.All(catalog.Artifacts.Where(a => a.Skill is not null), a => Assert.Equal(a.Skill!.onClickDescription, a.Effect));
    }

    [Theory]
    [InlineData("{\"title\": \"Boss Slayer\"", "{\"title\": \"Boss Slayer\", \"extra\": 1", "achievements.json entry 0: unknown key \"extra\"")]
    [InlineData("[10, 100, 500, 2000, 6000]", "[10, 100, 100, 2000, 6000]", "achievements.json entry 0 (Boss Slayer): goals must rise strictly, but 100 follows 100")]
    [InlineData("[10, 100, 500, 2000, 6000]", "[10, 100, 500, 2000]", "achievements.json entry 0 (Boss Slayer): has 4 goals, not 5")]
    [InlineData("\"shape\": \"sword\"", "\"shape\": \"teapot\"", "achievements.json entry 0: the picture's shape \"teapot\" has no drawing")]
    public void A_broken_achievement_is_named(string shipped, string broken, string problem)
    {
        var error = Assert.Throws<ContentException>(() => AchievementsCatalog.Parse(Replace(ShippedAchievements, shipped, broken), ShippedArtifacts, Content.ArtifactSkills));
        // Problems is a list of strings, so this compares whole messages, not fragments. Other
        // problems may stand beside the expected one. Entries are counted from 0, so the first
        // achievement is entry 0.
        Assert.Contains(problem, error.Problems);
    }

    [Fact]
    public void Seven_achievements_are_refused()
    {
        // Dropping the line removes one whole achievement only because each stands on a line of
        // its own in the shipped file.
        var text = string.Join('\n', ShippedAchievements.Split('\n').Where(l => !l.Contains("Potion Lover")));
        var error = Assert.Throws<ContentException>(() => AchievementsCatalog.Parse(text, ShippedArtifacts, Content.ArtifactSkills));
        Assert.Contains("achievements.json: holds 7 achievements, not 8", error.Problems);
    }

    [Theory]
    [InlineData("{\"artifactNr\": 9, \"buff\": \"Last Stand\"}", "{\"artifactNr\": 9, \"buff\": \"Stoneblood\"}", "artifacts.json entry 8 (artifact 9): names the buff \"Stoneblood\", but artifact 9 is \"Last Stand\"")]
    [InlineData("{\"artifactNr\": 9, \"buff\": \"Last Stand\"}", "{\"artifactNr\": 8, \"buff\": \"Stoneblood\"}", "artifacts.json: artifact number 8 is used 2 times")]
    [InlineData(",\n  {\"artifactNr\": 9, \"buff\": \"Last Stand\"}", "", "artifacts.json: holds 8 artifacts, not 9")]
    [InlineData("{\"artifactNr\": 9,", "{\"artifactNr\": 10,", "artifacts.json entry 8: needs \"artifactNr\", a number from 1 to 9")]
    [InlineData("\"buff\": \"Hawk's Eye\"", "\"buff\": \"Hawk's Eye\", \"name\": \"Hawk\"", "artifacts.json entry 6 (artifact 7): a buff artifact takes its name, effect and picture from its buff")]
    public void A_broken_artifact_is_named(string shipped, string broken, string problem)
    {
        // Entry positions count from 0 but artifact numbers from 1, so artifact 9 is reported as
        // entry 8. The case that removes an entry also takes the comma before it, which keeps the
        // JSON valid and lets the count check speak.
        var error = Assert.Throws<ContentException>(() => AchievementsCatalog.Parse(ShippedAchievements, Replace(ShippedArtifacts, shipped, broken), Content.ArtifactSkills));
        Assert.Contains(problem, error.Problems);
    }

    // Seeded breakage of the shipped files: a refusal says why, nothing else escapes.
    [Fact]
    public void Broken_files_are_refused_with_a_reason_and_nothing_else_escapes()
    {
        // A fixed seed repeats the same edits on each run, so a failing run can be reproduced.
        GameRandom.Seed(24);
        for (var run = 0; run < 2000; run++)
        {
            // Even runs break the achievements and odd runs the artifacts, 1000 of each.
            var (achievements, artifacts) = run % 2 == 0 ? (Mutate(ShippedAchievements), ShippedArtifacts) : (ShippedAchievements, Mutate(ShippedArtifacts));
            try
            {
                // Returning normally is a pass too, since an edit inside a title, for example, can
                // leave the content valid. Only ContentException is caught, so another exception
                // type fails the test.
                AchievementsCatalog.Parse(achievements, artifacts, Content.ArtifactSkills);
            }
            catch (ContentException e)
            {
                Assert.NotEmpty(e.Problems);
                Assert.All(e.Problems, p => Assert.Contains(".json", p));
            }
        }
    }

    private static string Replace(string text, string shipped, string broken)
    {
        // Stops with a clear failure when the shipped file no longer holds the fragment; otherwise
        // IndexOf would give -1 and the slice below would throw.
        Assert.Contains(shipped, text);
        // Only the first match is replaced, so a fragment that occurs in several entries breaks
        // the earliest one.
        var at = text.IndexOf(shipped, StringComparison.Ordinal);
        return text[..at] + broken + text[(at + shipped.Length)..];
    }

    /// <summary>
    /// Makes one to three edits, each a removal, an insertion or an overwrite. The inserted
    /// characters are mostly JSON punctuation, digits and letters of its literals, so that many
    /// edits hit the grammar and not just the words.
    /// </summary>
    private static string Mutate(string text)
    {
        var s = new StringBuilder(text);
        const string pieces = "{}[]\",:0123456789-eE.tfn \\#x";
        for (var n = GameRandom.Range(1, 4); n > 0; n--)
        {
            // The upper bound of Range is exclusive, so this is a valid index for all three kinds
            // of edit.
            var at = GameRandom.Range(0, s.Length);
            switch (GameRandom.Range(0, 3))
            {
                case 0:
                    // Removes one to five characters, cut off at the end of the text: two
                    // characters from the end, a draw of 5 removes 2.
                    s.Remove(at, Math.Min(GameRandom.Range(1, 6), s.Length - at));
                    break;
                case 1:
                    s.Insert(at, pieces[GameRandom.Range(0, pieces.Length)]);
                    break;
                default:
                    s[at] = pieces[GameRandom.Range(0, pieces.Length)];
                    break;
            }
        }
        return s.ToString();
    }
}
