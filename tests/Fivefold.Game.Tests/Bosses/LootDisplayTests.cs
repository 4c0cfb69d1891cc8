using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.Bosses;

public class LootDisplayTests : BossTest
{
    private sealed class GearPicture : Component, IGearDropIcon
    {
        public Gear? shown;

        public void SetUi(Gear gear) => shown = gear;
    }

    private sealed class Follower : Component, IDropFollower
    {
        public Transform? target;

        public void SetTarget(Transform target) => this.target = target;
    }

    /// <summary>
    /// The builder runs again for each instantiation, so every icon gets its own images. Their
    /// order matters, because the skill test finds the picture by its index.
    /// </summary>
    private static Template IconWithImages(string name, int images, bool gearPicture = false) => new(name, parent =>
    {
        var root = RectTransform.Create(name, parent);
        for (var i = 0; i < images; i++)
            Image.Create($"Image {i}", root, Color.White);
        if (gearPicture)
            root.GameObject.AddComponent<GearPicture>();
        return root.GameObject;
    });

    private Enemy BossWithDisplay(Gear[] gear, Skill[] skills)
    {
        var canvas = Canvas.Create("Loot Canvas");
        // All entries share 100 equally: a single gear gets a rate of 100, while one gear and one
        // skill would get 50 each. A lone entry therefore leaves no room for an empty drop.
        return SpawnBoss<AI_General>(e =>
        {
            e.maxHealth = 10f;
            e.raidCanvas = canvas;
            (e.gearDrops, e.gearDropRates) = (gear, [.. gear.Select(_ => 100f / (gear.Length + skills.Length))]);
            (e.skillDrops, e.skillDropRates) = (skills, [.. skills.Select(_ => 100f / (gear.Length + skills.Length))]);
            e.gearSlotDrop = IconWithImages("Gear Drop", 2, gearPicture: true);
            e.skillSlotDrop = IconWithImages("Skill Drop", 3);
            e.particleEffect = new Template("Sparkle", parent => new GameObject("Sparkle", parent).AddComponent<Follower>().GameObject);
        });
    }

    /// <summary>
    /// Each child of the canvas is a holder, and the icon is the holder's first child. The shifts
    /// are read from the icon, not from the holder.
    /// </summary>
    private static List<GameObject> Icons(Enemy boss) =>
        [.. boss.raidCanvas!.Transform.Children.Select(holder => holder.GetChild(0).GameObject)];

    /// <summary>
    /// A bonus of 100 gives two drops and 200 gives three. The third icon takes the middle, and the
    /// first two move further out to make room.
    /// </summary>
    [Theory]
    [InlineData(100f, new[] { -120f, 120f })]
    [InlineData(200f, new[] { -240f, 240f, 0f })]
    public void Two_or_three_drops_spread_out_over_the_boss(float bonus, float[] shifts)
    {
        Flow.DropRateBonus = bonus;
        var axe = new Gear { name = "Axe" };
        var boss = BossWithDisplay([axe], []);

        boss.ReduceHealth(10f, Player.ClassType.Warrior);

        Assert.Equal(shifts, Icons(boss).Select(i => i.Transform.LocalPosition.X));
        Assert.All(Icons(boss), i => Assert.Same(axe, i.GetComponent<GearPicture>()!.shown));
        // Every drop enters the inventory as well, even though all of them are the same gear.
        Assert.Equal(shifts.Length, DataCollector.GetGearInInv().Count);
        Assert.All(GameObject.FindObjectsOfType<Follower>(), f => Assert.NotNull(f.target));

        // Just over two seconds later both the icons and the sparkles have to be gone.
        Host.RunFor(2.1f);
        Assert.Equal(0, boss.raidCanvas!.Transform.ChildCount);
        Assert.Empty(GameObject.FindObjectsOfType<Follower>());
    }

    [Fact]
    public void A_skill_drop_shows_the_skill_on_its_third_image_and_an_empty_drop_shows_nothing()
    {
        DataCollector.AddBossKill(1);
        Flow.DropRateBonus = 100f;
        var icon = new Sprite("rune", 1, 1, [1, 2, 3, 255]);
        var rune = new Skill { name = "Rune", icon = icon };
        var boss = BossWithDisplay([], [rune]);
        // Lowers the rate from the 100 set by the helper, so that a draw above 60 finds no entry
        // and produces an empty drop.
        boss.skillDropRates = [60f];

        GameRandom.Seed(8); // draws past 60, then within: an empty drop, then the rune
        boss.ReduceHealth(10f, Player.ClassType.Warrior);

        var shown = boss.droppedLoot.Count(d => d is not null);
        Assert.Contains(null, boss.droppedLoot);
        // An empty drop still takes a place in the list as null, so the list has two entries while
        // one icon is shown.
        Assert.Equal(2, boss.droppedLoot.Count);
        Assert.Equal(1, shown);
        Assert.Single(Icons(boss));
        Assert.Equal(-120f, Icons(boss)[0].Transform.LocalPosition.X); // the first icon shown of two drops
        Assert.All(Icons(boss), i => Assert.Same(icon, i.GetComponentsInChildren<Image>()[2].Sprite));
        Assert.Equal(shown, DataCollector.GetSkillsInInv().Count);
    }
}
