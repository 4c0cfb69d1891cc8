/*
 * Checks the gem tab, where a gem from the bag is set into a socket of a chosen piece. The usual
 * path is to fill the bag, open the tab, tap a slot to get its list, double-tap a box to pick,
 * choose a socket label if the second is wanted and tap Upgrade Button. The manager keeps the
 * picked gear, gem and socket index between those taps, and a finished upgrade clears them and
 * leaves a new copy of the piece in the bag.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Economy.Sockets;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Tests.Economy;

public class GemUpgradeTests : BlacksmithFixture
{
    /// <summary>
    /// The column is index % 7 and the row index / 7, giving x = -420 + 140 * column and y = 270 -
    /// 140 * row. Index 34 is column 6 of row 4: x = 420 and y = 270 - 560 = -290.
    /// </summary>
    [Theory]
    [InlineData(0, -420, 270)]
    [InlineData(6, 420, 270)]
    [InlineData(7, -420, 130)]
    [InlineData(34, 420, -290)]
    public void List_boxes_stand_seven_to_a_row_140_apart(int index, float x, float y) =>
        Assert.Equal(new Vector2(x, y), SocketRules.BoxPosition(index));

    [Fact]
    public void A_tier_5_piece_offers_one_socket_and_a_tap_on_the_empty_second_label_changes_nothing()
    {
        var piece = Piece(5);
        DataCollector.AddGear(piece);
        Open();
        OpenGemTab();

        Tap(Gems.gearToUpgrade!);
        DoubleTap(Assert.Single(GearBoxes));

        Assert.Same(piece, Gems.selectedGear);
        // An empty socket has its own text, while a blank label means that the piece has no such
        // socket.
        Assert.Equal((SocketRules.EmptySocketText, ""), (Gems.socketText1!.text!.Value, Gems.socketText2!.text!.Value));
        Assert.False(Gems.animators[0].GameObject.ActiveSelf);
        Assert.True(Gems.gearToUpgrade!.clickable && Gems.gemToUpgrade!.clickable);
        Tap(Gems.socketText2);
        // The choice stays on the first socket, and the label's brightness shows it: full alpha
        // for the chosen one, dimmed for the other.
        Assert.Equal(0, Gems.socketIndex);
        Assert.Equal((1f, SocketText.DimAlpha), (Gems.socketText1.text.Color.A, Gems.socketText2.text.Color.A));
    }

    [Fact]
    public void A_gem_set_into_an_occupied_socket_replaces_the_old_one_after_asking_and_the_copy_goes_to_the_end_of_the_bag()
    {
        var old = NewGem(GemData.GemType.MATK, 3);
        var piece = Piece(6);
        piece.firstGemSlot = old;
        // A second socketed piece, added after the first, makes the change of order in the bag
        // visible.
        var other = Piece(4);
        DataCollector.AddGear(piece);
        DataCollector.AddGear(other);
        var gem = NewGem(GemData.GemType.PATK, 2);
        DataCollector.AddGem(gem);
        Open();
        OpenGemTab();

        Tap(Gems.gearToUpgrade!);
        DoubleTap(GearBoxes.Single(b => b.gear == piece));
        Assert.Equal((old.GetName(), SocketRules.EmptySocketText), (Gems.socketText1!.text!.Value, Gems.socketText2!.text!.Value));
        Tap(Gems.gemToUpgrade!);
        DoubleTap(Assert.Single(GemBoxes));
        Assert.Same(gem, Gems.selectedGem);
        Assert.Equal($"Set gem: + {gem.GetBonusValue()} PATK", Gems.upgradeText!.Value);

        Tap("Upgrade Button");
        var dialog = GameObject.FindObjectOfType<ConfirmationDialog>()!;
        Assert.True(dialog.IsOpen);
        Assert.Equal($"Replace {old.GetName()}? It will be destroyed.", dialog.text!.Value);
        Tap("Cancel Button");
        // Cancelling leaves both pieces in their places; the gem and the gear stay picked, so the
        // next tap on the button asks again.
        Assert.Equal([piece, other], DataCollector.GetGearInInv());

        Tap("Upgrade Button");
        Tap("Confirm Button");

        var bag = DataCollector.GetGearInInv();
        Assert.Equal(2, bag.Count);
        // The old piece is taken out and its copy appended, so the other piece moves up to index
        // 0.
        Assert.Same(other, bag[0]);
        var copy = bag[1];
        Assert.NotSame(piece, copy);
        Assert.Equal((piece.name, piece.physicalAttack), (copy.name, copy.physicalAttack));
        // Only the piece is copied. The gem from the bag and the content of the untouched socket
        // go over as the same objects.
        Assert.Same(gem, copy.firstGemSlot);
        Assert.Same(piece.secondGemSlot, copy.secondGemSlot);
        Assert.Empty(DataCollector.gemsInInventory);
        Assert.Contains(GameSounds.Chime, Played);
        Assert.Same(copy, Congratulations.gear);

        // The tab starts over.
        Assert.Equal((null, null, 0), (Gems.selectedGear, Gems.selectedGem, Gems.socketIndex));
        Assert.Equal(("", ""), (Gems.socketText1.text.Value, Gems.socketText2.text.Value));
        Assert.True(Gems.animators.TrueForAll(a => a.GameObject.ActiveSelf));
        Assert.Equal(GearToUpgrade.EmptyAlpha, Gems.gemToUpgrade!.image!.Color.A);
    }

    [Fact]
    public void The_second_socket_takes_the_gem_when_its_label_is_chosen()
    {
        var piece = Piece(6);
        DataCollector.AddGear(piece);
        var gem = NewGem(GemData.GemType.ARMOR, 1);
        DataCollector.AddGem(gem);
        Open();
        OpenGemTab();
        Tap(Gems.gearToUpgrade!);
        DoubleTap(Assert.Single(GearBoxes));
        Tap(Gems.gemToUpgrade!);
        DoubleTap(Assert.Single(GemBoxes));

        // The socket may be chosen after the gem; the index that counts is the one set when the
        // upgrade button is tapped.
        Tap(Gems.socketText2!);
        Assert.Equal((1, SocketText.DimAlpha, 1f), (Gems.socketIndex, Gems.socketText1!.text!.Color.A, Gems.socketText2!.text!.Color.A));
        Tap("Upgrade Button");

        var copy = Assert.Single(DataCollector.GetGearInInv());
        // A free socket is held as a gem of type SOCKET, not as null, so the untouched first slot
        // still has one.
        Assert.Equal((GemData.GemType.SOCKET, gem), (copy.firstGemSlot!.gemType, copy.secondGemSlot));
    }

    [Fact]
    public void Ten_gems_of_two_names_give_two_boxes_with_their_counts_highest_level_first()
    {
        for (var i = 0; i < 6; i++)
            DataCollector.AddGem(NewGem(GemData.GemType.HEALTH, 1));
        for (var i = 0; i < 4; i++)
            DataCollector.AddGem(NewGem(GemData.GemType.EVA, 4));
        Open();
        OpenGemTab();

        Tap(Gems.gemToUpgrade!);

        Assert.Equal(GemUpgradeManager.SelectGemTitle, Gems.selectionTitle!.Value);
        // One box stands for all gems of a name, with their number on it. The level decides the
        // order, so the four gems of level 4 come before the six of level 1, although they were
        // added later.
        Assert.Equal([("4", "LV 4"), ("6", "LV 1")], GemBoxes.Select(b => (b.amountText!.Value, b.levelText!.Value)));
        Assert.Equal(SocketRules.BoxPosition(1), GemBoxes[1].RectTransform.AnchoredPosition);
    }

    [Fact]
    public void The_gear_list_shows_the_first_35_socketed_pieces_in_bag_order()
    {
        // A tier 3 piece has no socket and must not take a place in the list, though it is first
        // in the bag.
        DataCollector.AddGear(Piece(3));
        // One more than the 35 boxes of the list, so the last piece has to be left out.
        var socketed = Enumerable.Range(0, 36).Select(_ => Piece(4)).ToList();
        socketed.ForEach(DataCollector.AddGear);
        Open();
        OpenGemTab();

        Tap(Gems.gearToUpgrade!);

        Assert.Equal(socketed.Take(35), GearBoxes.Select(b => b.gear));
        Assert.Equal(SocketRules.BoxPosition(34), GearBoxes[34].RectTransform.AnchoredPosition);
        Assert.False(Gems.gemToUpgrade!.clickable);
        // Calls the handler directly, past the clickable flag: with the gear list open it must not
        // switch to the gem list, so the title stays.
        Gems.gemToUpgrade.OnMouseDownFromUI();
        Assert.Equal(GemUpgradeManager.SelectGearTitle, Gems.selectionTitle!.Value);

        Tap("Close Selection");
        Assert.Empty(GearBoxes);
        Assert.True(Gems.gearToUpgrade!.clickable && Gems.gemToUpgrade.clickable);
    }

    [Theory]
    [InlineData(true, GemUpgradeManager.NoGearText)]
    [InlineData(false, CustomText.NoGemsText)]
    public void An_empty_list_says_why(bool gear, string message)
    {
        DataCollector.AddGear(Piece(3));
        Open();
        OpenGemTab();
        // Opening and closing the gem list first makes sure that the message belongs to the list
        // opened last, not to an earlier one.
        Tap(Gems.gemToUpgrade!);
        Tap("Close Selection");

        Tap(gear ? Gems.gearToUpgrade! : Gems.gemToUpgrade!);

        Assert.Contains(message, Host.VisibleTexts());
        Assert.Empty(GearBoxes);
    }

    [Fact]
    public void Upgrading_without_a_gear_or_a_gem_does_nothing()
    {
        var piece = Piece(4);
        DataCollector.AddGear(piece);
        var gem = NewGem(GemData.GemType.MANA, 2);
        DataCollector.AddGem(gem);
        Open();
        OpenGemTab();

        // The first tap comes with nothing picked, the later one with a gem but no gear; neither
        // may use up the gem or touch the piece.
        Tap("Upgrade Button");
        Tap(Gems.gemToUpgrade!);
        DoubleTap(Assert.Single(GemBoxes));
        Tap("Upgrade Button");

        Assert.Equal([piece], DataCollector.GetGearInInv());
        Assert.Equal([gem], DataCollector.gemsInInventory);
        Assert.False(Congratulations.IsOpen);
    }
}
