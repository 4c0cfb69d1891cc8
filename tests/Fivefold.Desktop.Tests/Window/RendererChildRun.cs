namespace Fivefold.Desktop.Tests;

/// <summary>The renderer tests' window child (<see cref="RendererChild"/>), run once for the test class where
/// a display can be reached, and what it left behind.</summary>
public sealed class RendererChildRun : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fivefold-renderer-").FullName;
    private readonly Lazy<ProgramRun> run;

    public RendererChildRun() => run = new(() => ProgramRun.Start([folder], assembly: RendererChild.Assembly));

    /// <summary>The drawing of that name, as the child drew it on the reference screen.</summary>
    internal Picture Picture(string name) => Tests.Picture.Load(Path.Combine(Finished(), name + ".png"));

    /// <summary>Fails with the check's own failure when the check of that name did not pass in the child.</summary>
    internal void AssertPassed(string name)
    {
        var outcome = File.ReadAllText(Path.Combine(Finished(), name + ".txt"));
        Assert.True(outcome == RendererChild.Passed, outcome);
    }

    private string Finished()
    {
        Assert.True(run.Value.ExitCode == 0, $"the renderer's window child failed: {run.Value}");
        return folder;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
