/*
 * Checks that the gold, crystal, experience and collect displays agree with the static store in
 * DataCollector. Tests build their widgets on one canvas, change the store directly or through a
 * widget, then read back labels, bar sizes and stored amounts. The fixture resets the store before
 * each test, so the expected numbers start from its defaults, such as 200 crystals.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Tests.State;

public class ValueDisplayTests : StoreFixture
{
    /// <summary>
    /// Field initialisers run in order and before the base constructor, so the host is there when
    /// the canvas is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = Canvas.Create("Canvas");

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Gold_and_crystals_show_the_store_when_created_and_when_told()
    {
        DataCollector.AddGold(1500);
        var gold = Text.Create("Gold", canvas.Transform, "").GameObject.AddComponent<GoldDisplay>();
        var crystals = Text.Create("Crystals", canvas.Transform, "").GameObject.AddComponent<CrystalsDisplay>();
        Assert.Equal(("1500", "200"), (gold.text!.Value, crystals.text!.Value));

        // The widget's own AddGold changes the store and redraws: 1500 - 1600 gives -100, so the
        // balance is not held at zero. Crystals changed in the store alone leave their label at
        // 200 until UpdateCrystalDisplay.
        gold.AddGold(-1600);
        DataCollector.AddCrystals(-5);
        Assert.Equal("200", crystals.text.Value);
        crystals.UpdateCrystalDisplay();

        Assert.Equal(("-100", "195", -100), (gold.text.Value, crystals.text.Value, DataCollector.GetGold()));
    }

    /// <summary>
    /// The cases fit level costs of 100, 106 and 112.36: 153 leaves 53 of 106, and 318.36 uses up
    /// all three, giving level 4 with nothing gathered. Gathered points round down (99.9 shows 99),
    /// but the next cost, about 119.1, shows as 120.
    /// </summary>
    [Theory]
    [InlineData(0f, "1", 0f, "0 / 100")]
    [InlineData(50f, "1", 0.5f, "50 / 100")]
    [InlineData(99.9f, "1", 0.999f, "99 / 100")]
    [InlineData(153f, "2", 0.5f, "53 / 106")]
    [InlineData(318.36f, "4", 0f, "0 / 120")]
    public void The_level_bar_shows_the_part_of_the_next_level_gathered(float exp, string level, float fraction, string numbers)
    {
        DataCollector.AddExp(exp);

        var display = Bar();

        Assert.Equal(level, display.levelText!.Value);
        Assert.Equal(fraction * ExpDisplay.FullBarWidth, display.expBar!.RectTransform.Size.X, 1);
        Assert.Equal(fraction, display.expBar.UvRect.Width, 3);
        Assert.Equal(numbers, display.expText!.Value);
    }

    [Fact]
    public void Reset_to_zero_keeps_the_experience_ever_gained_and_ignoring_players_hides_the_bar()
    {
        DataCollector.AddExp(250f);
        var display = Bar();
        display.ignorePlayers = true;

        display.ResetToZero();

        Assert.Equal(("1", 0f, 250L), (display.levelText!.Value, DataCollector.GetExp(), DataCollector.GetAccumulatedExp()));
        Assert.False(host.IsShown(display.expBar!.GameObject));
    }

    [Fact]
    public void Collecting_shows_the_amount_in_its_colour_adds_it_and_fades_away()
    {
        var gold = Text.Create("Gold", canvas.Transform, "").GameObject.AddComponent<GoldDisplay>();
        var root = Image.Create("Collect", canvas.Transform, Color.White);
        var animation = root.GameObject.AddComponent<CollectAnimation>();
        animation.image = root;
        animation.amountText = Text.Create("Amount", root.Transform, "");
        animation.goldBag = Picture("gold bag");
        animation.crystalBag = Picture("crystal bag");
        animation.goldDisplay = gold;

        animation.SetGoldAmount(250);
        Assert.Equal(("+250", CollectAnimation.GoldColor, "gold bag"), (animation.amountText.Value, animation.amountText.Color, root.Sprite!.Name));
        Assert.Equal(("250", 250), (gold.text!.Value, DataCollector.GetGold()));
        // The two runs bracket the end of the fade: still shown after 1.1 s, gone by 1.3 s.
        host.RunFor(1.1f);
        Assert.True(host.IsShown(root.GameObject));
        host.RunFor(0.2f);
        Assert.False(host.IsShown(root.GameObject));

        animation.SetCrystalAmount(7);
        Assert.Equal(("+7", CollectAnimation.CrystalColor, "crystal bag", 207), (animation.amountText.Value, animation.amountText.Color, root.Sprite!.Name, DataCollector.GetCrystalsAmount()));
    }

    private ExpDisplay Bar()
    {
        var level = Text.Create("Level", canvas.Transform, "");
        var bar = Image.Create("Bar", canvas.Transform, Color.White);
        bar.RectTransform.Pivot = new(0f, 0.5f);
        var display = new GameObject("Exp").AddComponent<ExpDisplay>();
        display.levelText = level;
        display.expBar = bar;
        display.expText = Text.Create("Exp Text", canvas.Transform, "");
        // The parts are assigned after AddComponent, so the display has to be drawn again once it
        // has them.
        display.DisplayExp();
        return display;
    }
}
