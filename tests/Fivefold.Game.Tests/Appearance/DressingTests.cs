/*
 * Checks which picture each layer of a hero's body shows for the gear the hero owns, and the
 * effects on top: trails, glow and shimmer. Equip registers a template and gives the piece to a
 * hero class; Dressed then builds the body and runs one frame, so gear has to be equipped before
 * that call. Pictures are compared as instances, not by content. Gear data and templates are
 * static, so they are reset before and after each test.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;
using L = Fivefold.Game.Battle.HeroLayers;

namespace Fivefold.Game.Tests.Appearance;

public sealed class DressingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<Gear> templates = [];

    public DressingTests()
    {
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        // Comes after the reset, so that the test's own list is the one in place when Equip adds
        // templates.
        SaveFileLoader.staticGearList = templates;
    }

    public void Dispose()
    {
        // The host goes first, while the data its bodies were dressed from is still there; the
        // resets then leave defaults for the next test.
        host.Dispose();
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
    }

    private static Sprite Picture(string name) => new(name, 1, 1, [255, 255, 255, 255]);

    /// <summary>Equips a piece whose template holds <paramref name="count"/> recognisable pictures.</summary>
    private Sprite[] Equip(Player.ClassType hero, Gear.Type type, int count, Gear.Rarity rarity = Gear.Rarity.Common)
    {
        // The index is read before the template is added, so it equals its position in the list.
        // It is also part of the name, which keeps two helmets apart.
        var template = new Gear { name = $"{type} {templates.Count}", listIndex = templates.Count, gearType = type, rarity = rarity, classType = [hero] };
        template.sprites = [.. Enumerable.Range(0, count).Select(i => Picture($"{template.name} picture {i}"))];
        templates.Add(template);
        DataCollector.AddPlayerGear(hero, new GearData(template, false));
        // Hands back the template's own pictures, so a test can ask for the very same instance on
        // a layer.
        return template.sprites;
    }

    private (HeroBody Body, CharacterBody Character) Dressed(Player.ClassType hero)
    {
        var obj = HeroBodies.Build(hero, null);
        host.Step();
        var body = obj.GetComponent<HeroBody>()!;
        return (body, body.character!);
    }

    /// <summary>
    /// Null means that the layer exists but has no picture.
    /// </summary>
    private static Sprite? Shown(CharacterBody character, string layer) => character.GetLayerRenderer(layer).Sprite;

    [Fact]
    public void A_warrior_without_gear_shows_exactly_the_plain_clothes_and_nothing_in_its_hands_or_on_its_head()
    {
        var (body, character) = Dressed(Warrior);
        Assert.Equal(12, body.peasantGear.Length);
        // The plain clothes and L.Armour run in parallel: picture i belongs on layer i.
        Assert.Equal(body.peasantGear, L.Armour.Select(layer => Shown(character, layer)));
        foreach (var layer in new[] { L.Helmet, L.Shield, L.Weapon, L.WeaponTrail, L.SecondWeapon, L.SecondWeaponTrail })
            Assert.Null(Shown(character, layer));
        Assert.Same(body.hair, Shown(character, L.Hair));
    }

    [Fact]
    public void An_archer_shows_the_plain_bow_until_a_weapon_takes_limb_and_riser_and_a_quiver_the_arrow_that_flies()
    {
        // This body is built and checked before any gear exists; the second one below is built
        // after Equip.
        var (plain, plainCharacter) = Dressed(Archer);
        Assert.Equal([plain.defaultBowLimb, plain.defaultBowRiser, plain.defaultArrow], L.Bow.Select(layer => Shown(plainCharacter, layer)));
        Assert.Same(plain.defaultArrow, plain.ArrowSprite);

        var bow = Equip(Archer, Gear.Type.Weapon, 2);
        var quiver = Equip(Archer, Gear.Type.Offhand, 1);
        var (body, character) = Dressed(Archer);
        // A bow's pictures are stored riser first, then limb, the reverse of the order in L.Bow.
        Assert.Same(bow[1], Shown(character, L.BowLimb));
        Assert.Same(bow[0], Shown(character, L.BowRiser));
        Assert.Same(quiver[0], Shown(character, L.Arrow));
        Assert.Same(quiver[0], body.ArrowSprite);
        // The archer's weapon goes to the bow layers, so the ordinary weapon layer stays empty.
        Assert.Null(Shown(character, L.Weapon));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void A_warriors_offhand_is_a_shield_with_one_picture_a_second_blade_with_two_and_nothing_otherwise(int pictures, bool shield, bool blade)
    {
        var offhand = Equip(Warrior, Gear.Type.Offhand, pictures);
        var (_, character) = Dressed(Warrior);
        // Where a flag is false the expected value is null, so each row also checks that the other
        // layers stay empty.
        Assert.Same(shield ? offhand[0] : null, Shown(character, L.Shield));
        Assert.Same(blade ? offhand[0] : null, Shown(character, L.SecondWeapon));
        Assert.Same(blade ? offhand[1] : null, Shown(character, L.SecondWeaponTrail));
    }

    [Fact]
    public void Every_kind_goes_to_its_positions_a_later_piece_of_a_kind_wins_rings_change_nothing_and_a_short_set_is_skipped()
    {
        var sword = Equip(Warrior, Gear.Type.Weapon, 2);
        Equip(Warrior, Gear.Type.Helmet, 1);
        var helmet = Equip(Warrior, Gear.Type.Helmet, 1);
        var chest = Equip(Warrior, Gear.Type.Chest, 4);
        // One picture short of the four above. It comes later but is skipped as a whole, so the
        // earlier chest stays on instead of being partly replaced.
        Equip(Warrior, Gear.Type.Chest, 3);
        var gloves = Equip(Warrior, Gear.Type.Gloves, 6);
        var boots = Equip(Warrior, Gear.Type.Boots, 2);
        // A ring has no place on the body; its four pictures must not be taken for a chest's.
        Equip(Warrior, Gear.Type.Ring, 4);
        var (body, character) = Dressed(Warrior);

        Assert.Same(sword[0], Shown(character, L.Weapon));
        Assert.Same(sword[1], Shown(character, L.WeaponTrail));
        Assert.Same(helmet[0], Shown(character, L.Helmet));
        // A copy, so that writing the expected pictures does not change the body's own clothes.
        var expected = body.peasantGear.ToArray();
        foreach (var (set, positions) in new[] { (chest, L.ChestPositions), (gloves, L.GlovesPositions), (boots, L.BootsPositions) })
        {
            // The positions are indexes into L.Armour, so picture i of a set lands on the layer at
            // positions[i]. What no set covers keeps its plain picture.
            for (var i = 0; i < positions.Count; i++)
                expected[positions[i]] = set[i];
        }
        Assert.Equal(expected, L.Armour.Select(layer => Shown(character, layer)));
    }

    [Fact]
    public void A_blades_trail_shows_only_while_a_slash_sweeps_toward_its_hit()
    {
        Equip(Warrior, Gear.Type.Weapon, 2);
        var (body, character) = Dressed(Warrior);
        var trail = character.GetLayerRenderer(L.WeaponTrail);
        // The trail has its picture while at rest; it is hidden by its alpha alone.
        Assert.Equal(0f, trail.Color.A);
        character.Animator!.SetBool(HeroAnimations.SlashFlag, true);
        // StrikeFrom is a fraction of the slash's length. This stops 0.1 s before that moment, and
        // the 0.15 s below go 0.05 s past it.
        host.RunFor(HeroBody.StrikeFrom * HeroAnimatorController.MeleeSeconds - 0.1f);
        Assert.False(body.TrailsShown);
        host.RunFor(0.15f);
        Assert.True(body.TrailsShown);
        Assert.Equal(1f, trail.Color.A);
        // Ending the slash hides the trail on the next step.
        character.Animator.SetBool(HeroAnimations.SlashFlag, false);
        host.Step();
        Assert.Equal(0f, trail.Color.A);
    }

    [Fact]
    public void A_body_shown_alone_outside_a_raid_idles_in_its_gear()
    {
        var chest = Equip(Priest, Gear.Type.Chest, 4);
        var (_, character) = Dressed(Priest);
        host.RunFor(3f);
        // The upper body has its own animation layer, so both layers have to be idle.
        Assert.Equal(HeroAnimatorController.Clips.Idle, character.Animator!.CurrentState(0).Name);
        Assert.Equal(HeroAnimatorController.Clips.UpperIdle, character.Animator.CurrentState(HeroAnimatorController.UpperLayerIndex).Name);
        Assert.Same(chest[0], Shown(character, L.Torso));
    }

    [Fact]
    public void A_glow_runs_over_the_parts_of_the_changed_kind_only_and_fades()
    {
        Equip(Warrior, Gear.Type.Weapon, 2);
        var (body, character) = Dressed(Warrior);
        // No gloves are equipped, so the glow runs over the plain pictures at those positions.
        body.GlowGear(Gear.Type.Gloves);
        host.Step();
        foreach (var position in L.GlovesPositions)
            Assert.NotEqual(Color.White, character.GetLayerRenderer(L.Armour[position]).Color);
        Assert.Equal(Color.White, character.GetLayerRenderer(L.Torso).Color);
        // The weapon is equipped but is not of the changed kind, so it keeps its colour.
        Assert.Equal(Color.White, character.GetLayerRenderer(L.Weapon).Color);
        // Together with the step above this is longer than the glow, so the colour has to be back
        // to plain white.
        host.RunFor(HeroBody.GlowSeconds);
        Assert.All(L.GlovesPositions, position => Assert.Equal(Color.White, character.GetLayerRenderer(L.Armour[position]).Color));
    }

    [Fact]
    public void Only_an_exalted_weapon_shimmers()
    {
        Equip(Warrior, Gear.Type.Weapon, 2, Gear.Rarity.Rare);
        // Gear is kept per class, so two classes let both rarities be checked side by side in one
        // test.
        Equip(Mage, Gear.Type.Weapon, 2, Gear.Rarity.Mythical);
        var (_, warrior) = Dressed(Warrior);
        var (_, mage) = Dressed(Mage);
        Assert.Null(Shown(warrior, L.WeaponShimmer));
        Assert.NotNull(Shown(mage, L.WeaponShimmer));
        Assert.InRange(mage.GetLayerRenderer(L.WeaponShimmer).Color.A, 0.04f, 0.31f);
    }

    [Fact]
    public void A_bare_body_of_a_battle_nobody_watches_neither_dresses_nor_draws()
    {
        // This class starts without a camera, and without one no world sprite is drawn, which
        // would make the check of the bare body pass for nothing.
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 200f;
        host.Step();
        // Counted before any body exists, so that a later increase comes from a body.
        var background = host.DrawList.Commands.Length;
        Equip(Warrior, Gear.Type.Helmet, 1);
        var bare = HeroBodies.Build(Warrior, null, dressed: false);
        host.Step();
        Assert.Equal(background, host.DrawList.Commands.Length);
        // The helmet is owned, yet the undressed body never takes it up.
        Assert.Null(bare.GetComponent<HeroBody>()!.character!.GetPicture(L.Helmet));

        // The counter-check: a dressed body under the same camera adds more than its 12 pieces of
        // clothing, so the bare one was not merely out of view.
        HeroBodies.Build(Warrior, null);
        host.Step();
        Assert.True(host.DrawList.Commands.Length > background + 12);
    }
}
