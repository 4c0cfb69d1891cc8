using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>The card of one skill: name, classes, "Active" or "Passive", its cost and cooldown when active, and
/// what it does. The skill shop keeps one of these of its own and shows it beside the rune tapped
/// (<see cref="ShowPreviewFromRuneForSale"/>).</summary>
public sealed class SkillPreview : PreviewCard
{
    /// <summary>Seconds the shop's card stays before it hides itself.</summary>
    public const float ShopLifetime = 5f;

    /// <summary>Where the shop's card stands from the rune tapped.</summary>
    public static readonly Vector2 ShopOffset = new(-490f, 54f);

    public Skill? skill;

    /// <summary>Name, classes, kind, cost, cooldown, description.</summary>
    public Text?[] textFields = new Text?[6];

    /// <summary>The shop rune whose card is shown, or none.</summary>
    public RectTransform? lastTransform;

    /// <summary>The part of the shop's card that is shown and hidden; the card itself stays awake to time it.</summary>
    public GameObject? shownPart;

    private Routine? hiding;

    public override IReadOnlyList<Text?> Texts => textFields;

    public override string Kind => "skill";

    public void Fill()
    {
        if (skill is not { } s)
            return;
        textFields[0]!.Value = s.name;
        textFields[1]!.Value = PreviewTexts.Classes(s.classTypes);
        textFields[2]!.Value = PreviewTexts.Kind(s);
        textFields[3]!.Value = PreviewTexts.Cost(s);
        textFields[4]!.Value = PreviewTexts.Cooldown(s);
        textFields[5]!.Value = s.onClickDescription;
        if (icon is not null)
            icon.Sprite = s.icon;
        Arrange();
    }

    /// <summary>The shop's card: a new rune shows <paramref name="myskill"/> beside <paramref name="tf"/> for
    /// <see cref="ShopLifetime"/> seconds; the same rune again hides it.</summary>
    public void ShowPreviewFromRuneForSale(Skill myskill, RectTransform tf)
    {
        StopRoutine(hiding);
        hiding = null;
        if (tf == lastTransform)
        {
            shownPart?.SetActive(false);
            lastTransform = null;
            return;
        }
        lastTransform = tf;
        skill = myskill;
        RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        shownPart?.SetActive(true);
        Fill();
        RectTransform.AnchoredPosition = PreviewPlacement.KeepOnScreen(RectTransform, RectTransform.ScreenToParent(tf.ScreenRect.Center) + ShopOffset);
        FadeIn();
        hiding = StartRoutine(IE_Disable());
    }

    /// <summary>Hides the shop's card after <see cref="ShopLifetime"/> seconds and forgets its rune, so the next
    /// tap on that rune opens the card again.</summary>
    public IEnumerator<Wait> IE_Disable()
    {
        yield return Wait.RealSeconds(ShopLifetime);
        hiding = null;
        lastTransform = null;
        shownPart?.SetActive(false);
    }
}
