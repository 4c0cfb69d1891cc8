/*
 * Checks wearing and taking off gear and skills, from the finger on the screen down to the stored
 * data. A test fills the store through DataCollector, calls Open to load the scene, then drags,
 * double-taps or selects heroes. It then compares the bag, the hero's worn pieces or skills, and
 * the slots and texts on screen, which have to agree. Stored pieces go in before Open so that the
 * loaded scene shows them. Open leaves the Warrior selected, so a test that never calls Select
 * acts on him.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Tests.Inventory;

public class EquipmentTests : InventoryFixture
{
    [Fact]
    public void A_piece_dragged_onto_its_slot_is_worn_and_the_piece_it_replaces_goes_back_to_the_bag()
    {
        var old = Piece(Gear.Type.Helmet, "Old Helm", health: 5);
        DataCollector.AddPlayerGear(Player.ClassType.Warrior, old);
        var helm = InBag(Piece(Gear.Type.Helmet, "Iron Helm", health: 40));
        Open();
        Assert.Same(old, Slot(GearSlot.Type.Helmet).gear);

        // Only the new helm is in the bag, so it sits in cell 0; the worn one occupies no cell
        // until the swap sends it there.
        DragCellTo(0, GearSlot.Type.Helmet);

        Assert.Equal([helm], Hero(Player.ClassType.Warrior).GetEquippedGear());
        Assert.Equal([old], DataCollector.GetGearInInv());
        Assert.Same(helm, Slot(GearSlot.Type.Helmet).gear);
        Assert.Same(old, Manager.sortedItemSlots[0].gear);
        // The Warrior has 30 health without gear, so 30 + 40 = 70. A result of 75 would mean the
        // old helm's 5 was still counted.
        Assert.Equal(70, Hero(Player.ClassType.Warrior).maxHealth);
        Assert.StartsWith("70\n", Stats.text!.Value);
    }

    [Fact]
    public void A_drag_that_ends_away_from_every_slot_changes_nothing_and_the_picture_returns()
    {
        var helm = InBag(Piece(Gear.Type.Helmet));
        Open();
        var failed = 0;
        Manager.sortedItemSlots[0].OnDragFailed = () => failed++;

        // Cell 30 is an empty bag cell, as the bag holds one piece, so the release hits no gear
        // slot. The callback set above counts the failed drop, which must be reported exactly
        // once.
        DragCell(0, InventoryScene.GridCell(30));
        Host.Step();

        Assert.Equal([helm], DataCollector.GetGearInInv());
        Assert.Empty(Hero(Player.ClassType.Warrior).GetEquippedGear());
        Assert.Same(helm, Manager.sortedItemSlots[0].gear);
        Assert.Equal(1, failed);
        // While dragged, a picture lives under this shared container. An active child left there
        // would be a picture that never went back to its cell.
        Assert.DoesNotContain(GameObject.Find(ItemSlot.DraggedObjectsName)!.Transform.Children, c => c.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each case breaks one rule and keeps the other. The Mage aims at the right slot with a piece
    /// made for the Warrior, which is Piece's default class; the Warrior may wear the helmet but
    /// aims at the boots slot. The notice therefore shows which rule refused the drop.
    /// </summary>
    [Theory]
    [InlineData(Player.ClassType.Mage, Gear.Type.Helmet, GearSlot.Type.Helmet, "A Mage cannot wear Iron Helm")]
    [InlineData(Player.ClassType.Warrior, Gear.Type.Helmet, GearSlot.Type.Boots, "Iron Helm does not go in the boots slot")]
    public void A_refused_drop_changes_nothing_and_says_why(Player.ClassType hero, Gear.Type type, GearSlot.Type slot, string why)
    {
        InBag(Piece(type, "Iron Helm"));
        Open();
        Select(hero);

        DragCellTo(0, slot);

        Assert.Single(DataCollector.GetGearInInv());
        Assert.Empty(Hero(hero).GetEquippedGear());
        Assert.Equal(why, Manager.noticeText!.Value);
    }

    [Theory]
    [InlineData(Player.ClassType.Warrior)]
    [InlineData(Player.ClassType.Assassin)]
    [InlineData(Player.ClassType.Priest)]
    public void A_piece_marked_any_fits_every_hero(Player.ClassType hero)
    {
        var boots = InBag(Piece(Gear.Type.Boots, classes: [Player.ClassType.Any]));
        Open();
        Select(hero);

        DragCellTo(0, GearSlot.Type.Boots);

        Assert.Equal([boots], Hero(hero).GetEquippedGear());
    }

    [Fact]
    public void A_ring_dropped_on_the_left_slot_is_worn_on_the_left_and_comes_back_there()
    {
        var ring = InBag(Piece(Gear.Type.Ring, "Iron Ring"));
        Open();

        DragCellTo(0, GearSlot.Type.LeftRing);
        // Switching to another hero and back makes the editor fill its slots again from the worn
        // gear, so the ring can return to the left only through the side stored in ringSlot.
        Select(Player.ClassType.Mage);
        Select(Player.ClassType.Warrior);

        Assert.Equal(GearData.RingSlot.LEFT, ring.ringSlot);
        Assert.Same(ring, Slot(GearSlot.Type.LeftRing).gear);
        Assert.Null(Slot(GearSlot.Type.RightRing).gear);
    }

    [Fact]
    public void A_ring_worn_without_a_side_shows_in_the_first_free_ring_slot_and_takes_that_side()
    {
        var left = Piece(Gear.Type.Ring, "Left Ring");
        left.ringSlot = GearData.RingSlot.LEFT;
        var sideless = Piece(Gear.Type.Ring, "Lost Ring");
        // The sideless ring is put on first on purpose: filling the slots simply in wearing order
        // would give it the left slot, which belongs to the ring that names that side.
        DataCollector.AddPlayerGear(Player.ClassType.Warrior, sideless);
        DataCollector.AddPlayerGear(Player.ClassType.Warrior, left);
        Open();

        Assert.Same(left, Slot(GearSlot.Type.LeftRing).gear);
        Assert.Same(sideless, Slot(GearSlot.Type.RightRing).gear);
        // Showing the ring also writes the side into the piece, so here opening the scene changes
        // stored gear.
        Assert.Equal(GearData.RingSlot.RIGHT, sideless.ringSlot);

        DoubleTap(Slot(GearSlot.Type.RightRing).RectTransform);
        Assert.Equal([sideless], DataCollector.GetGearInInv());
    }

    [Fact]
    public void A_double_tap_takes_a_piece_off_and_lowers_the_statistics_at_once_and_a_single_tap_only_shows_its_card()
    {
        var helm = Piece(Gear.Type.Helmet, "Iron Helm", health: 40);
        DataCollector.AddPlayerGear(Player.ClassType.Warrior, helm);
        Open();
        var slot = Slot(GearSlot.Type.Helmet).RectTransform;
        Assert.StartsWith("70\n", Stats.text!.Value);

        // Two taps half a second apart count as two single taps, so the helm stays on.
        Host.Tap(slot.ScreenRect.Center);
        Host.RunFor(0.5f);
        Host.Tap(slot.ScreenRect.Center);
        Assert.Same(helm, Slot(GearSlot.Type.Helmet).gear);

        // This pause keeps the second single tap from pairing with the first tap of the double tap
        // that follows.
        Host.RunFor(0.5f);
        DoubleTap(slot);

        Assert.Equal([helm], DataCollector.GetGearInInv());
        Assert.Empty(Hero(Player.ClassType.Warrior).GetEquippedGear());
        // The health falls from 70 to 30 at once, without reopening the scene. A helmet has no
        // side, so its ringSlot is NONE after it comes off.
        Assert.Equal((30, GearData.RingSlot.NONE), (Hero(Player.ClassType.Warrior).maxHealth, helm.ringSlot));
        Assert.StartsWith("30\n", Stats.text!.Value);
        Assert.Same(helm, Manager.sortedItemSlots[0].gear);
    }

    [Fact]
    public void Taking_a_piece_or_a_skill_off_into_a_full_bag_is_refused()
    {
        var helm = Piece(Gear.Type.Helmet);
        DataCollector.AddPlayerGear(Player.ClassType.Warrior, helm);
        var skill = new Skill { name = "Cleave", classTypes = [Player.ClassType.Warrior], isActive = true };
        DataCollector.AddPlayerSkill(Player.ClassType.Warrior, skill, 0);
        // Fills both bags to capacity in one loop, since gear and skills are counted separately.
        // The modulo reuses skill templates when there are fewer of them than bag places.
        for (var i = 0; i < DataCollector.BagCapacity; i++)
        {
            InBag(Piece(Gear.Type.Boots));
            DataCollector.AddSkill(Skills[i % Skills.Count]);
        }
        Open();

        DoubleTap(Slot(GearSlot.Type.Helmet).RectTransform);
        // A refusal must leave the count at capacity and the helm on the hero; a piece removed
        // before the room check would be lost.
        Assert.Equal((GearSlot.BagFullText, DataCollector.BagCapacity), (Manager.noticeText!.Value, DataCollector.GetGearInInv().Count));
        Assert.Equal([helm], Hero(Player.ClassType.Warrior).GetEquippedGear());

        Tab("Skills");
        DoubleTap(GameObject.FindObjectOfType<SkillEditor>()!.Slots[0].RectTransform);
        Assert.Same(skill, DataCollector.GetActiveSkills(Player.ClassType.Warrior)![0]);
        Assert.Equal(DataCollector.BagCapacity, DataCollector.GetSkillsInInv().Count);
    }

    [Fact]
    public void Skills_go_on_by_drag_only_onto_a_slot_of_their_kind_and_come_off_by_a_double_tap()
    {
        var strike = new Skill { name = "Strike", listIndex = 1, classTypes = [Player.ClassType.Warrior], isActive = true };
        var guard = new Skill { name = "Guard", listIndex = 2, classTypes = [Player.ClassType.Warrior], isActive = false };
        DataCollector.AddSkill(strike);
        DataCollector.AddSkill(guard);
        Open();
        Tab("Skills");
        var slots = GameObject.FindObjectOfType<SkillEditor>()!.Slots;

        // Slot 5 is in the lower row, for passive skills, and slot 1 in the upper row, for active
        // ones. Strike is active and in cell 0, Guard is passive and in cell 1, so both drops are
        // refused and both skills keep their cells for the next drag.
        DragCell(0, slots[5].RectTransform.ScreenRect.Center);
        Assert.Equal("Active skills go in the upper row", Manager.noticeText!.Value);
        DragCell(1, slots[1].RectTransform.ScreenRect.Center);
        Assert.Equal("Passive skills go in the lower row", Manager.noticeText.Value);
        Assert.Equal(2, DataCollector.GetSkillsInInv().Count);

        DragCell(0, slots[1].RectTransform.ScreenRect.Center);
        // A slot's index in the upper row is also its index in the hero's active skills, so slot 1
        // fills entry 1.
        Assert.Same(strike, DataCollector.GetActiveSkills(Player.ClassType.Warrior)![1]);
        Assert.Equal([guard], DataCollector.GetSkillsInInv());

        DoubleTap(slots[1].RectTransform);
        Assert.Null(DataCollector.GetActiveSkills(Player.ClassType.Warrior)![1]);
        // A skill taken off is added at the end of the bag, so Strike now follows Guard although
        // it was added first.
        Assert.Equal([guard, strike], DataCollector.GetSkillsInInv());
    }

    [Fact]
    public void Selecting_a_hero_moves_the_marker_fires_the_hook_and_tints_the_bag_for_that_class()
    {
        var helm = InBag(Piece(Gear.Type.Helmet, classes: [Player.ClassType.Mage]));
        Open();
        var grid = Manager.sortedItemSlots[0].GetComponentInChildren<DraggableSkin>()!;
        // The helm fits only the Mage while the Warrior is selected, so its picture is grey:
        // tinted, yet still shown.
        Assert.Equal(Color.Grey, grid.mainImage!.Color);
        var clicks = 0;
        Avatar.OnClick = () => clicks++;

        Select(Player.ClassType.Mage);
        // The second tap hits the hero already selected and must not fire the hook again, which is
        // why the count below is 1 and not 2.
        Select(Player.ClassType.Mage);

        var mage = GameObject.Find(Player.AvatarName(Player.ClassType.Mage))!;
        var marker = mage.Transform.Children.Single(c => c.GameObject.Name == "Pointer");
        Assert.Equal(90f, marker.LocalRotation);
        // The position is compared by distance, within 0.0001, because float arithmetic may miss
        // 15.4 by a rounding error.
        Assert.Equal(new System.Numerics.Vector3(0f, 15.4f, 0f), marker.LocalPosition, (a, b) => System.Numerics.Vector3.Distance(a, b) < 1e-4f);
        Assert.Equal(1, clicks);
        Assert.Same(Hero(Player.ClassType.Mage), Selected);
        // The skin is looked up again instead of reusing the earlier reference, so the check also
        // holds if the redraw replaced the picture.
        Assert.Equal(Color.White, Manager.sortedItemSlots[0].GetComponentInChildren<DraggableSkin>()!.mainImage!.Color);
        // Markers that are destroyed or inactive are skipped, so this proves that exactly one
        // avatar carries a live marker after the change.
        Assert.Single(GameObject.FindObjectsOfType<Avatar>(), a => a.Transform.Children.Any(c => c.GameObject.Name == "Pointer" && !c.GameObject.IsDestroyed && c.GameObject.ActiveSelf));
        Assert.Same(helm, Manager.sortedItemSlots[0].gear);
    }
}
