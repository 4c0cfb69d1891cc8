using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>The one preview area of a scene: shows at most one card, beside the control that asked for it. A
/// second tap on the same control closes its card and a third opens it again; a card removes itself after its
/// lifetime, and the back key closes an open card before any screen hears the key.</summary>
public sealed class PreviewParent : Component
{
    /// <summary>The area's object name; the screens find the area by it.</summary>
    public const string ObjectName = "Item Preview Parent";

    /// <summary>Real seconds each kind of card stays open.</summary>
    public const float ItemLifetime = 3f;
    public const float GearLifetime = 5f;
    public const float SkillLifetime = 5f;
    public const float GemLifetime = 3f;

    /// <summary>Pixels between a gear card's centre and the control's edge, besides half the control's height.</summary>
    public const float GearDistance = 125f;

    public Template? gearPreview;
    public Template? skillPreview;
    public Template? gemPreview;
    public Template? itemPreview;

    /// <summary>The control whose card is open, or none.</summary>
    public GameObject? lastObj;

    /// <summary>The request being handled is a second tap on the control whose card is open.</summary>
    public bool noPreview;

    /// <summary>Off while another screen needs the cards out of its way: requests then change nothing.</summary>
    public static bool allowPreview = true;

    private GameObject? openCard;

    /// <summary>The area of the loaded scene, or null when it has none.</summary>
    public static PreviewParent? Find() => GameObject.Find(ObjectName)?.GetComponent<PreviewParent>();

    /// <summary>The card that is open, or null.</summary>
    public GameObject? OpenCard => openCard;

    public RectTransform RectTransform => (RectTransform)Transform;

    public void ShowPreview(Item? item, RectTransform rectTransform, GameObject obj) =>
        Show<ItemPreview>(item is { name.Length: > 0 }, itemPreview, rectTransform, obj, size => new(-size.X / 2f, size.Y / 2f), ItemLifetime, card => card.Fill(item!));

    public void ShowPreview(GearData? gear, RectTransform rectTransform, GameObject obj, PreviewPosition previewPosition) =>
        Show<GearPreview>(gear is { gearType: not Gear.Type.NONE }, gearPreview, rectTransform, obj, GearOffset(previewPosition), GearLifetime, card =>
        {
            card.gear = gear;
            card.Fill();
        });

    public void ShowPreview(Skill? skill, RectTransform rectTransform, GameObject obj, PreviewPosition previewPosition) =>
        Show<SkillPreview>(skill is { name.Length: > 0 }, skillPreview, rectTransform, obj, SkillOffset(previewPosition), SkillLifetime, card =>
        {
            card.skill = skill;
            card.Fill();
        });

    public void ShowPreview(GemData? gem, RectTransform rectTransform, GameObject obj) =>
        Show<GemPreview>(gem is { gemType: not GemData.GemType.NONE }, gemPreview, rectTransform, obj, size => new(-size.X / 2f, -size.Y / 2f), GemLifetime, card =>
        {
            card.gem = gem;
            card.Fill();
        });

    /// <summary>Removes every card under the area at once and forgets the control whose card was open.</summary>
    public void DeleteExistingPreview()
    {
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
        lastObj = null;
        openCard = null;
    }

    /// <summary>Throws, naming the card, when a template builds a card without all of its texts.</summary>
    public void CheckTemplates()
    {
        var holder = RectTransform.Create("Template Check", Transform);
        holder.GameObject.SetActive(false);
        try
        {
            foreach (var (template, kind) in new[] { (gearPreview, "gear"), (skillPreview, "skill"), (gemPreview, "gem"), (itemPreview, "item") })
            {
                if (template is null)
                    throw new InvalidOperationException($"The preview area has no {kind} card template.");
                var card = template.Instantiate(holder).GetComponent<PreviewCard>()
                    ?? throw new InvalidOperationException($"The {kind} card's template builds no card on its root.");
                card.CheckTexts();
            }
        }
        finally
        {
            GameObject.Destroy(holder.GameObject);
        }
    }

    protected override void OnEnable() => BackKey.AnswerAbove(PreviewCards.SortOrder, CloseOpenCard);

    protected override void OnDisable() => BackKey.StopAnswering(CloseOpenCard);

    protected override void Update()
    {
        // Taking the key closes the card (it answers above the screens), even when no screen listens for the key.
        if (openCard is not null)
            BackKey.TryTake();
    }

    private bool CloseOpenCard()
    {
        if (openCard is null)
            return false;
        DeleteExistingPreview();
        return true;
    }

    private void Show<TCard>(bool present, Template? template, RectTransform control, GameObject obj, Func<Vector2, Vector2> offset, float lifetime, Action<TCard> fill)
        where TCard : PreviewCard
    {
        if (!allowPreview)
            return;
        if (obj == lastObj)
            noPreview = true;
        DeleteExistingPreview();
        if (present && !noPreview && template is not null)
        {
            var card = template.Instantiate(Transform);
            var preview = card.GetComponent<TCard>()!;
            fill(preview);
            var cardRect = preview.RectTransform;
            var rect = control.ScreenRect;
            var lowerLeft = cardRect.ScreenToParent(new Vector2(rect.X, rect.YMax));
            var upperRight = cardRect.ScreenToParent(new Vector2(rect.XMax, rect.Y));
            cardRect.SetAnchors(Vector2.Zero, Vector2.Zero);
            cardRect.AnchoredPosition = PreviewPlacement.KeepOnScreen(cardRect, (lowerLeft + upperRight) / 2f + offset(upperRight - lowerLeft));
            preview.FadeIn();
            lastObj = obj;
            openCard = card;
            StartRoutine(Expire(card, lifetime));
        }
        noPreview = false;
    }

    // A card that runs out forgets its control too, so the next tap on that control opens a card again.
    private IEnumerator<Wait> Expire(GameObject card, float lifetime)
    {
        yield return Wait.RealSeconds(lifetime);
        if (openCard == card)
            DeleteExistingPreview();
    }

    private static Func<Vector2, Vector2> GearOffset(PreviewPosition position) => position == PreviewPosition.Up
        ? size => new(0f, size.Y / 2f + GearDistance)
        : size => new(0f, -size.Y / 2f - GearDistance);

    private static Func<Vector2, Vector2> SkillOffset(PreviewPosition position) => position == PreviewPosition.Up
        ? size => new(-13f - size.X / 2f, size.Y / 2f - 10f)
        : size => new(-13f - size.X / 2f, size.Y / 2f - 335f);
}
