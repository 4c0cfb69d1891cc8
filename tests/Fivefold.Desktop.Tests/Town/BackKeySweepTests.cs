using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Desktop.Tests;

/// <summary>The way home from every scene the program registers, by the back key through the real input routing:
/// the town offers to quit, each building's screen goes home, a battle pauses, resumes and goes home once it is
/// over; with escape disabled the key does nothing anywhere.</summary>
public sealed class BackKeySweepTests
{
    private static readonly List<string> Registered = RegisteredScenes();

    // The start scene goes home by itself once the save is read; it has no way home to check.
    private static readonly IEnumerable<string> Swept = Registered.Where(s => s != StartScene.Name);

    [Fact]
    public void Every_scene_ignores_the_back_key_with_escape_disabled_and_otherwise_answers_as_its_screen_should()
    {
        var faults = new List<string>();
        foreach (var scene in Swept)
        {
            using var tour = new ScreenTour().Start();
            tour.Visit(scene);
            if ((Silenced(tour.Host, scene) ?? Sweep(tour.Host, scene)) is { } fault)
                faults.Add($"{scene}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static string? Silenced(HeadlessHost host, string scene)
    {
        DataCollector.disableEscape = true;
        host.PressBack();
        host.RunFor(0.5f);
        DataCollector.disableEscape = false;
        if (Scenes.ActiveScene.Name != scene)
            return $"with escape disabled back went to {Scenes.ActiveScene.Name}";
        if (Time.Scale != 1f || IsShown("Pause Canvas") || IsShown("Quit Canvas") || Application.IsQuitRequested)
            return "with escape disabled back paused or offered to quit";
        return null;
    }

    [Fact]
    public void Every_screen_but_the_town_and_the_battles_has_a_home_button_that_goes_home()
    {
        var faults = new List<string>();
        foreach (var scene in Swept.Where(s => s != HomeScene.Name))
        {
            using var tour = new ScreenTour().Start();
            tour.Visit(scene);
            if (GameObject.FindObjectOfType<OtherCanvasLoader>() is not null)
                continue;
            if (GameObject.Find("Home Button") is not { ActiveInHierarchy: true })
                faults.Add($"{scene}: no home button shows");
            else
            {
                ScreenReader.TapOn(tour.Host, "Home Button");
                if (!tour.Host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 1f))
                    faults.Add($"{scene}: the home button stays in {Scenes.ActiveScene.Name}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // What is wrong with the scene's answers to the back key, or null.
    private static string? Sweep(HeadlessHost host, string scene)
    {
        if (scene == HomeScene.Name)
        {
            host.PressBack();
            if (!IsShown("Quit Canvas"))
                return "back did not offer to quit";
            host.PressBack();
            return Application.IsQuitRequested ? null : "back on the quit panel did not quit";
        }
        if (GameObject.FindObjectOfType<OtherCanvasLoader>() is { } battle)
            return SweepBattle(host, battle, scene == Fivefold.Game.Idle.Sandbag.SandbagBattle.SceneName);
        host.PressBack();
        return host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 1f) ? null : "back did not go home";
    }

    private static string? SweepBattle(HeadlessHost host, OtherCanvasLoader battle, bool sandbag)
    {
        if (battle.raidCompleteObj is null)
        {
            host.PressBack();
            return host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 1f) ? null : "back did not go home";
        }
        host.PressBack();
        host.Step();
        if (Time.Scale != 0f || battle.pauseCanvas is not { ActiveSelf: true })
            return "back did not pause";
        host.PressBack();
        host.Step();
        if (Time.Scale != 1f || battle.pauseCanvas.ActiveSelf)
            return "back did not resume";

        // The sandbag's battle is over when its timer runs out, a raid's when the boss dies.
        var boss = GameObject.FindObjectOfType<Enemy>()!;
        if (sandbag)
            boss.SandbagTimerEnds();
        else
            boss.ReduceHealth(boss.GetMaxHealth() * 2f, Player.ClassType.Warrior);
        if (!host.RunUntil(() => battle.raidCompleteObj.ActiveSelf || battle.raidFailedObj is { ActiveSelf: true }, RaiderSpawner.VictoryPanelDelay + 2f))
            return "the end panel did not show";
        host.PressBack();
        return host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 1f) ? null : "back after the end did not go home";
    }

    private static bool IsShown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    private static List<string> RegisteredScenes()
    {
        using (new ScreenTour().Start())
            return Scenes.RegisteredNames();
    }
}
