/*
 * Checks how a piece of gear is drawn with its gem slots and class tint, and how the gear and gem
 * boxes tell a tap from a double tap. The picture tests call SetUi and read the images back; the
 * box tests tap the box's centre and collect picks through its callback. Because the boxes go by
 * the time between taps, a test runs the host past DoubleTap.doubleClickTime when the next tap
 * must count as a first one. The selected hero is static state, so it is cleared both before and
 * after each test.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Widgets;

/// <summary>The gear picture rule and the two boxes that pick a piece or a gem by a double tap.</summary>
public class GearPictureTests : PreviewFixture
{
    public GearPictureTests()
    {
        // A picture of its own for each piece lets a test tell by reference that the right one is
        // shown.
        foreach (var gear in Gears)
            gear.skin = Picture("gear " + gear.listIndex);
        Avatar.selectedPlayer = null;
    }

    /// <summary>
    /// The states a gem slot can be in, as names for the test data. The enum is public because it
    /// is a parameter type of a public test method.
    /// </summary>
    public enum Slot
    {
        Missing,
        None,
        Socket,
        Gem,
    }

    /// <summary>
    /// Both a missing object and a GemData without a socket stand for a slot with nothing to show.
    /// The gem's spriteIndex 19 is the index of the picture expected in GemPictures.
    /// </summary>
    private static GemData? Content(Slot slot) => slot switch
    {
        Slot.Missing => null,
        Slot.None => new GemData(socket: false),
        Slot.Socket => new GemData(socket: true),
        _ => new GemData { gemType = GemData.GemType.ARMOR, gemLevel = 3, spriteIndex = 19 },
    };

    /// <summary>
    /// Across the four rows each state comes up once in either slot, always beside a different one,
    /// so mixing up the two slots would fail.
    /// </summary>
    [Theory]
    [InlineData(Slot.Missing, Slot.Gem)]
    [InlineData(Slot.None, Slot.Socket)]
    [InlineData(Slot.Socket, Slot.None)]
    [InlineData(Slot.Gem, Slot.Missing)]
    public void Each_gem_slot_is_hidden_a_socket_or_the_gems_icon(Slot first, Slot second)
    {
        var skin = DraggableSkin.Create("Skin", Canvas.Transform, 100f);
        var gear = new GearData(Gears[12], false) { firstGemSlot = Content(first), secondGemSlot = Content(second) };

        skin.SetUi(gear, false);

        Assert.Same(Gears[12].skin, skin.mainImage!.Sprite);
        Assert.Equal(Expected(first), Shown(skin.gemImage1!));
        Assert.Equal(Expected(second), Shown(skin.gemImage2!));
        Sprite? Expected(Slot slot) => slot switch
        {
            Slot.Socket => skin.socketSprite,
            Slot.Gem => GemPictures[19],
            _ => null,
        };
    }

    /// <summary>
    /// A hidden image counts as null whatever sprite it still holds, which lets one comparison
    /// cover both visibility and picture.
    /// </summary>
    private static Sprite? Shown(Image image) => image.GameObject.ActiveSelf ? image.Sprite : null;

    /// <summary>
    /// The gear may be worn if its classes hold the hero's own or Any, wherever in the array it
    /// stands.
    /// </summary>
    [Theory]
    [InlineData(Player.ClassType.Mage, new[] { Player.ClassType.Mage, Player.ClassType.Priest }, true)]
    [InlineData(Player.ClassType.Mage, new[] { Player.ClassType.Any }, true)]
    [InlineData(Player.ClassType.Archer, new[] { Player.ClassType.Warrior, Player.ClassType.Any }, true)]
    [InlineData(Player.ClassType.Mage, new[] { Player.ClassType.Warrior }, false)]
    public void Gear_is_white_for_a_hero_who_may_wear_it_and_gray_otherwise(Player.ClassType hero, Player.ClassType[] classes, bool white)
    {
        var party = PersistentPlayers.CreateParty();
        Avatar.selectedPlayer = party.GetPlayer(hero);
        var skin = DraggableSkin.Create("Skin", Canvas.Transform, 100f);
        // Both slots are sockets so that the gem images are in use too, and the tint is checked on
        // all three images.
        var gear = new GearData(Gears[0], false) { classTypes = classes, firstGemSlot = new GemData(socket: true), secondGemSlot = new GemData(socket: true) };

        skin.SetUi(gear, true);

        var tint = white ? Color.White : Color.Grey;
        Assert.All(new[] { skin.mainImage!, skin.gemImage1!, skin.gemImage2! }, image => Assert.Equal(tint, image.Color));
    }

    [Fact]
    public void Without_the_class_rule_a_picture_keeps_its_colour_and_a_new_picture_shows_no_gems()
    {
        var skin = DraggableSkin.Create("Skin", Canvas.Transform, 100f);
        // Read before the first SetUi, so this is the state Create itself leaves.
        Assert.False(skin.gemImage1!.GameObject.ActiveSelf || skin.gemImage2!.GameObject.ActiveSelf);
        // Red is neither of the rule's two colours, so a tint applied despite the false argument
        // would show.
        skin.mainImage!.Color = Color.Red;

        skin.SetUi(new GearData(Gears[3], false) { classTypes = [Player.ClassType.Archer] }, false);

        Assert.Equal(Color.Red, skin.mainImage.Color);
    }

    [Fact]
    public void A_gear_box_opens_the_card_below_on_a_tap_and_picks_the_piece_on_a_double_tap()
    {
        var box = GearBox.Create("Gear Box", Canvas.Transform, 120f);
        var gear = new GearData(Gears[8], false) { firstGemSlot = new GemData(socket: true) };
        var picked = new List<GearData>();
        box.selectGear = picked.Add;
        box.SetGear(gear);
        Host.Step();
        var centre = box.RectTransform.ScreenRect.Center;

        Host.Tap(centre);
        Assert.IsType<GearPreview>(Card);
        // Screen y grows downwards, so a larger y means that the card is below the box.
        Assert.True(Card!.RectTransform.ScreenRect.Center.Y > centre.Y);
        Assert.Empty(picked);

        // This tap follows the first within the double-tap time and so picks the piece.
        Host.Tap(centre);
        Assert.Equal([gear], picked);

        // Once the time has run out, the next tap counts as a first one and the number of picks
        // stays at one.
        Host.RunFor(DoubleTap.doubleClickTime + 0.05f);
        Host.Tap(centre);
        Assert.Single(picked);
        Assert.True(box.skin!.gemImage1!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gem_box_writes_its_count_and_level_and_picks_its_gem_on_a_double_tap()
    {
        var ruby = new GemData { gemType = GemData.GemType.PATK, gemLevel = 4, spriteIndex = 1 };
        // Two gems share type and level and the third is a level higher, so the box must count 2
        // and leave the other out.
        DataCollector.AddGem(ruby);
        DataCollector.AddGem(new GemData { gemType = GemData.GemType.PATK, gemLevel = 4, spriteIndex = 1 });
        DataCollector.AddGem(new GemData { gemType = GemData.GemType.PATK, gemLevel = 5, spriteIndex = 2 });
        var box = GemBox.Create("Gem Box", Canvas.Transform, 120f, ruby);
        box.RectTransform.AnchoredPosition = new Vector2(200f, 0f);
        var picked = new List<GemData>();
        box.selectGem = picked.Add;
        Host.Step();

        Assert.Equal(("2", "LV 4", GemPictures[1]), (box.amountText!.Value, box.levelText!.Value, box.icon!.Sprite));

        Host.Tap(box.RectTransform.ScreenRect.Center);
        Assert.IsType<GemPreview>(Card);
        // The pause makes the next tap a first one again. The tap after it follows at once,
        // completes the pair and picks the gem.
        Host.RunFor(DoubleTap.doubleClickTime + 0.05f);
        Host.Tap(box.RectTransform.ScreenRect.Center);
        Assert.Empty(picked);
        Host.Tap(box.RectTransform.ScreenRect.Center);
        Assert.Equal([ruby], picked);
    }

    [Fact]
    public void A_gem_box_of_no_gem_opens_no_card_but_still_picks()
    {
        var none = new GemData(socket: false);
        var box = GemBox.Create("Gem Box", Canvas.Transform, 120f, none);
        var picked = new List<GemData>();
        box.selectGem = picked.Add;
        Host.Step();

        // Two taps in quick succession pick even here: having nothing to preview must not stop the
        // double tap from being counted.
        Host.Tap(box.RectTransform.ScreenRect.Center);
        Host.Tap(box.RectTransform.ScreenRect.Center);

        Assert.Null(Card);
        Assert.False(box.icon!.GameObject.ActiveSelf);
        Assert.Equal([none], picked);
    }

    public override void Dispose()
    {
        // The static selection would otherwise outlive this test and tint gear in later ones.
        Avatar.selectedPlayer = null;
        base.Dispose();
    }
}
