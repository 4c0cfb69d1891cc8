/*
 * Checks when the review prompt and the thank-you panel appear in town and what they leave in the
 * settings file. A raid win of tier four or higher sets a static flag, and the next town visit
 * uses it up, whether or not the prompt can show. The thank-you panel depends on the unlocked tier
 * and takes the town first when both are due.
 */
using Fivefold.Engine;
using Fivefold.Game.Shell.Services;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Settings;

public class ReviewAndThanksTests : SettingsFixture
{
    /// <summary>
    /// Opens a fresh store on the file, so it sees what was written to disk and not what the
    /// running game holds in memory.
    /// </summary>
    private int Stored(string key) => new SettingsStore(Path.Combine(Folder, SettingsStore.FileName)).GetInt(key);

    private void WinTierFourRaid()
    {
        var index = Content.Raids.FindIndex(r => r.tier >= 4);
        EnterRaid(RegisterRaid(index));
        Host.RunFor(1f);
        KillBoss();
        Host.RunFor(0.5f);
    }

    [Fact]
    public void A_tier_four_win_asks_once_in_town_and_never_again_once_it_was_shown()
    {
        WinTierFourRaid();
        Assert.True(ReviewPopup.askRating);

        EnterTown();
        Assert.True(Host.IsShown("Review Panel"));
        Assert.False(ReviewPopup.askRating);
        Host.TapOn("Star 4");
        Host.TapOn("Not Now Button");
        // Four stars were tapped, but leaving with Not Now stores the question as asked and the
        // rating as 0.
        Assert.Equal((1, 0), (Stored(ReviewPopup.ratingAsked), Stored(InGameReview.RatingKey)));

        WinTierFourRaid();
        EnterTown();
        Assert.False(Host.IsShown("Review Panel"));
    }

    [Fact]
    public void A_prompt_that_cannot_show_waits_for_the_next_tier_four_win()
    {
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), """{"storePageLink":"https://example.org/fivefold"}""");
        DataCollector.tierUnlocked = 10;
        WinTierFourRaid();
        EnterTown();
        // The thank-you panel has the town; the review is refused and not stored.
        Assert.True(Host.IsShown("Thank You Panel"));
        Assert.False(Host.IsShown("Review Panel"));
        Assert.Equal(0, Stored(ReviewPopup.ratingAsked));
        Host.TapOn("Thank You Close Button");

        // The refused prompt is dropped, not postponed: a further visit without a new win stays
        // quiet.
        EnterTown();
        Assert.False(Host.IsShown("Review Panel"));

        WinTierFourRaid();
        EnterTown();
        Assert.True(Host.IsShown("Review Panel"));
        Host.TapOn("Star 5");
        Host.TapOn("Rate Button");
        Assert.Equal((1, 5), (Stored(ReviewPopup.ratingAsked), Stored(InGameReview.RatingKey)));
        Assert.Equal([new Uri("https://example.org/fivefold")], Shell.OpenedUrls);
    }

    /// <summary>
    /// With 9 tiers nothing shows and 0 is stored; with 10 the panel shows and 1 is stored. The
    /// second visit is quiet in both cases.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_thank_you_panel_shows_once_when_every_tier_is_open(int tierUnlocked, bool shown)
    {
        DataCollector.tierUnlocked = tierUnlocked;
        EnterTown();
        Assert.Equal(shown, Host.IsShown("Thank You Panel"));
        Assert.Equal(shown ? 1 : 0, Stored(ThankYouForPlayingCanvas.thankYouShown));
        if (shown)
            Assert.Contains(ThankYouForPlayingCanvas.Message, Host.VisibleTexts());

        Host.PressBack();
        Assert.False(Host.IsShown("Thank You Panel"));
        EnterTown();
        Assert.False(Host.IsShown("Thank You Panel"));
    }
}
