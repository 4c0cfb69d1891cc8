using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Audio;
using Fivefold.Game.Shell.Sound;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Settings;

/// <summary>The settings screen's own building blocks: empty areas to group controls, labelled switches and
/// sliders in the shell's look.</summary>
public static class SettingsLayout
{
    /// <summary>An empty rectangle of <paramref name="size"/> centred at <paramref name="position"/> (y up) from
    /// <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Area(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Marks <paramref name="button"/> (one made by <see cref="ShellLayout.PictureButton"/>) as the chosen
    /// one of its row: a gold face with dark text, or back to steel.</summary>
    public static void MarkChosen(Button button, bool chosen)
    {
        if (button.TargetGraphic is not Image face)
            return;
        var size = ((RectTransform)face.Transform).SizeDelta;
        face.Sprite = UiPictures.Button((int)size.X, (int)size.Y, chosen ? UiPictures.ButtonStyle.Gold : UiPictures.ButtonStyle.Steel);
        if (face.GetComponentInChildren<Text>() is { } label)
        {
            label.Color = chosen ? ChosenText : Palette.Parchment;
            if (label.GetComponent<Outline>() is { } shade)
                shade.Enabled = !chosen;
        }
    }

    private static readonly Color ChosenText = Color.FromHex("#3a2410");

    /// <summary>A switch with its label on the left, 760 pixels wide, its box on the right.</summary>
    public static Toggle Switch(string name, Transform parent, string label, Vector2 position)
    {
        var row = Place(SlotFrame(name, parent), new(0.5f, 1f), position, new(760f, 72f));
        Place(Label(name + " Label", row.Transform, label, 32f, TextAlign.Left), new(0f, 0.5f), new(30f, 0f), new(600f, 56f), new(0f, 0.5f));
        var box = Place(Image.Create(name + " Box", row.Transform, Palette.PanelRaised), new(1f, 0.5f), new(-50f, 0f), new(48f, 48f));
        var tick = Place(Image.Create(name + " Tick", box.Transform, Palette.Gold), new(0.5f, 0.5f), Vector2.Zero, new(30f, 30f));
        tick.RaycastTarget = false;
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = row;
        toggle.Checkmark = tick;
        toggle.OnValueChanged.AddPersistentListener(_ => SoundEffects.Play(GameSounds.Click));
        return toggle;
    }

    /// <summary>A slider from 0 to 1 with its label on the left and its percentage on the right.</summary>
    public static (Slider Slider, Text Percent) VolumeSlider(string name, Transform parent, string label, Vector2 position)
    {
        var row = Area(name + " Row", parent, new(0.5f, 1f), position, new(900f, 72f));
        Place(Label(name + " Label", row, label, 32f, TextAlign.Left), new(0f, 0.5f), new(0f, 0f), new(220f, 56f), new(0f, 0.5f));
        var slider = Slider.Create(name, row, new(500f, 32f), Palette.PanelRaised, Palette.Gold, Palette.Parchment);
        Place(slider, new(0.5f, 0.5f), new(60f, 0f), new(500f, 32f));
        var percent = Place(Label(name + " Percent", row, "100 %", 30f, TextAlign.Right, Palette.Parchment), new(1f, 0.5f), Vector2.Zero, new(120f, 56f), new(1f, 0.5f));
        return (slider, percent);
    }
}
