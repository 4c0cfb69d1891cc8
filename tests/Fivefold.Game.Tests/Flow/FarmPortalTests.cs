/*
 * Goes through the farm portal and back on the fixture's host, and checks that a locked town keeps
 * it shut. The constructor adds the farm scene to the town the fixture has registered, and
 * EnterTown waits until taps count. A second of frames follows a tap so that a scene change can
 * finish before the active scene is read.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Idle;
using Fivefold.Game.Shell;

namespace Fivefold.Game.Tests.Flow;

public class FarmPortalTests : FlowFixture
{
    public FarmPortalTests() => FarmScene.Register(Content.FarmZones);

    public override void Dispose()
    {
        FarmLootManager.ResetShared();
        LevelManager.SetTownBuildingsClickable(true);
        base.Dispose();
    }

    [Fact]
    public void The_portal_opens_the_farm_screen_whose_home_button_goes_back_to_town()
    {
        EnterTown();
        Assert.True(Host.IsShown("Farm Portal Sign"));

        Host.Tap(FarmPortal.TapPoint);
        Host.RunFor(1f);
        Assert.Equal(FarmScene.Name, Scenes.ActiveScene.Name);

        Host.TapOn("Home Button");
        Host.RunFor(1f);
        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_locked_town_keeps_the_portal_shut_and_its_sign_hidden()
    {
        EnterTown();
        // Locked only after EnterTown, so the sign has to go from a town that is already running.
        LevelManager.SetTownBuildingsClickable(false);

        Host.Tap(FarmPortal.TapPoint);
        Host.RunFor(1f);

        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
        Assert.False(Host.IsShown("Farm Portal Sign"));
    }
}
