using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Inventory;
using Fivefold.Game.Shell;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Tutorial;

// The overlay: the frame over the target with the mask that dims the rest, the knight with its speech box, the
// quit button and its question, and the note shown when the back key is pressed during a part.
public sealed partial class TutorialManager
{
    /// <summary>The frame opens from this share of its size.</summary>
    public const float OpenFrom = 0.8f;
    public const float OpenSeconds = 0.25f;

    /// <summary>How far the waiting frame breathes, as a share of its size, and how often (per real second).
    /// </summary>
    public const float PulseDepth = 0.035f;
    public const float PulseRate = 0.9f;

    public RectTransform? frame;

    /// <summary>The four dim pieces around the frame (above, below, left, right); they also keep taps off
    /// everything but the framed target.</summary>
    public RectTransform?[] mask = new RectTransform?[4];

    public RectTransform? knight;
    public TutorialTextBox? tutorialTextBox;
    public RectTransform? speechBox;
    public Button? quitButton;
    public ConfirmationDialog? skipDialog;
    public Text? escapeMessage;
    public Camera? tutorialCamera;

    private Tween? tween;
    private bool framed;
    private Vector2 frameSize;

    public bool FrameShown => frame is { GameObject.ActiveSelf: true };

    public bool KnightShown => knight is { GameObject.ActiveSelf: true };

    /// <summary>The frame's middle on the reference screen (y down).</summary>
    public Vector2 FrameCentre => frame is null ? default : new Vector2(frame.AnchoredPosition.X, -frame.AnchoredPosition.Y);

    public Vector2 FrameSize => frameSize;

    /// <summary>Puts the frame, and the hole in the mask, at <paramref name="targetPosition"/> (reference screen, y
    /// down) with <paramref name="size"/>.</summary>
    public void SetInstructionSizePosition(Vector2 size, Vector2 targetPosition)
    {
        frameSize = size;
        if (frame is not null)
        {
            frame.AnchoredPosition = new Vector2(targetPosition.X, -targetPosition.Y);
            frame.SizeDelta = size;
        }
        var left = targetPosition.X - size.X / 2f;
        var right = targetPosition.X + size.X / 2f;
        var top = targetPosition.Y - size.Y / 2f;
        var bottom = targetPosition.Y + size.Y / 2f;
        PlaceMask(0, 0f, 0f, Screen.Width, top);
        PlaceMask(1, 0f, bottom, Screen.Width, Screen.Height - bottom);
        PlaceMask(2, 0f, top, left, size.Y);
        PlaceMask(3, right, top, Screen.Width - right, size.Y);
    }

    private void PlaceMask(int index, float x, float y, float width, float height)
    {
        if (mask[index] is not { } piece)
            return;
        piece.AnchoredPosition = new Vector2(x, -y);
        piece.SizeDelta = new Vector2(MathF.Max(0f, width), MathF.Max(0f, height));
    }

    /// <summary>Shows or hides the frame with the mask and the quit button; a frame shown opens with its tween.
    /// A task without a target shows no frame.</summary>
    public void SetInstructionActive(bool active)
    {
        PlaceQuitButton();
        quitButton?.GameObject.SetActive(active);
        ShowFrame(active && framed);
    }

    /// <summary>Hides the frame and the knight.</summary>
    public void DeactivateInstruction()
    {
        ShowFrame(false);
        knight?.GameObject.SetActive(false);
        if (State.DataCollector.tutorialPartsDone > FinishedAbove)
            quitButton?.GameObject.SetActive(false);
    }

    private void ShowFrame(bool on)
    {
        foreach (var piece in mask)
            piece?.GameObject.SetActive(on);
        if (frame is null)
            return;
        var wasShown = frame.GameObject.ActiveSelf;
        frame.GameObject.SetActive(on);
        if (!on || (wasShown && tween is { IsPlaying: true }))
            return;
        frame.LocalScale = new Vector3(OpenFrom, OpenFrom, 1f);
        tween = Tween.Scale(frame, Vector3.One, OpenSeconds, Ease.OutBack).InRealTime();
    }

