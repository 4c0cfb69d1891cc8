using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Builds the raid board's panels, hidden: the raid selection (difficulty, five raids a page, pages,
/// the full-bag warning) and, over it, the raid progress overview.</summary>
public static class RaidSelectionPanel
{
    public const int SortOrder = 100;
    public const string Heading = "Raids";
    public const string NormalLabel = "Normal";
    public const string HardLabel = "Hard";
    public const string ProgressLabel = "Progress";
    public const string BagFullWarning = "Your bag is full. Make room for the loot before the next raid.";

    /// <summary>The board's panels fit between the town's top bar and the heroes' portraits, title ribbon
    /// included, so the party's level, gold and crystals stay in sight.</summary>
    public static readonly Vector2 PanelSize = new(1280f, 780f);

    /// <summary>The panels' centre from the middle of the screen (pixels, y up).</summary>
    public static readonly Vector2 PanelPosition = new(0f, -53f);

    public static readonly Vector2 RaidButtonSize = new(940f, 86f);

    /// <summary>Height of the first raid button's centre above the panel's centre; each next one is 94 lower.
    /// </summary>
    public const float FirstRaidButtonY = 190f;
    public const float RaidButtonSpacing = 94f;

    /// <summary>Heights above the panel's centre of the difficulty row and of the page row.</summary>
    private const float DifficultyY = 290f;
    private const float PageRowY = -330f;

    /// <summary>The first raid button on the reference screen (1920×1080, y down): where to tap it.</summary>
    public static readonly Vector2 FirstRaidButtonTapPoint = new(960f, 540f - PanelPosition.Y - FirstRaidButtonY);

    public const string InfoLabel = "i";
    private static readonly Vector2 InfoButtonSize = new(76f, 76f);

