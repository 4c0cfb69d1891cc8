using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Inventory;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Heroes;

// What a portrait does in the inventory: a tap selects its hero for editing, moves the pointer marker to it and
// shows the hero's body. Elsewhere a tap only fires the one-shot hook.
public sealed partial class Avatar : IPointerClickHandler
{
    /// <summary>Taps are ignored while set (the tutorial holds a portrait still).</summary>
    public bool disableClick;

    /// <summary>The inventory's build index.</summary>
    public int inventoryIndex = Player.InventorySceneIndex;

    /// <summary>Builds the marker that points at the selected portrait.</summary>
    public Func<Transform, GameObject>? pointer;

    /// <summary>Fired and cleared on the next portrait tap that is not ignored.</summary>
    public static Action? OnClick;

    private static GameObject? pointerShown;

    private bool InInventory => Scenes.ActiveScene.BuildIndex == inventoryIndex;

    public void OnPointerClick(PointerEventData e)
    {
        if (disableClick)
            return;
        var hook = OnClick;
        OnClick = null;
        hook?.Invoke();
        if (!InInventory || GetPlayer() is not { } hero)
            return;
        selectedPlayer = hero;
        InventoryManager.instance?.ClearNotice();
        InventoryManager.instance?.ShowLastMenuShown();
        if (StatsNumbers.Current is { } stats)
        {
            GameObject.FindObjectOfType<GearEditor>()?.LoadEquippedGearsToSlots(hero);
            ShowPlayerPreview();
            stats.DisplayStats(hero);
        }
        ShowPointer();
        GameObject.FindObjectOfType<SkillEditor>()?.LoadEquippedSkills(hero);
        PreviewParent.Find()?.DeleteExistingPreview();
        Selected?.Invoke(this);
    }

    /// <summary>Told after a portrait selected its hero (the rename button moves beside it).</summary>
    public static event Action<Avatar>? Selected;

    /// <summary>Moves the marker to this portrait and closes any open card.</summary>
    public void ShowPointer()
    {
        if (!InInventory)
            return;
        DestroyPointers();
        PreviewParent.Find()?.DeleteExistingPreview();
        if (pointer is null)
            return;
        var marker = pointer(Transform);
        marker.Transform.LocalRotation = 90f;
        marker.Transform.LocalScale = System.Numerics.Vector3.One;
        marker.Transform.LocalPosition = new System.Numerics.Vector3(0f, 15.4f, 0f);
        pointerShown = marker;
    }

    /// <summary>Forgets the marker of an earlier scene.</summary>
    public static void ForgetPointer() => pointerShown = null;

    public static void DestroyPointers()
    {
        if (pointerShown is { IsDestroyed: false })
            GameObject.Destroy(pointerShown);
        pointerShown = null;
    }

    /// <summary>On the gear tab, puts a fresh body of the hero under the <see cref="PlayerPreview"/> holder.</summary>
    public void ShowPlayerPreview()
    {
        if (!InInventory || !EditorSelector.gearEditorSelected || GetPlayer() is not { } hero)
            return;
        var holder = GameObject.FindObjectOfType<PlayerPreview>();
        if (holder is null)
            return;
        DestroyExistingPreview(holder.Transform);
        var body = HeroBodies.Build(hero.classType, holder.Transform);
        body.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        hero.character = body;
    }

    public static void DestroyExistingPreview(Transform holder)
    {
        foreach (var child in holder.Children)
        {
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
    }

    /// <summary>The portrait of <paramref name="hero"/> shows its body again (after a change of gear).</summary>
    public static void RefreshBodyOf(Player hero)
    {
        foreach (var avatar in GameObject.FindObjectsOfType<Avatar>())
        {
            if (avatar.GetPlayer() == hero)
            {
                avatar.ShowPlayerPreview();
                return;
            }
        }
    }
}
