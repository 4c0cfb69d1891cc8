/*
 * Gives the settings tests a flow fixture whose static services are reset before and after each
 * test, with the save catalogue sized from the content and the settings screen already made.
 */
using Fivefold.Engine;
using Fivefold.Game.Shell.Services;
using Fivefold.Game.Shell.Settings;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;

namespace Fivefold.Game.Tests.Settings;

/// <summary>The town and raids with the settings overlay made as the start scene makes it.</summary>
public abstract class SettingsFixture : FlowFixture
{
    protected SettingsFixture()
    {
        // Runs before the screen is made, so it does not start with services or a review request
        // left by an earlier test.
        ResetShared();
        SaveCatalogue.Use(Content.GearList.Count, Content.ItemList.Count, Content.SkillList.Count, Content.Raids.Count);
        SettingsScreen.Ensure();
    }

    protected static SettingsScreen Screen => SettingsScreen.Current!;

    protected HeadlessApplicationShell Shell => (HeadlessApplicationShell)Application.Shell;

    /// <summary>
    /// Steps one frame after queuing the key, so the game has handled it when the call returns.
    /// </summary>
    protected void Press(Key key)
    {
        Host.Enqueue(InputEvent.Press(key));
        Host.Step();
    }

    protected void TapOn(string name)
    {
        ScreenReader.TapOn(Host, name);
        Host.Step();
    }

    public override void Dispose()
    {
        ResetShared();
        base.Dispose();
    }

    private static void ResetShared()
    {
        PlayServices.ResetShared();
        ReviewPopup.askRating = false;
        SaveBackups.ResetShared();
    }
}
