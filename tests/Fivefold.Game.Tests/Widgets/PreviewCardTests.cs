/*
 * Checks the texts, colours and sizes of the preview cards that open over a tapped control. Some
 * tests go the whole way, from a fixture control through a tap to the card on screen, and read its
 * text elements in order. Others call the PreviewTexts functions directly with hand-built data,
 * where no card is needed. The card under test is read through the fixture's Card property and
 * cast to the expected preview type, so a card of the wrong kind fails at the cast.
 */
using System.Globalization;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Widgets;

public class PreviewCardTests : PreviewFixture
{
    private static readonly Vector2 Middle = new(960f, 540f);

    /// <summary>
    /// Puts a new gear control in the middle of the screen, taps it and reads the values off the
    /// card that opens. The card stays open afterwards, so a caller can go on to inspect its
    /// colours.
    /// </summary>
    private string[] GearTexts(GearData gear)
    {
        TapOn(Control(Kind.Gear, Middle, gear: gear));
        return [.. ((GearPreview)Card!).textElements.Select(t => t!.Value)];
    }

    [Fact]
    public void A_gear_card_reads_title_classes_type_statistics_and_gems_in_order()
    {
        var ring = Ring();
        // Crit damage is negative to exercise the minus sign, and the two gem slots differ so that
        // an empty socket and a filled one are read in one text.
        ring.critDamage = -7;
        ring.evasion = 3;
        ring.firstGemSlot = new GemData(socket: true);
        ring.secondGemSlot = Ruby();
        var texts = GearTexts(ring);
        // The sign stands apart from the number, so -7 reads "- 7%". The negative line ends
        // straight at its line break, while the positive ones carry a space before it; the
        // comparison is exact, so that space matters.
        Assert.Equal(["T3 Iron Ring", "Warrior, Mage", "Ring", "+ 5 P. ATK \n- 7% CRIT DMG\n+ 3 EVA \n", "<Socket>\n+ " + Ruby().GetBonusValue() + " PATK"], texts);
        var card = (GearPreview)Card!;
        Assert.Equal(Palette.Rare, card.textElements[0]!.Color);
        // The edge itself is left out because GetComponentsInChildren also returns the component
        // on the object it starts from. Passing true takes in inactive children too.
        Assert.All(card.edge!.GameObject.GetComponentsInChildren<Image>(true).Where(i => i != card.edge), part => Assert.Equal(Palette.Rare, part.Color));
    }

    [Fact]
    public void Every_statistic_has_its_suffix_in_the_cards_order_and_a_piece_without_any_reads_empty()
    {
        // Each statistic has its own number from 1 to 13, rising in the expected order, so a
        // swapped line, a wrong suffix or a missing percent sign shows up in the comparison.
        var all = new GearData
        {
            name = "All",
            gearType = Gear.Type.Chest,
            physicalAttack = 1,
            magicalAttack = 2,
            critChance = 3,
            critDamage = 4,
            accuracy = 5,
            attackSpeed = 6,
            health = 7,
            mana = 8,
            armor = 9,
            magicResist = 10,
            evasion = 11,
            movementSpeed = 12,
            damageReduction = 13,
        };
        Assert.Equal(
            "+ 1 P. ATK \n+ 2 M. ATK \n+ 3% CRIT \n+ 4% CRIT DMG \n+ 5 ACC \n+ 6% ATK SPD \n+ 7 HEALTH \n+ 8 MANA \n+ 9 ARMOR \n"
            + "+ 10 MAG RES \n+ 11 EVA \n+ 12% MOVE SPD \n+ 13% DMG RED \n",
            PreviewTexts.Statistics(all));
        // Statistics left at zero produce no line at all, so a piece without any gives an empty
        // string rather than a list of zeros.
        Assert.Equal("", PreviewTexts.Statistics(new GearData { gearType = Gear.Type.Ring }));
    }

