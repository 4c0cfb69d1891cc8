using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.Shell.Services;

namespace Fivefold.Game.Shell;

/// <summary>A portrait's bars and name. In battle it always shows; in the town and the inventory it hides until
/// its portrait is tapped, then shows for a few seconds (in town) with the town's buildings locked, and its name
/// button opens the rename panel. One shows at a time, and none while a rename is in progress.</summary>
public sealed class HideWhenHome : Component
{
    /// <summary>Seconds the panel shows after a tap on its portrait in town.</summary>
    public const float ShownAfterTap = 3f;

    /// <summary>Seconds the panel still shows once a rename is over.</summary>
    public const float ShownAfterRename = 2f;

    /// <summary>The rename panel the name button opens.</summary>
    public InputFieldProcessor? inputFieldProcessor;

    public Button? nameButton;

    /// <summary>The name and portrait of the last tap.</summary>
    public string raiderName = "";
    public Avatar? avatar;

    /// <summary>True from the name button's tap until the rename panel closes.</summary>
    public static bool userIsChanging;

    // The five panels share one hold on the town's lock: it is put back when the last one shown hides.
    private static readonly BuildingLock Buildings = new();
    private static HideWhenHome? shown;

    private Routine? hiding;

    /// <summary>Forgets the shown panel and any rename (a new host starts without either).</summary>
    public static void ResetShared()
    {
        shown = null;
        userIsChanging = false;
    }

    private static bool InTown => Scenes.ActiveScene.Name == LevelManager.HomeSceneName;

    /// <summary>A tap on <paramref name="av"/>: shows the panel for a while and locks the town, unless a rename
    /// is in progress.</summary>
    public void ShowAvatarBars(string raiderName, Avatar av)
    {
        this.raiderName = raiderName;
        avatar = av;
        if (userIsChanging)
            return;
        if (shown is not null && shown != this && !shown.IsDestroyed)
            shown.GameObject.SetActive(false);
        shown = this;
        // Its portrait comes to the front, so the panel lies over the neighbouring portraits.
        Transform.Parent?.SetAsLastSibling();
        GameObject.SetActive(true);
        Buildings.Take();
        if (InTown)
            HideName(ShownAfterTap);
    }

    /// <summary>The name button: the rename panel opens with the current name and the panel stays until the
    /// rename is over.</summary>
    public void ShowName()
    {
        userIsChanging = true;
        StopHiding();
        if (inputFieldProcessor is not null && avatar is not null)
            inputFieldProcessor.Activate(raiderName, avatar, this);
    }

    /// <summary>The rename is over (a new name taken, or the panel closed): the panel shows the name for a moment
    /// longer and the town's lock goes back to what it was.</summary>
    public void ShowNewName()
    {
        if (avatar is not null)
            raiderName = avatar.raiderName;
        userIsChanging = false;
        Buildings.Release();
        HideName(ShownAfterRename);
    }

    /// <summary>Hides the panel <paramref name="time"/> seconds from now (in place of an earlier timer).</summary>
    public void HideName(float time)
    {
        StopHiding();
        if (GameObject.ActiveInHierarchy)
            hiding = StartRoutine(HideAfter(time));
    }

    protected override void Awake()
    {
        if (Scenes.ActiveScene.Name is not (LevelManager.HomeSceneName or InventoryScene.Name))
            return;
        if (nameButton is not null)
        {
            nameButton.Interactable = true;
            nameButton.OnClick.AddListener(ShowName);
        }
        GameObject.SetActive(false);
    }

    // Hidden by its own timer, by another portrait's tap or by leaving the scene: the hold ends with it (a rename
    // still open keeps it until the rename panel closes).
    protected override void OnDisable()
    {
        StopHiding();
        if (shown != this)
            return;
        if (!userIsChanging || IsDestroyed)
        {
            shown = null;
            Buildings.Release();
        }
    }

    protected override void OnDestroy()
    {
        if (shown != this && shown is not null)
            return;
        shown = null;
        userIsChanging = false;
        Buildings.Release();
    }

    private IEnumerator<Wait> HideAfter(float time)
    {
        yield return Wait.Seconds(time);
        hiding = null;
        GameObject.SetActive(false);
    }

    private void StopHiding()
    {
        hiding?.Stop();
        hiding = null;
    }
}
