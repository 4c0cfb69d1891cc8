/*
 * Plays the tavern in two runs of the built program that share one data folder, so the second
 * continues the game the first one saved. Each run gets a generated script of taps, waits and
 * screenshots, and must end with exit code 0 before its pictures are judged. Pictures are compared
 * by counting changed pixels in fixed regions, with thresholds as shares of the region, while the
 * quests themselves are checked in the save file. The script's order matters: the raid is won
 * before the claim, and the last back key triggers the save that the checks read.
 */
using System.Globalization;
using System.Numerics;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Quests;
using Fivefold.Game.Quests.Board;
using Fivefold.Game.Shell;

namespace Fivefold.Desktop.Tests;

/// <summary>The tavern played in the real program as a new player would: take three quests and a challenge, open
/// a reward's card, drag and arrow the row, win the first raid, claim the main quest it completes with the back
/// key pressed mid-claim, go home and find the board as it was left after a restart.</summary>
public sealed class TavernWindowTests : IDisposable
{
    private static readonly string Tavern = At(TavernBuilding.TapPoint);
    private static readonly string NewQuest = At(TavernScene.NewQuestTapPoint);
    private static readonly string NewChallenge = At(TavernScene.NewChallengeTapPoint);
    private static readonly string Home = At(TavernScene.HomeTapPoint);
    /// <summary>
    /// Turns a position measured from the screen's centre with y upwards into pixels from the top
    /// left, hence 540 minus RowY. The tap lands 80 pixels left of the row's left edge.
    /// </summary>
    private static readonly string RowLeftArrow = At(new Vector2(960f - TavernScene.RowSize.X / 2f - 80f, 540f - TavernScene.RowY));

    // The raid board's panel heading and the tavern's ribbon share the top middle of the screen.
    private static readonly (int X, int Y, int Width, int Height) Heading = (660, 10, 600, 110);
    /// <summary>
    /// Covers 1,020,000 pixels; the thresholds below are shares of that area.
    /// </summary>
    private static readonly (int X, int Y, int Width, int Height) Row = (210, 160, 1500, 680);

    private readonly string folder = Directory.CreateTempSubdirectory("fivefold-tavern-").FullName;

    private string Data => Path.Combine(folder, "data");

    [WindowFact]
    public void Quests_are_taken_claimed_and_kept_across_a_restart()
    {
        // The whole script has finished before the first picture is loaded, so the checks may look
        // at the shots in any order.
        var shots = Run("tavern.txt", $"""
            {ProgramRun.SkipTutorial}
            wait 150
            click {Tavern}
            wait 90
            screenshot {Shot("fresh")}
            click {NewQuest}
            wait 20
            click {NewQuest}
            wait 20
            click {NewQuest}
            wait 20
            click {NewChallenge}
            wait 20
            # Both counters are at 0 now: these taps change nothing.
            click {NewQuest}
            wait 10
            click {NewChallenge}
            wait 40
            screenshot {Shot("taken")}
            click {At(TavernScene.BoxTapPoint(1, 0))}
            wait 10
            screenshot {Shot("gold card")}
            drag 1400 300 500 300
            wait 90
            screenshot {Shot("dragged")}
            click {RowLeftArrow}
            wait 30
            screenshot {Shot("arrowed")}
            click {Home}
            wait 120
            click {At(HomeScene.RaidBoardTapPoint)}
            wait 30
            click {At(RaidSelectionPanel.FirstRaidButtonTapPoint)}
            wait 3300
            screenshot {Shot("victory")}
            click 740 880
            wait 150
            screenshot {Shot("town")}
            click {Tavern}
            wait 90
            screenshot {Shot("complete")}
            click {At(TavernScene.ClaimTapPoint(0))}
            key back
            wait 10
            screenshot {Shot("mid-claim")}
            wait 120
            screenshot {Shot("claimed")}
            # Once the claim is over the back key goes home, which saves.
            key back
            wait 60
            """);

        var taken = shots("taken");
        // A quarter of the region, 255,000 pixels, must change between the untouched board and the
        // one with the taken quests.
        Assert.True(taken.ChangedPixels(shots("fresh"), Row.X, Row.Y, Row.Width, Row.Height) > Row.Width * Row.Height / 4, "no scrolls were added");
        // Scrolls 500 pixels apart dragged by 1,000 land on the same places: only what they say differs.
        Assert.True(shots("dragged").ChangedPixels(taken, Row.X, Row.Y, Row.Width, Row.Height) > Row.Width * Row.Height / 40, "the row did not move");
        Assert.True(shots("arrowed").ChangedPixels(shots("dragged"), Row.X, Row.Y, Row.Width, Row.Height) > Row.Width * Row.Height / 10, "the arrow did not move the row");
        // Works the other way round from the checks above: the heading must stay nearly the same,
        // with fewer than 3,300 of its 66,000 pixels changed, because leaving would replace the
        // tavern's ribbon.
        Assert.True(shots("mid-claim").ChangedPixels(shots("complete"), Heading.X, Heading.Y, Heading.Width, Heading.Height) < Heading.Width * Heading.Height / 20,
            "the back key left the tavern in the middle of a claim");

        var saved = SavedGame.Read(Data);
        Assert.Equal(1, saved.bossKillsPerRaid[0]);
        Assert.Equal((1, 1), (saved.mainQuestNr, saved.mainQuestRaidNr));
        // The list must match in number and order, which also proves that the extra taps with both
        // counters at 0 added nothing.
        Assert.Equal(
            [QuestData.QuestType.NormalQuest, QuestData.QuestType.NormalQuest, QuestData.QuestType.NormalQuest, QuestData.QuestType.Challenge],
            saved.questDatas.Select(q => q.questType));
        // Taken from the first run's save as plain texts, to be compared with the file as it
        // stands after the second run.
        var left = saved.questDatas.Select(q => q.GetDescription()).ToList();

        // No tutorial is skipped this time, because the data folder already holds a game. Run
        // returns a loader, which is called at once for the only picture.
        var reopened = Run("again.txt", $"""
            wait 150
            # A continued game greets the player with the away report; the back key puts it off.
            key back
            wait 30
            click {Tavern}
            wait 90
            screenshot {Shot("reopened")}
            """)("reopened");

        Assert.True(reopened.ChangedPixels(shots("claimed"), Row.X, Row.Y, Row.Width, Row.Height) < Row.Width * Row.Height / 10, "the board looks different after a restart");
        Assert.Equal(left, SavedGame.Read(Data).questDatas.Select(q => q.GetDescription()));
    }

    /// <summary>
    /// Writes whole pixels separated by a space, as the script's click lines expect: (740.4, 880)
    /// becomes "740 880". The invariant culture keeps the number format independent of the machine.
    /// </summary>
    private static string At(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X:0} {point.Y:0}");

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    /// <summary>
    /// A failed run stops the test here with the program's output. The returned function loads the
    /// picture from disk again at each call.
    /// </summary>
    private Func<string, Picture> Run(string scriptName, string script)
    {
        var path = Path.Combine(folder, scriptName);
        File.WriteAllText(path, script);
        var run = ProgramRun.Start(["--no-audio", "--script", path], new Dictionary<string, string?> { ["FIVEFOLD_DATA_DIR"] = Data });
        Assert.True(run.ExitCode == 0, run.ToString());
        return name => Picture.Load(Shot(name));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
