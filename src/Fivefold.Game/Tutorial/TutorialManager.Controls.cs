using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Tutorial;

// What a part switches off while it runs, finding it all by name and kind in the scene, and quitting.
public sealed partial class TutorialManager
{
    public const string SkipLabel = "Skip tutorial";
    public const string SkipQuestion = "Skip the tutorial? The town's hints stay in the settings.";
    public const string SkipConfirm = "Skip";
    public const string SkipCancel = "Keep going";

    public List<GameObject> exitRaidButtons = [];
    public GameObject? pauseButton;
    public GameObject? autoBattleButton;
    public List<Button> battleAgainButtons = [];
    public GameObject? blacksmithPerson;
    public GameObject? blacksmithText;
    public List<Collider2D> boxColliders = [];

    private bool componentsDisabled;

    public bool ComponentsDisabled => componentsDisabled;

    private void FindReferences()
    {
        tutorialCamera = Camera.Main;
        pauseButton = GameObject.Find("Pause Button");
        autoBattleButton = GameObject.Find("Auto Battle Button");
        exitRaidButtons = Named("Exit Raid Button");
        battleAgainButtons = [.. GameObject.FindObjectsOfType<BattleAgainButton>(includeInactive: true).Select(b => b.GetComponent<Button>()).OfType<Button>()];
        blacksmithPerson = GameObject.Find("Smith");
        blacksmithText = GameObject.FindObjectOfType<BlacksmithText>(includeInactive: true)?.GameObject;
        var buildings = GameObject.FindObjectsOfType<Building>(includeInactive: true);
        raidsPortal = buildings.FirstOrDefault(b => b.raidSelection);
        farmZonesPortal = buildings.FirstOrDefault(b => b.GameObject.Name == "Farm Portal");
        tavern = buildings.FirstOrDefault(b => b.GameObject.Name == "Tavern");
        blacksmith = buildings.FirstOrDefault(b => b.GameObject.Name == "Blacksmith");
        well = GameObject.FindObjectOfType<Idle.Well.Well>(includeInactive: true);
        var overlay = GameObject.FindObjectOfType<OtherCanvasLoader>(includeInactive: true);
        raidCompletePanel = overlay?.raidCompleteObj;
        homeButton = raidCompletePanel?.Transform.Find("Victory Panel Box/Home Button")?.GameObject.GetComponent<Button>();
        enemy = GameObject.FindObjectOfType<Enemy>(includeInactive: true);
        potionSlot = GameObject.FindObjectsOfType<ConsumableBarSlot>(includeInactive: true).FirstOrDefault(s => _healingPotion is null || s.consumable.name == _healingPotion.name);
    }

    private static List<GameObject> Named(string name)
    {
        var found = new List<GameObject>();
        foreach (var root in Scenes.ActiveScene.GetRootObjects())
            Collect(root.Transform, name, found);
        return found;
    }

    private static void Collect(Transform at, string name, List<GameObject> found)
    {
        if (at.GameObject.Name == name)
            found.Add(at.GameObject);
        for (var i = 0; i < at.ChildCount; i++)
            Collect(at.GetChild(i), name, found);
    }

    /// <summary>Switches off (or back on) saving, the back key, the portraits' taps and the controls that would
    /// lead out of a part.</summary>
    public void DisableComponents(bool disable)
    {
        componentsDisabled = disable;
        if (disableSaving)
            DataCollector.disableSaving = disable;
        DataCollector.disableEscape = disable;
        // Space speaks the knight's lines, and a guided battle keeps to ×1.
        BattleOverlay.TutorialPartShown = disable;
        if (disableAvatarClick)
        {
            foreach (var portrait in GameObject.FindObjectsOfType<Avatar>(includeInactive: true))
                portrait.disableClick = disable;
        }
        foreach (var exit in exitRaidButtons)
            exit.SetActive(!disable);
        pauseButton?.SetActive(!disable);
        autoBattleButton?.SetActive(!disable);
        foreach (var again in battleAgainButtons)
            again.Interactable = !disable;
        blacksmithPerson?.SetActive(!disable);
        blacksmithText?.SetActive(!disable);
        foreach (var area in boxColliders)
            area.Enabled = !disable;
    }

    // The scene's own controls go with it, but the battle's speed and Space are the run's: a part that ended
    // without giving them back (the last one, or one left by a scene change) must not hold them in later raids.
    protected override void OnDestroy()
    {
        if (componentsDisabled)
            BattleOverlay.TutorialPartShown = false;
    }

    /// <summary>Ends the tutorial for good and gives everything back.</summary>
    public void QuitTutorial()
    {
        StopAllRoutines();
        DisableComponents(false);
        DeactivateInstruction();
        quitButton?.GameObject.SetActive(false);
        escapeMessage?.GameObject.SetActive(false);
        DataCollector.tutorialPartsDone = Finished;
        DataCollector.disableSaving = false;
        DataCollector.disableEscape = false;
        LevelManager.SetTownBuildingsClickable(true);
        Time.Scale = 1f;
        OnKnightClick = null;
        currentTaskList = null;
        DataCollector.SaveToFile();
    }

    /// <summary>The quit button: asks first.</summary>
    public void AskToQuit()
    {
        if (skipDialog is null)
            QuitTutorial();
        else
            skipDialog.Show(SkipLabel, SkipQuestion, QuitTutorial, null, SkipConfirm, SkipCancel);
    }
}
