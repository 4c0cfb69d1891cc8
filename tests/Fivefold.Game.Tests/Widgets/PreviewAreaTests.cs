/*
 * Checks the life of preview cards: opening, closing, replacing, expiry, placement and the back
 * key. Most tests put a control on the canvas, tap it and look at Card, the card now open, and at
 * Area.lastObj, the object it was opened for. That object decides what a tap means: the same
 * control closes its card, another one replaces it. PreviewParent.allowPreview is a static switch
 * that blocks both effects.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Widgets;

public class PreviewAreaTests : PreviewFixture
{
    private static readonly Vector2 Middle = new(960f, 540f);

    [Theory]
    [InlineData(Kind.Gear, typeof(GearPreview))]
    [InlineData(Kind.Skill, typeof(SkillPreview))]
    [InlineData(Kind.Gem, typeof(GemPreview))]
    [InlineData(Kind.Item, typeof(ItemPreview))]
    public void A_second_tap_closes_the_card_and_a_third_opens_it_again(Kind kind, Type card)
    {
        var control = Control(kind, Middle);
        TapOn(control);
        Assert.IsType(card, Card);
        Assert.Same(control.GameObject, Area.lastObj);
        TapOn(control);
        Assert.Null(Card);
        // Closing must forget the control, or the third tap would be taken for another closing
        // one.
        Assert.Null(Area.lastObj);
        Assert.False(Area.noPreview);
        TapOn(control);
        Assert.IsType(card, Card);
    }

    [Theory]
    [InlineData(Kind.Gear, PreviewParent.GearLifetime)]
    [InlineData(Kind.Skill, PreviewParent.SkillLifetime)]
    [InlineData(Kind.Gem, PreviewParent.GemLifetime)]
    [InlineData(Kind.Item, PreviewParent.ItemLifetime)]
    public void A_card_leaves_after_its_lifetime_and_the_next_tap_on_its_control_opens_it_again(Kind kind, float lifetime)
    {
        var control = Control(kind, Middle);
        TapOn(control);
        // The lifetime is bracketed: the card is still there 0.2 s before its end and gone 0.1 s
        // after it.
        Host.RunFor(lifetime - 0.2f);
        Assert.NotNull(Card);
        Host.RunFor(0.3f);
        Assert.Null(Card);
        // A card that left by itself must not count as open, or this tap would close nothing
        // instead of opening a card.
        TapOn(control);
        Assert.NotNull(Card);
    }

    [Fact]
    public void Two_controls_take_turns_without_a_double_tap_and_only_one_card_is_ever_open()
    {
        var ring = Control(Kind.Gear, new(500f, 540f));
        var fireball = Control(Kind.Skill, new(1400f, 540f));
        TapOn(ring);
        TapOn(fireball);
        Assert.IsType<SkillPreview>(Card);
        // The ring was tapped before, but the fireball's card has taken its place since, so this
        // tap opens the ring's card and does not toggle it shut.
        TapOn(ring);
        Assert.IsType<GearPreview>(Card);
        Assert.Same(ring.GameObject, Area.lastObj);
    }

    [Fact]
    public void While_previews_are_not_allowed_taps_open_nothing_and_leave_an_open_card_in_place()
    {
        var ring = Control(Kind.Gear, new(500f, 540f));
        var ore = Control(Kind.Item, new(1400f, 540f));
        TapOn(ring);
        var open = Card;
        PreviewParent.allowPreview = false;
        // Tapping the ore would replace the card and tapping the ring would close it; both must be
        // without effect while previews are blocked.
        TapOn(ore);
        TapOn(ring);
        Assert.Same(open, Card);
        // Previews are allowed for the removal, so that the last tap meets a blocked area with no
        // card open.
        PreviewParent.allowPreview = true;
        Area.DeleteExistingPreview();
        PreviewParent.allowPreview = false;
        TapOn(ore);
        Assert.Null(Card);
    }

    /// <summary>
    /// Requests for which there is no card to draw, each under a name for the failure message. The
    /// casts on null choose the overload, as a bare null would fit more than one.
    /// </summary>
    public static TheoryData<string, Func<PreviewParent, RectTransform, GameObject, bool>> NothingToShow => new()
    {
        { "gear of type NONE", (a, r, o) => Show(() => a.ShowPreview(new GearData(), r, o, PreviewPosition.Up)) },
        { "no gear", (a, r, o) => Show(() => a.ShowPreview((GearData?)null, r, o, PreviewPosition.Down)) },
        { "gem of type NONE", (a, r, o) => Show(() => a.ShowPreview(new GemData(), r, o)) },
        { "no skill", (a, r, o) => Show(() => a.ShowPreview((Skill?)null, r, o, PreviewPosition.Up)) },
        { "an item without a name", (a, r, o) => Show(() => a.ShowPreview(new Item(), r, o)) },
    };

    [Theory]
    [MemberData(nameof(NothingToShow))]
    public void A_request_with_nothing_to_show_opens_no_card_and_closes_the_open_one(string what, Func<PreviewParent, RectTransform, GameObject, bool> ask)
    {
        var ring = Control(Kind.Gear, Middle);
        TapOn(ring);
        // The request comes from a different object than the open card's, so the card closes
        // because of the empty request and not as a second tap on its own control.
        var other = RectTransform.Create("Empty Slot", Canvas.Transform);
        ask(Area, other, other.GameObject);
        Host.Step();
        Assert.True(Card is null, what);
        Assert.Null(Area.lastObj);
    }

    /// <summary>
    /// Positive y is up here. Gear mirrors its offset between Up and Down, while a skill card does
    /// not: 30 up against 295 down.
    /// </summary>
    public static TheoryData<Kind, PreviewPosition, float, float> Offsets => new()
    {
        { Kind.Item, PreviewPosition.Up, -50f, 40f },
        { Kind.Gear, PreviewPosition.Up, 0f, 165f },
        { Kind.Gear, PreviewPosition.Down, 0f, -165f },
        { Kind.Skill, PreviewPosition.Up, -63f, 30f },
        { Kind.Skill, PreviewPosition.Down, -63f, -295f },
        { Kind.Gem, PreviewPosition.Up, -50f, -40f },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_card_stands_at_its_control_moved_by_its_kinds_offset(Kind kind, PreviewPosition position, float dx, float dy)
    {
        TapOn(Control(kind, Middle, new(100f, 80f), position));
        var card = Card!.RectTransform;
        // A skill card asked for Down, for example, stands at (960 − 63, 540 − 295) = (897, 245).
        Assert.Equal(new Vector2(960f + dx, 540f + dy), card.AnchoredPosition);
    }

    /// <summary>
    /// One kind is tried in each corner. A control of 80 × 80 centred 40 pixels from two edges
    /// touches both.
    /// </summary>
    [Theory]
    [InlineData(Kind.Gear, 40f, 40f)]
    [InlineData(Kind.Skill, 40f, 1040f)]
    [InlineData(Kind.Gem, 1880f, 1040f)]
    [InlineData(Kind.Item, 1880f, 40f)]
    public void A_card_of_a_control_at_the_screens_edge_is_shifted_inside_the_screen(Kind kind, float x, float y)
    {
        TapOn(Control(kind, new(x, y), new(80f, 80f), PreviewPosition.Down));
        Host.Step(10);
        var shown = Card!.RectTransform.ScreenRect;
        const float margin = PreviewPlacement.ScreenMargin;
        // X is the card's left edge, so the upper bound subtracts its width as well as the margin,
        // which keeps the right edge inside too. The 0.01 allows for rounding.
        Assert.InRange(shown.X, margin - 0.01f, Screen.Width - margin - shown.Width + 0.01f);
        Assert.InRange(shown.Y, margin - 0.01f, Screen.Height - margin - shown.Height + 0.01f);
        Assert.True(Host.IsShown(Card.GameObject));
    }

    [Fact]
    public void The_back_key_closes_an_open_card_before_any_screen_hears_it()
    {
        var listener = new GameObject("Screen").AddComponent<BackListener>();
        TapOn(Control(Kind.Gear, Middle));
        // The open card uses up the first press, so the listener counts nothing until the second,
        // when no card is left.
        Host.PressBack();
        Assert.Null(Card);
        Assert.Equal(0, listener.Presses);
        Host.PressBack();
        Assert.Equal(1, listener.Presses);
    }

    [Fact]
    public void A_card_fades_in_over_a_tenth_of_a_second()
    {
        TapOn(Control(Kind.Item, Middle));
        var group = Card!.GetComponent<CanvasGroup>()!;
        // Read right after the tap, the card must still be at most half visible; once FadeSeconds
        // have passed it is exactly opaque.
        Assert.InRange(group.Alpha, 0f, 0.5f);
        Host.RunFor(PreviewCard.FadeSeconds);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_card_template_without_one_of_its_texts_is_refused_when_the_area_is_built_naming_the_card()
    {
        var broken = new Template("Broken Skill Card", parent =>
        {
            var card = RectTransform.Create("Broken", parent).GameObject.AddComponent<SkillPreview>();
            // Filling one entry of textFields leaves the card without its other texts, which is
            // what the check has to find.
            card.textFields[0] = Text.Create("Name", card.Transform, "");
            return card.GameObject;
        });
        Area.skillPreview = broken;
        // The check is called directly, so the fault comes up before any card is opened from the
        // template.
        var fault = Assert.Throws<InvalidOperationException>(Area.CheckTemplates);
        Assert.Contains("skill card", fault.Message);
    }

    /// <summary>
    /// Wraps a call without a result so that it fits the Func in the test data. The returned true
    /// carries no meaning and the test ignores it.
    /// </summary>
    private static bool Show(Action ask)
    {
        ask();
        return true;
    }

    /// <summary>
    /// Plays the part of a screen that listens for the back key. TryTake hands a press to the first
    /// caller, so Presses counts those that no card has taken.
    /// </summary>
    private sealed class BackListener : Component
    {
        public int Presses { get; private set; }

        protected override void Update()
        {
            if (BackKey.TryTake())
                Presses++;
        }
    }
}
