/*
 * Builds the hidden results panel of a sandbag battle and returns its root for the caller to show.
 * Activating the root enables SandbagResult, which reads the meter, writes the damage per second
 * and the best, and switches the "New best!" line on or off. Damage and gold have their own text
 * components, and the buttons lead home or into a practice battle.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Services;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Idle.Sandbag;

/// <summary>The panel at the end of a sandbag battle: the damage ("DMG:\n" and the total), the gold it paid,
/// the damage per second and the personal best, with the buttons home and "Train again" (a practice battle).
/// </summary>
public static class SandbagPanel
{
    public const string Title = "Training over";
    public const string GoldLabel = "Gold";
    public const string TrainAgainLabel = "Train again";

    /// <summary>The panel's home and train-again buttons on the reference screen (1920×1080, y down).</summary>
    public static readonly Vector2 HomeTapPoint = new(420f, 830f);
    /// <summary>
    /// Both points follow from the layout: the 760-high box centred on the screen ends at y = 540 +
    /// 380 = 920, and the buttons sit 90 above that, at 830. Their x is 960 - 540 = 420 and 960 -
    /// 160 = 800, so moving a button means changing its point too.
    /// </summary>
    public static readonly Vector2 TrainAgainTapPoint = new(800f, 830f);

    public static GameObject Build(Transform parent, HomeLoader homeLoader, SandbagMeter meter)
    {
        var root = RectTransform.Create("Sandbag Panel", parent);
        root.Stretch();
        // Switched off before the components are added, because SandbagResult.OnEnable uses meter
        // at once and would fail if it ran before the field is set below.
        root.GameObject.SetActive(false);
        Dim("Sandbag Panel Dim", root);
        var panel = Panel("Sandbag Panel Box", root, new(1500f, 760f));
        var t = panel.Transform;
        ShellLayout.Title(t, Title, 560f);

        var damage = Shade(Place(Label("Damage Dealt", t, "", 50f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 190f), new(800f, 130f)));
        damage.GameObject.AddComponent<DamageDealtText>();

        var row = Place(SlotFrame("Gold Row", t), new(0.5f, 0.5f), new(0f, 60f), new(760f, 70f));
        row.RaycastTarget = false;
        Shade(Place(Label("Gold Label", row.Transform, GoldLabel, 36f, TextAlign.Left, Muted), new(0f, 0.5f), new(30f, 0f), new(300f, 56f), new(0f, 0.5f)));
        var gold = Shade(Place(Label("Gold Earned", row.Transform, "", 42f, TextAlign.Right, Palette.Gold), new(1f, 0.5f), new(-30f, 0f), new(360f, 56f), new(1f, 0.5f)));
        gold.GameObject.AddComponent<GoldEarnedText>();

        // Sits on the root, so showing the panel is what triggers its OnEnable.
        var result = root.GameObject.AddComponent<SandbagResult>();
        result.meter = meter;
        result.dpsText = Shade(Place(Label("Damage Per Second", t, "", 36f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, -30f), new(800f, 50f)));
        result.bestText = Shade(Place(Label("Best Damage", t, "", 32f, color: Muted), new(0.5f, 0.5f), new(0f, -85f), new(800f, 46f)));
        result.newBest = Shade(Place(Label("New Best", t, SandbagResult.NewBestText, 40f, color: Palette.Gold), new(0.5f, 0.5f), new(0f, -140f), new(600f, 50f))).GameObject;
        // Stays hidden until OnEnable finds that this battle's damage exceeds the earlier best; an
        // equal score does not count.
        result.newBest.SetActive(false);

        var size = BattleOverlay.ButtonSize;
        var home = Place(PictureButton("Home Button", t, BattleOverlay.HomeLabel, UiPictures.ButtonStyle.Steel, size), new(0.5f, 0f), new(-540f, 90f), size);
        home.OnClick.AddListener(homeLoader.LoadHome);
        home.GameObject.AddComponent<SetActiveDelay>();
        var again = Place(PictureButton("Train Again Button", t, TrainAgainLabel, UiPictures.ButtonStyle.Gold, size), new(0.5f, 0f), new(-160f, 90f), size);
        // Passes false even after a gold battle, so a repeat from here pays no gold. Load ignores
        // the click while a scene change is under way.
        again.OnClick.AddListener(() => SandbagBattle.Load(forGold: false));
        again.GameObject.AddComponent<SetActiveDelay>();
        // The leaderboard's buttons stand in the row of the others, its message line above them.
        var services = PlayServices.Build(t, new(370f, -330f), root);
        // Relies on PlayServices.Build having set message, and on its transform being a
        // RectTransform.
        var line = (RectTransform)services.message!.Transform;
        line.AnchoredPosition = new Vector2(0f, 200f);
        line.SizeDelta = new Vector2(740f, 56f);
        return root.GameObject;
    }
}
