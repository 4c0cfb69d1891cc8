namespace Fivefold.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, not failed, where no display can be reached.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Asked once per test run, so that every window test skips or runs alike.
    private static readonly Lazy<string?> Problem = new(DisplayCheck.Problem);

    public WindowFactAttribute()
    {
        if (Problem.Value is { } problem)
            Skip = problem;
    }
}
