/*
 * Drives a damage score from the settings' leaderboard tab to the JSON file on disk and back to
 * the board drawn on screen. The panel tests set a score or swap the service through PlayServices,
 * open the tab in town, tap the buttons and then compare the visible texts with the file at
 * BoardPath. The ranking and parsing tests skip the panel and call LocalGamesService or
 * LeaderboardFile directly. PlayServices keeps static state, which the base fixture resets around
 * each test.
 */
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Idle.Sandbag;
using Fivefold.Game.Shell.Services;
using Fivefold.Game.Shell.Settings;

namespace Fivefold.Game.Tests.Settings;

public class LeaderboardTests : SettingsFixture
{
    private string BoardPath => Path.Combine(Folder, LeaderboardFile.FileName);

    private void OpenPanel()
    {
        EnterTown();
        Screen.Open(SettingsTab.Leaderboard);
    }

    private Button Visible(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void A_report_reaches_the_file_and_the_board_then_upload_is_spent()
    {
        PlayServices.SetDpsScore(3_456_789.9);
        OpenPanel();
        Assert.Equal((true, false, false), (Host.IsShown("Log In Button"), Host.IsShown("Upload Button"), Host.IsShown("Leaderboard Button")));

        Host.TapOn("Log In Button");
        Assert.Equal((false, true, true), (Host.IsShown("Log In Button"), Host.IsShown("Upload Button"), Host.IsShown("Leaderboard Button")));
        Host.TapOn("Upload Button");

        // The fraction of 3,456,789.9 is dropped, not rounded, as rounding would give 3456790.
        Assert.Contains("\"score\": 3456789", File.ReadAllText(BoardPath));
        Assert.True(Host.IsShown("Leaderboard Panel"));
        Assert.Contains(LeaderboardView.Title, Host.VisibleTexts());
        Assert.Contains("3,456,789", Host.VisibleTexts());
        Assert.Contains("—  " + LeaderboardView.NewestMark, Host.VisibleTexts());
        // A successful report spends the button, so the same score cannot be sent twice in a row.
        // The refused write further down must leave it on.
        Assert.False(Visible("Upload Button").Interactable);
    }

    [Fact]
    public void Upload_is_off_without_a_score_and_an_empty_board_says_so()
    {
        OpenPanel();
        Host.TapOn("Log In Button");
        Assert.False(Visible("Upload Button").Interactable);
        Host.TapOn("Leaderboard Button");
        Assert.Contains(LeaderboardView.EmptyText, Host.VisibleTexts());
    }

    [Fact]
    public void Each_board_keeps_its_best_twenty_and_an_empty_one_starts_from_the_stored_personal_best()
    {
        // Stored before the board is first read, because an empty board takes its first entry from
        // this value.
        SettingsStore.Current.SetString(SandbagResult.BestKey, "5000");
        var service = LocalGamesService.Shared;
        service.SignIn((_, _) => { });
        Assert.Equal([5000L], service.Board("sandbag-damage").Select(e => e.Score));

        // Together with the seeded 5000 this makes 26 scores. The best twenty run from 25,000 down
        // to 6,000, so both entries of 5,000 drop out.
        for (var score = 1; score <= 25; score++)
            service.ReportScore(score * 1000L, "sandbag-damage", (ok, _) => Assert.True(ok));

        var board = service.Board("sandbag-damage");
        Assert.Equal(LocalGamesService.Kept, board.Count);
        Assert.Equal(25_000, board[0].Score);
        Assert.Equal(6_000, board[^1].Score);
        // Recording a mere 10 returns 25,000, so the reports have raised the personal best from
        // 5000 and a lower result does not replace it.
        Assert.Equal(25_000, SandbagResult.RecordBest(10).Best);
        var reread = LeaderboardFile.Read(BoardPath, out _)!["sandbag-damage"];
        // Compares entry by entry, so the file must keep the order of the board as well as its
        // scores.
        Assert.Equal(board, reread);
    }

    [Fact]
    public void A_write_the_disk_refuses_says_why_and_keeps_upload_on()
    {
        PlayServices.SetDpsScore(1234);
        // A directory under the temporary file's name makes the write fail, because no file can be
        // created where a directory stands.
        Directory.CreateDirectory(BoardPath + ".tmp");
        OpenPanel();
        Host.TapOn("Log In Button");
        Host.TapOn("Upload Button");

        var message = GameObject.Find("Play Services Message")!.GetComponent<Text>()!.Value;
        Assert.StartsWith(PlayServices.ReportFailedText, message);
        // The message must be longer than the fixed text, which proves that a reason follows it.
        Assert.True(message.Length > PlayServices.ReportFailedText.Length);
        Assert.True(Visible("Upload Button").Interactable);
        Assert.False(Host.IsShown("Leaderboard Panel"));
        Assert.False(File.Exists(BoardPath));
    }

    [Fact]
    public void A_sign_in_that_fails_keeps_the_log_in_button()
    {
        // Swapped in before the panel opens, so the tap on the log-in button reaches the refusing
        // service.
        PlayServices.service = new RefusingService();
        OpenPanel();
        Host.TapOn("Log In Button");

        Assert.True(Host.IsShown("Log In Button"));
        Assert.False(Host.IsShown("Upload Button"));
        // The service gives its reason without a full stop; the message adds the space before it
        // and the stop after it.
        Assert.Equal($"{PlayServices.SignInFailedText} The network is away.", GameObject.Find("Play Services Message")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Answers through the callback before returning, so the message is already set when the tap is
    /// over.
    /// </summary>
    private sealed class RefusingService : IGamesService
    {
        public bool IsSignedIn => false;

        public void Activate()
        {
        }

        public void SignIn(Action<bool, string?> done) => done(false, "The network is away");

        public void ReportScore(long score, string boardId, Action<bool, string?> done) => done(false, "not signed in");

        public void ShowBoard(string boardId)
        {
        }
    }

    [Fact]
    public void A_broken_file_is_reported_then_kept_aside_before_the_next_report()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(BoardPath, "{\"boards\": [1, 2");
        PlayServices.SetDpsScore(777);
        OpenPanel();
        Host.TapOn("Log In Button");
        // Logging in is enough to read the file and report it, before any score is sent.
        Assert.Contains(LocalGamesService.UnreadableText, Host.VisibleTexts());

        Host.TapOn("Upload Button");
        // The damaged text survives unchanged under a numbered name, and the new board then takes
        // the usual path.
        Assert.Equal("{\"boards\": [1, 2", File.ReadAllText(Path.Combine(Folder, "leaderboard.unreadable-1.json")));
        Assert.Contains("\"score\": 777", File.ReadAllText(BoardPath));
    }

    [Fact]
    public void Damage_is_kept_as_a_whole_64_bit_number()
    {
        PlayServices.SetDpsScore(5_000_000_000.7);
        // Five billion is beyond the 32-bit limit of 2,147,483,647, so an int anywhere on the way
        // would spoil it.
        Assert.Equal(5_000_000_000L, PlayServices.dpsScore);
        PlayServices.SetDpsScore(double.NaN);
        Assert.Equal(0, PlayServices.dpsScore);
    }

    [Fact]
    public void Broken_leaderboard_files_never_throw_never_change_and_say_why()
    {
        var valid = """{"boards":{"sandbag-damage":[{"score":12,"date":"2030-01-01","level":3,"order":1},{"score":5,"date":"","level":0,"order":2}]}}""";
        // The fixed seed breaks the file the same way on each run, so a failure can be repeated.
        var random = new System.Random(4711);
        Directory.CreateDirectory(Folder);
        for (var i = 0; i < 400; i++)
        {
            var bytes = Encoding.UTF8.GetBytes(valid);
            var cuts = random.Next(1, 4);
            for (var c = 0; c < cuts; c++)
            {
                // Three kinds of damage: overwrite a byte, cut the tail off, or insert a character
                // that JSON gives a meaning.
                switch (random.Next(3))
                {
                    case 0:
                        bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                        break;
                    case 1:
                        bytes = bytes[..random.Next(bytes.Length)];
                        break;
                    default:
                        var at = random.Next(bytes.Length);
                        // The literal holds 11 characters, so the bound of Next must change with
                        // it.
                        bytes = [.. bytes[..at], (byte)"{}[]\",:-0e9"[random.Next(11)], .. bytes[at..]];
                        break;
                }
                // A cut at position 0 leaves nothing. Another round would then index into an empty
                // array and throw in the test itself.
                if (bytes.Length == 0)
                    break;
            }
            File.WriteAllBytes(BoardPath, bytes);
            var boards = LeaderboardFile.Read(BoardPath, out var refusal);
            Assert.Equal(bytes, File.ReadAllBytes(BoardPath));
            // Some damage, such as one digit changed for another, still leaves a valid file. Both
            // outcomes are accepted: a refusal with a reason, or boards without negative numbers.
            if (boards is null)
                Assert.False(string.IsNullOrWhiteSpace(refusal));
            else
                Assert.All(boards.Values.SelectMany(b => b), e => Assert.True(e.Score >= 0 && e.Level >= 0));
        }
    }
}