    /// <summary>Builds the panel for <paramref name="raids"/>; <paramref name="tentArrow"/> is shown with the
    /// full-bag warning, and each raid's info button opens the drops <paramref name="dropTables"/> gives it.</summary>
    public static RaidSelection Build(List<Raid> raids, GameObject? tentArrow, Func<Raid, RaidSetup> dropTables)
    {
        var canvas = Canvas.Create("Raid Selection Canvas", SortOrder);
        canvas.GameObject.SetActive(false);
        var selection = canvas.GameObject.AddComponent<RaidSelection>();
        selection.raids = raids;
        selection.tentArrow = tentArrow;
        Dim("Raid Selection Dim", canvas.Transform);
        var panel = Panel("Raid Selection Panel", canvas.Transform, PanelSize, PanelPosition);
        var t = panel.Transform;
        Title(t, Heading, 560f);

        selection.normalButton = DifficultyButton("Normal Button", t, NormalLabel, UiPictures.ButtonStyle.Steel, -360f);
        selection.hardButton = DifficultyButton("Hard Button", t, HardLabel, UiPictures.ButtonStyle.Red, 360f);
        selection.difficultyY = DifficultyY;
        selection.difficultyText = Shade(Place(Label("Difficulty", t, "", 44f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, DifficultyY), new(440f, 64f)));

        for (var i = 0; i < RaidSelection.ButtonsPerPage; i++)
        {
            var button = Place(PictureButton($"Raid Button {i + 1}", t, "", UiPictures.ButtonStyle.Steel, RaidButtonSize, 36f), new(0.5f, 0.5f), new(0f, FirstRaidButtonY - i * RaidButtonSpacing), RaidButtonSize);
            var bt = button.Transform;
            var plate = Place(Image.Create("Portrait Plate", bt, Color.White, RaidBoardPictures.Plate), new(0f, 0.5f), new(14f, 0f), new(72f, 72f), new(0f, 0.5f));
            plate.RaycastTarget = false;
            var portrait = Place(Image.Create("Boss Portrait", plate.Transform, Color.White), new(0.5f, 0.5f), new(0f, 0f), new(58f, 58f));
            portrait.PreserveAspect = true;
            portrait.RaycastTarget = false;
            var name = button.GetComponentInChildren<Text>(includeInactive: true)!;
            name.Align = TextAlign.Left;
            Place(name, new(0f, 0.5f), new(RaidSelection.NoteLeft, 14f), new(560f, 46f), new(0f, 0.5f));
            var padlock = Place(Image.Create("Padlock", bt, Color.White, RaidBoardPictures.Padlock), new(0f, 0.5f), new(RaidSelection.NoteLeft - 2f, -22f), new(30f, 30f), new(0f, 0.5f));
            padlock.RaycastTarget = false;
            selection.buttons[i] = button;
            selection.buttonTexts[i] = name;
            selection.portraits[i] = portrait;
            selection.padlocks[i] = padlock.GameObject;
            selection.notes[i] = Shade(Place(Label("Note", bt, "", 24f, TextAlign.Left, Palette.Parchment), new(0f, 0.5f), new(RaidSelection.NoteLeft, -22f), new(600f, 32f), new(0f, 0.5f)));
            var index = i;
            HoverNote.Add(button, () => selection.LockNote(index));
            selection.infoButtons[i] = Place(PictureButton($"Raid Info {i + 1}", t, InfoLabel, UiPictures.ButtonStyle.Gold, InfoButtonSize, 40f), new(0.5f, 0.5f), new(RaidButtonSize.X / 2f + 56f, FirstRaidButtonY - i * RaidButtonSpacing), InfoButtonSize);
            selection.tierTexts[i] = Shade(Place(Label("Tier", bt, "", 30f, TextAlign.Right, Palette.Parchment), new(1f, 0.5f), new(-40f, 2f), new(200f, 50f), new(1f, 0.5f)));
        }

        selection.leftButton = ArrowButton("Previous Page", t, right: false, new(-200f, PageRowY));
        selection.rightButton = ArrowButton("Next Page", t, right: true, new(200f, PageRowY));
        selection.pageText = Shade(Place(Label("Page", t, "", 36f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, PageRowY), new(300f, 56f)));

        var close = Place(CloseButton("Close Raids", t), new(1f, 1f), new(-44f, -44f), new(84f, 84f));
        close.OnClick.AddListener(selection.Close);

        selection.dropTables = dropTables;
        selection.lootPreview = RaidLootPreview.Build();

        var overview = RaidProgressPanel.Build(raids);
        selection.overview = overview.GameObject;
        var progress = Place(PictureButton("Progress Button", t, ProgressLabel, UiPictures.ButtonStyle.Gold, new(230f, 80f), 32f), new(1f, 0f), new(-160f, PanelSize.Y / 2f + PageRowY), new(230f, 80f));
        progress.OnClick.AddListener(() => overview.GameObject.SetActive(true));

        // Between the last raid and the page row, so it never covers a raid.
        var warning = Place(SlotFrame("Bag Full Warning", t), new(0.5f, 0.5f), new(0f, -262f), new(1000f, 50f));
        Shade(Place(Label("Bag Full Text", warning.Transform, BagFullWarning, 28f, color: Color.FromHex("#ff9b8a")), new(0.5f, 0.5f), Vector2.Zero, new(960f, 40f)));
        warning.GameObject.AddComponent<WarningText>();
        warning.GameObject.SetActive(false);
        selection.warningObj = warning.GameObject;
        return selection;
    }

    internal static Button ArrowButton(string name, Transform parent, bool right, Vector2 position)
    {
        var image = Place(Image.Create(name, parent, Color.White, UiPictures.PageArrow(84, right)), new(0.5f, 0.5f), position, new(84f, 84f));
        var button = Clicking(image.GameObject.AddComponent<Button>());
        button.TargetGraphic = image;
        return button;
    }

    internal static Button CloseButton(string name, Transform parent)
    {
        var image = Image.Create(name, parent, Color.White, UiPictures.Close(84));
        var button = Clicking(image.GameObject.AddComponent<Button>());
        button.TargetGraphic = image;
        return button;
    }

    // The chosen difficulty's button is the one switched off: it is drawn pressed in (lower, darker, inside a
    // gold ring), the other one raised and ready to take a tap.
    private static Button DifficultyButton(string name, Transform parent, string label, UiPictures.ButtonStyle style, float x)
    {
        var button = Place(PictureButton(name, parent, label, style, new(260f, 76f), 36f), new(0.5f, 0.5f), new(x, DifficultyY), new(260f, 76f));
        button.DisabledColor = new Color(0.72f, 0.72f, 0.76f);
        var ring = Place(Image.Create("Chosen Ring", button.Transform, Color.White, RaidBoardPictures.ChosenRing), new(0.5f, 0.5f), Vector2.Zero, new(276f, 92f));
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        return button;
    }
}
