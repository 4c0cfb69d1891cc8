namespace Fivefold.Game.Tutorial;

/// <summary>One part of the tutorial: its number and its steps. A part flagged
/// <see cref="nextPartNeedsCompletion"/> starts again in its scene until the next part has been finished, because
/// the player can leave it by more than one way.</summary>
public sealed class TutorialTaskList
{
    public int tutorialPartNumber;
    public bool nextPartNeedsCompletion;
    public List<TutorialTask> tutorialTasks = [];
}

/// <summary>The tutorial parts one scene holds, with how long the scene waits before the first step and what the
/// parts switch off.</summary>
public sealed class TutorialSceneScript
{
    public string scene = "";
    public float startDelay;
    public bool disableSaving = true;
    public bool disableAvatarClick;
    public List<TutorialTaskList> tutorialTasksList = [];
}
