/*
 * Builds the headless screen that the widget tests share: a host, a canvas and a preview area,
 * plus sample gear, skills, gems and items. A test makes a control, taps it through the host, and
 * the control's click handler asks the area for a card, which the test then finds through Card.
 * The preview switch and the back key are static state shared between tests, so the switch is set
 * on construction and both are reset on disposal.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Widgets;

/// <summary>A headless screen with the preview area and controls that ask it for cards when tapped, as the
/// screens that list things will.</summary>
public abstract class PreviewFixture : StoreFixture
{
    /// <summary>
    /// The switch is static, so it is set here in case earlier code left it off. The final step
    /// lets the canvas and area run a frame before a test touches them.
    /// </summary>
    protected PreviewFixture()
    {
        PreviewParent.allowPreview = true;
        Canvas = Engine.Canvas.Create("Screen Canvas");
        Area = PreviewCards.BuildArea();
        Host.Step();
    }

    /// <summary>
    /// Property initialisers run before base constructors in C#, so the host exists before the
    /// StoreFixture constructor and this class's own constructor body run.
    /// </summary>
    protected HeadlessHost Host { get; } = new();

    protected Canvas Canvas { get; }

    protected PreviewParent Area { get; }

    public enum Kind
    {
        Gear,
        Skill,
        Gem,
        Item,
    }

    /// <summary>
    /// One instance serves all tests, so it must not be modified; a test that needs other values
    /// builds its own skill.
    /// </summary>
    protected static readonly Skill Fireball = new()
    {
        name = "Fireball",
        classTypes = [Player.ClassType.Mage],
        isActive = true,
        MP_cost = 12,
        cooldown = 1.5f,
        onClickDescription = "Hurls a ball of fire.",
    };

    protected static readonly Item Ore = new() { name = "Iron Ore", description = "Smelted at the forge." };

    /// <summary>
    /// Returns a new ring on each call, so a test may change its statistics and gem slots without
    /// affecting others.
    /// </summary>
    protected static GearData Ring() => new()
    {
        name = "Iron Ring",
        gearType = Gear.Type.Ring,
        tier = 3,
        rarity = Gear.Rarity.Rare,
        classTypes = [Player.ClassType.Warrior, Player.ClassType.Mage],
        physicalAttack = 5,
    };

    protected static GemData Ruby() => new() { gemType = GemData.GemType.PATK, gemLevel = 2 };

    /// <summary>A control of <paramref name="size"/> centred at a screen point (y down) that asks for a card of
    /// <paramref name="kind"/> on every tap.</summary>
    protected Button Control(Kind kind, Vector2 centre, Vector2? size = null, PreviewPosition position = PreviewPosition.Up, GearData? gear = null)
    {
        var extent = size ?? new Vector2(100f, 80f);
        var button = Button.Create(kind + " Control", Canvas.Transform, "", Color.White);
        var rect = button.RectTransform;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = extent;
        // Anchoring at zero measures from the bottom left with y up, while the given centre has y
        // down, hence the flip. On a screen 1080 high, a centre at y 400 is placed at 680.
        rect.AnchoredPosition = new Vector2(centre.X, Screen.Height - centre.Y);
        // The piece and gem are chosen once, outside the handler, so repeated taps on a control
        // pass the same objects.
        var piece = gear ?? Ring();
        var gem = Ruby();
        button.OnClick.AddListener(() =>
        {
            switch (kind)
            {
                case Kind.Gear:
                    Area.ShowPreview(piece, rect, button.GameObject, position);
                    break;
                case Kind.Skill:
                    Area.ShowPreview(Fireball, rect, button.GameObject, position);
                    break;
                case Kind.Gem:
                    Area.ShowPreview(gem, rect, button.GameObject);
                    break;
                // Gem and item requests take no position, so the position argument affects only
                // gear and skill controls.
                default:
                    Area.ShowPreview(Ore, rect, button.GameObject);
                    break;
            }
        });
        return button;
    }

    protected void TapOn(Button control) => Host.Tap(control.RectTransform.ScreenRect.Center);

    /// <summary>The card on screen, or null; every card under the area counts until it is hidden.</summary>
    protected PreviewCard? Card => Area.Transform.Children.Select(c => c.GameObject).Where(o => o.ActiveSelf)
        .Select(o => o.GetComponent<PreviewCard>()).SingleOrDefault(c => c is not null);

    public override void Dispose()
    {
        // The host goes first and the base fixture last, with the static state reset in between so
        // that the next test starts with previews allowed and no leftover back press.
        Host.Dispose();
        PreviewParent.allowPreview = true;
        BackKey.ResetShared();
        base.Dispose();
    }
}
