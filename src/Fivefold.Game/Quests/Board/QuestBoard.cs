using System.Globalization;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.DragLists;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Quests.Board;

/// <summary>The tavern's row of quest scrolls: up to five (the main quest, three normal quests, a challenge),
/// three in sight, dragged or moved with the arrows. It takes new quests, follows claims (the claimed scroll
/// leaves, the row closes up 0.8 s later, the next main quest appears then) and goes home only between claims.
/// </summary>
public sealed class QuestBoard : Component
{
    public const float SlotSpacing = 500f;
    public const float RelayDelay = 0.8f;
    public const float ArrowStep = 100f;
    public const float ArrowGlideSeconds = 0.15f;

    /// <summary>A drag removes the open card only once it has lasted this long.</summary>
    public const float PreviewDragDelay = 0.1f;

    public const float WarningSeconds = 3f;

    public const string TakeHint = "Claim a quest to take another";

    public static QuestBoard? questManager;

    public RectTransform? transformQuestCollection;
    public HorizontalDragController? dragController;
    public PreviewParent? previewParent;
    public Text? normalCounter;
    public Text? challengeCounter;
    public Button? newQuestButton;
    public Button? newChallengeButton;
    public Button? claimAllButton;
    public Text? normalHint;
    public Text? challengeHint;
    public Text? warning;
    public HomeLoader? homeLoader;

    public readonly List<QuestScroll> scrolls = [];

    private float startTime;
    private bool pointerWasDown;
    private bool previewDeleted;
    private Routine? glide;
    private Routine? claimAll;
    private float warningLeft;

    /// <summary>Where scroll <paramref name="i"/> of the row sits in the row.</summary>
    public static Vector2 SlotPosition(int i) => new(SlotSpacing * i - SlotSpacing, 0f);

    /// <summary>The row's lowest position for <paramref name="count"/> scrolls: three fit without scrolling.</summary>
    public static float RowLimit(int count)
    {
        var n = count >= 4 ? Math.Min(count, QuestManager.maxActiveNormalQuests + QuestManager.maxActiveChallenges + 1) : 0;
        return MathF.Min(0f, (n - 3) * -SlotSpacing);
    }

    public float RowPosition => dragController?.Position ?? 0f;

    public void SpawnNewNormalQuest()
    {
        if (QuestManager.SpawnNewNormalQuest() is { } quest)
            AddScroll(quest, appear: true);
        SetQuestsAvailableAmount();
    }

    public void SpawnNewChallenge()
    {
        if (QuestManager.SpawnNewChallenge() is { } quest)
            AddScroll(quest, appear: true);
        SetQuestsAvailableAmount();
    }

    /// <summary>Refreshes every scroll now and closes the row up once the claimed one is gone.</summary>
    public void RePosition()
    {
        foreach (var scroll in scrolls)
        {
            if (!scroll.claimed)
                scroll.TrackProgress();
        }
        Invoke(LayOut, RelayDelay);
    }

    /// <summary>The chain has moved on (the store did it at the claim); the next main quest appears in slot 0.</summary>
    public void CompleteMainQuest() => Invoke(ShowNextMainQuest, RelayDelay);

    /// <summary>The free slots of each kind, on the take buttons.</summary>
    public void SetQuestsAvailableAmount()
    {
        var normal = QuestManager.NormalQuestsAvailable;
        var challenges = QuestManager.ChallengesAvailable;
        normalCounter!.Value = normal.ToString(CultureInfo.InvariantCulture);
        challengeCounter!.Value = challenges.ToString(CultureInfo.InvariantCulture);
        newQuestButton!.Interactable = normal > 0;
        newChallengeButton!.Interactable = challenges > 0;
        normalHint!.GameObject.SetActive(normal <= 0);
        challengeHint!.GameObject.SetActive(challenges <= 0);
        RefreshClaimAll();
    }

    /// <summary>The row's limits for the scrolls it holds now.</summary>
    public void SetDragController()
    {
        var list = dragController!;
        list.SetMinLocXpos(RowLimit(LiveScrolls()));
        if (list.Position < list.GetMinLocXPos())
            list.SetXPosition(list.GetMinLocXPos());
    }

    public void MoveQuestsLeft()
    {
        var limit = RowLimit(LiveScrolls());
        if (limit < RowPosition)
            GlideTo(MathF.Max(RowPosition - ArrowStep, limit));
    }

