/*
 * Checks that TutorialScript.Parse refuses faulty scripts with a ContentException that names the
 * fault, and that the shipped script is accepted and can be carried out with its gifts. The
 * Script, Scene and Part helpers nest to build small JSON texts in which one thing is wrong. The
 * last test damages the shipped file at random to show that no other kind of exception gets out.
 */
using Fivefold.Game.Content;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Tutorial;

namespace Fivefold.Game.Tests.Tutorial;

public class TutorialScriptTests : FlowFixture
{
    /// <summary>
    /// In these raw strings single braces are plain JSON and double braces insert a value.
    /// </summary>
    private static string Script(string scenes, string blueprint = "Iron Sword") => $$"""
        {"blueprint": "{{blueprint}}", "skillGift": "Temper", "townHints": [], "farmHints": [], "blacksmithLines": [],
         "scenes": [{{scenes}}]}
        """;

    private static string Scene(string name, params string[] parts) =>
        $$"""{"scene": "{{name}}", "tutorialTasksList": [{{string.Join(", ", parts)}}]}""";

    private static string Part(int number, bool flagged = false, string task = """{"text": "Hi.", "clickTarget": "Knight"}""") =>
        $$"""{"tutorialPartNumber": {{number}}, "nextPartNeedsCompletion": {{(flagged ? "true" : "false")}}, "tutorialTasks": [{{task}}]}""";

    /// <summary>
    /// Blueprint and skill names are checked against the fixture's real catalogues, so the default
    /// names in Script must exist there.
    /// </summary>
    private static TutorialScript Parse(string json) => TutorialScript.Parse(json, Content.Blueprints, Content.SkillList);

    /// <summary>
    /// Each row pairs a script with a piece of the expected message. In the first, two parts should
    /// be numbered 1 and 2, so the numbers 1 and 3 give both a missing 2 and an out-of-order 3. The
    /// row with "4" makes sure that a number written as text does not pass for an enum value.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { Script(Scene("Home", Part(1), Part(3))), "parts must be numbered 1 to 2; missing 2; out of order 3" },
        { Script(Scene("Home", Part(1)) + ", " + Scene("Tavern", Part(1))), "part 1 is split over \"Home\" and \"Tavern\"" },
        { Script(Scene("Home", Part(1, flagged: true), Part(2))), "\"Home\" holds part 1, which waits for the next part, and part 2" },
        { Script(Scene("Home", Part(1, task: """{"text": "Hi.", "specialFunctionality": "Teleport"}"""))), "specialFunctionality \"Teleport\" is not one of" },
        { Script(Scene("Home", Part(1, task: """{"text": "Hi.", "specialFunctionality": "4"}"""))), "specialFunctionality \"4\"" },
        { Script(Scene("Home", Part(1, task: """{"text": "Hi.", "dotSize": [250]}"""))), "\"dotSize\" must be two numbers [x, y]" },
        { Script(Scene("Home", Part(1, task: """{"txt": "Hi."}"""))), "unknown key \"txt\"" },
        { Script(Scene("Home", Part(1)), blueprint: "Silver Sword"), "needs more than the crafting part gives" },
        { Script(Scene("Home", Part(1)), blueprint: "Golden Toothpick"), "blueprint \"Golden Toothpick\" is not in the catalogue" },
        { "{ not json", "not readable JSON" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_broken_script_is_refused_naming_the_entry(string json, string expected)
    {
        var refusal = Assert.Throws<ContentException>(() => Parse(json));
        Assert.Contains(expected, refusal.Message);
    }

    [Fact]
    public void The_shipped_script_passes_its_check_and_its_gifts_afford_its_blueprint()
    {
        var script = TutorialScript.Load(TutorialScript.DefaultFolder, Content);
        Assert.Equal(10, script.LastPart);
        var blueprint = script.Blueprint!;
        // The player must be able to craft the blueprint from the gifts alone: its gold and both
        // item amounts have to fit, and a third item would have no gift to cover it.
        Assert.True(blueprint.goldNeeded <= TutorialScript.Gifts.Gold);
        Assert.Same(blueprint.item1Needed, script.CopperOre);
        Assert.True(blueprint.amountItem1 <= TutorialScript.Gifts.ItemAmount && blueprint.amountItem2 <= TutorialScript.Gifts.ItemAmount);
        Assert.Null(blueprint.item3Needed);
    }

    [Fact]
    public void Seeded_breakages_of_the_shipped_script_are_refused_or_read_and_nothing_else_escapes()
    {
        var shipped = File.ReadAllText(Path.Combine(TutorialScript.DefaultFolder, TutorialScript.FileName));
        // The fixed seed makes the same 300 damaged texts on every run, so a failure can be
        // repeated.
        var random = new Random(31);
        for (var i = 0; i < 300; i++)
        {
            var chars = shipped.ToCharArray();
            // The upper bound is exclusive, so one to five characters are replaced, mostly with
            // JSON punctuation to hit the structure.
            for (var k = random.Next(1, 6); k > 0; k--)
                chars[random.Next(chars.Length)] = "{}[]\",:0-x "[random.Next(11)];
            // Some damage still leaves a readable script, so success is allowed. Any exception
            // other than ContentException passes the catch and fails the test.
            try
            {
                Parse(new string(chars));
            }
            catch (ContentException e)
            {
                Assert.NotEmpty(e.Problems);
            }
        }
    }
}
