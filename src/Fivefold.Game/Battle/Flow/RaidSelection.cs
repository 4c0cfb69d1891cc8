using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The raid board's panel: raids five to a page, normal or hard mode, and the start of the chosen
/// raid. Raids of tiers not yet unlocked are listed but dimmed and cannot be started; with a full bag a warning
/// shows instead of the raid. The difficulty and the page are kept in the stored settings.</summary>
public sealed class RaidSelection : Component
{
    public const int ButtonsPerPage = 5;
    public const string DifficultyKey = "Difficulty";
    public const string PageKey = "RaidSelectionPage";
    public const string HardModeText = "Hard Mode";
    public const string NormalModeText = "Normal Mode";

    /// <summary>The alpha of the name of a raid whose tier is still locked.</summary>
    public const float LockedTextAlpha = 0.5f;

    /// <summary>Every raid of the board in display order.</summary>
    public List<Raid> raids = [];

    public Button?[] buttons = new Button?[ButtonsPerPage];
    public Text?[] buttonTexts = new Text?[ButtonsPerPage];

    /// <summary>The tier shown beside each raid's name, dimmed with it.</summary>
    public Text?[] tierTexts = new Text?[ButtonsPerPage];

    /// <summary>Each raid's boss, its head on a round plate left of the name.</summary>
    public Image?[] portraits = new Image?[ButtonsPerPage];

    /// <summary>Under each raid's name: the party level it is made for, or what unlocks it.</summary>
    public Text?[] notes = new Text?[ButtonsPerPage];

    /// <summary>Shown before the note of a locked raid.</summary>
    public GameObject?[] padlocks = new GameObject?[ButtonsPerPage];

    /// <summary>The difficulty buttons' height in the panel; the chosen one sits lower, pressed in.</summary>
    public float difficultyY;

    /// <summary>How far the chosen difficulty's button sits pressed in, in reference pixels.</summary>
    public const float PressedDepth = 5f;

    /// <summary>"Defeat a tier 2 raid to unlock" under a raid of tier 3 while it is locked.</summary>
    public static string UnlockText(int tier) => $"Defeat a tier {tier - 1} raid to unlock";

    /// <summary>"Recommended level 5": the party level the balance's reference party has on entering the tier.</summary>
    public static string LevelText(int tier) => $"Recommended level {ReferenceParty.LevelOfTier(tier)}";

    /// <summary>Beside each raid: opens what it can drop (also for a raid still locked, to show what lies ahead).</summary>
    public Button?[] infoButtons = new Button?[ButtonsPerPage];

    /// <summary>The loot preview the info buttons open, and where it gets a raid's drop tables and boss name.</summary>
    public RaidLootPreview? lootPreview;
    public Func<Raid, RaidSetup>? dropTables;

    public Button? normalButton;
    public Button? hardButton;
    public Text? difficultyText;
    public Button? leftButton;
    public Button? rightButton;
    public Text? pageText;

    /// <summary>Shown when the bag is too full to start a raid.</summary>
    public GameObject? warningObj;

    /// <summary>Points the way to the bag when the warning shows.</summary>
    public GameObject? tentArrow;

    /// <summary>The raid progress overview opened from this panel; it takes the back key while shown.</summary>
    public GameObject? overview;

    public int currentPage;
    public int maxPage;

    /// <summary>The difficulty chosen last; the boss reads it when a raid scene is built.</summary>
    public static bool hardMode;

    public static bool HardMode() => hardMode;

    public void SetHardMode() => SetDifficulty(true);

    public void SetNormalMode() => SetDifficulty(false);

    public void NextPage() => TurnTo(currentPage + 1);

    public void PreviousPage() => TurnTo(currentPage - 1);

    /// <summary>Starts the raid of button <paramref name="index"/> on this page, unless the bag is too full
    /// (then the warning shows). Locked and empty buttons are not interactable, so they never get here.</summary>
    public void LoadScene(int index)
    {
        if (!BagLimit.HasRoomForRaid())
        {
            Shell.Sound.SoundEffects.Play(Audio.GameSounds.Refusal);
            if (warningObj is { ActiveSelf: false })
                warningObj.SetActive(true);
            tentArrow?.SetActive(true);
            return;
        }
        var k = currentPage * ButtonsPerPage + index;
        if (k >= 0 && k < raids.Count)
            LevelManager.Instance.LoadLevel(raids[k].scene, true);
    }

    /// <summary>Opens the loot preview of the raid of button <paramref name="index"/> on this page in the chosen
    /// difficulty.</summary>
    public void ShowLoot(int index)
    {
        var k = currentPage * ButtonsPerPage + index;
        if (lootPreview is null || dropTables is null || k < 0 || k >= raids.Count)
            return;
        var raid = raids[k];
        lootPreview.Show(dropTables(raid), BossKinds.Get(raid.bossKind).DisplayName, hardMode);
    }

