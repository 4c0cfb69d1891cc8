/*
 * Shows one quest as a card and lets the player claim it. The layout creates the component and
 * fills in its parts; SetQuestData must then come before Initialize, since showing and claiming
 * read the record through Quest, which throws when there is none. Initialize fills the texts and
 * reward boxes and ends in ShowProgress, which TrackProgress runs again after a new measurement.
 * ClaimRewards checks the quest and the bag, pays through QuestManager, then fades the card out
 * and tells the board. The static clickable flag is shared between scrolls and is released when a
 * scroll is destroyed.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Audio;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Quests.Board;

/// <summary>One quest on the board: its header in its kind's colour, the goal and progress, up to three reward
/// boxes, a mark telling whether it is complete, and the claim button. One claim runs at a time on the whole
/// board: <see cref="clickable"/> is off from a claim until the claimed scroll is gone.</summary>
public sealed class QuestScroll : Component
{
    /// <summary>Seconds a claimed scroll rises and fades before it is removed.</summary>
    public const float MoveUpSeconds = 0.7f;

    public const float AppearSeconds = 0.3f;

    public static readonly Color normalQuestColor = Color.FromBytes(255, 235, 4);
    public static readonly Color mainQuestColor = new(0f, 1f, 1f);
    public static readonly Color challengeColor = new(1f, 0f, 0f);

    /// <summary>No claim is running on the board.</summary>
    public static bool clickable = true;

    /// <summary>
    /// The parts from here on are set by QuestScrollLayout.Build. Initialize and ShowProgress use
    /// the texts, bar, mark and button without a null check; group is the one they can do without.
    /// </summary>
    public Text? questHeader;
    public Text? description;
    public Image? icon;
    public ProgressBar? progress;
    public readonly RewardBox[] boxes = new RewardBox[3];
    public Button? claimButton;
    public Text? claimText;
    public CanvasGroup? group;
    public Sprite? completionMark;
    public Sprite? exclamationMark;

    public QuestData? questData;
    public QuestBoard? board;
    public bool claimed;

    private PreviewParent? previewParent;

    /// <summary>The parts of one reward box.</summary>
    public sealed class RewardBox
    {
        public required Image frame;
        public required Image itemImage;
        public required Image gearIcon;
        public required Image gemImage1;
        public required Image gemImage2;
        public required Text amount;
        /// <summary>
        /// Fill keeps the item and gear here so that a click can show the matching card. Both are
        /// null when the box holds neither, as with plain gold.
        /// </summary>
        public Item? item;
        public GearData? gear;
    }

    public static bool Clickable() => clickable;

    public Button? claimBtn => claimButton;

    public void SetQuestData(QuestData quest) => questData = quest;

    /// <summary>Rises into its slot and fades in.</summary>
    public void Appear()
    {
        var rect = (RectTransform)Transform;
        // The current position is taken as the resting place, so the scroll must already stand in
        // its slot when this is called. It is then put 60 lower and moves back up.
        var rest = rect.AnchoredPosition;
        rect.AnchoredPosition = rest - new Vector2(0f, 60f);
        Tween.Move(rect, rest, AppearSeconds, Ease.OutQuad);
        if (group is not null)
        {
            group.Alpha = 0f;
            Tween.Fade(group, 1f, AppearSeconds);
        }
    }

    /// <summary>Shows the record: texts, rewards and completion state.</summary>
    public void Initialize()
    {
        var quest = Quest;
        previewParent = PreviewParent.Find();
        quest.TrackProgress();
        // Must run before the reward getters below, or the boxes could show rewards that this call
        // then replaces.
        quest.SetRandomItemRewardsIfBugged();
        questHeader!.Value = quest.GetHeaderText();
        questHeader.Color = quest.questType switch
        {
            QuestData.QuestType.MainQuest => mainQuestColor,
            QuestData.QuestType.Challenge => challengeColor,
            _ => normalQuestColor,
        };
        boxes[0].amount.Value = quest.GetItem1orGoldAmountStr();
        boxes[1].amount.Value = quest.GetItem2AmountStr();
        boxes[2].amount.Value = quest.GetItem3AmountStr();
        // Only the first box can stand for gold. The gold picture is passed when the reward is
        // above zero, and Fill uses it only if the item brings no picture.
        Fill(boxes[0], quest.GetItem1(), quest.gearReward1, quest.GetGoldReward() > 0 ? QuestPictures.GoldSprite : null);
        Fill(boxes[1], quest.GetItem2(), quest.gearReward2, null);
        Fill(boxes[2], quest.GetItem3(), quest.gearReward3, null);
        ShowProgress();
    }

    /// <summary>Measures the record again and shows the result.</summary>
    public void TrackProgress()
    {
        Quest.TrackProgress();
        ShowProgress();
    }

    public void ShowPreviewBox1() => ShowPreview(0, QuestPictures.GoldItem);

    public void ShowPreviewBox2() => ShowPreview(1, null);

    public void ShowPreviewBox3() => ShowPreview(2, null);

    /// <summary>Pays the quest and leaves the board. Ignored unless complete, not claimed yet and no other claim
    /// runs; refused with a warning while the bag lacks room for the quest's gear.</summary>
    public void ClaimRewards()
    {
        var quest = Quest;
        if (!quest.IsComplete() || claimed || !clickable || board is null)
            return;
        if (!QuestManager.BagHasRoomFor(quest))
        {
            board.ShowWarning(QuestManager.BagFullText(quest.GearPieceCount()));
            SoundEffects.Play(GameSounds.Refusal);
            return;
        }
        previewParent?.DeleteExistingPreview();
        // Both flags are set before the payment, so a claim that starts while this one runs is
        // stopped by the test above. An outcome other than Claimed puts them back and leaves the
        // scroll usable.
        claimed = true;
        clickable = false;
        if (QuestManager.Claim(quest) != QuestManager.ClaimOutcome.Claimed)
        {
            claimed = false;
            clickable = true;
            return;
        }
        MoveUp();
        // Removal waits just as long as the rise and fade take; OnDestroy then lets the next claim
        // start.
        GameObject.Destroy(GameObject, MoveUpSeconds);
        board.RePosition();
        if (quest.questType == QuestData.QuestType.MainQuest)
            board.CompleteMainQuest();
        else
            board.SetQuestsAvailableAmount();
        SoundEffects.Play(GameSounds.Chime);
    }

    /// <summary>
    /// The flag is static and outlives the scroll, so without this the board would refuse further
    /// claims after the first one paid.
    /// </summary>
    protected override void OnDestroy() => clickable = true;

    private QuestData Quest => questData ?? throw new InvalidOperationException($"The quest scroll \"{GameObject.Name}\" was shown without a quest.");

    private void MoveUp()
    {
        var rect = (RectTransform)Transform;
        Tween.Move(rect, rect.AnchoredPosition + new Vector2(0f, 120f), MoveUpSeconds, Ease.InQuad);
        if (group is not null)
        {
            // The card still exists while it fades, so its buttons are switched off at once.
            group.Interactable = false;
            Tween.Fade(group, 0f, MoveUpSeconds);
        }
    }

    private void ShowProgress()
    {
        var quest = Quest;
        description!.Value = quest.GetDescription();
        var complete = quest.IsComplete();
        // Clamped before the cast, so the bar never runs past its end: 14 of 10 is shown as 10 of
        // 10, and a negative amount as 0.
        var shown = Math.Clamp(quest.progressAmount, 0, quest.reqAmount);
        progress!.Set((int)shown, quest.reqAmount);
        progress.fill!.Color = complete ? Palette.Uncommon : Palette.Gold.Darken(0.1f);
        icon!.Sprite = complete ? completionMark : exclamationMark;
        claimButton!.Interactable = complete;
        // Until the quest is complete the button does not even catch the pointer.
        claimButton.TargetGraphic!.RaycastTarget = complete;
        claimText!.Color = complete ? Color.Black : Color.Black.WithAlpha(0.5f);
    }

    private static void Fill(RewardBox box, Item? item, GearData? gear, Sprite? gold)
    {
        box.item = item;
        // A gear record that IsGear rejects is stored as null, so the box neither draws it nor
        // offers its card.
        box.gear = QuestData.IsGear(gear) ? gear : null;
        var picture = item?.sprite ?? gold;
        box.itemImage.Sprite = picture;
        box.itemImage.GameObject.SetActive(picture is not null);
        box.gearIcon.GameObject.SetActive(box.gear is not null);
        // Hidden first, because a box without gear returns below and would otherwise keep the gems
        // of an earlier fill.
        box.gemImage1.GameObject.SetActive(false);
        box.gemImage2.GameObject.SetActive(false);
        if (box.gear is null)
            return;
        box.gearIcon.Sprite = box.gear.GetIcon();
        SetGemImages(box.gemImage1, box.gemImage2, box.gear);
    }

    /// <summary>The gear's two gem slots: an empty socket, the gem's picture, or nothing for no socket.</summary>
    public static void SetGemImages(Image gemImage1, Image gemImage2, GearData gearData)
    {
        SetGem(gemImage1, gearData.firstGemSlot);
        SetGem(gemImage2, gearData.secondGemSlot);
    }

    private static void SetGem(Image image, GemData? gem)
    {
        // Null and NONE both mean that the gear has no socket here, and hide the image. SOCKET is
        // a socket without a gem and is shown as the empty ring.
        var shown = gem is not null && gem.gemType != GemData.GemType.NONE;
        image.GameObject.SetActive(shown);
        if (shown)
            image.Sprite = gem!.gemType == GemData.GemType.SOCKET ? QuestPictures.Socket : gem.GetIcon();
    }

    private void ShowPreview(int index, Item? fallback)
    {
        var box = boxes[index];
        // Looked up again if Initialize found no preview area; if there is still none, the click
        // does nothing.
        previewParent ??= PreviewParent.Find();
        if (previewParent is null)
            return;
        // An item goes before gear, and gear before the gold card. Only the first box passes a
        // fallback, and it is used only while the quest pays gold, so a click on an empty box
        // opens nothing.
        if (box.item is not null)
            previewParent.ShowPreview(box.item, box.frame.RectTransform, box.frame.GameObject);
        else if (box.gear is not null)
            previewParent.ShowPreview(box.gear, box.frame.RectTransform, box.frame.GameObject, PreviewPosition.Up);
        else if (fallback is not null && Quest.GetGoldReward() > 0)
            previewParent.ShowPreview(fallback, box.frame.RectTransform, box.frame.GameObject);
    }
}
