/*
 * Checks IconFactory against the shipped content and against templates made up in the tests: known
 * shapes, repeatable drawing, pictures that can be told apart, reuse of sprites and handling of
 * bad input. Since a factory hands back the sprite it already drew for a template, tests that need
 * a true redraw use a second factory. OpaqueShare and ChangedShare turn pixels into the fractions
 * that the thresholds are set against.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Art.Icons;

public class IconFactoryTests
{
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    [Fact]
    public void Every_shipped_shape_has_a_drawing()
    {
        static void AllKnown(string kind, IEnumerable<PictureKey> pictures, IReadOnlyCollection<string> vocabulary)
        {
            // Gathers the unknown names first, so one failure lists them all for that kind.
            var unknown = pictures.Select(p => p.shape).Distinct().Where(shape => !vocabulary.Contains(shape)).ToList();
            Assert.True(unknown.Count == 0, $"{kind} shapes without a drawing: {string.Join(", ", unknown)}");
        }

        AllKnown("gear", Content.GearList.Select(g => g.picture), IconFactory.GearShapes);
        AllKnown("item", Content.ItemList.Select(i => i.picture), IconFactory.ItemShapes);
        AllKnown("skill", Content.SkillList.Concat(Content.ArtifactSkills).Select(s => s.picture), IconFactory.SkillShapes);
        AllKnown("consumable", Content.Consumables.Select(c => c.picture), IconFactory.ConsumableShapes);
        // Buff pictures are looked up among the skill shapes; they have no vocabulary of their own
        // here.
        AllKnown("buff", BuffTemplates.Shared.Values.Select(s => s.picture), IconFactory.SkillShapes);
    }

    [Fact]
    public void Dressing_the_catalogue_gives_every_template_a_visible_icon_and_does_so_alike_every_time()
    {
        // A catalogue of its own, because DressCatalog writes icons into the templates and the
        // shared one would carry them into other tests.
        var catalog = ContentCatalog.Load(ContentCatalog.DefaultFolder);
        new IconFactory().DressCatalog(catalog);
        // Separate from the factory that dressed the catalogue, so the byte comparison below sets
        // two drawings against each other and not a sprite against itself. The third factory
        // supplies the gem and socket pictures, which belong to no template.
        var again = new IconFactory();
        var icons = new IconFactory();

        (Sprite? Icon, Sprite Redrawn, string Template)[] all =
        [
            .. catalog.GearList.Select(g => (g.skin, again.ForGear(g), g.ToString())),
            .. catalog.ItemList.Select(i => (i.sprite, again.ForItem(i), i.ToString())),
            .. catalog.SkillList.Select(s => (s.icon, again.ForSkill(s), s.ToString())),
            .. catalog.ArtifactSkills.Select(s => (s.icon, again.ForArtifactSkill(s), s.ToString())),
            .. catalog.Consumables.Select(c => (c.sprite, again.ForConsumable(c), c.ToString())),
            .. catalog.Consumables.Select(c => (c.buffIcon, again.ForConsumableBuff(c), c.ToString())),
            .. Enumerable.Range(0, IconFactory.GemPictureCount).Select(i => ((Sprite?)icons.ForGemPicture(i), again.ForGemPicture(i), $"gem picture {i}")),
            (icons.EmptySocket, again.EmptySocket, "empty socket"),
        ];
        foreach (var (icon, redrawn, template) in all)
        {
            Assert.True(icon is not null, $"{template} has no icon");
            Assert.Equal((64, 64, 100f), (icon.Width, icon.Height, icon.PixelsPerUnit));
            // Of 64 * 64 = 4096 pixels, at least 328 must be nearly opaque.
            Assert.True(OpaqueShare(icon) > 0.08f, $"{template}'s icon is nearly empty");
            Assert.True(icon.Pixels.AsSpan().SequenceEqual(redrawn.Pixels), $"{template}'s icon came out differently the second time");
        }
    }

    [Fact]
    public void Each_shape_of_a_kind_draws_its_own_picture()
    {
        // Key gives each template the same colour, so differences between two icons come from the
        // shape.
        var icons = new IconFactory();
        (string Kind, Func<string, Sprite> Draw, IReadOnlyCollection<string> Shapes)[] kinds =
        [
            ("gear", shape => icons.ForGear(new Gear { picture = Key(shape) }), IconFactory.GearShapes),
            ("item", shape => icons.ForItem(new Item { picture = Key(shape) }), IconFactory.ItemShapes),
            ("skill", shape => icons.ForSkill(new Skill { picture = Key(shape), isActive = true }), IconFactory.SkillShapes),
            ("consumable", shape => icons.ForConsumable(new Consumable { picture = Key(shape) }), IconFactory.ConsumableShapes),
        ];
        foreach (var (kind, draw, shapes) in kinds)
        {
            // The fall-back for an unknown name joins the comparison, so a listed shape that ends
            // up as the question mark fails too.
            var pictures = shapes.Append("no-such-shape").Select(shape => (shape, Icon: draw(shape))).ToList();
            for (var a = 0; a < pictures.Count; a++)
            {
                // Starting after a compares each pair once and no icon with itself.
                for (var b = a + 1; b < pictures.Count; b++)
                {
                    // More than 4% of 4096 pixels means at least 164 must differ.
                    var share = ChangedShare(pictures[a].Icon, pictures[b].Icon);
                    Assert.True(share > 0.04f, $"{kind} \"{pictures[a].shape}\" and \"{pictures[b].shape}\" differ in only {share:P1} of their pixels");
                }
            }
        }
    }

    [Fact]
    public void Gear_shows_its_tier_and_rarity_and_gems_their_type_and_grade()
    {
        var icons = new IconFactory();
        Sprite Sword(int tier, Gear.Rarity rarity) => icons.ForGear(new Gear { tier = tier, rarity = rarity, picture = Key("sword") });

        // One property varies while the other stays fixed: tiers 1 to 10 at one rarity, then each
        // rarity at tier 5.
        var tiers = Enumerable.Range(1, 10).Select(tier => Sword(tier, Gear.Rarity.Rare)).ToList();
        var rarities = Enum.GetValues<Gear.Rarity>().Select(rarity => Sword(5, rarity)).ToList();
        var gems = Enumerable.Range(0, IconFactory.GemPictureCount).Select(icons.ForGemPicture).ToList();
        foreach (var (what, pictures) in new[] { ("tier", tiers), ("rarity", rarities), ("gem picture", gems) })
        {
            for (var a = 0; a < pictures.Count; a++)
            {
                // A single changed pixel is enough here, unlike the 4% asked of shapes, as tier
                // and rarity only alter details of the same sword.
                for (var b = a + 1; b < pictures.Count; b++)
                    Assert.True(ChangedShare(pictures[a], pictures[b]) > 0, $"{what} {a} and {b} look the same");
            }
        }
    }

    [Fact]
    public void A_template_is_drawn_once_and_a_gem_picture_serves_two_levels()
    {
        var icons = new IconFactory();
        var gear = Content.GearList[84];
        var skill = Content.SkillList[3];
        var item = Content.ItemList[0];
        var potion = Content.Consumables[0];

        Assert.Same(icons.ForGear(gear), icons.ForGear(gear));
        Assert.Same(icons.ForSkill(skill), icons.ForSkill(skill));
        Assert.Same(icons.ForItem(item), icons.ForItem(item));
        Assert.Same(icons.ForConsumable(potion), icons.ForConsumable(potion));
        // One consumable has two pictures, its own and its buff's, so they must not share a stored
        // sprite.
        Assert.NotSame(icons.ForConsumable(potion), icons.ForConsumableBuff(potion));
        // Sprites are kept per factory, so a new one draws its own.
        Assert.NotSame(icons.ForGear(gear), new IconFactory().ForGear(gear));

        // Levels 5 and 6 share a picture and level 4 has another, as (level - 1) / 2 in whole
        // numbers would group them: 1 for level 4, 2 for 5 and 6.
        Assert.Same(icons.ForGem(GemData.GemType.EVA, 5), icons.ForGem(GemData.GemType.EVA, 6));
        Assert.Same(icons.ForGemPicture(17), icons.ForGem(GemData.GemType.EVA, 6));
        Assert.NotSame(icons.ForGem(GemData.GemType.EVA, 4), icons.ForGem(GemData.GemType.EVA, 5));
        Assert.Same(icons.EmptySocket, icons.EmptySocket);
    }

    [Fact]
    public void A_misspelt_shape_or_colour_draws_the_question_mark_and_a_non_stone_has_no_gem_picture()
    {
        var icons = new IconFactory();
        // Both keys have the same colour and no known shape, so their icons must match byte for
        // byte; the comparison with the real flame then shows that the misspelt name was not
        // quietly accepted.
        var typo = icons.ForSkill(new Skill { picture = new PictureKey { shape = "flmae", colour = "#ff7a1a" } });
        var other = icons.ForSkill(new Skill { picture = new PictureKey { shape = "", colour = "#ff7a1a" } });
        Assert.True(typo.Pixels.AsSpan().SequenceEqual(other.Pixels));
        Assert.True(ChangedShare(typo, icons.ForSkill(new Skill { picture = new PictureKey { shape = "flame", colour = "#ff7a1a" } })) > 0.04f);
        // An unreadable colour must not throw: an icon of normal size still comes back.
        Assert.Equal(64, icons.ForItem(new Item { picture = new PictureKey { shape = "ore", colour = "not a colour" } }).Width);

        // Types that are no stones are refused, as are levels just outside 1 to 6 and the first
        // index past the last gem picture.
        Assert.Throws<ArgumentOutOfRangeException>(() => icons.ForGem(GemData.GemType.SOCKET, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => icons.ForGem(GemData.GemType.NONE, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => icons.ForGem(GemData.GemType.PATK, 7));
        Assert.Throws<ArgumentOutOfRangeException>(() => icons.ForGem(GemData.GemType.PATK, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => icons.ForGemPicture(IconFactory.GemPictureCount));
    }

    private static PictureKey Key(string shape) => new() { shape = shape, colour = "#8a8f98" };

    private static float OpaqueShare(Sprite sprite)
    {
        var opaque = 0;
        // Starts at the first alpha byte and steps a whole pixel, so colours are not looked at.
        for (var i = 3; i < sprite.Pixels.Length; i += 4)
        {
            if (sprite.Pixels[i] > 200)
                opaque++;
        }
        return opaque / (float)(sprite.Width * sprite.Height);
    }

    /// <summary>The share of pixels in which some channel differs by more than a tenth: small antialiasing
    /// differences do not count, a different figure does.</summary>
    private static float ChangedShare(Sprite a, Sprite b)
    {
        // The loop runs over a's bytes and reads b at the same offsets, so both sprites must have
        // the same size.
        var changed = 0;
        for (var p = 0; p < a.Pixels.Length; p += 4)
        {
            for (var ch = 0; ch < 4; ch++)
            {
                // A tenth of 255 is 25.5, so a difference of 25 is ignored and 26 counts.
                if (Math.Abs(a.Pixels[p + ch] - b.Pixels[p + ch]) > 25)
                {
                    changed++;
                    // Leaving at the first differing channel counts a pixel once, which keeps the
                    // share at 1 or below.
                    break;
                }
            }
        }
        return changed / (float)(a.Width * a.Height);
    }
}
