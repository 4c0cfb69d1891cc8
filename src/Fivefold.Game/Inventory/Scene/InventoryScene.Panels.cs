/*
 * Builds the inventory screen's statistics panel with its breakdown, the loadout rows, and the
 * rename and melting panels, which get canvases of their own. Each builder lays out its pictures
 * and texts, attaches the component that runs them and wires the buttons to it, so later changes
 * come through those components. Build passes the returned components on to the editors, the top
 * bar and the scene entry. The public centre methods repeat the layout arithmetic in
 * reference-screen coordinates with y down, while placement uses negated y, so a moved control
 * needs both changed.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Inventory;

public static partial class InventoryScene
{
    /// <summary>
    /// Shared by the statistics frame, the breakdown beside it and StatRowCentre, so all three move
    /// together.
    /// </summary>
    private const float StatsTop = 668f;
    /// <summary>
    /// Spaces the change texts and hover rows, which lie over two multi-line texts; it has to match
    /// the line advance of that 23-size text, or the rows drift from their lines.
    /// </summary>
    private const float StatLineHeight = 29f;

    /// <summary>The centre of statistics line <paramref name="line"/> on the reference screen (y down).</summary>
    public static Vector2 StatRowCentre(int line) => new(740f + 20f + 290f, StatsTop + 14f + line * StatLineHeight + StatLineHeight / 2f);

    /// <summary>
    /// Labels and values are one text each, while changes and pointer areas are made per line. The
    /// values stay empty until StatsNumbers.DisplayStats writes them.
    /// </summary>
    private static StatsNumbers BuildStatistics(Transform parent)
    {
        var frame = Place(Sliced("Statistics Panel", parent, UiPictures.Panel(), UiPictures.PanelBorder), new(0f, 1f), new(740f, -StatsTop), new(620f, 400f), new(0f, 1f));
        frame.RaycastTarget = false;
        var t = frame.Transform;
        var stats = frame.GameObject.AddComponent<StatsNumbers>();
        var height = StatLines.Count * StatLineHeight;
        // The trailing line break matches the one DisplayStats writes after its last value, so
        // both columns hold the same number of lines.
        Place(Label("Stat Labels", t, string.Join("\n", StatLines.Labels) + "\n", 23f, TextAlign.Left, Muted), new(0f, 1f), new(30f, -14f), new(250f, height + 10f), new(0f, 1f)).RaycastTarget = false;
        stats.text = Place(Label("Stat Values", t, "", 23f, TextAlign.Right, Palette.Parchment), new(0f, 1f), new(280f, -14f), new(170f, height + 10f), new(0f, 1f));
        stats.text.RaycastTarget = false;

        // Built before the loop because every row needs the reference.
        var breakdown = BuildBreakdown(parent);
        stats.breakdown = breakdown;
        for (var i = 0; i < StatLines.Count; i++)
        {
            var change = Place(Label("Change " + (i + 1), t, "", 21f, TextAlign.Left), new(0f, 1f), new(470f, -14f - i * StatLineHeight), new(130f, StatLineHeight), new(0f, 1f));
            change.RaycastTarget = false;
            stats.changeTexts[i] = change;
            // A transparent strip that takes the pointer for the whole line; the frame and texts
            // give up raycasts so as not to compete with it. Its centre is 20 + 290 from the
            // frame's left edge, which gives x = 1050 in StatRowCentre.
            var row = Place(Image.Create("Stat Row " + (i + 1), t, Color.Clear), new(0f, 1f), new(20f, -14f - i * StatLineHeight), new(580f, StatLineHeight), new(0f, 1f));
            var hover = row.GameObject.AddComponent<StatRow>();
            // The loop index becomes the enum value, so StatLine, the labels and the order of
            // DisplayStats must agree.
            hover.line = (StatLine)i;
            hover.breakdown = breakdown;
        }
        return stats;
    }

    /// <summary>
    /// One panel serves all the rows, and StatsNumbers holds it too, so an open breakdown is
    /// rewritten whenever a hero is displayed.
    /// </summary>
    private static StatBreakdownPanel BuildBreakdown(Transform parent)
    {
        var frame = Place(Sliced("Stat Breakdown", parent, UiPictures.Panel(), UiPictures.PanelBorder), new(0f, 1f), new(1372f, -StatsTop), new(518f, 400f), new(0f, 1f));
        frame.RaycastTarget = false;
        var panel = frame.GameObject.AddComponent<StatBreakdownPanel>();
        panel.title = Shade(Place(Label("Breakdown Title", frame.Transform, "", 30f, TextAlign.Left, Palette.Gold), new(0f, 1f), new(28f, -18f), new(460f, 42f), new(0f, 1f)));
        panel.lines = Place(Label("Breakdown Lines", frame.Transform, "", 24f, TextAlign.TopLeft, Palette.Parchment), new(0f, 1f), new(28f, -70f), new(460f, 310f), new(0f, 1f));
        // Starts closed; StatBreakdownPanel.Show activates it.
        frame.GameObject.SetActive(false);
        return panel;
    }

    private static InputFieldProcessor BuildRenamePanel(GameObject screen)
    {
        var canvas = Canvas.Create("Rename Canvas", 600);
        Cover("Rename Backdrop", canvas.Transform, Backdrop);
        canvas.GameObject.AddComponent<HidesWhileShown>().hidden = screen;
        var card = Panel("Rename Panel", canvas.Transform, new(760f, 420f));
        var t = card.Transform;
        Title(t, "Rename", 520f);
        var field = Place(SlotFrame("Name Field", t), new(0.5f, 1f), new(0f, -150f), new(560f, 80f));
        var input = field.GameObject.AddComponent<TextInput>();
        var typed = Label("Name Text", field.Transform, "", 40f, TextAlign.Left, Palette.Parchment);
        Place(typed, new(0.5f, 0.5f), Vector2.Zero, new(520f, 60f));
        typed.RaycastTarget = false;
        input.TextComponent = typed;
        input.CharacterLimit = 24;
        var processor = canvas.GameObject.AddComponent<InputFieldProcessor>();
        processor.inputField = input;
        processor.refusalText = Shade(Place(Label("Name Refusal", t, "", 26f, color: Color.FromHex("#ff9b8a")), new(0.5f, 1f), new(0f, -220f), new(640f, 40f)));
        var size = new Vector2(240f, 84f);
        Place(PictureButton("Cancel Button", t, "Cancel", UiPictures.ButtonStyle.Steel, size), new(0.5f, 0f), new(-140f, 70f), size).OnClick.AddListener(processor.Close);
        // RenameConfirmCentre repeats this place: the card is centred and 420 high, so the
        // button's middle is at 960 + 140 = 1100 and 540 + 210 - 70 = 680.
        Place(PictureButton("Confirm Button", t, "OK", UiPictures.ButtonStyle.Gold, size), new(0.5f, 0f), new(140f, 70f), size).OnClick.AddListener(processor.SetName);
        input.OnEndEdit.AddListener(_ =>
        {
            // Editing can also end without Enter, and the name must not be applied then.
            if (Engine.Input.WasPressed(Key.Enter))
                processor.SetName();
        });
        canvas.GameObject.SetActive(false);
        return processor;
    }

    /// <summary>
    /// Returns the canvas object, inactive; the top bar's melt button activates it and then has the
    /// MiniInventory inside load its gear.
    /// </summary>
    private static GameObject BuildMeltingPanel(GameObject screen)
    {
        var canvas = Canvas.Create("Melting Canvas", 650);
        Cover("Melting Backdrop", canvas.Transform, Backdrop);
        canvas.GameObject.AddComponent<HidesWhileShown>().hidden = screen;
        var panel = MiniInventory.Build(canvas.Transform);
        var close = Place(PictureButton("Close Melting", panel.Transform, "Close", UiPictures.ButtonStyle.Red, new(200f, 70f), 32f), new(0f, 1f), new(540f, -24f), new(200f, 70f), new(0f, 1f));
        close.OnClick.AddListener(() =>
        {
            canvas.GameObject.SetActive(false);
            // Without a manager, closing just hides the canvas.
            InventoryManager.instance?.ShowLastMenuShown();
        });
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Distance of the loadout frame from the top. With it, the first Save button's centre is at y
    /// = 712 + 74 + 32 = 818 and the second's at 900.
    /// </summary>
    private const float LoadoutsTop = 712f;

    /// <summary>The middle of loadout <paramref name="index"/>'s "Save" button on the reference screen (y down).</summary>
    public static Vector2 LoadoutSaveCentre(int index) => new(20f + 420f + 60f, LoadoutsTop + 74f + index * 82f + 32f);

    /// <summary>The middle of loadout <paramref name="index"/>'s "Equip" button on the reference screen (y down).</summary>
    public static Vector2 LoadoutEquipCentre(int index) => new(20f + 550f + 65f, LoadoutsTop + 74f + index * 82f + 32f);

    private static void BuildLoadouts(Transform parent)
    {
        var frame = Place(Sliced("Loadouts Panel", parent, UiPictures.Panel(), UiPictures.PanelBorder), new(0f, 1f), new(20f, -LoadoutsTop), new(700f, 356f), new(0f, 1f));
        frame.RaycastTarget = false;
        var t = frame.Transform;
        var panel = frame.GameObject.AddComponent<LoadoutPanel>();
        Shade(Place(Label("Loadouts Title", t, "Loadouts", 32f, TextAlign.Left, Palette.Gold), new(0f, 1f), new(30f, -16f), new(300f, 44f), new(0f, 1f)));
        for (var i = 0; i < LoadoutFile.PerHero; i++)
        {
            // A for loop has a single variable shared by its lambdas; without this copy every
            // button would pass the final count instead of its own index.
            var index = i;
            var y = -74f - i * 82f;
            Shade(Place(Label("Loadout Name " + (i + 1), t, "Loadout " + (i + 1), 28f, TextAlign.Left, Palette.Parchment), new(0f, 1f), new(30f, y - 10f), new(150f, 40f), new(0f, 1f)));
            // The summaries array must already have room for PerHero entries.
            panel.summaries[i] = Place(Label("Loadout Summary " + (i + 1), t, "", 24f, TextAlign.Left, Muted), new(0f, 1f), new(180f, y - 12f), new(230f, 40f), new(0f, 1f));
            Place(PictureButton("Save Loadout " + (i + 1), t, "Save", UiPictures.ButtonStyle.Steel, new(120f, 64f), 28f), new(0f, 1f), new(420f, y), new(120f, 64f), new(0f, 1f)).OnClick.AddListener(() => panel.SavePreset(index));
            Place(PictureButton("Equip Loadout " + (i + 1), t, "Equip", UiPictures.ButtonStyle.Gold, new(130f, 64f), 28f), new(0f, 1f), new(550f, y), new(130f, 64f), new(0f, 1f)).OnClick.AddListener(() => panel.EquipPreset(index));
        }
        // Anchored to the bottom edge, unlike the rows, so it keeps its 14 units of margin if the
        // frame's height changes.
        panel.noticeText = Shade(Place(Label("Loadout Notice", t, "", 24f, TextAlign.Left, Palette.Parchment), new(0f, 0f), new(30f, 14f), new(650f, 60f), Vector2.Zero));
    }
}
