using Fivefold.Game.State;

namespace Fivefold.Game.Tests.State;

public class GameConfigurationTests : StoreFixture
{
    [Theory]
    [InlineData("""{"timeSource":"http://127.0.0.1:8080/time","saveKey":33}""", "http://127.0.0.1:8080/time", 33)]
    [InlineData("""{"timeSource":"ftp://example.org/","saveKey":0}""", GameConfiguration.DefaultTimeSource, GameConfiguration.DefaultSaveKey)]
    [InlineData("""{"timeSource":"not an address","saveKey":300}""", GameConfiguration.DefaultTimeSource, GameConfiguration.DefaultSaveKey)]
    [InlineData("""{"timeSource":7,"saveKey":"x"}""", GameConfiguration.DefaultTimeSource, GameConfiguration.DefaultSaveKey)]
    [InlineData("not json", GameConfiguration.DefaultTimeSource, GameConfiguration.DefaultSaveKey)]
    [InlineData(null, GameConfiguration.DefaultTimeSource, GameConfiguration.DefaultSaveKey)]
    public void Usable_values_are_taken_and_anything_else_keeps_the_default(string? file, string timeSource, byte saveKey)
    {
        if (file is not null)
            File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), file);

        var configuration = GameConfiguration.Current;

        Assert.Equal((new Uri(timeSource), saveKey), (configuration.TimeSource, configuration.SaveKey));
    }

    [Fact]
    public void The_save_is_scrambled_with_the_configured_key()
    {
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), """{"saveKey":33}""");
        DataCollector.AddGold(321);

        var bytes = SaveNow();

        Assert.StartsWith("{\"firstBoot\"", SaveScrambler.Scramble(System.Text.Encoding.UTF8.GetString(bytes), 33));
        LoadInNewRun();
        Assert.Equal(321, DataCollector.GetGold());
    }
}