    public void MoveQuestsRight()
    {
        if (RowPosition <= -ArrowStep)
            GlideTo(MathF.Min(RowPosition + ArrowStep, 0f));
    }

    /// <summary>Claims every complete scroll, one after another.</summary>
    public void ClaimAll()
    {
        if (claimAll is { IsFinished: false })
            return;
        claimAll = StartRoutine(ClaimEach());
    }

    public void ShowWarning(string text)
    {
        warning!.Value = text;
        warning.GameObject.SetActive(true);
        warningLeft = WarningSeconds;
    }

    protected override void Start()
    {
        questManager = this;
        QuestScroll.clickable = true;
        HomeLoader.questClaimRunning = () => !QuestScroll.clickable;
        foreach (var quest in QuestManager.StartBoard())
            AddScroll(quest, appear: false);
        SetQuestsAvailableAmount();
    }

    protected override void Update()
    {
        if (BackKey.TryTake())
            homeLoader?.LoadHomeTavern();
        if (Input.WasPressed(Key.Left))
            MoveQuestsRight();
        if (Input.WasPressed(Key.Right))
            MoveQuestsLeft();
        WatchDrag();
        if (warningLeft > 0f && (warningLeft -= Time.Delta) <= 0f)
            warning!.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (questManager == this)
            questManager = null;
        HomeLoader.questClaimRunning = null;
        QuestScroll.clickable = true;
    }

    // The drag list moves the row; the board only closes an open card once a drag has lasted a moment.
    private void WatchDrag()
    {
        var down = Input.IsPointerDown;
        if (down && !pointerWasDown)
        {
            startTime = Time.Now;
            previewDeleted = false;
        }
        else if (down && !previewDeleted && Time.Now - startTime > PreviewDragDelay && dragController is { IsDragging: true })
        {
            previewParent?.DeleteExistingPreview();
            previewDeleted = true;
        }
        pointerWasDown = down;
    }

    private void AddScroll(QuestData quest, bool appear, int slot = -1)
    {
        var scroll = QuestScrollLayout.Build(transformQuestCollection!);
        scroll.board = this;
        scroll.SetQuestData(quest);
        if (slot < 0)
            scrolls.Add(scroll);
        else
            scrolls.Insert(slot, scroll);
        PlaceScrolls();
        scroll.Initialize();
        if (appear)
            scroll.Appear();
        SetDragController();
        RefreshClaimAll();
    }

    private void LayOut()
    {
        scrolls.RemoveAll(s => s.IsDestroyed || s.claimed);
        PlaceScrolls();
        SetDragController();
        RefreshClaimAll();
    }

    private void PlaceScrolls()
    {
        for (var i = 0; i < scrolls.Count; i++)
        {
            if (!scrolls[i].claimed)
                ((RectTransform)scrolls[i].Transform).AnchoredPosition = SlotPosition(i);
        }
    }

    private void ShowNextMainQuest()
    {
        if (QuestManager.SpawnNewMainQuest(DataCollector.GetMainQuestNr()) is { } quest)
            AddScroll(quest, appear: true, slot: 0);
    }

    private int LiveScrolls() => scrolls.Count(s => !s.claimed);

    private void RefreshClaimAll()
    {
        if (claimAllButton is not null)
            claimAllButton.Interactable = scrolls.Any(s => !s.claimed && s.questData!.IsComplete());
    }

    private IEnumerator<Wait> ClaimEach()
    {
        while (scrolls.FirstOrDefault(s => !s.claimed && s.questData!.IsComplete() && QuestManager.BagHasRoomFor(s.questData)) is { } next)
        {
            yield return Wait.Until(QuestScroll.Clickable);
            if (next.IsDestroyed || next.claimed)
                continue;
            next.ClaimRewards();
            if (!next.claimed)
                break;
        }
    }

    private void GlideTo(float target)
    {
        glide?.Stop();
        glide = StartRoutine(Glide(RowPosition, target));
    }

    private IEnumerator<Wait> Glide(float from, float to)
    {
        for (var t = 0f; t < ArrowGlideSeconds; t += Time.Delta)
        {
            var share = t / ArrowGlideSeconds;
            dragController!.SetXPosition(from + (to - from) * share * (2f - share));
            yield return Wait.NextFrame;
        }
        dragController!.SetXPosition(to);
    }
}
