/*
 * Asks the player for a star rating inside the game, behind the same two-step interface as any
 * other review service. A caller first requests the flow, which only checks whether the prompt may
 * show, and then launches it, which opens the panel, locks the town's buildings and keeps the
 * callback. Rate, Not now and the back key all end in Close, which undoes the lock and answers the
 * callback. The component sits on a parent of the panel it shows and hides, so hiding the panel
 * leaves the component enabled.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Services;

/// <summary>The review flow of the game itself: a panel "Enjoying Fivefold?" with five stars, "Rate" and "Not
/// now". The request is refused while the prompt cannot show (another panel has the buildings locked, a guided
/// part runs, the thank-you panel is due), so the next qualifying raid asks again. The stars are kept as
/// "rating"; "Rate" also opens the store page when the configuration has one.</summary>
public sealed class InGameReview : Component, IReviewService
{
    public const string Title = "Enjoying Fivefold?";
    public const string RateLabel = "Rate";
    public const string NotNowLabel = "Not now";
    public const string RatingKey = "rating";
    public const string CannotShowNow = "the prompt cannot show now";
    public const int Stars = 5;

    private static readonly Color StarOff = Color.FromHex("#5a5f73");

    public GameObject? panel;
    public Image?[] stars = [];

    private readonly BuildingLock buildings = new();
    /// <summary>
    /// The launch's callback, held from the launch until Close answers it.
    /// </summary>
    private Action<string?>? launched;
    /// <summary>
    /// The stars now lit, from 0 (none picked) to Stars.
    /// </summary>
    private int chosen;

    public int Chosen => chosen;

    public static InGameReview Build(Transform parent)
    {
        var root = RectTransform.Create("Review Prompt", parent);
        root.Stretch();
        var review = root.GameObject.AddComponent<InGameReview>();
        var panelRoot = RectTransform.Create("Review Panel Root", root);
        panelRoot.Stretch();
        Dim("Review Dim", panelRoot);
        var box = Panel("Review Panel", panelRoot, new(900f, 420f), new(0f, -100f));
        ShellLayout.Title(box.Transform, Title, 640f);
        review.stars = new Image?[Stars];
        for (var i = 0; i < Stars; i++)
        {
            // The offsets run from -220 to 220 in steps of 110, with the third star in the middle.
            // The 2 is the middle index of five, so it must change along with Stars.
            var star = Place(Image.Create($"Star {i + 1}", box.Transform, StarOff, ServicePictures.Star()), new(0.5f, 0.5f), new((i - 2) * 110f, 20f), new(90f, 90f));
            var button = Clicking(star.GameObject.AddComponent<Button>());
            button.TargetGraphic = star;
            // Each button needs its own copy: the loop variable is shared by all the handlers, and
            // by the time of a click it would be 5 for every star.
            var value = i + 1;
            button.OnClick.AddListener(() => review.Choose(value));
            review.stars[i] = star;
        }
        var size = new Vector2(300f, 90f);
        var rate = Place(PictureButton("Rate Button", box.Transform, RateLabel, UiPictures.ButtonStyle.Gold, size), new(0.5f, 0f), new(170f, 90f), size);
        rate.OnClick.AddListener(review.Rate);
        var notNow = Place(PictureButton("Not Now Button", box.Transform, NotNowLabel, UiPictures.ButtonStyle.Steel, size), new(0.5f, 0f), new(-170f, 90f), size);
        notNow.OnClick.AddListener(review.NotNow);
        review.panel = panelRoot.GameObject;
        panelRoot.GameObject.SetActive(false);
        return review;
    }

    /// <summary>True while the prompt may show: no panel holds the buildings, no guided part runs, and the
    /// thank-you panel is not about to open.</summary>
    public static bool CanShowNow() =>
        LevelManager.townBuildingsClickable && !DataCollector.disableEscape && !ThankYouForPlayingCanvas.IsDue();

    public void RequestReviewFlow(Action<object?, string?> done)
    {
        // Nothing is opened or locked here. The granted flow is this component itself, and a
        // prompt already open is refused.
        if (!CanShowNow() || panel is null || panel.ActiveSelf)
            done(null, CannotShowNow);
        else
            done(this, null);
    }

    public void LaunchReviewFlow(object flow, Action<string?> done)
    {
        if (panel is null)
        {
            done("no panel");
            return;
        }
        launched = done;
        // An earlier rating is shown again, and the clamp keeps a stored value such as 9 within
        // the five stars.
        chosen = Math.Clamp(SettingsStore.Current.GetInt(RatingKey), 0, Stars);
        ShowStars();
        panel.SetActive(true);
        buildings.Take();
    }

    public void Choose(int starsChosen)
    {
        chosen = Math.Clamp(starsChosen, 1, Stars);
        ShowStars();
    }

    public void Rate()
    {
        // With no star picked, the stored rating is left as it is.
        if (chosen > 0)
            SettingsStore.Current.SetInt(RatingKey, chosen);
        Application.OpenUrl(GameConfiguration.Current.StorePageLink);
        Close();
    }

    public void NotNow() => Close();

    public bool IsOpen => panel is { ActiveSelf: true };

    /// <summary>
    /// The handler stays registered while the prompt is closed, which is why AnswerBack checks for
    /// that and returns false.
    /// </summary>
    protected override void OnEnable() => BackKey.AnswerAbove(Canvas.SortOrder, AnswerBack);

    protected override void OnDisable()
    {
        BackKey.StopAnswering(AnswerBack);
        // Frees the buildings if the component goes away with the prompt open; after a normal
        // Close the lock is no longer held and this does nothing.
        buildings.Release();
    }

    private Canvas Canvas => GetComponentInParent<Canvas>()!;

    private bool AnswerBack()
    {
        if (!IsOpen)
            return false;
        NotNow();
        return true;
    }

    private void Close()
    {
        panel?.SetActive(false);
        buildings.Release();
        SettingsStore.Current.Save();
        // The callback is cleared before it is called, so it runs once per launch, and a new
        // launch made from inside it is not wiped out. It comes after the panel and the lock are
        // released, so it finds the town as it was. Null means no error, for Not now as well.
        var done = launched;
        launched = null;
        done?.Invoke(null);
    }

    private void ShowStars()
    {
        for (var i = 0; i < stars.Length; i++)
        {
            // Stars count from 1 and the index from 0, so a choice of 3 lights indexes 0, 1 and 2.
            if (stars[i] is { } star)
                star.Color = i < chosen ? Palette.Gold : StarOff;
        }
    }
}
