using System.Diagnostics;

namespace Fivefold.Desktop.Tests;

/// <summary>An X server of the test's own (Xvfb) with options the usual display lacks, stopped on disposal.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    /// <summary>Starts the server with the extra options, or gives null where no Xvfb is installed.</summary>
    public static VirtualDisplay? Start(params string[] options)
    {
        // The server picks a free display number itself and writes it once it accepts clients.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "640x480x24", .. options])
            start.ArgumentList.Add(argument);
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        Assert.True(int.TryParse(number, out _), $"Xvfb did not start: {number}");
        return new VirtualDisplay(server, ":" + number);
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
