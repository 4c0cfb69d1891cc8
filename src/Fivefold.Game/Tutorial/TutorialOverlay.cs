/*
 * Assembles the tutorial canvas in code and returns the manager that drives it. Build adds the
 * manager first and copies the scene's tasks and the script's gifts into it, then creates each
 * overlay piece and stores it in the manager's matching field. The pieces start hidden, because
 * the manager shows, moves and sizes them task by task once its start routine has picked a part.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Content;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Tutorial;

/// <summary>Builds a scene's tutorial: the overlay canvas above the scene's screens (mask, frame, knight and
/// speech box, quit button and its question, the back-key note) and the manager holding the scene's parts.</summary>
public static class TutorialOverlay
{
    public const int SortOrder = 700;
    public const string CanvasName = "Tutorial Canvas";
    public static readonly Vector2 SpeechBoxSize = new(640f, 210f);
    private static readonly Color MaskColour = new(0.03f, 0.03f, 0.06f, 0.6f);

    public static TutorialManager Build(TutorialSceneScript scene, TutorialScript script, IReadOnlyList<Consumable> consumables)
    {
        var canvas = Canvas.Create(CanvasName, SortOrder);
        var t = canvas.Transform;
        var manager = canvas.GameObject.AddComponent<TutorialManager>();
        manager.tutorialTasksList = scene.tutorialTasksList;
        manager.startDelay = scene.startDelay;
        manager.disableSaving = scene.disableSaving;
        manager.disableAvatarClick = scene.disableAvatarClick;
        manager.lastPart = script.LastPart;
        manager.copperOre = script.CopperOre;
        manager.secondOre = script.SecondOre;
        manager.skillGift = script.SkillGift;
        // The gift entries are indexes into the consumables, so the list must reach past the
        // highest one: indexes 0 and 3 need at least four consumables. The count is tested first
        // because Max throws on an empty list. When the test fails both fields stay unset here,
        // and TopUp skips a null consumable.
        if (StartingGifts.Consumables.Count >= 2 && consumables.Count > StartingGifts.Consumables.Max())
        {
            manager._healingPotion = consumables[StartingGifts.Consumables[0]];
            manager._scrollOfHaste = consumables[StartingGifts.Consumables[1]];
        }

        // The order is fixed by SetInstructionSizePosition, which places index 0 above the frame,
        // 1 below, 2 left and 3 right.
        string[] sides = ["Above", "Below", "Left", "Right"];
        for (var i = 0; i < 4; i++)
        {
            // Anchor and pivot are both top left, since PlaceMask passes each piece's top left
            // corner and negates y.
            var piece = Place(Image.Create("Tutorial Mask " + sides[i], t, MaskColour), new(0f, 1f), Vector2.Zero, Vector2.Zero, new(0f, 1f));
            piece.GameObject.SetActive(false);
            manager.mask[i] = piece.RectTransform;
        }

        // The frame lies over the target, so it must let taps through. Its size here is
        // provisional, as each task sets its own.
        var frame = Place(Sliced("Tutorial Frame", t, TutorialPictures.Frame, TutorialPictures.FrameBorder), new(0f, 1f), Vector2.Zero, TutorialTask.DefaultDotSize);
        frame.RaycastTarget = false;
        frame.GameObject.SetActive(false);
        manager.frame = frame.RectTransform;

        var knight = Place(Image.Create("Knight", t, Color.White, KnightPicture.Sprite), new(0f, 1f), Vector2.Zero, new(KnightPicture.Width, KnightPicture.Height));
        knight.RaycastTarget = false;
        // As a child of the knight, the box moves and hides with it, and PlaceKnight sets its
        // offset from the knight's middle.
        var box = Place(Sliced("Knight Speech Box", knight.Transform, UiPictures.Panel(), UiPictures.PanelBorder), new(0.5f, 0.5f), Vector2.Zero, SpeechBoxSize);
        var line = Place(Label("Knight Line", box.Transform, "", 34f, TextAlign.Left, Palette.Parchment), new(0.5f, 0.5f), new(0f, 6f), SpeechBoxSize - new Vector2(64f, 48f));
        line.RaycastTarget = false;
        var more = Place(Label("Knight Tap Hint", box.Transform, "Tap to continue", 22f, TextAlign.Right, Muted), new(1f, 0f), new(-24f, 8f), new(300f, 30f), new(1f, 0f));
        more.RaycastTarget = false;
        var textBox = box.GameObject.AddComponent<TutorialTextBox>();
        textBox.text = line;
        textBox.manager = manager;
        textBox.tapHint = more.GameObject;
        manager.tutorialTextBox = textBox;
        manager.speechBox = box.RectTransform;
        manager.knight = knight.RectTransform;
        knight.GameObject.SetActive(false);

        // This position is a starting point: PlaceQuitButton re-anchors the button to the first
        // clear corner and leaves it where it is when none is clear.
        var quit = Place(PictureButton("Skip Tutorial Button", t, TutorialManager.SkipLabel, UiPictures.ButtonStyle.Steel, new(280f, 72f), 30f), new(1f, 0f), new(-30f, 100f), new(280f, 72f), new(1f, 0f));
        quit.OnClick.AddListener(manager.AskToQuit);
        quit.GameObject.SetActive(false);
        manager.quitButton = quit;

        var note = Shade(Place(Label("Tutorial Escape Note", t, TutorialManager.EscapeMessage, 36f, color: Palette.Gold), new(0.5f, 0f), new(0f, 190f), new(1000f, 56f)));
        note.RaycastTarget = false;
        note.GameObject.SetActive(false);
        manager.escapeMessage = note;

        manager.skipDialog = ConfirmationDialog.Build();
        return manager;
    }
}
