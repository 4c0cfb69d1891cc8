/*
 * Runs the one dialog that the settings pages share for questions and messages. Ask stores a
 * callback and Tell clears it, and both go through Show, which activates the object. Confirm and
 * Cancel hide it again, and only Confirm runs the callback. Activation also registers the back key
 * and deactivation releases it, so the key follows the dialog's visibility.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Shell.Settings;

/// <summary>A question over the settings screen ("Restore the save of …?") with a confirm and a cancel button,
/// or a message with only "OK"; the back key cancels it.</summary>
public sealed class SettingsQuestion : Component
{
    public Text? text;
    public Button? confirmButton;
    public Button? cancelButton;

    /// <summary>
    /// Null while a message shows or nothing is asked. A second Ask replaces it, so only the latest
    /// question can be confirmed.
    /// </summary>
    private Action? onConfirm;

    public bool IsOpen => GameObject.ActiveSelf;

    public string Shown => text?.Value ?? "";

    public static SettingsQuestion Build(Transform parent)
    {
        var root = RectTransform.Create("Settings Question", parent);
        root.Stretch();
        var question = root.GameObject.AddComponent<SettingsQuestion>();
        Dim("Settings Question Dim", root);
        // Wide enough to cover the backups' rows whole: what it asks about is never half hidden.
        var box = Panel("Settings Question Panel", root, new(1500f, 610f), new(0f, 10f));
        question.text = Shade(Place(Label("Settings Question Text", box.Transform, "", 32f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 70f), new(1200f, 280f)));
        var size = new Vector2(300f, 86f);
        question.confirmButton = Place(PictureButton("Settings Confirm Button", box.Transform, "Yes", UiPictures.ButtonStyle.Gold, size), new(0.5f, 0f), new(170f, 80f), size);
        question.confirmButton.OnClick.AddListener(question.Confirm);
        question.cancelButton = Place(PictureButton("Settings Cancel Button", box.Transform, "Cancel", UiPictures.ButtonStyle.Steel, size), new(0.5f, 0f), new(-170f, 80f), size);
        question.cancelButton.OnClick.AddListener(question.Cancel);
        // Hidden until the first Ask or Tell, which also keeps it from taking the back key.
        root.GameObject.SetActive(false);
        return question;
    }

    /// <summary>Asks <paramref name="value"/>; <paramref name="confirm"/> runs after "Yes".</summary>
    public void Ask(string value, string confirmLabel, Action confirm)
    {
        Show(value);
        onConfirm = confirm;
        SetLabel(confirmButton, confirmLabel);
        confirmButton!.GameObject.SetActive(true);
        SetLabel(cancelButton, "Cancel");
    }

    /// <summary>Tells <paramref name="value"/> with only an "OK" button.</summary>
    public void Tell(string value)
    {
        Show(value);
        onConfirm = null;
        // The remaining button still calls Cancel, which with no callback stored simply closes the
        // message.
        confirmButton!.GameObject.SetActive(false);
        SetLabel(cancelButton, "OK");
    }

    public void Confirm()
    {
        // The callback runs last because it may open this same dialog again, as a failed restore
        // does with Tell. Hiding or clearing afterwards would wipe out that new message.
        var confirm = onConfirm;
        onConfirm = null;
        GameObject.SetActive(false);
        confirm?.Invoke();
    }

    public void Cancel()
    {
        onConfirm = null;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// One above the canvas's order, 1051 over the screen's own 1050, so the back key cancels the
    /// dialog and leaves the settings open.
    /// </summary>
    protected override void OnEnable() => BackKey.AnswerAbove(GetComponentInParent<Canvas>()!.SortOrder + 1, CancelOnBack);

    protected override void OnDisable() => BackKey.StopAnswering(CancelOnBack);

    private bool CancelOnBack()
    {
        Cancel();
        return true;
    }

    /// <summary>
    /// Moved to the end of its siblings so that it draws over the rest of the screen.
    /// </summary>
    private void Show(string value)
    {
        text!.Value = value;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    private static void SetLabel(Button? button, string label)
    {
        if (button?.GetComponentInChildren<Text>() is { } text)
            text.Value = label;
    }
}
