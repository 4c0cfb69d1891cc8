using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Shell;

/// <summary>What the start scene does once start-up has run: it waits for the screen to brighten, shows the title
/// card a moment, saves and fades out to the town. After an unreadable save it waits instead for the player's
/// choice on the panel.</summary>
public sealed class StartSceneFlow : Component
{
    /// <summary>Seconds of real time the title card stays in full light before the town.</summary>
    public const float TitleSeconds = 0.8f;

    public SaveFileLoader? loader;
    public FadePanel? fadePanel;
    public BrokenSavePanel? brokenSavePanel;

    /// <summary>Opens the panel; the loader calls this when the save cannot be read.</summary>
    public void ShowUnreadableSave(SaveFileException error)
    {
        if (brokenSavePanel is null)
            return;
        brokenSavePanel.OnContinue = GoHome;
        brokenSavePanel.Show(SaveFile.InDataFolder().Path, error);
    }

    public void GoHome() => StartRoutine(LoadHome());

    protected override void Start()
    {
        if (loader is { IsWaitingForChoice: false })
            GoHome();
    }

    private IEnumerator<Wait> LoadHome()
    {
        if (fadePanel is not null)
            yield return Wait.Until(() => !fadePanel.GameObject.ActiveSelf);
        yield return Wait.RealSeconds(TitleSeconds);
        DataCollector.SaveToFile();
        SceneFade.Leave(() => Scenes.Load(HomeScene.Name));
    }
}
