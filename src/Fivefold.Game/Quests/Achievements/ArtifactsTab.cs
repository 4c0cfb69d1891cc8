/*
 * Builds the artifact grid and its side pane, then keeps the pane's "Bound" line and hint up to
 * date. Build calls Entry for each catalog template, which puts an Animator, an Artifact and an
 * ArtifactTile on one root and lays that entry's details over the shared pane. Taps and binding
 * are handled by Artifact and the fades by ArtifactTile; this component only reads the results in
 * LateUpdate, the bound number from DataCollector and the open state from the tiles' details.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>The arcane tower's artifacts tab: the nine artifacts in a grid in unlock order, and beside them a pane
/// that names the bound artifact and shows the open entry's picture, name, effect and its "Tethrim" button.
/// </summary>
public sealed class ArtifactsTab : Component
{
    public const string NoneBoundText = "No artifact bound yet";
    public const string HintText = "Tap an artifact to read its power.";

    private const int Columns = 3;
    /// <summary>
    /// The pane, the bound line, the hint and every entry's details are centred on this x, so they
    /// move together.
    /// </summary>
    private const float PaneX = 310f;

    /// <summary>The entries in unlock order.</summary>
    public List<Artifact> entries = [];

    /// <summary>
    /// Runs parallel to entries: tiles[i] shows entries[i].
    /// </summary>
    public List<ArtifactTile> tiles = [];
    public Text? boundLine;
    public GameObject? hint;

    /// <summary>
    /// The number boundLine was last written for. -1 is no artifact's number, and until the first
    /// write the label already reads NoneBoundText from Build.
    /// </summary>
    private int shownBound = -1;

    /// <summary>"Bound: Life Essence".</summary>
    public static string BoundText(string name) => "Bound: " + name;

    public static ArtifactsTab Build(Transform panel)
    {
        var catalog = AchievementsSetup.Catalog;
        var root = RectTransform.Create("Artifacts Tab", panel);
        root.Stretch();
        var tab = root.GameObject.AddComponent<ArtifactsTab>();
        var t = (Transform)root;
        var top = new Vector2(0.5f, 1f);

        var pane = Place(Image.Create("Artifact Pane", t, Palette.PanelFill.WithAlpha(0.85f)), top, new(PaneX, -480f), new(700f, 560f));
        pane.RaycastTarget = false;
        tab.boundLine = Shade(Place(Label("Bound Artifact", t, NoneBoundText, 30f, color: Palette.Gold), top, new(PaneX, -236f), new(660f, 46f)));
        // Sits in the middle of the pane, where the details appear, so LateUpdate must hide it
        // while any are showing.
        tab.hint = Place(Label("Artifact Hint", t, HintText, 30f, color: Muted), top, new(PaneX, -480f), new(620f, 90f)).GameObject;

        for (var i = 0; i < catalog.Artifacts.Count; i++)
        {
            var (entry, tile) = Entry(t, catalog.Artifacts[i], i);
            tab.entries.Add(entry);
            tab.tiles.Add(tile);
        }
        return tab;
    }

    protected override void LateUpdate()
    {
        // Asked for every frame, so no one has to report a new binding; the text is rebuilt only
        // when the number changes. A number that no entry carries gives NoneBoundText.
        var nr = DataCollector.GetActiveArtifact();
        if (nr != shownBound && boundLine is not null)
        {
            shownBound = nr;
            var bound = entries.Find(e => e.artifactNr == nr);
            boundLine.Value = bound is null ? NoneBoundText : BoundText(bound.artifactName);
        }
        // Looks at the details object rather than isDisplayed, so the hint stays away until a
        // closing entry has finished fading.
        var anyOpen = tiles.Exists(tile => tile.details is { ActiveSelf: true });
        // Equal values mean the hint is in the wrong state, as it should show exactly when nothing
        // is open; SetActive runs only then.
        if (hint is not null && hint.ActiveSelf == anyOpen)
            hint.SetActive(!anyOpen);
    }

    private static (Artifact, ArtifactTile) Entry(Transform tab, ArtifactTemplate template, int position)
    {
        var root = RectTransform.Create($"Artifact {position + 1}", tab);
        // The root covers the whole tab, so the tile in the grid and the details in the pane can
        // both be placed from the tab's top centre.
        root.Stretch();
        var r = (Transform)root;
        var top = new Vector2(0.5f, 1f);
        // The division must stay a whole-number one to give the row. Position 4 is column 1, row
        // 1: x -565 + 195 = -370, y -290 - 190 = -480.
        var cell = new Vector2(-565f + position % Columns * 195f, -290f - position / Columns * 190f);

        var animator = root.GameObject.AddComponent<Animator>();
        // Set before the Artifact is added, because Artifact.SetFlag drops any flag while the
        // animator has no controller.
        animator.Controller = ArtifactAnimation.Controller;
        var entry = root.GameObject.AddComponent<Artifact>();
        entry.animator = animator;
        entry.artifactName = template.Name;
        entry.effect = template.Effect;
        entry.artifactSkill = template.Skill;
        entry.special = template.Special;
        entry.artifactNr = template.ArtifactNr;

        var view = root.GameObject.AddComponent<ArtifactTile>();
        view.entry = entry;
        view.animator = animator;
        // Position 0 needs 0 stars and position 8 needs 32. This matches StarUnlocks only while
        // the catalog is in unlock order; artifactNr is a separate number, used for saving and the
        // picture.
        view.unlockStars = position * StarUnlocks.StarsPerArtifact;

        // Larger than the 180 by 176 tile and made before it, so the glow shows around the tile's
        // edges.
        var ring = Place(Image.Create("Selection Ring", r, Color.White, AchievementPictures.Glow), top, cell, new(230f, 215f));
        ring.RaycastTarget = false;
        view.frame = ring.GameObject;
        ring.GameObject.SetActive(false);
        var tile = Place(SlotFrame("Artifact Tile", r), top, cell, new(180f, 176f));
        var picture = Place(Image.Create("Artifact Picture", tile.Transform, Color.White, AchievementPictures.Artifact(template.ArtifactNr)), new(0.5f, 1f), new(0f, -60f), new(100f, 100f));
        picture.RaycastTarget = false;
        // ArtifactTile darkens this image while the entry is locked, and TethrimButton passes its
        // sprite on to the battle.
        entry.image = picture;
        view.caption = Place(Label("Artifact Caption", tile.Transform, template.Name, 22f, color: Palette.Parchment), new(0.5f, 0f), new(0f, 32f), new(168f, 56f));
        var mark = Place(Image.Create("Bound Mark", tile.Transform, Color.White, UiPictures.Check(40)), new(1f, 1f), new(-20f, -20f), new(34f, 34f));
        mark.RaycastTarget = false;
        view.boundMark = mark.GameObject;
        mark.GameObject.SetActive(false);

        var details = RectTransform.Create("Artifact Details", r);
        details.Stretch();
        view.details = details.GameObject;
        view.detailsGroup = details.GameObject.AddComponent<CanvasGroup>();
        var d = (Transform)details;
        // A second image with the same sprite, so the tile's silhouette tint does not reach the
        // pane.
        Place(Image.Create("Details Picture", d, Color.White, picture.Sprite), top, new(PaneX, -340f), new(130f, 130f)).RaycastTarget = false;
        // The text is given here too, since Artifact.Awake fills the labels only if they are
        // already assigned when it runs.
        entry.nameText = Shade(Place(Label("Artifact Name", d, template.Name, 42f, color: Palette.Parchment), top, new(PaneX, -455f), new(640f, 56f)));
        entry.effectText = Place(Label("Artifact Effect", d, template.Effect, 27f, color: Palette.Parchment), top, new(PaneX, -580f), new(640f, 160f));
        var button = Place(PictureButton("Tethrim Button", d, Artifact.TethrimLabel, UiPictures.ButtonStyle.Gold, new(320f, 90f)), top, new(PaneX, -712f), new(320f, 90f));
        button.OnClick.AddListener(entry.TethrimButton);
        entry.tethrimButton = button;
        // Starts inactive until ArtifactTile sees the fade rise above 0; Artifact.SetButton
        // searches inactive children, so the button's label can change while hidden.
        details.GameObject.SetActive(false);
        return (entry, view);
    }
}
