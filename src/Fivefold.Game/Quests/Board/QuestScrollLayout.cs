/*
 * Creates the objects of a quest card and wires them to a QuestScroll component, leaving the texts
 * empty until the scroll is initialized. Build makes the card, adds the component to it, then
 * fills the component's fields and calls Box for each reward slot. The box and claim positions are
 * measured from the card's centre and are also read by TavernScene to work out tap points, so a
 * control moved here takes its tap point along.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.Widgets;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Quests.Board;

/// <summary>Builds a quest scroll: a framed card with the header at the top, the goal, a progress bar, three
/// reward boxes and the claim button at the bottom.</summary>
internal static class QuestScrollLayout
{
    public const string ClaimLabel = "Claim";

    public static readonly Vector2 Size = new(460f, 660f);

    public const float BoxSize = 120f;
    /// <summary>
    /// Measured from centre to centre: the boxes stand at -140, 0 and 140. That leaves 20 between
    /// them and puts the outer edges at 200, inside the card's half width of 230.
    /// </summary>
    public const float BoxSpacing = 140f;
    public const float BoxY = -80f;
    /// <summary>
    /// The button is 84 high, so its lower edge lies at -292, above the card's bottom edge at -330.
    /// </summary>
    public const float ClaimY = -250f;

    public static QuestScroll Build(Transform parent)
    {
        var card = Sliced("Quest Scroll", parent, UiPictures.Panel(), UiPictures.PanelBorder);
        card.RectTransform.SizeDelta = Size;
        card.RaycastTarget = false;
        var t = card.Transform;
        var scroll = card.GameObject.AddComponent<QuestScroll>();
        scroll.group = card.GameObject.AddComponent<CanvasGroup>();
        scroll.completionMark = QuestPictures.CompletionMark;
        scroll.exclamationMark = QuestPictures.ExclamationMark;

        scroll.questHeader = Shade(Place(Label("Header", t, "", 42f), new(0.5f, 1f), new(-20f, -70f), new(340f, 56f)));
        scroll.icon = Place(Image.Create("Mark", t, Color.White), new(1f, 1f), new(-66f, -70f), new(60f, 60f));
        scroll.icon.RaycastTarget = false;
        scroll.description = Place(Label("Description", t, "", 30f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 150f), new(400f, 150f));
        scroll.progress = Place(ProgressBar.Create("Progress", t, new(400f, 40f)), new(0.5f, 0.5f), new(0f, 45f), new(400f, 40f));

        for (var i = 0; i < 3; i++)
            scroll.boxes[i] = Box(scroll, t, i);

        var claim = Place(PictureButton("Claim Button", t, ClaimLabel, UiPictures.ButtonStyle.Gold, new(300f, 84f)), new(0.5f, 0.5f), new(0f, ClaimY), new(300f, 84f));
        claim.OnClick.AddListener(scroll.ClaimRewards);
        // Seen while the quest is incomplete, when ShowProgress turns Interactable off.
        claim.DisabledColor = new Color(0.62f, 0.62f, 0.62f, 0.8f);
        scroll.claimButton = claim;
        scroll.claimText = claim.GetComponentInChildren<Text>(includeInactive: true);
        return scroll;
    }

    private static QuestScroll.RewardBox Box(QuestScroll scroll, Transform parent, int index)
    {
        var frame = Place(SlotFrame($"Reward Box {index + 1}", parent), new(0.5f, 0.5f), new((index - 1) * BoxSpacing, BoxY), new(BoxSize, BoxSize));
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        // Build passes 0 to 2, so the default arm stands for the third box.
        button.OnClick.AddListener(index switch
        {
            0 => scroll.ShowPreviewBox1,
            1 => scroll.ShowPreviewBox2,
            _ => scroll.ShowPreviewBox3,
        });
        var f = frame.Transform;
        // The item and gear pictures share the centre of the box; QuestScroll.Fill decides which
        // of them is switched on.
        var item = Place(Image.Create("Item Picture", f, Color.White), new(0.5f, 0.5f), Vector2.Zero, new(88f, 88f));
        var gear = Place(Image.Create("Gear Picture", f, Color.White), new(0.5f, 0.5f), Vector2.Zero, new(96f, 96f));
        // The two gem pictures stand 30 apart, which is also their width, so they touch without
        // overlapping.
        var gem1 = Place(Image.Create("Gem Picture 1", f, Color.White), new(0f, 1f), new(20f, -20f), new(30f, 30f));
        var gem2 = Place(Image.Create("Gem Picture 2", f, Color.White), new(0f, 1f), new(50f, -20f), new(30f, 30f));
        var amount = Shade(Place(Label("Amount", f, "", 28f, TextAlign.Right, Color.White), new(1f, 0f), new(-8f, 4f), new(104f, 36f), new(1f, 0f)));
        // Only the frame catches the pointer, so a click on a picture or on the amount still
        // reaches the frame's button.
        foreach (var g in new Graphic[] { item, gear, gem1, gem2, amount })
            g.RaycastTarget = false;
        return new QuestScroll.RewardBox { frame = frame, itemImage = item, gearIcon = gear, gemImage1 = gem1, gemImage2 = gem2, amount = amount };
    }
}