    /// <summary>The corners the quit button may take, in order (middles on the reference screen, y down): it goes
    /// to the first one clear of the frame, the knight and the town's clock line, so it never covers what the player
    /// should tap or read.</summary>
    public static readonly Vector2[] QuitButtonPlaces = [new(1750f, 930f), new(170f, 930f), new(1750f, 200f), new(170f, 200f)];

    private void PlaceQuitButton()
    {
        if (quitButton?.Transform is not RectTransform rect)
            return;
        var size = rect.SizeDelta;
        var frameRect = new Rect(FrameCentre.X - frameSize.X / 2f, FrameCentre.Y - frameSize.Y / 2f, frameSize.X, frameSize.Y);
        var speech = speechBox is { GameObject.ActiveInHierarchy: true } ? speechBox.ScreenRect : default;
        var knightRect = knight is { GameObject.ActiveSelf: true } ? knight.ScreenRect : default;
        var clock = GameObject.FindObjectOfType<ClockStatus>()?.text is { GameObject.ActiveInHierarchy: true } line ? line.RectTransform.ScreenRect : default;
        foreach (var place in QuitButtonPlaces)
        {
            var r = new Rect(place.X - size.X / 2f, place.Y - size.Y / 2f, size.X, size.Y);
            if ((framed && r.Overlaps(frameRect)) || (speech.Width > 0f && r.Overlaps(speech)) || (knightRect.Width > 0f && r.Overlaps(knightRect))
                || (clock.Width > 0f && r.Overlaps(clock)))
                continue;
            rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = new Vector2(place.X, -place.Y);
            return;
        }
    }

    // The waiting frame breathes softly, in real time so that it goes on while the game stands still.
    private void Pulse()
    {
        if (frame is not { GameObject.ActiveSelf: true } || tween is { IsPlaying: true })
            return;
        var s = 1f + PulseDepth * 0.5f * (1f - MathF.Cos(Time.RealNow * PulseRate * 2f * MathF.PI));
        frame.LocalScale = new Vector3(s, s, 1f);
    }

    private void SetKnight(TutorialTask task)
    {
        if (knight is null)
            return;
        knight.GameObject.SetActive(task.showKnight);
        if (!task.showKnight)
            return;
        PlaceKnight(task.knightPosition);
        tutorialTextBox?.ShowText(task.text);
    }

    // The knight stands at its place; its speech box opens towards the middle of the screen.
    private void PlaceKnight(Vector2 at)
    {
        if (knight is null)
            return;
        knight.AnchoredPosition = new Vector2(at.X, -at.Y);
        if (speechBox is null)
            return;
        var toLeft = at.X > Screen.Width / 2f;
        var x = (KnightPicture.Width / 2f + 20f + speechBox.SizeDelta.X / 2f) * (toLeft ? -1f : 1f);
        speechBox.AnchoredPosition = new Vector2(x, 30f);
    }

    /// <summary>The object the task frames: the speech box for the knight, the hooked bag cell, or the object at
    /// the task's path in this scene.</summary>
    private GameObject? ResolveTarget(TutorialTask task)
    {
        if (task.TargetsKnight)
            return speechBox?.GameObject;
        if (task.clickTarget == TutorialTask.ItemSlotTarget)
        {
            if (task.specialFunctionality == SpecialFunctionality.WaitForDrag || itemSlot is null || itemSlot.IsDestroyed)
                itemSlot = TutorialTargets.FirstFittingSlot();
            return itemSlot?.GameObject;
        }
        if (task.clickTarget.Length == 0 && task.specialFunctionality is SpecialFunctionality.WaitForGearEquip or SpecialFunctionality.WaitForSkillEquip)
            return TutorialTargets.SlotTaking(itemSlot);
        return task.clickTarget.Length == 0 ? null : TutorialTargets.Find(task.clickTarget);
    }

    public ItemSlot? itemSlot;
}
