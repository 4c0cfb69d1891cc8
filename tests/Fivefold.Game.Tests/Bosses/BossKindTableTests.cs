/*
 * Guards the table of boss kinds and the skills they use against mistakes in authored data. The
 * raid catalogue is checked against the table by name, and the skill list against rules that keep
 * buffs from staying or stacking for ever. One test spawns the same kind watched and unwatched to
 * show that pictures depend on an audience and skills do not.
 */
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Content;

namespace Fivefold.Game.Tests.Bosses;

public class BossKindTableTests : BossTest
{
    /// <summary>
    /// Static, so the catalogue is loaded once, although xUnit makes a new instance of the class
    /// for each test.
    /// </summary>
    private static readonly ContentCatalog Content = ContentCatalog.Load(ContentCatalog.DefaultFolder);

    [Fact]
    public void Every_raid_names_a_kind_of_the_table_and_an_unknown_kind_names_the_kinds_there_are()
    {
        Assert.Equal(30, Content.Raids.Count);
        Assert.All(Content.Raids, r => Assert.True(BossKinds.Exists(r.bossKind), r.name));

        var error = Assert.Throws<ArgumentException>(() => BossKinds.Get("Dragon"));
        Assert.Contains("\"Dragon\"", error.Message);
        // The message lists the kinds in alphabetical order, so a new kind that sorts between
        // these names changes this text.
        Assert.Contains("Berserker, Cyclops, Ghoul, ShieldKnight, Thief, Werewolf", error.Message);
        Assert.Equal("Shield Knight", BossKinds.Get(nameof(ShieldKnight)).DisplayName);
    }

    [Fact]
    public void A_kind_gets_the_pictures_of_its_moves_only_in_a_watched_battle()
    {
        var seen = Behaviour<Berserker>(SpawnKind(nameof(Berserker), watched: true));
        var unseen = Behaviour<Berserker>(SpawnKind(nameof(Berserker)));

        Assert.NotNull(seen.rageGlow);
        Assert.NotNull(seen.comboSlash);
        Assert.Null(unseen.rageGlow);
        Assert.Null(unseen.comboSlash);
        Assert.Same(BossSkills.BerserkerRage, unseen.berserkerRage);
    }

    [Fact]
    public void Every_boss_skill_is_well_formed_and_none_can_pile_up_without_end_or_come_off_twice()
    {
        var all = BossSkills.All;
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Equal(all.Count, all.Select(s => s.name).Distinct().Count());
        // Attributes and percentages are parallel arrays, so their lengths must match.
        Assert.All(all, skill =>
        {
            Assert.Equal(skill.attributes.Length, skill.buffAmountPercentage.Length);
            Assert.Equal((64, 64), (skill.icon!.Width, skill.icon.Height));
            Assert.NotEmpty(skill.onClickDescription);
            if (skill.isDoT)
                Assert.True(skill.DoTdelay > 0f && skill.DoTdamagePercentage > 0f && skill.buffTime > 0f, skill.name);
            // A skill its boss takes off must have no timer, or its effect would be undone twice.
            // A once-a-battle skill may stay for good, and the rest need a limit.
            if (BossSkills.RemovedByTheBoss.Contains(skill))
                Assert.True(skill.buffTime == 0f, $"{skill.name} is taken off by its boss, so it needs no timer");
            else if (!BossSkills.OnceABattle.Contains(skill))
                Assert.True(skill.buffTime > 0f || skill.maxStacks > 1, $"{skill.name} can come again, so it needs a timer or a stack limit");
        });
        // Both special lists must draw from All, or the loop above would miss their skills.
        Assert.Subset(all.ToHashSet(), BossSkills.RemovedByTheBoss.Concat(BossSkills.OnceABattle).ToHashSet());
    }
}
