/*
 * Builds the widgets of the crafting tab and hands them to one `CraftingField`, which holds the
 * tab's state and receives its taps. `BuildCraftingTab` lays out the tier jumps, blueprint rows,
 * page arrows, forge button and warning, and calls `BuildProduct` and `BuildCosts` for the right
 * side. Nothing is filled in here: names, page line and costs start empty, and the finished field
 * is returned to the caller.
 */
using System.Globalization;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Economy.Crafting;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy;

// The crafting tab: tier jumps along the top, the page of blueprints on the left with its arrows, and the chosen
// blueprint's product, costs and forge button on the right.
public static partial class BlacksmithScene
{
    public const string ForgeLabel = "Forge";
    public const string ChooseBlueprintText = "Choose a blueprint to see what it costs";

    /// <summary>
    /// Horizontal centre of the product, gold cost, forge button and warning. The item costs in
    /// `BuildCosts` use their own x values, so they must be moved along with it by hand.
    /// </summary>
    private const float ProductX = 300f;

    private static CraftingField BuildCraftingTab(Transform panel, IReadOnlyList<Blueprint> blueprints, PreviewParent previews, CongratulationsImage congratulations, GoldDisplay gold)
    {
        var tab = Tab("Crafting Tab", panel);
        var t = (Transform)tab;
        var field = tab.GameObject.AddComponent<CraftingField>();
        field.blueprints = blueprints;
        field.previewParent = previews;
        field.congratulationsPanel = congratulations;
        field.goldDisplay = gold;

        for (var tier = 1; tier <= DataCollector.TierCount; tier++)
        {
            // The listener needs its own copy: a `for` variable is shared by every lambda, so
            // without it each button would ask for tier `TierCount` + 1 once the loop has ended.
            var chosen = tier;
            var size = new Vector2(100f, 56f);
            // Jumps are 100 wide and 108 apart, leaving gaps of 8: tier 1 sits at x −640, tier 3
            // at −424.
            var jump = Place(PictureButton("Tier " + tier + " Button", t, "T" + tier.ToString(CultureInfo.InvariantCulture), UiPictures.ButtonStyle.Steel, size, 30f), new(0.5f, 0.5f), new(-640f + (tier - 1) * 108f, 330f), size);
            jump.OnClick.AddListener(() => field.ShowTier(chosen));
            // Added in tier order, so the button for tier n is at index n − 1.
            field.tierButtons.Add(jump);
        }

        for (var i = 0; i < BlueprintPages.PerPage; i++)
        {
            // Copied for the same reason as `chosen`; `index` is the row on the page, from 0, not
            // a position in the whole blueprint list.
            var index = i;
            var size = new Vector2(560f, 92f);
            var button = Place(PictureButton("Blueprint Button " + (i + 1), t, "", UiPictures.ButtonStyle.Steel, size, 32f), new(0.5f, 0.5f), new(-400f, 220f - i * 106f), size);
            // The `!` relies on `PictureButton` creating its `Text` child even for an empty
            // caption.
            var label = button.GetComponentInChildren<Text>()!;
            label.RectTransform.SetAnchors(Vector2.Zero, Vector2.One);
            // Stretched over the button, the label is 150 narrower than its 560, so 410 wide,
            // which keeps long names off the mark at the right edge.
            label.RectTransform.SizeDelta = new Vector2(-150f, 0f);
            button.OnClick.AddListener(() => field.ClickButton(index));
            field.buttons.Add(button);
            var mark = Place(Image.Create("Forgeable Mark", button.Transform, Color.White, ForgePictures.AnvilMark), new(1f, 0.5f), new(-40f, 0f), new(44f, 44f));
            mark.RaycastTarget = false;
            // `buttons` and `forgeableMarks` are filled in the same pass, so one index gives a row
            // and its mark.
            field.forgeableMarks.Add(mark);
        }

        // The arrows stand 220 to either side of the blueprint column's centre at −400, with the
        // page line between them.
        var previous = RaidSelectionPanel.ArrowButton("Previous Page", t, right: false, new(-620f, -310f));
        previous.OnClick.AddListener(field.PreviousPage);
        var next = RaidSelectionPanel.ArrowButton("Next Page", t, right: true, new(-180f, -310f));
        next.OnClick.AddListener(field.NextPage);
        field.pageText = Shade(Place(Label("Page Line", t, "", 34f, color: Palette.Parchment), new(0.5f, 0.5f), new(-400f, -310f), new(300f, 56f)));

        BuildProduct(t, field);
        BuildCosts(t, field);

        var forge = Place(PictureButton("Forge Button", t, ForgeLabel, UiPictures.ButtonStyle.Gold, new(380f, 96f), 42f), new(0.5f, 0.5f), new(ProductX, -285f), new(380f, 96f));
        forge.OnClick.AddListener(field.ForgeWeapon);
        field.forgeButtonGroup = forge.GameObject.AddComponent<CanvasGroup>();

        // Sits just under the forge button, whose lower edge is at −333 while this line's upper
        // edge is at −336.
        var warning = Shade(Place(Label("Bag Full Warning", t, CraftingField.BagFullText, 30f, color: BlueprintCosts.Short), new(0.5f, 0.5f), new(ProductX, -358f), new(800f, 44f)));
        warning.RaycastTarget = false;
        warning.GameObject.AddComponent<WarningText>();
        // Hidden once its `WarningText` is attached; the field gets the whole object so that it
        // can be activated when needed.
        warning.GameObject.SetActive(false);
        field.warningText = warning.GameObject;
        return field;
    }

