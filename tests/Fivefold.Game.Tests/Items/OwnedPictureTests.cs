/*
 * Tests that owned gear and gems find their pictures through the static lists of SaveFileLoader,
 * filled here from the catalogue and the icon factory.
 */
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Items;

public class OwnedPictureTests : IDisposable
{
    [Fact]
    public void Owned_gear_and_gems_show_their_templates_pictures()
    {
        var catalog = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        var icons = new IconFactory();
        icons.DressCatalog(catalog);
        SaveFileLoader.staticGearList = catalog.GearList;
        // The position in this list is the picture number, which is what a gem keeps as
        // spriteIndex.
        SaveFileLoader.staticGemListSprites = [.. Enumerable.Range(0, IconFactory.GemPictureCount).Select(icons.ForGemPicture)];

        var sword = new GearData(catalog.GearList[84], false);
        var gem = new GemData(catalog.Gems[^1]);

        Assert.Same(catalog.GearList[84].skin, sword.GetIcon());
        // Two nulls would also pass as the same object.
        Assert.NotNull(sword.GetIcon());
        Assert.Same(icons.ForGemPicture(gem.spriteIndex), gem.GetIcon());
    }

    public void Dispose()
    {
        // The static lists outlive the test and would otherwise leak into later ones.
        SaveFileLoader.ResetShared();
        GC.SuppressFinalize(this);
    }
}
