/*
 * Checks small pieces of the shell one at a time on the fixture's host: the level manager, the way
 * home from the tavern, delayed buttons, the particle spawner and the drop effect. The tests build
 * just the objects they need, without entering the town through its board. Timed behaviour is
 * checked shortly before and shortly after the moment it is due.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Flow;

public class ShellWidgetTests : FlowFixture
{
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, -1)]
    public void The_level_manager_is_one_for_the_run_sets_the_frame_rate_and_saves_when_focus_is_lost(bool enable60fps, int frameRate)
    {
        // Set before the test first asks for the instance, so that the manager finds the setting
        // when it applies the frame rate.
        DataCollector.enable60fps = enable60fps;
        var first = LevelManager.Instance;
        // A second manager has to give way to the first within a frame.
        new GameObject("Second Level Manager").AddComponent<LevelManager>();
        Host.Step();

        Assert.Same(first, LevelManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<LevelManager>());
        Assert.Equal(frameRate, Application.TargetFrameRate);

        // The manager outlives the scene change, and loading the town alone writes no save; the
        // loss of focus does.
        Scenes.Load(HomeScene.Name);
        Host.Step();
        Assert.Same(first, LevelManager.Instance);
        Assert.False(File.Exists(SavePath));
        Host.SetFocus(false);
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void Going_home_from_the_tavern_waits_for_a_quest_claim_to_finish()
    {
        var loader = new GameObject("Home Loader").AddComponent<HomeLoader>();
        var claiming = true;
        // The loader asks this hook at the time of the call, so changing the local variable is
        // enough to end the claim.
        HomeLoader.questClaimRunning = () => claiming;
        try
        {
            loader.LoadHomeTavern();
            Assert.False(LevelManager.IsChangingScene);
            claiming = false;
            loader.LoadHomeTavern();
            Assert.True(LevelManager.IsChangingScene);
        }
        finally
        {
            // The hook is static and the fixture does not clear it, so leaving it set would reach
            // into later tests.
            HomeLoader.questClaimRunning = null;
        }
    }

    [Fact]
    public void A_delayed_button_unlocks_a_second_after_it_appears_unless_it_was_switched_off()
    {
        var canvas = Canvas.Create("Canvas");
        var late = Button.Create("Late", canvas.Transform, "Late", Color.White);
        late.GameObject.AddComponent<SetActiveDelay>();
        var off = Button.Create("Off", canvas.Transform, "Off", Color.White);
        // Switched off before the delay is added; the delay may give back only what it took away
        // itself.
        off.Interactable = false;
        off.GameObject.AddComponent<SetActiveDelay>();

        Host.RunFor(SetActiveDelay.Delay - 0.05f);
        Assert.False(late.Interactable);
        Host.RunFor(0.1f);
        Assert.True(late.Interactable);
        Assert.False(off.Interactable);
    }

    [Fact]
    public void The_particle_spawner_makes_an_effect_at_start_and_then_spawnFreq_times_a_second()
    {
        var made = 0;
        var places = new[] { new GameObject("Left").Transform, new GameObject("Right").Transform };
        var spawner = new GameObject("Spawner").AddComponent<ParticleSpawner>();
        spawner.particle = new Template("Spark", parent =>
        {
            made++;
            return new GameObject("Spark", parent);
        });
        spawner.spawnLocations = places;

        // The counts fit one effect at the start and one each half second after it: the wait of
        // 0.95 s covers the one at 0.5 s, and the next 0.1 s the one at 1 s.
        Host.Step();
        Assert.Equal(1, made);
        Host.RunFor(0.95f);
        Assert.Equal(2, made);
        Host.RunFor(0.1f);
        Assert.Equal(3, made);
        // Effects must be made as children of the given places, so the children add up to the
        // number made.
        Assert.Equal(made, places.Sum(p => p.Children.Count));
    }

    [Fact]
    public void A_drop_effect_stays_under_its_icon_through_the_main_camera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        // Half the view's height is 540 units, so on a screen 1080 pixels high one unit is one
        // pixel.
        camera.OrthographicSize = 540f;
        camera.GameObject.AddComponent<MainCameraTracker>();
        var icon = Image.Create("Icon", Canvas.Create("Raid Canvas").Transform, Color.White);
        icon.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        icon.RectTransform.AnchoredPosition = new Vector2(1160f, 340f);
        var drop = new GameObject("Sparkle").AddComponent<ParticleEffectDrop>();
        Host.Step();

        drop.SetTarget(icon.Transform);
        // Moved after SetTarget, so the effect has to follow the icon and not just copy its first
        // place.
        icon.RectTransform.AnchoredPosition = new Vector2(760f, 640f);
        Host.Step();

        // The world's origin is the middle of the screen, (960, 540), so the icon at (760, 640)
        // lies at (-200, 100).
        Assert.Equal(new Vector2(-200f, 100f), new Vector2(drop.Transform.Position.X, drop.Transform.Position.Y));
    }
}