    private static void BuildProduct(Transform t, CraftingField field)
    {
        var frame = Place(SlotFrame("Product Slot", t), new(0.5f, 0.5f), new(ProductX, 160f), new(230f, 230f));
        // The frame takes the taps for the product, which is why the hint laid over it below has
        // `RaycastTarget` off.
        Tappable(frame, field.PointerDown);
        field.rectTransform = frame.RectTransform;
        // At 210 inside the 230 frame, the skin leaves a border of 10 on each side. Its images are
        // handed to the field one by one.
        var skin = DraggableSkin.Create("Product", frame.Transform, 210f);
        field.gearImage = skin.mainImage;
        field.gemImage1 = skin.gemImage1;
        field.gemImage2 = skin.gemImage2;
        field.socketSprite = skin.socketSprite;
        var hint = Place(Label("Choose Blueprint Hint", t, ChooseBlueprintText, 30f, color: Muted), new(0.5f, 0.5f), new(ProductX, 160f), new(210f, 210f));
        hint.RaycastTarget = false;
        field.chooseHint = hint.GameObject;
        field.productName = Shade(Place(Label("Product Name", t, "", 34f), new(0.5f, 0.5f), new(ProductX, 20f), new(700f, 48f)));
        field.productName.RaycastTarget = false;
    }

    private static void BuildCosts(Transform t, CraftingField field)
    {
        field.goldImage = Place(Image.Create("Gold Cost Icon", t, Color.White, ShellPictures.GoldBag), new(0.5f, 0.5f), new(ProductX - 110f, -45f), new(60f, 60f));
        field.goldImage.RaycastTarget = false;
        field.goldAmountText = Shade(Place(Label("Gold Cost", t, "", 36f, TextAlign.Left), new(0.5f, 0.5f), new(ProductX - 70f, -45f), new(320f, 56f), new(0f, 0.5f)));

        // Position i ties together a tap handler, an icon and a text, and the assignments after
        // the loop keep that order. A fifth item would need a new handler, new fields and a new
        // grid place.
        Action[] shows = [field.ShowItem1, field.ShowItem2, field.ShowItem3, field.ShowItem4];
        var icons = new Image[shows.Length];
        var texts = new Text[shows.Length];
        for (var i = 0; i < shows.Length; i++)
        {
            // Fills a grid of two by two row by row: items 1 and 2 at y −115, items 3 and 4 at
            // −185. A text starts at x + 44 and is 270 wide, so in the left column it ends at 354,
            // just short of the right icon's edge at 358.
            var x = i % 2 == 0 ? 40f : 390f;
            var y = i < 2 ? -115f : -185f;
            // Created without a sprite and fully transparent, so an unused place shows no blank
            // square.
            icons[i] = Place(Image.Create("Item " + (i + 1) + " Icon", t, Color.Clear), new(0.5f, 0.5f), new(x, y), new(64f, 64f));
            icons[i].PreserveAspect = true;
            Tappable(icons[i], shows[i]);
            texts[i] = Shade(Place(Label("Item " + (i + 1) + " Cost", t, "", 32f, TextAlign.Left), new(0.5f, 0.5f), new(x + 44f, y), new(270f, 52f), new(0f, 0.5f)));
        }
        (field.item1Image, field.item2Image, field.item3Image, field.item4Image) = (icons[0], icons[1], icons[2], icons[3]);
        (field.item1AmountText, field.item2AmountText, field.item3AmountText, field.item4AmountText) = (texts[0], texts[1], texts[2], texts[3]);
    }
}
