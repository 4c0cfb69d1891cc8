/*
 * Checks the shipped buff template file and the loader that reads it. The first two tests load the
 * real file and compare it with the names and accessors the code uses. The theory takes the same
 * file as text, breaks one spot through ReplaceFirst and expects Parse to throw a ContentException
 * whose problem list names the fault. Its cases quote the shipped text literally, so rewording a
 * template can mean updating them.
 */
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Tests.Party;

public class BuffContentTests
{
    [Fact]
    public void The_shipped_templates_fill_the_buff_table_with_one_amount_per_attribute()
    {
        var templates = BuffTemplates.Load(BuffTemplates.DefaultPath);

        // Both sides are sorted, so order in the file is free, but a missing, extra or misspelt
        // key fails.
        Assert.Equal(BuffTemplates.Names.Order(), templates.Keys.Order());
        Assert.Equal(19, templates.Count);
        Assert.All(templates, t => Assert.True(t.Value.attributes.Length == t.Value.buffAmountPercentage.Length, $"{t.Key} has {t.Value.attributes.Length} attributes and {t.Value.buffAmountPercentage.Length} amounts"));
        Assert.All(BuffTemplates.RemovedEarly, name => Assert.Equal(0f, templates[name].buffTime));
    }

    [Fact]
    public void A_buff_table_reads_the_shared_templates()
    {
        using var host = new Engine.HeadlessHost();
        var table = new Engine.GameObject("Buffs").AddComponent<BuffList>();

        // Same compares references: the component must hand out the shared template itself, not an
        // equal copy.
        Assert.Same(BuffTemplates.Get("maximumPower"), table.MaximumPower());
        Assert.Same(BuffTemplates.Get("acidRain"), table.AcidRain());
        Assert.Same(BuffTemplates.Get("earthquake"), table.EarthQuake());
    }

    [Theory]
    [InlineData("\"buffAmountPercentage\": [30, 30]", "\"buffAmountPercentage\": [30]", "template \"fury\": has 2 attributes but only 1 buffAmountPercentage values")]
    [InlineData("\"maximumPower\": {\"name\": \"Maximum Power\", \"attributes\": [\"PhysicalAttack\", \"MagicalAttack\"], \"buffAmountPercentage\": [20, 20], \"buffTime\": 0", "\"maximumPower\": {\"name\": \"Maximum Power\", \"attributes\": [\"PhysicalAttack\", \"MagicalAttack\"], \"buffAmountPercentage\": [20, 20], \"buffTime\": 5", "template \"maximumPower\": buffTime must be 0")]
    [InlineData("\"fury\":", "\"rage\":", "has no template \"fury\"")]
    [InlineData("\"buffTime\": 10, \"onClickDescription\": \"Roused", "\"buffTime\": 10, \"buffTme\": 3, \"onClickDescription\": \"Roused", "is not valid content")]
    [InlineData("\"maxStacks\": 3, \"onClickDescription\": \"Dented", "\"maxStacks\": 0, \"onClickDescription\": \"Dented", "template \"heavyBlow\": maxStacks 0")]
    [InlineData("\"DoTdelay\": 1, \"onClickDescription\": \"Corroding", "\"DoTdelay\": 0, \"onClickDescription\": \"Corroding", "template \"acidRain\": a damage over time needs a DoTdelay above 0")]
    public void A_broken_buff_file_is_refused_with_a_message_naming_the_fault(string from, string to, string message)
    {
        var shipped = File.ReadAllText(BuffTemplates.DefaultPath);
        // Guards the test data: if the shipped file no longer holds the fragment, the test stops
        // here instead of failing inside ReplaceFirst on an index of -1.
        Assert.Contains(from, shipped);

        var e = Assert.Throws<ContentException>(() => BuffTemplates.Parse(ReplaceFirst(shipped, from, to)));

        Assert.Contains(e.Problems, p => p.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Changes the first match only, so a fragment that occurs in several templates breaks just the
    /// earliest one, which must be the one the expected message names.
    /// </summary>
    private static string ReplaceFirst(string text, string from, string to)
    {
        var i = text.IndexOf(from, StringComparison.Ordinal);
        return text[..i] + to + text[(i + from.Length)..];
    }
}
