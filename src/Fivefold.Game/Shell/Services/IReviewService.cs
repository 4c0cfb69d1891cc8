namespace Fivefold.Game.Shell.Services;

/// <summary>A review flow as the prompt uses it: a request that may be refused (the answer carries an error
/// text, or null), then the launch of the granted flow, which reports its own error or null when done.</summary>
public interface IReviewService
{
    void RequestReviewFlow(Action<object?, string?> done);

    void LaunchReviewFlow(object flow, Action<string?> done);
}
