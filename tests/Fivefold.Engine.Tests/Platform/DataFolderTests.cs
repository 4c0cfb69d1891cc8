/*
 * Checks how DataFolder chooses its folder, with an override beating the environment variable and
 * SettingsStore.Current following the choice; both are process-wide state, so paths stay under a
 * temporary folder and Dispose restores the variable.
 */
namespace Fivefold.Engine.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder temp = new();
    /// <summary>
    /// Read before a test body can change it; null means unset, and setting null in Dispose removes
    /// the variable again.
    /// </summary>
    private readonly string? previousVariable = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previousVariable);
        DataFolder.Override(temp.Path);
        temp.Dispose();
    }

    [Fact]
    public void The_environment_variable_moves_the_folder_and_it_is_created_on_first_use()
    {
        var folder = System.IO.Path.Combine(temp.Path, "portable", "data");
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, folder);

        DataFolder.Override(null);

        Assert.Equal(folder, DataFolder.Path);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void An_override_wins_over_the_environment_variable_and_moves_the_settings_with_it()
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, System.IO.Path.Combine(temp.Path, "from-variable"));
        var first = System.IO.Path.Combine(temp.Path, "first");
        var second = System.IO.Path.Combine(temp.Path, "second");

        DataFolder.Override(first);
        SettingsStore.Current.SetInt("Difficulty", 2);
        Assert.True(SettingsStore.Current.Save());
        // The value was saved under the first folder, so the second must start without it, and
        // returning to the first must bring the 2 back.
        DataFolder.Override(second);

        Assert.Equal(second, DataFolder.Path);
        Assert.Equal(System.IO.Path.Combine(second, SettingsStore.FileName), SettingsStore.Current.FilePath);
        Assert.False(SettingsStore.Current.HasKey("Difficulty"));
        DataFolder.Override(first);
        Assert.Equal(2, SettingsStore.Current.GetInt("Difficulty"));
    }
}
