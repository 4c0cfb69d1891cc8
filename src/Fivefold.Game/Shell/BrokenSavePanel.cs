using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell;

/// <summary>Shown when the save file cannot be read. Says so, names the file and why, and lets the player quit
/// (everything stays as it is) or start a new game, which first moves the unreadable file aside under a new name.
/// Nothing is written until the player has chosen.</summary>
public sealed class BrokenSavePanel : Component
{
    public const string Title = "Your save could not be read";
    public const string QuitLabel = "Quit";
    public const string NewGameLabel = "Start a new game";
    public const string ContinueLabel = "Continue";
    public const string RestoreLabel = "Restore the latest backup";

    public Text? message;
    public Button? quitButton;
    public Button? newGameButton;
    public Button? continueButton;

    /// <summary>Shown when a backup can be loaded: the unreadable file is moved aside and the newest readable
    /// backup becomes the save.</summary>
    public Button? restoreButton;
    public SaveFileLoader? loader;

    /// <summary>Called once the new game has begun and the player has read where the old file went.</summary>
    public Action? OnContinue;

    private string filePath = "";

    /// <summary>Opens the panel for the save at <paramref name="path"/> that failed with <paramref name="error"/>.
    /// </summary>
    public void Show(string path, SaveFileException error)
    {
        filePath = path;
        SetMessage($"The save file\n{path}\ncould not be read: {error.Message.TrimEnd('.')}.\n\n"
            + "It has not been changed, and the game will not write over it. Quit to keep everything as it is, or "
            + "start a new game: the unreadable file is first moved aside under a new name, never deleted.");
        SetButtons(choosing: true);
        GameObject.SetActive(true);
    }

    public void Quit() => Application.Quit();

    public void StartNewGame()
    {
        if (loader is null)
            return;
        string? movedTo;
        try
        {
            movedTo = loader.StartNewGame();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetMessage($"The save file\n{filePath}\ncould not be moved aside ({e.Message}), so nothing was changed "
                + "and no new game has begun. Close any program that may be using the file and try again, or quit.");
            return;
        }
        SetMessage(movedTo is null
            ? "A new game has begun."
            : $"A new game has begun. The unreadable save was kept as\n{movedTo}");
        SetButtons(choosing: false);
    }

    public void RestoreLatestBackup()
    {
        if (SaveBackups.LatestReadable() is not { } backup)
            return;
        try
        {
            var bytes = SaveBackups.ReadBytes(backup.Path);
            SaveCatalogue.Check(bytes);
            SaveFile.InDataFolder().MoveAside();
            if (!SaveTransfer.Replace(bytes, out var refusal))
            {
                SetMessage(refusal);
                return;
            }
        }
        catch (SaveFileException e)
        {
            SetMessage($"The backup could not be read: {e.Message.TrimEnd('.')}.");
            SetButtons(choosing: true);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetMessage($"The save file\n{filePath}\ncould not be moved aside ({e.Message}), so nothing was changed.");
            return;
        }
        GameObject.SetActive(false);
        SaveTransfer.ForgetRun();
        Scenes.Load(StartScene.Name);
    }

    public void Continue()
    {
        GameObject.SetActive(false);
        var hook = OnContinue;
        OnContinue = null;
        hook?.Invoke();
    }

    protected override void Awake()
    {
        quitButton?.OnClick.AddListener(Quit);
        newGameButton?.OnClick.AddListener(StartNewGame);
        continueButton?.OnClick.AddListener(Continue);
        restoreButton?.OnClick.AddListener(RestoreLatestBackup);
    }

    private void SetMessage(string text)
    {
        if (message is not null)
            message.Value = text;
    }

    private void SetButtons(bool choosing)
    {
        quitButton?.GameObject.SetActive(choosing);
        newGameButton?.GameObject.SetActive(choosing);
        continueButton?.GameObject.SetActive(!choosing);
        restoreButton?.GameObject.SetActive(choosing && SaveBackups.LatestReadable() is not null);
    }
}
