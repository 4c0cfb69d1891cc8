/*
 * Switches the inventory between its four tabs. Each tab method records in a shared static flag
 * whether gear is open, has Show bring up its panel and tells the inventory manager what to list
 * in the slots. The gear and skill tabs then load the selected hero's equipment or skills, if
 * there is such a hero. Every tab but gear also empties the body preview.
 */
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Inventory;

/// <summary>The four tabs: gear (the equipment slots and the hero's body), skills, gems and items (the details
/// panel).</summary>
public sealed class EditorSelector : Component
{
    public GameObject? gearEditor;
    public GameObject? skillEditor;
    public GameObject? detailsPanel;
    public InventoryManager? inventoryManager;

    /// <summary>Where the hero's body stands.</summary>
    public Transform? playerPreview;

    /// <summary>Whether the gear tab is open, which alone shows the hero's body.</summary>
    public static bool gearEditorSelected = true;

    public static bool GearEditorSelected() => gearEditorSelected;

    public void ShowGearEditor()
    {
        // Set before the calls below, so anything that reads the flag during them already sees
        // gear as open.
        gearEditorSelected = true;
        Show(gearEditor);
        inventoryManager?.ShowGearsInSlots();
        if (SceneLookup.Alive(Avatar.selectedPlayer) is { } hero)
        {
            gearEditor?.GetComponent<GearEditor>()?.LoadEquippedGearsToSlots(hero);
            Avatar.RefreshBodyOf(hero);
        }
    }

    public void ShowSkillEditor()
    {
        gearEditorSelected = false;
        Show(skillEditor);
        inventoryManager?.ShowSkillsInSlots();
        if (SceneLookup.Alive(Avatar.selectedPlayer) is { } hero)
            skillEditor?.GetComponent<SkillEditor>()?.LoadEquippedSkills(hero);
        RemoveBody();
    }

    public void ShowGemEditor()
    {
        gearEditorSelected = false;
        // Gems and items share this panel; only what the slots list tells the two tabs apart.
        Show(detailsPanel);
        RemoveBody();
        inventoryManager?.ShowGemsInSlots();
    }

    public void ShowItemEditor()
    {
        gearEditorSelected = false;
        Show(detailsPanel);
        RemoveBody();
        inventoryManager?.ShowItemsInSlots();
    }

    private void Show(GameObject? panel)
    {
        inventoryManager?.ClearNotice();
        // Passing skillEditor turns it on and the other two off; a null panel turns off all that
        // are set.
        foreach (var candidate in (ReadOnlySpan<GameObject?>)[gearEditor, skillEditor, detailsPanel])
            candidate?.SetActive(candidate == panel);
    }

    private void RemoveBody()
    {
        if (playerPreview is null)
            return;
        // Destroys every child, not only a body, so nothing that must last may be parented here.
        foreach (var child in playerPreview.Children)
            GameObject.Destroy(child.GameObject);
    }
}
