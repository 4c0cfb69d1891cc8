using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Tutorial;

/// <summary>Builds the two hint panels and the smith's chatter from the shipped script's lines.</summary>
public static class TutorialPanels
{
    public const string TownHintsName = "Town Hints";
    public const string FarmHintsName = "Farm Hints";
    public const int HintSortOrder = 650;
    public static readonly Vector2 HintBoxSize = new(900f, 200f);

    /// <summary>The town's hints, kept across scenes on a canvas of their own and hidden until the settings'
    /// "How to play" opens them.</summary>
    public static TutorialText BuildTownHints(IReadOnlyList<TutorialScript.Hint> hints)
    {
        var canvas = Canvas.Create(TownHintsName + " Canvas", HintSortOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var panel = BuildHints(TownHintsName, canvas.Transform, hints, farmZones: false);
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The farm screen's hints of the running game's script, shown on <paramref name="parent"/> until they
    /// have been read once.</summary>
    public static TutorialText? BuildFarmHints(Transform parent)
    {
        if (TutorialBoot.Running?.script is not { } script || script.FarmHints.Count == 0)
            return null;
        var panel = BuildFarmHintsFor(parent, script.FarmHints);
        panel.GameObject.SetActive(!State.DataCollector.farmZoneTutorialDone);
        return panel;
    }

    /// <summary>A farm hint panel of <paramref name="hints"/> on <paramref name="parent"/>, hidden.</summary>
    public static TutorialText BuildFarmHintsFor(Transform parent, IReadOnlyList<TutorialScript.Hint> hints)
    {
        var panel = BuildHints(FarmHintsName, parent, hints, farmZones: true);
        panel.GameObject.SetActive(false);
        return panel;
    }

    private static TutorialText BuildHints(string name, Transform parent, IReadOnlyList<TutorialScript.Hint> hints, bool farmZones)
    {
        var root = RectTransform.Create(name, parent);
        root.Stretch();
        // The whole screen takes the tap, so a hint moves on wherever the player taps and nothing beneath reacts.
        var catcher = Cover(name + " Catcher", root, Color.Black.WithAlpha(0.25f));
        var box = Place(Sliced(name + " Box", root, UiPictures.Panel(), UiPictures.PanelBorder), new(0.5f, 0f), new(0f, 150f), HintBoxSize, new(0.5f, 0f));
        box.RaycastTarget = false;
        var knight = Place(Image.Create(name + " Knight", box.Transform, Color.White, KnightPicture.Sprite), new(0f, 0.5f), new(-60f, 20f), new(KnightPicture.Width * 0.8f, KnightPicture.Height * 0.8f));
        knight.RaycastTarget = false;
        var text = Place(Label(name + " Line", box.Transform, "", 32f, TextAlign.Left, Palette.Parchment), new(0.5f, 0.5f), new(60f, 0f), HintBoxSize - new Vector2(220f, 50f));
        text.RaycastTarget = false;
        var tap = Place(Label(name + " Tap Hint", box.Transform, "Tap to continue", 22f, TextAlign.Right, Muted), new(1f, 0f), new(-24f, 8f), new(300f, 30f), new(1f, 0f));
        tap.RaycastTarget = false;
        var arrow = Place(Image.Create(name + " Arrow", root, Color.White, UiPictures.PointerArrow(110)), new(0f, 1f), Vector2.Zero, new(110f, 110f));
        arrow.RaycastTarget = false;
        catcher.RaycastTarget = true;

        var hintText = root.GameObject.AddComponent<TutorialText>();
        hintText.panel = root.GameObject;
        hintText.arrow = arrow.RectTransform;
        hintText.text = text;
        hintText.farmZones = farmZones;
        hintText.allTexts = [.. hints.Select(h => h.Text)];
        hintText.targetObjects = [.. hints.Select(h => h.Target)];
        return hintText;
    }

    /// <summary>The smith's speech bubble above <paramref name="smith"/>, on <paramref name="parent"/>, right of where
    /// the screen's panels reach so that none of them covers it in part.</summary>
    public static BlacksmithText BuildBlacksmithText(Transform parent, RectTransform smith)
    {
        var lines = TutorialScript.Shipped?.BlacksmithLines ?? [];
        var box = Place(Sliced("Blacksmith Text", parent, UiPictures.Panel(), UiPictures.PanelBorder), new(1f, 0f), new(-10f, smith.SizeDelta.Y + 60f), new(400f, 150f), new(1f, 0f));
        var text = Place(Label("Blacksmith Line", box.Transform, "", 28f, TextAlign.Left, Palette.Parchment), new(0.5f, 0.5f), Vector2.Zero, new(350f, 120f));
        text.RaycastTarget = false;
        var chatter = box.GameObject.AddComponent<BlacksmithText>();
        chatter.text = text;
        chatter.allTexts = [.. lines];
        return chatter;
    }
}
