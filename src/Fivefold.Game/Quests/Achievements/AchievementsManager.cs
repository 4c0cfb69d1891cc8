using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Idle;
using Fivefold.Game.State;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>The achievements tab: turns the total of stars into open artifacts and farm zones, names the next
/// unlock, and scrolls the rows. It sits on the rows' viewport, so drags and the wheel anywhere over the rows
/// reach it.</summary>
public sealed class AchievementsManager : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Farm zones open with no star at all (the first tab of the farm).</summary>
    public const int FarmZonesWithoutStars = 6;

    public const float RowHeight = 125f;

    /// <summary>Real seconds a touch must last before the rows follow it, so a tap on a button never nudges them.
    /// </summary>
    public const float FollowDelay = 0.1f;

    public const string EverythingUnlockedText = "Everything unlocked.";

    /// <summary>The holder of the rows; its y is how far the rows are scrolled up.</summary>
    public RectTransform? transformAchievementCollection;

    /// <summary>The farm zones stars unlock, in unlock order.</summary>
    public List<FarmZone> farmZones = [];

    /// <summary>The artifacts of the artifacts tab, in unlock order.</summary>
    public List<Artifact> artifacts = [];

    public NextUnlocked? nextUnlocked;

    /// <summary>The height of the window the rows scroll in: the last row stops at its bottom edge.</summary>
    public float viewportHeight;

    public float startTime;
    public float startYpos;
    public float startXpos;
    public float lastYpos;

    private bool touching;

    /// <summary>How far the rows scroll up at most.</summary>
    public float MaxYpos => Math.Max(0f, RowCount * RowHeight - viewportHeight);

    private int RowCount => transformAchievementCollection?.ChildCount ?? 0;

    /// <summary>Opens what <paramref name="starsCollected"/> stars open, stores the open farm zones and names the
    /// next unlock.</summary>
    public void CheckUnlockables(int starsCollected)
    {
        var unlocks = StarUnlocks.For(starsCollected, artifacts.Count, farmZones.Count);
        for (var i = 0; i < unlocks.Artifacts; i++)
        {
            artifacts[i].isUnlocked = true;
            artifacts[i].CheckIfUnlocked();
        }
        DataCollector.SetFarmZonesUnlocked(unlocks.FarmZones + FarmZonesWithoutStars);
        nextUnlocked?.SetText(NextUnlockText(unlocks));
    }

    /// <summary>"Get 4 stars to unlock:\nArtifact: Life Essence", or "Everything unlocked.".</summary>
    public string NextUnlockText(StarUnlocks unlocks)
    {
        if (unlocks.EverythingUnlocked)
            return EverythingUnlockedText;
        var what = unlocks.NextIsArtifact ? "Artifact: " + artifacts[unlocks.Artifacts].GetName() : "Farm Zone: " + farmZones[unlocks.FarmZones].name;
        return "Get " + unlocks.NextStars + " stars to unlock:\n" + what;
    }

    public void OnPointerDown(PointerEventData e) => BeginTouch(e.Position.Y);

    // A press that began on a rank-up button went to the button; the drag still scrolls, from where it began.
    public void OnBeginDrag(PointerEventData e)
    {
        if (!touching)
            BeginTouch(e.PressPosition.Y);
    }

    public void OnDrag(PointerEventData e)
    {
        if (transformAchievementCollection is null || Time.RealNow - startTime <= FollowDelay)
            return;
        MoveTo(WorldY(e.Position.Y) - startYpos + lastYpos);
    }

    public void OnPointerUp(PointerEventData e) => EndTouch();

    public void OnEndDrag(PointerEventData e) => EndTouch();

    /// <summary>A notch of the wheel scrolls one row; a notch towards the player moves on down the list.</summary>
    public void OnScroll(PointerEventData e)
    {
        if (transformAchievementCollection is null)
            return;
        MoveTo(transformAchievementCollection.AnchoredPosition.Y - e.WheelNotches * RowHeight);
        lastYpos = transformAchievementCollection.AnchoredPosition.Y;
    }

    protected override void Start()
    {
        if (transformAchievementCollection is not null)
            startXpos = transformAchievementCollection.AnchoredPosition.X;
    }

    protected override void OnDisable() => touching = false;

    protected override void OnDestroy()
    {
        if (Achievement.achievementsManager == this)
            Achievement.achievementsManager = null;
    }

    private void BeginTouch(float screenY)
    {
        touching = true;
        startTime = Time.RealNow;
        startYpos = WorldY(screenY);
    }

    private void EndTouch()
    {
        touching = false;
        if (transformAchievementCollection is not null)
            lastYpos = transformAchievementCollection.AnchoredPosition.Y;
    }

    private void MoveTo(float y) =>
        transformAchievementCollection!.AnchoredPosition = new Vector2(startXpos, Math.Clamp(y, 0f, MaxYpos));

    // The list's own units, y up; the pointer counts screen pixels down, fewer than units at a larger interface scale.
    private float WorldY(float screenY) => transformAchievementCollection?.ScreenToParent(new Vector2(0f, screenY)).Y ?? -screenY;
}
