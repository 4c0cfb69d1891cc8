using Fivefold.Game.State;

namespace Fivefold.Desktop.Tests;

/// <summary>A new player's first steps in the real program, driven by scripts at reference coordinates: start,
/// town, the raid board, the first raid, the fight until victory, home; and a second game with auto battle on
/// that sees the raid start again by itself.</summary>
public sealed class NewcomerWindowTests : IDisposable
{
    private const string RaidBoard = "840 700";
    private const string FirstRaid = "960 403";
    private const string Home = "740 880";
    private const string AutoBattle = "1650 150";

    private readonly string folder = Directory.CreateTempSubdirectory("fivefold-newcomer-").FullName;

    [WindowFact]
    public void A_new_player_wins_the_first_raid_and_the_win_is_saved()
    {
        var shots = Run("path.txt", $"""
            {ProgramRun.SkipTutorial}
            wait 150
            screenshot {Shot("town")}
            click {RaidBoard}
            wait 30
            screenshot {Shot("board")}
            click {FirstRaid}
            wait 400
            screenshot {Shot("fight")}
            wait 2900
            screenshot {Shot("victory")}
            click {Home}
            wait 150
            screenshot {Shot("home")}
            """);

        var (town, board, fight, victory, home) = (shots("town"), shots("board"), shots("fight"), shots("victory"), shots("home"));
        Assert.True(town.DistinctColours() > 500, "the town is blank");
        AssertRed(town, 680, 260, 380, 60, "the raid board's ribbon");
        AssertRed(board, 760, 160, 400, 70, "the raid panel's ribbon");
        Assert.True(board.ChangedPixels(town, 400, 150, 1100, 800) > 400 * 1100 / 2, "the raid board did not open");
        Assert.True(fight.ChangedPixels(town, 0, 960, 1920, 110) > 1920 * 110 / 2, "the raid did not start (no portraits)");
        AssertRed(victory, 760, 115, 400, 70, "the victory panel's ribbon");
        Assert.True(victory.ChangedPixels(fight, 500, 450, 900, 300) > 900 * 300 / 2, "no victory panel");
        Assert.True(home.ChangedPixels(town, 700, 560, 300, 260) < 300 * 260 / 10, "the town is not back after Home");

        var saved = ReadSave();
        Assert.True(saved.currentExp >= 100f, $"the victory's experience is not in the save ({saved.currentExp})");
        Assert.Equal(1, saved.bossKillsPerRaid[0]);
    }

    [WindowFact]
    public void With_auto_battle_on_the_raid_starts_again_by_itself()
    {
        // Two wins need two raids: the second only starts if auto battle restarted the first one. A new party's
        // first raid lasts about 35 s (at most about 45), so two take up to some 5500 frames with their openings and panels.
        var shots = Run("auto.txt", $"""
            {ProgramRun.SkipTutorial}
            wait 150
            click {RaidBoard}
            wait 30
            click {FirstRaid}
            wait 300
            click {AutoBattle}
            wait 6000
            screenshot {Shot("later")}
            """);

        Assert.True(ReadSave().bossKillsPerRaid[0] >= 2, "auto battle did not start the raid again");
        Assert.True(shots("later").Mean(0, 960, 1920, 110).R < 120, "the raid is not on screen (no portraits)");
    }

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    private Func<string, Picture> Run(string scriptName, string script)
    {
        var path = Path.Combine(folder, scriptName);
        File.WriteAllText(path, script);
        var run = ProgramRun.Start(["--no-audio", "--script", path], new Dictionary<string, string?> { ["FIVEFOLD_DATA_DIR"] = Path.Combine(folder, "data") });
        Assert.True(run.ExitCode == 0, run.ToString());
        return name => Picture.Load(Shot(name));
    }

    private GameData ReadSave() => SavedGame.Read(Path.Combine(folder, "data"));

    private static void AssertRed(Picture picture, int x, int y, int width, int height, string what)
    {
        var mean = picture.Mean(x, y, width, height);
        Assert.True(mean.R > 130 && mean.R > mean.G + 50, $"{what} is missing: {mean}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
