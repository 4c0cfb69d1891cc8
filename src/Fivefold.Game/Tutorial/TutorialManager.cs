using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Tutorial;

/// <summary>Runs the tutorial parts of one scene: at start it picks the part the progress asks for, switches off
/// what would lead the player astray, and then shows its tasks one by one — the frame on the target, the knight
/// with its line — each waiting for its own completion. A part counts as finished once its last task shows.
/// </summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>Progress above this shows nothing: the tutorial is over.</summary>
    public const int FinishedAbove = 98;

    /// <summary>The progress of a tutorial that is over for good.</summary>
    public const int Finished = 100;

    public const string EscapeMessage = "Finish this step or skip the tutorial.";

    public List<TutorialTaskList> tutorialTasksList = [];
    public TutorialTaskList? currentTaskList;
    public float startDelay;
    public bool disableSaving = true;
    public bool disableAvatarClick;

    /// <summary>The part number whose finishing ends the whole tutorial.</summary>
    public int lastPart;

    /// <summary>Runs on a tap on the knight's whole line; cleared at every task.</summary>
    public Action? OnKnightClick;

    public int CurrentTask { get; private set; } = -1;

    public TutorialTask? Task => currentTaskList is { } list && CurrentTask >= 0 && CurrentTask < list.tutorialTasks.Count ? list.tutorialTasks[CurrentTask] : null;

    private float escapeMessageUntil = -1f;

    // The overlay's builder hands the manager its gifts after adding it, so the scene is searched at start.
    protected override void Start()
    {
        FindReferences();
        StartRoutine(StartUp());
    }

    private IEnumerator<Wait> StartUp()
    {
        if (DataCollector.homeTutorialDone || DataCollector.GetBossKillsByTier(2) > 0)
        {
            // A tutorial judged finished gives back everything a part may have held: saving, the back key, the town.
            DataCollector.tutorialPartsDone = Finished;
            DataCollector.disableSaving = false;
            DataCollector.disableEscape = false;
            LevelManager.SetTownBuildingsClickable(true);
            yield break;
        }
        var done = DataCollector.tutorialPartsDone;
        if (done > FinishedAbove)
            yield break;
        var list = tutorialTasksList.FirstOrDefault(l => l.tutorialPartNumber == done + 1 || (l.tutorialPartNumber == done && l.nextPartNeedsCompletion));
        if (list is null)
            yield break;
        var unresolved = TutorialTargets.Unresolved([list], Scenes.ActiveScene.Name);
        if (unresolved.Count > 0)
            throw new Content.ContentException(unresolved);
        DisableComponents(true);
        if (startDelay > 0f)
            yield return Wait.Seconds(startDelay);
        currentTaskList = list;
        SetInstructionUI(0);
    }

    /// <summary>Shows task <paramref name="taskIndex"/> of the current part and wires what completes it.</summary>
    public void SetInstructionUI(int taskIndex)
    {
        if (DataCollector.tutorialPartsDone > FinishedAbove || currentTaskList is not { } list || taskIndex < 0 || taskIndex >= list.tutorialTasks.Count)
            return;
        CurrentTask = taskIndex;
        var task = list.tutorialTasks[taskIndex];
        var target = ResolveTarget(task);
        SetKnight(task);
        SetInstructionSizePosition(task.dotSize, GetTargetPosition(target));
        framed = target is not null;
        OnKnightClick = null;
        SetInstructionActive(true);

        Action next = () => SetInstructionUI(taskIndex + 1);
        Action previous = () => SetInstructionUI(taskIndex);
        if (taskIndex == list.tutorialTasks.Count - 1)
        {
            next = DeactivateInstruction;
            FinishTutorialPart();
        }
        ActivateSpecialFunctionality(task, next, previous);
        WireCompletion(task, target, next);
    }

    /// <summary>Ends the current part: saving comes back and the progress counts it. The last part of the
    /// script ends the tutorial for good, so nothing starts again and the settings offer the town's hints.
    /// </summary>
    public void FinishTutorialPart()
    {
        if (currentTaskList is not { } list)
            return;
        DataCollector.disableSaving = false;
        var over = lastPart > 0 && list.tutorialPartNumber >= lastPart;
        DataCollector.SetTutorialPartDone(over ? Finished : list.tutorialPartNumber);
        // The last part ends in town without a scene change to save it: a game closed now must not replay it.
        if (over)
            DataCollector.SaveToFile();
    }

    private void WireCompletion(TutorialTask task, GameObject? target, Action next)
    {
        if (IsTimed(task.specialFunctionality))
            return;
        if (task.TargetsKnight)
            OnKnightClick = next;
        else if (target?.GetComponent<Button>() is { } button)
            NextTaskAndRemoveListeners(button, next);
        else if (target?.GetComponent<Building>() is { } building)
            building.OnClick = next;
    }

    // Tasks completed by their own hook or timer, not by a tap on the target.
    private static bool IsTimed(SpecialFunctionality f) => f is SpecialFunctionality.UnfreezeTime or SpecialFunctionality.AutoComplete
        or SpecialFunctionality.WaitUntilEnemyHealthIsLow or SpecialFunctionality.WaitForGearEquip or SpecialFunctionality.WaitForDrag
        or SpecialFunctionality.WaitForSkillEquip or SpecialFunctionality.WaitForPriestClick or SpecialFunctionality.SetWellClickable;

    /// <summary>The next tap on <paramref name="button"/> runs <paramref name="next"/> once. Only the tutorial's
    /// own listener goes again: the button's action stays for every later tap (a home button refused during a
    /// quest claim still works on the next tap).</summary>
    public static void NextTaskAndRemoveListeners(Button button, Action next)
    {
        Action? once = null;
        once = () =>
        {
            button.OnClick.RemoveListener(once!);
            next();
        };
        button.OnClick.AddListener(once);
    }

    /// <summary>A tap on the knight's whole line.</summary>
    public void KnightClicked()
    {
        var hook = OnKnightClick;
        OnKnightClick = null;
        hook?.Invoke();
    }

    /// <summary>Where the frame goes for <paramref name="target"/> on the reference screen (y down): the middle
    /// of a user-interface rectangle, of a world object's tap area, or of its position; the top left without a
    /// target.</summary>
    public Vector2 GetTargetPosition(GameObject? target)
    {
        if (target is null)
            return Vector2.Zero;
        if (target.Transform is RectTransform rect)
            return rect.ScreenRect.Center;
        var camera = tutorialCamera ?? Camera.Main;
        if (camera is null)
            return Vector2.Zero;
        var world = target.GetComponent<Collider2D>() is { } area ? new Vector3(area.Bounds.Center, 0f) : target.Transform.Position;
        return camera.WorldToScreen(world);
    }

    protected override void Update()
    {
        if (DataCollector.tutorialPartsDone > FinishedAbove && currentTaskList is null)
            return;
        if (Input.BackKeyPressed && DataCollector.disableEscape && !(skipDialog?.IsOpen ?? false))
            escapeMessageUntil = Time.RealNow + 2.5f;
        if (escapeMessage is not null)
            escapeMessage.GameObject.SetActive(Time.RealNow < escapeMessageUntil);
        if (Task is { TargetsKnight: true } && knight is { GameObject.ActiveInHierarchy: true } && !(skipDialog?.IsOpen ?? false)
            && (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space)))
            tutorialTextBox?.Tap();
        Pulse();
    }
}
