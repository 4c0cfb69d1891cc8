using Fivefold.Engine;

namespace Fivefold.Game.Shell.Services;

/// <summary>Asks for a review once, after a strong raid: when it is enabled in town with "ratingAsked" still 0
/// and <see cref="askRating"/> set, it clears the flag and asks the review service; only a flow that was both
/// granted and launched without an error stores "ratingAsked" = 1, so a refused request waits for the next
/// qualifying raid.</summary>
public sealed class ReviewPopup : Component
{
    public const string ratingAsked = "ratingAsked";

    /// <summary>Set by a won raid of tier 4 or more; lives for the run only.</summary>
    public static bool askRating;

    public IReviewService? service;

    protected override void OnEnable()
    {
        if (service is null || SettingsStore.Current.GetInt(ratingAsked) != 0 || !askRating)
            return;
        askRating = false;
        service.RequestReviewFlow((flow, error) =>
        {
            if (error is not null || flow is null)
                return;
            service.LaunchReviewFlow(flow, launchError =>
            {
                if (launchError is not null)
                    return;
                SettingsStore.Current.SetInt(ratingAsked, 1);
                SettingsStore.Current.Save();
            });
        });
    }
}
