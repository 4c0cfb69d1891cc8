using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>The four card templates and the preview area that shows them, drawn with the game's panel pictures.
/// Cards let the pointer through, so the control beneath a card still takes its second tap.</summary>
public static class PreviewCards
{
    /// <summary>Above every screen's panels, below the town's fade.</summary>
    public const int SortOrder = 900;

    public const float TitleSize = 32f;
    public const float LineSize = 24f;

    /// <summary>Pivots of the cards: the gear card stands centred on its point, the others hang from a corner
    /// away from the control.</summary>
    public static readonly Vector2 GearPivot = new(0.5f, 0.5f);
    public static readonly Vector2 SkillPivot = new(1f, 0f);
    public static readonly Vector2 ItemPivot = new(1f, 0f);
    public static readonly Vector2 GemPivot = new(1f, 1f);

    /// <summary>Builds the scene's preview area on a canvas of its own, its templates checked.</summary>
    public static PreviewParent BuildArea()
    {
        var canvas = Canvas.Create("Preview Canvas", SortOrder);
        var area = RectTransform.Create(PreviewParent.ObjectName, canvas.Transform);
        area.Stretch();
        var parent = area.GameObject.AddComponent<PreviewParent>();
        parent.gearPreview = Gear;
        parent.skillPreview = Skill;
        parent.gemPreview = Gem;
        parent.itemPreview = Item;
        parent.CheckTemplates();
        return parent;
    }

    public static readonly Template Gear = new("Gear Preview", parent =>
    {
        var card = Card<GearPreview>("Gear Preview", parent!, GearPivot, out var body);
        card.textElements =
        [
            Shade(Line("Title", body, TitleSize, Palette.Parchment)),
            Line("Classes", body, LineSize, Muted),
            Line("Type", body, LineSize, Palette.Parchment),
            Line("Statistics", body, LineSize, Color.White),
            Line("Gems", body, LineSize, Palette.Crystal),
        ];
        for (var i = 0; i < card.gemIcons.Length; i++)
        {
            var gem = Picture("Gem " + (i + 1), card.icon!.Transform);
            Place(gem, new(i == 0 ? 0f : 1f, 0f), new(i == 0 ? 12f : -12f, 12f), new(30f, 30f));
            card.gemIcons[i] = gem;
        }
        return card.GameObject;
    });

    public static readonly Template Skill = new("Skill Preview", parent => SkillCard(parent!).GameObject);

    public static readonly Template Gem = new("Gem Preview", parent =>
    {
        var card = Card<GemPreview>("Gem Preview", parent!, GemPivot, out var body);
        card.texts = [Shade(Line("Name", body, TitleSize, Palette.Parchment)), Line("Bonus", body, LineSize, Palette.Crystal)];
        return card.GameObject;
    });

    public static readonly Template Item = new("Item Preview", parent =>
    {
        var card = Card<ItemPreview>("Item Preview", parent!, ItemPivot, out var body);
        card.title = Shade(Line("Title", body, TitleSize, Palette.Parchment));
        card.description = Line("Description", body, LineSize, Palette.Parchment);
        return card.GameObject;
    });

    /// <summary>The skill shop's own card under <paramref name="parent"/> (a full-screen area), hidden until a rune
    /// asks for it.</summary>
    public static SkillPreview ShopSkillCard(Transform parent)
    {
        var card = SkillCard(parent);
        card.shownPart!.SetActive(false);
        return card;
    }

    private static SkillPreview SkillCard(Transform parent)
    {
        var card = Card<SkillPreview>("Skill Preview", parent, SkillPivot, out var body);
        card.textFields =
        [
            Shade(Line("Name", body, TitleSize, Palette.Parchment)),
            Line("Classes", body, LineSize, Muted),
            Line("Kind", body, LineSize, Palette.Gold),
            Line("Cost", body, LineSize, Palette.Crystal),
            Line("Cooldown", body, LineSize, Palette.Parchment),
            Line("Description", body, LineSize, Palette.Parchment),
        ];
        card.shownPart = body.GameObject;
        return card;
    }

    // The card's root (sized by the card), and under it the part that shows: edge, frame, picture.
    private static T Card<T>(string name, Transform parent, Vector2 pivot, out Transform body)
        where T : PreviewCard, new()
    {
        var root = RectTransform.Create(name, parent);
        root.Pivot = pivot;
        root.SizeDelta = new Vector2(PreviewCard.MinWidth, 160f);
        root.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var card = root.GameObject.AddComponent<T>();
        var shown = RectTransform.Create("Body", root);
        shown.Stretch();
        body = shown;
        var frame = Sliced("Frame", shown, UiPictures.Panel(), UiPictures.PanelBorder);
        frame.RectTransform.Stretch();
        frame.RaycastTarget = false;
        var edge = Sliced("Edge", shown, WidgetPictures.Edge(), WidgetPictures.EdgeBorder);
        edge.RectTransform.Stretch(-3f);
        edge.RaycastTarget = false;
        card.edge = edge;
        card.Tint(Palette.PanelBorder);
        card.icon = Picture("Icon", shown);
        return card;
    }

    private static Image Picture(string name, Transform parent)
    {
        var image = Image.Create(name, parent, Color.White);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    private static Text Line(string name, Transform parent, float size, Color color)
    {
        var text = Label(name, parent, "", size, TextAlign.TopLeft, color);
        text.Wrap = true;
        return text;
    }
}
