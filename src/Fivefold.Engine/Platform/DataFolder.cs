namespace Fivefold.Engine;

/// <summary>The folder that holds everything the game keeps between runs: the save file, the settings and the
/// configuration. By default the platform's local application data folder plus "Fivefold"; the environment
/// variable <see cref="EnvironmentVariable"/> moves it (portable use, test runs).</summary>
public static class DataFolder
{
    /// <summary>Name of the environment variable that, when set to a non-empty path, replaces the default
    /// folder. A relative path counts from the working directory at first use.</summary>
    public const string EnvironmentVariable = "FIVEFOLD_DATA_DIR";

    private static string? path;

    /// <summary>Absolute path of the data folder. Resolved and created on first use, then kept for the run
    /// (a later change of the environment variable is seen only after <see cref="Override"/>).</summary>
    public static string Path => path ??= Resolve(null);

    /// <summary>Points the data folder at <paramref name="folder"/> (created if missing) for the rest of the
    /// run, or with null goes back to the environment variable or the platform default, read anew. Meant for
    /// tests and tools; <see cref="SettingsStore.Current"/> follows the change.</summary>
    public static void Override(string? folder) => path = Resolve(folder);

    private static string Resolve(string? folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
            folder = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(folder))
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
            if (string.IsNullOrEmpty(local))
                throw new InvalidOperationException(
                    $"This platform reports no local application data folder; set {EnvironmentVariable} to the folder the game should keep its data in.");
            folder = System.IO.Path.Combine(local, "Fivefold");
        }
        var full = System.IO.Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        return full;
    }
}
