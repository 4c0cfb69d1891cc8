/*
 * Checks that the skill shop's pool rejects unknown names and an empty list, and that the shipped
 * pool covers the skill list.
 */
using Fivefold.Game.Content;

namespace Fivefold.Game.Tests.Content;

public class SkillShopPoolTests
{
    [Theory]
    [InlineData("[\"Roar\", \"Fire Bal\"]", "skillShop.json: entry 1: there is no skill named \"Fire Bal\"")]
    [InlineData("[]", "skillShop.json: the pool is empty")]
    public void The_shop_pool_names_known_skills_and_is_not_empty(string pool, string expected)
    {
        var error = Assert.Throws<ContentException>(() => ContentCatalog.Load(f => f == ContentCatalog.SkillShopFile ? pool : File.ReadAllText(Path.Combine(ContentCatalog.DefaultFolder, f))));

        Assert.StartsWith(expected, Assert.Single(error.Problems));
    }

    [Fact]
    public void The_shipped_pool_offers_every_skill()
    {
        var content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

        // Sequences are compared in order, so the pool must list the skills exactly as the skill
        // catalogue does.
        Assert.Equal(content.SkillList, content.SkillShopPool);
    }
}
