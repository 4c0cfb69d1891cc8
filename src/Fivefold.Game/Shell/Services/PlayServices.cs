using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Services;

/// <summary>The leaderboard buttons: log in first, then upload the sandbag's damage and open the board. The
/// buttons change only on a successful sign-in, and upload is disabled only once the score is saved; a failed
/// report says why and leaves upload on for another try.</summary>
public sealed class PlayServices : Component
{
    public const string LogInLabel = "Log in";
    public const string UploadLabel = "Upload score";
    public const string BoardLabel = "Leaderboard";
    public const string ReportFailedText = "The score could not be saved.";
    public const string SignInFailedText = "Could not sign in.";

    /// <summary>The sandbag's damage waiting to be reported, a whole 64-bit number.</summary>
    public static long dpsScore;

    /// <summary>The service every panel of the run uses; tests put another in its place.</summary>
    public static IGamesService service = LocalGamesService.Shared;

    public Button? logInButton;
    public Button? uploadButton;
    public Button? showLbButton;
    public Text? message;
    public LeaderboardView? board;

    /// <summary>The configuration's board (<c>leaderboardId</c>).</summary>
    public static string BoardId => GameConfiguration.Current.LeaderboardId;

    public string DPSLeaderboardID => BoardId;

    /// <summary>Keeps the sandbag's damage for the leaderboard; negative or not-a-number damage counts 0.</summary>
    public static void SetDpsScore(double damage) =>
        dpsScore = double.IsNaN(damage) || damage <= 0 ? 0 : damage >= long.MaxValue ? long.MaxValue : (long)damage;

    public void LoginToPlayServices()
    {
        service.Activate();
        SignIn();
    }

    public void SignIn() => service.SignIn((ok, reason) =>
    {
        if (!ok)
        {
            Say(reason is null ? SignInFailedText : $"{SignInFailedText} {reason}.");
            return;
        }
        ShowSignedIn();
    });

    public void AddScoreToLeaderboard()
    {
        if (dpsScore <= 0)
            return;
        service.ReportScore(dpsScore, BoardId, (ok, reason) =>
        {
            if (!ok)
            {
                Say(reason is null ? ReportFailedText : $"{ReportFailedText} {Capital(reason)}.");
                return;
            }
            Say("");
            if (uploadButton is not null)
                uploadButton.Interactable = false;
            ScoreUploaded();
        });
    }

    public void ScoreUploaded() => ShowLeaderboardsUI();

    public void ShowLeaderboardsUI() => service.ShowBoard(BoardId);

    /// <summary>Puts the buttons, the message line and the board under <paramref name="parent"/>, centred at
    /// <paramref name="position"/>; the board opens over <paramref name="boardParent"/>.</summary>
    public static PlayServices Build(Transform parent, Vector2 position, Transform boardParent)
    {
        var root = SettingsLayout.Area("Play Services", parent, new(0.5f, 0.5f), position, new(900f, 160f));
        var services = root.GameObject.AddComponent<PlayServices>();
        var size = new Vector2(280f, 80f);
        services.logInButton = Place(PictureButton("Log In Button", root, LogInLabel, UiPictures.ButtonStyle.Gold, size, 32f), new(0.5f, 1f), new(0f, -40f), size);
        services.logInButton.OnClick.AddListener(services.LoginToPlayServices);
        services.uploadButton = Place(PictureButton("Upload Button", root, UploadLabel, UiPictures.ButtonStyle.Gold, size, 32f), new(0.5f, 1f), new(-150f, -40f), size);
        services.uploadButton.OnClick.AddListener(services.AddScoreToLeaderboard);
        services.showLbButton = Place(PictureButton("Leaderboard Button", root, BoardLabel, UiPictures.ButtonStyle.Steel, size, 32f), new(0.5f, 1f), new(150f, -40f), size);
        services.showLbButton.OnClick.AddListener(services.ShowLeaderboardsUI);
        services.message = Shade(Place(Label("Play Services Message", root, "", 26f, color: Palette.Parchment), new(0.5f, 0f), new(0f, 30f), new(900f, 56f)));
        services.board = LeaderboardView.Build(boardParent);
        return services;
    }

    protected override void OnEnable()
    {
        if (service is LocalGamesService local)
            local.BoardRequested += OpenBoard;
        if (service.IsSignedIn)
        {
            ShowSignedIn();
            return;
        }
        logInButton?.GameObject.SetActive(true);
        uploadButton?.GameObject.SetActive(false);
        showLbButton?.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (service is LocalGamesService local)
            local.BoardRequested -= OpenBoard;
    }

    protected override void Update()
    {
        // A new score may arrive while the panel is open (the sandbag's end panel shows it at once).
        if (uploadButton is { } upload && upload.GameObject.ActiveSelf && dpsScore <= 0 && upload.Interactable)
            upload.Interactable = false;
    }

    private void ShowSignedIn()
    {
        logInButton?.GameObject.SetActive(false);
        uploadButton?.GameObject.SetActive(true);
        showLbButton?.GameObject.SetActive(true);
        if (uploadButton is not null)
            uploadButton.Interactable = dpsScore > 0;
        if (service is LocalGamesService { Notice: { } notice })
            Say(notice);
    }

    private void OpenBoard(string boardId)
    {
        if (board is not null && boardId == BoardId && service is LocalGamesService local)
            board.Show(local.Board(boardId), local.NewestOrder(boardId), local.Notice);
    }

    private void Say(string text)
    {
        if (message is not null)
            message.Value = text;
    }

    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>Forgets the run's score and service (between tests).</summary>
    public static void ResetShared()
    {
        dpsScore = 0;
        LocalGamesService.ResetShared();
        service = LocalGamesService.Shared;
    }
}
