/*
 * Checks what an item box shows and whether a touch on it opens the item card. The constructor
 * places one box and runs a frame, and each test then fills or empties it before tapping its
 * centre.
 */
using System.Numerics;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Widgets;

public class ItemBoxTests : PreviewFixture
{
    private readonly ItemBox box;

    public ItemBoxTests()
    {
        box = ItemBox.Create("Box", Canvas.Transform, 120f);
        box.RectTransform.AnchoredPosition = new Vector2(-300f, 0f);
        Host.Step();
    }

    [Fact]
    public void A_touch_on_a_box_with_an_item_opens_the_item_card()
    {
        box.Show(Ore, 14);

        Host.Tap(box.RectTransform.ScreenRect.Center);

        Assert.IsType<ItemPreview>(Card);
        Assert.Equal(("14", true), (box.countText!.Value, box.IsShown));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void An_absent_item_or_a_count_of_0_empties_the_box_and_a_touch_shows_nothing(bool present, int count)
    {
        // The box is filled first so that there is something to clear. Either reason is enough
        // alone: an item with a count of 0, or no item with a count of 5.
        box.Show(Ore, 3);

        box.ShowOrClear(present ? Ore : null, count);
        Host.Tap(box.RectTransform.ScreenRect.Center);

        Assert.Equal((false, "", null), (box.IsShown, box.countText!.Value, box.item));
        Assert.Null(Card);
    }

    [Fact]
    public void A_box_shown_without_a_count_says_nothing_and_blocked_previews_stay_closed()
    {
        // Without a count the text stays empty while the box still counts as shown, so it is the
        // blocked previews that keep the card closed.
        box.Show(Ore);
        PreviewParent.allowPreview = false;

        Host.Tap(box.RectTransform.ScreenRect.Center);

        Assert.Equal(("", true), (box.countText!.Value, box.IsShown));
        Assert.Null(Card);
    }
}
