/*
 * Builds the tavern scene in code and publishes the screen points of its controls. Register hands
 * Build to the scene registry; Build then makes the camera and canvas, adds a QuestBoard to the
 * canvas, and fills the board's fields with the controls while hanging the board's methods on
 * their buttons. The button row is placed from the public tap points through FromTapPoint, so the
 * layout and the scripts that tap it share one set of numbers. The points inside a scroll are
 * worked out the other way round, from the constants of QuestScrollLayout and the board's slot
 * spacing.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.Widgets.DragLists;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Quests.Board;

/// <summary>The tavern, "Tavern": the quest board with its row of scrolls and arrows, the buttons that take a
/// quest or a challenge with the free slots beside them, "Claim all", the way back to town and the cards of the
/// rewards.</summary>
public static class TavernScene
{
    public const string Name = "Tavern";
    public const int BuildIndex = 8;

    public const string Heading = "Quest Board";
    public const string NewQuestLabel = "New Quest";
    public const string NewChallengeLabel = "New Challenge";
    public const string ClaimAllLabel = "Claim all";
    public const string HomeLabel = "Town";

    /// <summary>The row's window: three scrolls wide, centred this far above the screen's middle.</summary>
    public static readonly Vector2 RowSize = new(1500f, 680f);
    public const float RowY = 40f;
    /// <summary>
    /// Height of the lower buttons relative to the screen's middle, y up. In the tap points, where
    /// y runs down, it becomes 540 + 370 = 910.
    /// </summary>
    public const float ButtonRowY = -370f;

    /// <summary>Reference-screen points (1920×1080, y down) of the board's controls, for scripts and tests.</summary>
    public static readonly Vector2 NewQuestTapPoint = new(960f - 600f, 540f - ButtonRowY);
    /// <summary>
    /// The offset from the middle is added to 960, so this point is (830, 910). TakeButton treats
    /// it as the middle of the button and its counter together, not of the button alone.
    /// </summary>
    public static readonly Vector2 NewChallengeTapPoint = new(960f - 130f, 540f - ButtonRowY);
    public static readonly Vector2 ClaimAllTapPoint = new(960f + 340f, 540f - ButtonRowY);
    public static readonly Vector2 HomeTapPoint = new(960f + 760f, 540f - ButtonRowY);

    /// <summary>The claim button of the scroll in sight at <paramref name="column"/> (0–2), row at rest.</summary>
    public static Vector2 ClaimTapPoint(int column) => new(960f + (column - 1) * QuestBoard.SlotSpacing, 540f - RowY - QuestScrollLayout.ClaimY);

    /// <summary>Reward box <paramref name="box"/> (0–2) of the scroll in sight at <paramref name="column"/>.</summary>
    public static Vector2 BoxTapPoint(int column, int box) =>
        new(960f + (column - 1) * QuestBoard.SlotSpacing + (box - 1) * QuestScrollLayout.BoxSpacing, 540f - RowY - QuestScrollLayout.BoxY);

    /// <summary>
    /// Nothing is built here; the method is only passed on, to be run by the scene registry.
    /// </summary>
    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    private static void Build()
    {
        _ = LevelManager.Instance;
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // The size is half the visible height, so one world unit covers one screen pixel.
        camera.OrthographicSize = Screen.Height / 2f;
        camera.BackgroundColor = Color.FromHex("#2a1c14");
        cameraObject.AddComponent<MainCameraTracker>();

        var canvas = Canvas.Create("Tavern Canvas");
        var back = Cover("Tavern Wall", canvas.Transform, Color.White);
        back.Sprite = TavernPictures.Wall;
        back.RaycastTarget = false;
        var t = canvas.Transform;
        var ribbon = Place(Image.Create("Board Ribbon", t, Color.White, UiPictures.Ribbon(560, 100)), new(0.5f, 1f), new(0f, -62f), new(560f, 100f));
        ribbon.RaycastTarget = false;
        Shade(Place(Label("Board Title", ribbon.Transform, Heading, 46f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 10f), new(420f, 64f)));

        // The board is added before the controls, because the listeners below bind to its methods
        // and its fields take the finished parts.
        var board = canvas.GameObject.AddComponent<QuestBoard>();
        var viewport = Place(Image.Create("Quest Row", t, Color.Clear), new(0.5f, 0.5f), new(0f, RowY), RowSize);
        // The window is clear and catches no pointer itself; it only gives the drag list its place
        // and size.
        viewport.RaycastTarget = false;
        var list = HorizontalDragController.Create(viewport.RectTransform, RowSize.X);
        // The collection hangs on the list's mover, so scrolls placed in it travel with the row.
        var collection = RectTransform.Create("Quest Collection", list._mover!);
        collection.SetAnchors(new(0f, 0.5f), new(0f, 0.5f));
        // With the anchor at the mover's left edge, the collection's origin lies 750 to the right,
        // half the window's width.
        collection.AnchoredPosition = new Vector2(RowSize.X / 2f, 0f);
        board.dragController = list;
        board.transformQuestCollection = collection;

        var left = RaidSelectionPanel.ArrowButton("Row Left", t, right: false, new(-RowSize.X / 2f - 80f, RowY));
        // The names look crossed but are right: the left arrow brings in scrolls from the left,
        // for which the row has to move right. The other arrow does the opposite.
        left.OnClick.AddListener(board.MoveQuestsRight);
        var right = RaidSelectionPanel.ArrowButton("Row Right", t, right: true, new(RowSize.X / 2f + 80f, RowY));
        right.OnClick.AddListener(board.MoveQuestsLeft);

        (board.newQuestButton, board.normalCounter, board.normalHint) = TakeButton(t, "New Quest Button", NewQuestLabel, NewQuestTapPoint);
        // The board got its button from the tuple just above, so the listener has to be added
        // after that assignment.
        board.newQuestButton.OnClick.AddListener(board.SpawnNewNormalQuest);
        (board.newChallengeButton, board.challengeCounter, board.challengeHint) = TakeButton(t, "New Challenge Button", NewChallengeLabel, NewChallengeTapPoint);
        board.newChallengeButton.OnClick.AddListener(board.SpawnNewChallenge);

        // The tap point (1300, 910) is turned back into the canvas position (340, -370), so the
        // button's centre is where scripts tap.
        board.claimAllButton = Place(PictureButton("Claim All Button", t, ClaimAllLabel, UiPictures.ButtonStyle.Gold, new(280f, 84f)), new(0.5f, 0.5f), FromTapPoint(ClaimAllTapPoint), new(280f, 84f));
        board.claimAllButton.OnClick.AddListener(board.ClaimAll);

        // The board holds the loader too, so the board and the home button share one instance.
        board.homeLoader = canvas.GameObject.AddComponent<HomeLoader>();
        var home = Place(PictureButton("Home Button", t, HomeLabel, UiPictures.ButtonStyle.Steel, new(240f, 84f)), new(0.5f, 0.5f), FromTapPoint(HomeTapPoint), new(240f, 84f));
        home.OnClick.AddListener(board.homeLoader.LoadHomeTavern);

        board.warning = Shade(Place(Label("Board Warning", t, "", 32f, color: Palette.Gold), new(0.5f, 0f), new(0f, 22f), new(1200f, 50f)));
        // The line starts hidden and empty; scrolls reach it through the board's ShowWarning, for
        // instance when the bag is full.
        board.warning.GameObject.SetActive(false);

        NotifyToggle(t);
        board.previewParent = PreviewCards.BuildArea();
    }

    public const string NotifyLabel = "Quest notices";

    // The switch of the "Quest complete" notices, kept in the settings.
    private static void NotifyToggle(Transform parent)
    {
        var box = Place(SlotFrame("Notify Quests Toggle", parent), new(0f, 1f), new(40f, -40f), new(60f, 60f), new(0f, 1f));
        var check = Place(Image.Create("Notify Quests Check", box.Transform, Color.White, UiPictures.Check(48)), new(0.5f, 0.5f), Vector2.Zero, new(44f, 44f));
        check.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        // The saved setting is applied before the listener is attached, so restoring it cannot
        // write it back to the settings.
        toggle.IsOn = Toasts.IsOn(Toasts.NotifyQuests);
        toggle.OnValueChanged.AddListener(on => Toasts.SetOn(Toasts.NotifyQuests, on));
        Shade(Place(Label("Notify Quests Label", parent, NotifyLabel, 30f, TextAlign.Left, Palette.Parchment), new(0f, 1f), new(116f, -70f), new(300f, 50f), new(0f, 0.5f)));
    }

    /// <summary>
    /// Reverses the tap point sums: x loses 960, and y is taken from 540 because it runs down on
    /// the reference screen and up on the canvas. The point (360, 910) becomes (-600, -370).
    /// </summary>
    private static Vector2 FromTapPoint(Vector2 point) => new(point.X - 960f, 540f - point.Y);

    /// <summary>
    /// Returns the button, the counter and the hint in that order. The last two are both Text, so
    /// the compiler would not notice if a caller swapped them.
    /// </summary>
    private static (Button, Text, Text) TakeButton(Transform parent, string name, string label, Vector2 tapPoint)
    {
        var position = FromTapPoint(tapPoint);
        // The button and its counter are spread around the tap point. The button sits 40 to the
        // left and spans -220 to 140, the counter spans 155 to 225, so the pair is nearly centred
        // and the point itself still falls on the button.
        var button = Place(PictureButton(name, parent, label, UiPictures.ButtonStyle.Gold, new(360f, 84f), 34f), new(0.5f, 0.5f), position - new Vector2(40f, 0f), new(360f, 84f));
        var slot = Place(SlotFrame(name + " Counter", parent), new(0.5f, 0.5f), position + new Vector2(190f, 0f), new(70f, 70f));
        slot.RaycastTarget = false;
        var counter = Shade(Place(Label("Counter", slot.Transform, "", 38f, color: Palette.Parchment), new(0.5f, 0.5f), Vector2.Zero, new(60f, 56f)));
        var hint = Place(Label(name + " Hint", parent, QuestBoard.TakeHint, 24f, color: Muted), new(0.5f, 0.5f), position + new Vector2(0f, -66f), new(420f, 36f));
        // Hidden at first; the caller hands the hint to the board, which can then show it.
        hint.GameObject.SetActive(false);
        return (button, counter, hint);
    }
}
