using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.State;

namespace Fivefold.Game.Tutorial;

/// <summary>The settings' "How to play" button: it opens the town's hints, and shows only in town once the guided
/// tutorial is over — reading the hints to the end marks the town as learnt, which would end a guided tutorial
/// still running.</summary>
public sealed class HowToPlay : Component
{
    public const string Label = "How to play";

    public GameObject? button;

    public static bool Offered => DataCollector.tutorialPartsDone > TutorialManager.FinishedAbove
        && Scenes.ActiveScene.Name == HomeScene.Name && TutorialBoot.Running?.townHints is not null;

    public static void Attach(Button button, SettingsScreen screen)
    {
        button.OnClick.AddListener(() => screen.optionsButton?.ShowTutorial());
        var watch = ((Transform)button.Transform.Parent!).GameObject.AddComponent<HowToPlay>();
        watch.button = button.GameObject;
        button.GameObject.SetActive(Offered);
    }

    protected override void LateUpdate() => button?.SetActive(Offered);
}