    /// <summary>
    /// The line break belongs to the second slot: with nothing in the first slot and a socket in
    /// the second, the text still starts with a break. A null slot and one of type NONE both add
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(null, null, "")]
    [InlineData(GemData.GemType.SOCKET, GemData.GemType.NONE, "<Socket>")]
    [InlineData(GemData.GemType.NONE, GemData.GemType.SOCKET, "\n<Socket>")]
    [InlineData(GemData.GemType.SOCKET, GemData.GemType.SOCKET, "<Socket>\n<Socket>")]
    public void Gem_slots_read_nothing_for_no_socket_and_socket_for_an_empty_one(GemData.GemType? first, GemData.GemType? second, string expected)
    {
        var gear = new GearData
        {
            gearType = Gear.Type.Helmet,
            firstGemSlot = first is { } a ? new GemData { gemType = a } : null,
            secondGemSlot = second is { } b ? new GemData { gemType = b } : null,
        };
        Assert.Equal(expected, PreviewTexts.Gems(gear));
    }

    [Theory]
    [InlineData(Gear.Rarity.Common)]
    [InlineData(Gear.Rarity.Uncommon)]
    [InlineData(Gear.Rarity.Legendary)]
    [InlineData(Gear.Rarity.Mythical)]
    [InlineData((Gear.Rarity)9)]
    public void The_gear_title_takes_its_raritys_colour_and_white_for_anything_else(Gear.Rarity rarity)
    {
        // A rarity beyond the end of the palette list, which the cast value 9 stands for here,
        // must give white instead of an index error.
        var expected = (int)rarity < Palette.Rarities.Count ? Palette.Rarities[(int)rarity] : Color.White;
        Assert.Equal(expected, PreviewTexts.RarityColor(rarity));
        Assert.Equal(1f, expected.A);
    }

    [Theory]
    [InlineData(".")]
    [InlineData(",")]
    public void An_active_skill_reads_its_cost_and_cooldown_in_any_culture_and_a_passive_one_leaves_both_empty(string decimalSeparator)
    {
        var before = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so its separator can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = decimalSeparator;
        CultureInfo.CurrentCulture = culture;
        try
        {
            TapOn(Control(Kind.Skill, Middle));
            Assert.Equal(["Fireball", "Mage", "Active", "Cost: 12MP", "Cooldown: 1.5s", "Hurls a ball of fire."], ((SkillPreview)Card!).textFields.Select(t => t!.Value));
            // Cost and cooldown are set to non-zero values on purpose: the empty texts must then
            // come from isActive being false, not from missing numbers.
            var passive = new Skill { name = "Toughness", isActive = false, MP_cost = 5, cooldown = 2f };
            Assert.Equal(["Passive", "", ""], [PreviewTexts.Kind(passive), PreviewTexts.Cost(passive), PreviewTexts.Cooldown(passive)]);
        }
        finally
        {
            // The culture outlives this block, so it is put back even when an assertion throws;
            // otherwise later code would format numbers with the test's separator.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Gem_and_item_cards_read_their_name_and_bonus_or_description()
    {
        var ruby = Ruby();
        TapOn(Control(Kind.Gem, Middle));
        Assert.Equal([ruby.GetName(), $"+ {ruby.GetBonusValue()} PATK"], ((GemPreview)Card!).texts.Select(t => t!.Value));
        // The item control sits away from the gem control so that the tap reaches it. The gem card
        // must be gone by then, because Card throws when two cards are active.
        TapOn(Control(Kind.Item, new(400f, 400f)));
        var item = (ItemPreview)Card!;
        Assert.Equal(("Iron Ore", "Smelted at the forge."), (item.title!.Value, item.description!.Value));
    }

    [Fact]
    public void A_card_is_as_large_as_its_texts_and_each_text_fits_its_box()
    {
        // Six sentences of 33 characters joined by five spaces make 203 characters, enough to
        // force wrapping at the maximum text width.
        var long_ = new Skill { name = "Storm", isActive = false, onClickDescription = string.Join(' ', Enumerable.Repeat("Lightning strikes the boss again.", 6)) };
        var button = Control(Kind.Gear, Middle);
        // The card is requested directly because a tap on a fixture control could only show the
        // fixture's own skill; the button serves as the anchor here.
        Area.ShowPreview(long_, button.RectTransform, button.GameObject, PreviewPosition.Up);
        Host.Step();
        var card = (SkillPreview)Card!;
        var description = card.textFields[5]!.RectTransform;
        // The widest allowed card is the text limit plus padding on both sides, with one unit of
        // tolerance.
        Assert.True(card.RectTransform.SizeDelta.X <= PreviewCard.MaxTextWidth + 2f * PreviewCard.Padding + 1f);
        Assert.True(description.SizeDelta.Y > 4f * PreviewCards.LineSize, "a long description wraps into several lines");
        Assert.False(card.textFields[3]!.GameObject.ActiveSelf, "an empty cost takes no room");
        // The point tested lies one unit inside the description's far corner, which avoids
        // depending on whether Contains counts the border itself.
        Assert.True(card.RectTransform.ScreenRect.Contains(new Vector2(description.ScreenRect.XMax - 1f, description.ScreenRect.YMax - 1f)));
    }
}
