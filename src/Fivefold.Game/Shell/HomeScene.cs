using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell;

/// <summary>The town's place in the build list. Until the town itself is built it is a calm screen of the party:
/// its level and progress, its gold and crystals, its five heroes, and the state of the game clock.</summary>
public static class HomeScene
{
    public const string Name = "Home";
    public const int BuildIndex = 0;

    /// <summary>The inventory's build index, kept for it.</summary>
    public const int InventoryBuildIndex = 1;

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    internal static void Build()
    {
        var canvas = Canvas.Create("Home Canvas");
        Cover("Background", canvas.Transform, Backdrop);
        Place(Label("Title", canvas.Transform, "Fivefold", 120f), new(0.5f, 0.5f), new(0f, 250f), new(1200f, 160f));
        Place(Label("Motto", canvas.Transform, "Five heroes, one party.", 36f, color: Muted), new(0.5f, 0.5f), new(0f, 150f), new(1200f, 60f));
        BuildTopBar(canvas.Transform);
        BuildParty(canvas.Transform);

        var clock = Place(Label("Clock Status", canvas.Transform, "", 28f, TextAlign.Right), new(1f, 0f), new(-40f, 40f), new(900f, 50f), new(1f, 0f));
        clock.GameObject.AddComponent<ClockStatus>().text = clock;
    }

    private static void BuildTopBar(Transform parent)
    {
        var bar = Place(Image.Create("Top Bar", parent, Palette.PanelRaised), new(0.5f, 1f), new(0f, -20f), new(1840f, 110f), new(0.5f, 1f));
        var t = bar.Transform;

        Place(Label("Level Label", t, "Party level", 30f, TextAlign.Left, Muted), new(0f, 0.5f), new(40f, 0f), new(200f, 50f), new(0f, 0.5f));
        var level = Place(Label("Level", t, "", 56f, TextAlign.Left), new(0f, 0.5f), new(240f, 0f), new(120f, 70f), new(0f, 0.5f));
        Place(Image.Create("Exp Bar Back", t, Palette.PanelFill), new(0f, 0.5f), new(370f, 0f), new(ExpDisplay.FullBarWidth, 26f), new(0f, 0.5f));
        var fill = Place(Image.Create("Exp Bar", t, Palette.Crystal.Darken(0.1f)), new(0f, 0.5f), new(370f, 0f), new(0f, 26f), new(0f, 0.5f));
        var exp = bar.GameObject.AddComponent<ExpDisplay>();
        exp.levelText = level;
        exp.expBar = fill;

        Place(Image.Create("Gold Icon", t, Color.White, ShellPictures.GoldBag), new(1f, 0.5f), new(-620f, 0f), new(72f, 72f));
        var gold = Place(Label("Gold", t, "", 44f, TextAlign.Left, Palette.Gold), new(1f, 0.5f), new(-570f, 0f), new(280f, 60f), new(0f, 0.5f));
        gold.GameObject.AddComponent<GoldDisplay>().text = gold;

        Place(Image.Create("Crystals Icon", t, Color.White, ShellPictures.CrystalBag), new(1f, 0.5f), new(-250f, 0f), new(72f, 72f));
        var crystals = Place(Label("Crystals", t, "", 44f, TextAlign.Left, Palette.Crystal), new(1f, 0.5f), new(-200f, 0f), new(180f, 60f), new(0f, 0.5f));
        crystals.GameObject.AddComponent<CrystalsDisplay>().text = crystals;
    }

    private static void BuildParty(Transform parent)
    {
        (string Name, string Class, Color Color)[] heroes =
        [
            (DataCollector.GetWarriorName(), "Warrior", Palette.Warrior),
            (DataCollector.GetAssassinName(), "Assassin", Palette.Assassin),
            (DataCollector.GetMageName(), "Mage", Palette.Mage),
            (DataCollector.GetPriestName(), "Priest", Palette.Priest),
            (DataCollector.GetArcherName(), "Archer", Palette.Archer),
        ];
        for (var i = 0; i < heroes.Length; i++)
        {
            var (name, heroClass, color) = heroes[i];
            var card = Place(Image.Create($"{heroClass} Card", parent, Palette.PanelRaised), new(0.5f, 0.5f), new((i - 2) * 320f, -150f), new(280f, 200f));
            Place(Image.Create("Stripe", card.Transform, color), new(0.5f, 1f), Vector2.Zero, new(280f, 14f), new(0.5f, 1f));
            Place(Label("Name", card.Transform, name, 40f), new(0.5f, 0.5f), new(0f, 20f), new(260f, 60f));
            Place(Label("Class", card.Transform, heroClass, 28f, color: Muted), new(0.5f, 0.5f), new(0f, -40f), new(260f, 44f));
        }
    }
}
