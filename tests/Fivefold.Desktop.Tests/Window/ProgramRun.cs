using System.Diagnostics;

namespace Fivefold.Desktop.Tests;

/// <summary>Runs the built desktop program (copied next to the tests), or another assembly of the test folder,
/// as its own process.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    public const string Program = "Fivefold.dll";

    /// <summary>Script lines that skip a new game's tutorial from its first step (the quit button in the lower
    /// right corner, then the question's "Skip"), for runs about the screens after it.</summary>
    public const string SkipTutorial = """
        wait 240
        click 1750 930
        wait 20
        click 1140 670
        wait 20
        """;

    /// <summary>Only a hung program is stopped: a busy machine with a software renderer may take minutes over a
    /// long script, and how fast the program runs is measured by the benchmarks, not here.</summary>
    private const int HungSeconds = 900;

    public static ProgramRun Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string assembly = Program)
    {
        var program = Path.Combine(AppContext.BaseDirectory, assembly);
        var dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HungSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {HungSeconds} s.\n{output.Result}\n{errors.Result}");
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }

    public override string ToString() => $"exit {ExitCode}\n{Output}\n{Errors}";
}
