/*
 * Builds three of the settings pages and holds the components that keep their contents current.
 * The sliders and the frame limit switch report to OptionsMenu, which receives references to them
 * here. The window mode and scale buttons instead write straight to Application.WindowMode and
 * UiScale.Percent, then mark themselves by reading the value back. The key list is built with
 * empty labels and filled when its page is enabled.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell.Services;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Settings;

// The Sound, Display and Keys pages.
public sealed partial class SettingsScreen
{
    public const string SixtyFramesLabel = "Limit to 60 frames per second";
    public const string UiScaleLabel = "UI scale";

    /// <summary>
    /// Each slider and its percentage are stored in OptionsMenu before the listener is added, so no
    /// change can reach the menu ahead of them. The listeners drop the value they are given and
    /// only call the menu's handler.
    /// </summary>
    private static void BuildSoundPage(RectTransform page, OptionsMenu options)
    {
        var master = SettingsLayout.VolumeSlider("Master Volume", page, "Master", new(0f, -110f));
        options.sliderMasterVol = master.Slider;
        options.masterPercent = master.Percent;
        master.Slider.OnValueChanged.AddListener(_ => options.ValueChangeMaster());
        var music = SettingsLayout.VolumeSlider("Music Volume", page, "Music", new(0f, -230f));
        options.sliderMusicVol = music.Slider;
        options.musicPercent = music.Percent;
        music.Slider.OnValueChanged.AddListener(_ => options.ValueChangeMusic());
        var sound = SettingsLayout.VolumeSlider("Sound Volume", page, "Sounds", new(0f, -350f));
        options.sliderSoundVol = sound.Slider;
        options.soundPercent = sound.Percent;
        sound.Slider.OnValueChanged.AddListener(_ => options.ValueChangeSound());
        // Letting go is reported apart from the value changes, so its handler runs once at the end
        // of a drag and not at every step of it.
        sound.Slider.GameObject.AddComponent<SliderRelease>().released = options.SoundSliderReleased;
    }

    private static void BuildDisplayPage(RectTransform page, OptionsMenu options)
    {
        var sixty = SettingsLayout.Switch("Sixty Frames Switch", page, SixtyFramesLabel, new(0f, -70f));
        // The tick follows the store, which Toggle60FPS flips; the toggle itself only reports the press.
        sixty.Checkmark = null;
        // The path repeats the names that SettingsLayout.Switch builds from the switch's own name.
        // Renaming either side alone makes Find miss the tick, and the page fails to build.
        var tick = sixty.Transform.Find("Sixty Frames Switch Box/Sixty Frames Switch Tick")!.GameObject.GetComponent<Image>()!;
        options.checkBoxMarked = tick;
        sixty.OnValueChanged.AddListener(_ => options.Toggle60FPS());

        Shade(Place(Label("Window Mode Label", page, "Window", 34f, TextAlign.Left, Palette.Parchment), new(0.5f, 1f), new(0f, -165f), new(760f, 50f)));
        var modes = page.GameObject.AddComponent<WindowModeButtons>();
        var size = new Vector2(240f, 76f);
        modes.buttons = new Button?[3];
        // The order must match the numbers of the WindowMode values, because
        // WindowModeButtons.Mark compares a button's index with the mode cast to int.
        var names = new[] { (WindowMode.Window, "Window"), (WindowMode.Borderless, "Borderless"), (WindowMode.FullScreen, "Full screen") };
        for (var i = 0; i < names.Length; i++)
        {
            var (mode, label) = names[i];
            // The offsets are -256, 0 and 256, so buttons 240 wide stand 16 apart around the
            // middle.
            var button = Place(PictureButton($"{mode} Mode Button", page, label, UiPictures.ButtonStyle.Steel, size, 32f), new(0.5f, 1f), new((i - 1) * 256f, -235f), size);
            button.OnClick.AddListener(() => modes.Choose(mode));
            modes.buttons[i] = button;
        }
        Place(Label("Window Mode Hint", page, "F11 or Alt+Enter switches between the window and the last full-screen mode.", 28f, color: Muted), new(0.5f, 1f), new(0f, -305f), new(1200f, 44f));

        Shade(Place(Label("UI Scale Label", page, UiScaleLabel, 34f, TextAlign.Left, Palette.Parchment), new(0.5f, 1f), new(0f, -370f), new(760f, 50f)));
        var scales = page.GameObject.AddComponent<UiScaleButtons>();
        // Button i stands for UiScale.Choices[i], the pairing that UiScaleButtons.Mark relies on.
        scales.buttons = new Button?[UiScale.Choices.Count];
        for (var i = 0; i < UiScale.Choices.Count; i++)
        {
            // Declared inside the loop, so each button's lambda keeps its own percentage.
            var percent = UiScale.Choices[i];
            var button = Place(PictureButton($"UI Scale {percent} Button", page, UiScaleButtons.Label(percent), UiPictures.ButtonStyle.Steel, size, 32f), new(0.5f, 1f), new((i - 1) * 256f, -440f), size);
            button.OnClick.AddListener(() => scales.Choose(percent));
            scales.buttons[i] = button;
        }
    }

    private static void BuildKeysPage(RectTransform page)
    {
        var list = page.GameObject.AddComponent<HotkeyList>();
        // One row for every key the game answers to, sharing the page's height evenly, so the list fits the
        // shorter page of a larger interface scale too.
        var rows = Hotkeys.All.Count;
        // The three arrays run in parallel, with index i meaning the same row in each; HotkeyList
        // loops over the length of keys alone.
        list.keys = new Text?[rows];
        list.actions = new Text?[rows];
        list.places = new Text?[rows];
        var area = RectTransform.Create("Hotkey Rows", page);
        area.SetAnchors(Vector2.Zero, Vector2.One);
        // With the anchors stretched, a negative height is taken off the parent's: a page 700 high
        // leaves 650 for the rows.
        area.SizeDelta = new(0f, -50f);
        area.AnchoredPosition = new(0f, -20f);
        for (var i = 0; i < rows; i++)
        {
            // Anchors each row at the middle of its share of the height, counted from the top.
            // With 10 rows the first sits at 0.95 and the last at 0.05.
            var at = new Vector2(0.5f, 1f - (i + 0.5f) / rows);
            list.keys[i] = Shade(Place(Label($"Hotkey {i + 1}", area, "", 26f, TextAlign.Left, Palette.Gold), at, new(-560f, 0f), new(340f, 30f)));
            list.actions[i] = Place(Label($"Hotkey Action {i + 1}", area, "", 26f, TextAlign.Left, Palette.Parchment), at, new(60f, 0f), new(780f, 30f));
            list.places[i] = Place(Label($"Hotkey Place {i + 1}", area, "", 24f, TextAlign.Left, Muted), at, new(600f, 0f), new(300f, 30f));
        }
    }
}

/// <summary>The Keys page: the registry's entries, refreshed whenever the page shows.</summary>
public sealed class HotkeyList : Component
{
    public Text?[] keys = [];
    public Text?[] actions = [];
    public Text?[] places = [];

    protected override void OnEnable()
    {
        var all = Hotkeys.All;
        for (var i = 0; i < keys.Length; i++)
        {
            // A label without an entry gets a null here, which Set turns into empty text, so
            // nothing old stays on show.
            var entry = i < all.Count ? all[i] : null;
            Set(keys[i], entry?.Keys);
            Set(actions[i], entry?.Action);
            Set(places[i], entry?.Where);
        }
    }

    private static void Set(Text? text, string? value)
    {
        if (text is not null)
            text.Value = value ?? "";
    }
}

/// <summary>The three window modes; the chosen one is marked.</summary>
public sealed class WindowModeButtons : Component
{
    public Button?[] buttons = [];

    public void Choose(WindowMode mode)
    {
        // Mark reads the mode back from Application instead of trusting the argument, so the gold
        // button shows the mode actually reported.
        Application.WindowMode = mode;
        Mark();
    }

    protected override void OnEnable() => Mark();

    protected override void Update()
    {
        // F11 may switch the mode while the page shows.
        if (Application.WindowMode != marked)
            Mark();
    }

    /// <summary>
    /// The mode the buttons were last drawn for. Update compares against it, so the button faces
    /// are set again only after a change and not every frame.
    /// </summary>
    private WindowMode marked;

    private void Mark()
    {
        // Stored before the loop so that all buttons are judged by one reading and the next Update
        // finds nothing to do.
        marked = Application.WindowMode;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } button)
                SettingsLayout.MarkChosen(button, i == (int)marked);
        }
    }
}

/// <summary>The user interface's scales; the chosen one is marked. Every canvas is laid out again at once, this
/// page with them.</summary>
public sealed class UiScaleButtons : Component
{
    public Button?[] buttons = [];

    /// <summary>"125 %".</summary>
    public static string Label(int percent) => percent + " %";

    /// <summary>
    /// The percentage comes from UiScale.Choices through the button's lambda; Mark then compares
    /// each choice with the stored scale.
    /// </summary>
    public void Choose(int percent)
    {
        UiScale.Percent = percent;
        Mark();
    }

    protected override void OnEnable() => Mark();

    private void Mark()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            // If the current scale is not among the choices, no button turns gold.
            if (buttons[i] is { } button)
                SettingsLayout.MarkChosen(button, UiScale.Choices[i] == UiScale.Percent);
        }
    }
}
