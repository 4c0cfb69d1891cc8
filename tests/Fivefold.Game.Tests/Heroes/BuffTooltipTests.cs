/*
 * Checks the text and height of a buff tooltip and how it behaves on screen. The first two tests
 * call BuffPreview.Describe directly, without going through an icon. The last starts two shipped
 * buffs, taps their icons and follows the preview until it closes by itself.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;
using static Fivefold.Game.Heroes.Player.ClassType;

namespace Fivefold.Game.Tests.Party;

public class BuffTooltipTests : HeroTest
{
    /// <summary>
    /// Amounts are multiplied by the stacks, so 5 at three stacks reads +15%. Only amounts above
    /// zero get a plus; zero and negative ones start with a space. Height is 45 for one line and 23
    /// more for each further attribute, while the resentment flag gives 68 whatever the text.
    /// Damage over time hides the attributes.
    /// </summary>
    public static TheoryData<Skill?, int, string, bool, string, float> Tooltips => new()
    {
        { null, 1, "Deals 25% more damage", false, "Deals 25% more damage", 45f },
        { null, 1, "Resentment", true, "Resentment", 68f },
        { new Skill { isDoT = true, attributes = [Skill.Attribute.Armor], buffAmountPercentage = [-10f] }, 1, "", false, "Damage over time", 45f },
        {
            new Skill { attributes = [Skill.Attribute.PhysicalAttack, Skill.Attribute.Armor], buffAmountPercentage = [12.5f, -15f] }, 1, "", false,
            "+12.5% P. ATK\n -15% ARMOR\n", 68f
        },
        {
            new Skill { attributes = [Skill.Attribute.CritChance, Skill.Attribute.AttackSpeed, Skill.Attribute.DamageReduction], buffAmountPercentage = [5f, 0f, 2f] }, 3, "", false,
            "+15% CRIT\n 0% ATK SPD\n+6% DMG RED\n", 91f
        },
    };

    [Theory]
    [MemberData(nameof(Tooltips))]
    public void A_tooltip_describes_the_consumable_the_damage_over_time_or_each_attribute(Skill? skill, int stacks, string consumableText, bool resentment, string text, float height)
    {
        Assert.Equal((text, height), BuffPreview.Describe(skill, stacks, consumableText, resentment));
    }

    [Fact]
    public void Every_attribute_has_its_suffix()
    {
        // GetValues returns the attributes in order of their numeric values, so the expected text
        // below follows the enum and must grow with it.
        var all = Enum.GetValues<Skill.Attribute>();
        var skill = new Skill { attributes = all, buffAmountPercentage = [.. all.Select(_ => 1f)] };

        Assert.Equal(
            "+1% P. ATK\n+1% M. ATK\n+1% ACC\n+1% EVA\n+1% CRIT\n+1% CRIT DMG\n+1% ARMOR\n+1% MAG RES\n+1% ATK SPD\n+1% MOVE SPD\n+1% DMG RED\n",
            BuffPreview.Describe(skill, 1, "", false).Text);
    }

    [Fact]
    public void Tapping_an_icon_shows_one_tooltip_above_it_until_it_closes()
    {
        var w = Hero(Warrior);
        w.StartRoutine(HeroBuffs.BuffPlayer(w, BuffTemplates.Get("fury")));
        w.StartRoutine(HeroBuffs.BuffPlayer(w, BuffTemplates.Get("bulwark")));
        // Icons appear only after the buffs' half-second wait, so tapping earlier would find empty
        // slots.
        Run(1f);
        var portrait = Portrait(Warrior);

        Host.TapOn(portrait.spawnedBuffs[0]!.GameObject);
        Host.Step();
        Host.TapOn(portrait.spawnedBuffs[1]!.GameObject);
        Host.Step();

        var shown = GameObject.FindObjectsOfType<BuffPreview>();
        // The second tap must replace the first tooltip, not add another; the text checked next is
        // that of the second buff.
        var preview = Assert.Single(shown);
        Assert.Equal("+25% DMG RED\n", preview.textElement!.Value);
        Assert.Equal(45f, preview.background!.Size.Y);
        var icon = ((RectTransform)portrait.spawnedBuffs[1]!.Transform).ScreenRect;
        var tip = preview.background.ScreenRect;
        // Screen Y grows downwards, so above means that the tooltip's largest Y does not pass the
        // icon's top.
        Assert.True(tip.YMax <= icon.Y && Math.Abs(tip.Center.X - icon.Center.X) < 0.01f, $"tooltip {tip} is not above icon {icon}");

        Host.RunFor(BuffPreview.ShownSeconds);
        Assert.Empty(GameObject.FindObjectsOfType<BuffPreview>());
    }
}
