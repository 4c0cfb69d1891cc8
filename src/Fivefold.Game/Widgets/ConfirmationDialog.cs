using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Widgets;

/// <summary>Asks before something that cannot be undone (selling, melting, spending crystals): a title, a line
/// of text, a confirm and a cancel button. The back key cancels, and only the dialog hears that press.</summary>
public sealed class ConfirmationDialog : Component
{
    /// <summary>Above every screen's panels, below the preview cards.</summary>
    public const int SortOrder = 800;

    public const string ConfirmLabel = "Confirm";
    public const string CancelLabel = "Cancel";

    public Text? title;
    public Text? text;
    public Text? confirmText;
    public Text? cancelText;

    private Action? confirmed;
    private Action? cancelled;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Opens the dialog; <paramref name="onConfirm"/> or <paramref name="onCancel"/> is called once,
    /// after it has closed.</summary>
    public void Show(string heading, string message, Action onConfirm, Action? onCancel = null, string confirmLabel = ConfirmLabel, string cancelLabel = CancelLabel)
    {
        title!.Value = heading;
        text!.Value = message;
        confirmText!.Value = confirmLabel;
        cancelText!.Value = cancelLabel;
        confirmed = onConfirm;
        cancelled = onCancel;
        GameObject.SetActive(true);
    }

    public void Confirm() => Close(confirmed);

    public void Cancel() => Close(cancelled);

    protected override void OnEnable() => BackKey.AnswerAbove(SortOrder, CancelOnBack);

    protected override void OnDisable() => BackKey.StopAnswering(CancelOnBack);

    // Taking the key cancels the dialog (it answers above the screens), even when no screen listens for the key.
    protected override void Update() => BackKey.TryTake();

    private bool CancelOnBack()
    {
        Cancel();
        return true;
    }

    private void Close(Action? then)
    {
        if (!IsOpen)
            return;
        confirmed = null;
        cancelled = null;
        GameObject.SetActive(false);
        then?.Invoke();
    }

    /// <summary>Builds the scene's dialog on a canvas of its own, hidden.</summary>
    public static ConfirmationDialog Build()
    {
        var canvas = Canvas.Create("Confirmation Canvas", SortOrder);
        var dialog = canvas.GameObject.AddComponent<ConfirmationDialog>();
        Dim("Confirmation Dim", canvas.Transform);
        var panel = Panel("Confirmation Panel", canvas.Transform, new(900f, 440f));
        dialog.title = Title(panel.Transform, "", 620f);
        dialog.text = Place(Label("Confirmation Text", panel.Transform, "", 34f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 40f), new(800f, 130f));
        var size = new System.Numerics.Vector2(300f, 96f);
        var confirm = Place(PictureButton("Confirm Button", panel.Transform, ConfirmLabel, UiPictures.ButtonStyle.Gold, size), new(0.5f, 0f), new(180f, 90f), size);
        confirm.OnClick.AddListener(dialog.Confirm);
        dialog.confirmText = confirm.GetComponentInChildren<Text>(includeInactive: true);
        var cancel = Place(PictureButton("Cancel Button", panel.Transform, CancelLabel, UiPictures.ButtonStyle.Steel, size), new(0.5f, 0f), new(-180f, 90f), size);
        cancel.OnClick.AddListener(dialog.Cancel);
        dialog.cancelText = cancel.GetComponentInChildren<Text>(includeInactive: true);
        canvas.GameObject.SetActive(false);
        return dialog;
    }
}