    /// <summary>Hides the panel; the town's lock goes back to what it was when the panel opened.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        GameObject.FindObjectOfType<PanelLoader>()?.RaidSelectionClosed();
    }

    protected override void Awake()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            buttons[i]?.OnClick.AddListener(() => LoadScene(index));
            infoButtons[i]?.OnClick.AddListener(() => ShowLoot(index));
        }
        normalButton?.OnClick.AddListener(SetNormalMode);
        hardButton?.OnClick.AddListener(SetHardMode);
        leftButton?.OnClick.AddListener(PreviousPage);
        rightButton?.OnClick.AddListener(NextPage);
    }

    protected override void OnEnable()
    {
        var settings = SettingsStore.Current;
        hardMode = settings.GetInt(DifficultyKey) > 0;
        maxPage = Math.Max(0, raids.Count - 1) / ButtonsPerPage;
        // A page stored when the board had more raids is brought back within the board.
        currentPage = Math.Clamp(settings.GetInt(PageKey), 0, maxPage);
        FillButtons();
        ShowDifficulty();
    }

    protected override void Update()
    {
        if (overview is not { ActiveSelf: true } && lootPreview?.GameObject is not { ActiveSelf: true } && BackKey.TryTake())
            Close();
    }

    private void TurnTo(int page)
    {
        var target = Math.Clamp(page, 0, maxPage);
        if (target == currentPage)
            return;
        currentPage = target;
        var settings = SettingsStore.Current;
        settings.SetInt(PageKey, currentPage);
        settings.Save();
        FillButtons();
    }

    private void SetDifficulty(bool hard)
    {
        hardMode = hard;
        var settings = SettingsStore.Current;
        settings.SetInt(DifficultyKey, hard ? 1 : 0);
        settings.Save();
        ShowDifficulty();
    }

    private void FillButtons()
    {
        for (var i = 0; i < ButtonsPerPage; i++)
        {
            var raid = RaidAt(i);
            var open = raid is not null && IsOpen(raid);
            var color = Color.White.WithAlpha(raid is null || open ? 1f : LockedTextAlpha);
            if (buttons[i] is { } button)
            {
                button.Interactable = open;
                // An empty place on the last page shows nothing, not a blank bar.
                button.GameObject.SetActive(raid is not null);
            }
            if (portraits[i] is { } portrait)
            {
                portrait.Sprite = raid is null ? null : RaidBoardPictures.Portrait(raid.bossKind);
                portrait.Color = portrait.Sprite is null ? Color.Clear : color;
            }
            padlocks[i]?.SetActive(raid is not null && !open);
            if (notes[i] is { } note)
            {
                note.Value = raid is null ? "" : open ? LevelText(raid.tier) : UnlockText(raid.tier);
                note.Color = open ? Palette.Parchment.WithAlpha(0.8f) : Palette.Gold;
                note.RectTransform.AnchoredPosition = note.RectTransform.AnchoredPosition with { X = open ? NoteLeft : NoteLeft + LockedNoteIndent };
            }
            if (buttonTexts[i] is { } text)
            {
                text.Value = raid?.name ?? "";
                text.Color = color;
            }
            infoButtons[i]?.GameObject.SetActive(raid is not null);
            if (tierTexts[i] is { } tier)
            {
                tier.Value = raid is null ? "" : "Tier " + raid.tier;
                tier.Color = color;
            }
        }
        if (leftButton is not null)
            leftButton.Interactable = currentPage > 0;
        if (rightButton is not null)
            rightButton.Interactable = currentPage < maxPage;
        if (pageText is not null)
            pageText.Value = $"{currentPage + 1} / {maxPage + 1}";
    }

    /// <summary>Why the raid of button <paramref name="index"/> cannot be started, while its tier is locked.</summary>
    public string? LockNote(int index) => RaidAt(index) is { } raid && !IsOpen(raid) ? UnlockText(raid.tier) : null;

    private Raid? RaidAt(int index)
    {
        var k = currentPage * ButtonsPerPage + index;
        return k >= 0 && k < raids.Count ? raids[k] : null;
    }

    private static bool IsOpen(Raid raid) => DataCollector.GetTierUnlocked() >= raid.tier;

    /// <summary>Where a raid's name and its note begin, from the raid button's left edge, right of the portrait;
    /// a locked raid's note starts after its padlock.</summary>
    public const float NoteLeft = 104f;
    private const float LockedNoteIndent = 34f;

    private void ShowDifficulty()
    {
        Press(normalButton, !hardMode);
        Press(hardButton, hardMode);
        if (difficultyText is not null)
            difficultyText.Value = hardMode ? HardModeText : NormalModeText;
    }

    private void Press(Button? button, bool chosen)
    {
        if (button is null)
            return;
        button.Interactable = !chosen;
        var rect = button.RectTransform;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = difficultyY - (chosen ? PressedDepth : 0f) };
        button.Transform.Find("Chosen Ring")?.GameObject.SetActive(chosen);
    }
}
