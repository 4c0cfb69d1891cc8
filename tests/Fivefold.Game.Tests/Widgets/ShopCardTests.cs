/*
 * Checks the skill card of the shop, which is opened by rune buttons and not through the preview
 * area. Two runes pass the same skill but their own rectangles to one shared card, so the card
 * tells them apart by rectangle. The tests cover its place beside the rune, hiding on a repeated
 * tap, and the timer that a tap on another rune restarts.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Widgets;

public class ShopCardTests : PreviewFixture
{
    private readonly SkillPreview card;
    private readonly Button[] runes = new Button[2];

    public ShopCardTests()
    {
        var area = RectTransform.Create("Shop Area", Canvas.Transform);
        area.Stretch();
        card = PreviewCards.ShopSkillCard(area);
        for (var i = 0; i < runes.Length; i++)
        {
            var rune = Button.Create("Rune " + i, Canvas.Transform, "", Color.White);
            rune.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
            rune.RectTransform.SizeDelta = new Vector2(100f, 100f);
            rune.RectTransform.AnchoredPosition = new Vector2(1200f + 200f * i, 500f);
            // Declared inside the loop, so each handler captures its own rune's rectangle; a
            // shared variable would make both runes look like the same one.
            var rect = rune.RectTransform;
            rune.OnClick.AddListener(() => card.ShowPreviewFromRuneForSale(Fireball, rect));
            runes[i] = rune;
        }
        Host.Step();
    }

    private bool Shown => Host.IsShown(card.shownPart!);

    [Fact]
    public void A_rune_shows_the_card_beside_it_and_the_same_rune_again_hides_it()
    {
        TapOn(runes[0]);
        Host.Step(10);
        Assert.True(Shown);
        Assert.Equal(new Vector2(1200f, 500f) + SkillPreview.ShopOffset, card.RectTransform.AnchoredPosition);
        Assert.Equal("Fireball", card.textFields[0]!.Value);
        TapOn(runes[0]);
        Assert.False(Shown);
        // Hiding must also forget the last rectangle, or the next tap on this rune would count as
        // a repeat and not open the card.
        Assert.Null(card.lastTransform);
        TapOn(runes[0]);
        Assert.True(card.shownPart!.ActiveSelf);
    }

    [Fact]
    public void The_card_hides_after_five_seconds_counted_from_the_last_rune_and_that_rune_opens_it_again()
    {
        TapOn(runes[0]);
        Host.RunFor(3f);
        TapOn(runes[1]);
        // This point is 7.8 seconds after the first tap but 4.8 after the second, so the card is
        // still up only if the second tap restarted the count. A further 0.3 seconds passes the
        // limit.
        Host.RunFor(SkillPreview.ShopLifetime - 0.2f);
        Assert.True(Shown, "the second rune restarted the five seconds");
        Host.RunFor(0.3f);
        Assert.False(Shown);
        Assert.Null(card.lastTransform);
        TapOn(runes[1]);
        Assert.True(card.shownPart!.ActiveSelf);
    }
}
