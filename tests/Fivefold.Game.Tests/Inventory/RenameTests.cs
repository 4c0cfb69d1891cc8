/*
 * Tests the rule for hero names twice: directly through HeroName.Check, and through the rename
 * panel of an opened inventory. Check answers with a pair, the trimmed name or the reason for
 * refusing it, and the other half is null. The panel test taps its way through one session, a
 * refused name first and an accepted one after it, then follows the accepted name into
 * DataCollector, onto the avatar and into a save.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Inventory;

public class RenameTests : InventoryFixture
{
    [Theory]
    [InlineData("Abcdefghijklmn", "Abcdefghijklmn", null)]
    [InlineData("  Bella  ", "Bella", null)]
    [InlineData("Abcdefghijklmno", null, HeroName.TooLong)]
    [InlineData("   ", null, HeroName.Blank)]
    [InlineData("Tab\tName", null, HeroName.Unreadable)]
    [InlineData("Dragon 🐉", "Dragon 🐉", null)]
    public void A_name_is_trimmed_and_takes_1_to_14_whole_characters(string entered, string? name, string? refusal)
    {
        // Fourteen letters pass and fifteen give TooLong. Three spaces trim to nothing and give
        // Blank, while a tab inside the name gives Unreadable.
        Assert.Equal((name, refusal), HeroName.Check(entered));
    }

    // Built in the test: the test runner would swap a lone half of a pair in its arguments for a replacement sign.
    [Theory]
    [InlineData("Bad", '\ud800', "")]
    [InlineData("", '\udc00', "x")]
    [InlineData("Ok", '\ud83d', "?")]
    public void A_lone_half_of_a_character_pair_is_refused_because_the_save_cannot_hold_it(string before, char half, string after)
    {
        Assert.Equal((null, HeroName.Unreadable), HeroName.Check(before + half + after));
    }

    [Fact]
    public void The_panel_stores_an_accepted_name_and_stays_open_saying_why_for_a_refused_one()
    {
        Open();
        Select(Player.ClassType.Mage);
        ScreenReader.TapOn(Host, "Rename Button");
        var panel = GameObject.FindObjectOfType<InputFieldProcessor>(includeInactive: true)!;
        Assert.True(panel.IsOpen);
        Assert.Equal(DataCollector.GetMageName(), panel.inputField!.Text);

        panel.inputField.Text = "Abcdefghijklmno";
        ScreenReader.TapOn(Host, "Confirm Button");
        Assert.Equal((true, HeroName.TooLong), (panel.IsOpen, panel.refusalText!.Value));

        // Typed into the panel that the refusal left open, without tapping Rename again. The
        // spaces around the name must be gone in both places checked below.
        panel.inputField.Text = " Merlin ";
        ScreenReader.TapOn(Host, "Confirm Button");

        Assert.False(panel.IsOpen);
        Assert.Equal("Merlin", DataCollector.GetMageName());
        Assert.Equal("Merlin", GameObject.Find(Player.AvatarName(Player.ClassType.Mage))!.GetComponent<Avatar>()!.raiderName);
        Assert.True(GameObject.Find("Inventory Canvas")!.ActiveSelf);
        AllowSaving();
        Assert.True(DataCollector.SaveToFile());
    }
}
