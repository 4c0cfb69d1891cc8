using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell;

namespace Fivefold.Game.Inventory;

/// <summary>Opens the inventory on the Warrior and the gear tab once the portraits have found their heroes, and
/// answers the back key: an open melting panel closes first, otherwise the screen goes home (saving).</summary>
public sealed class InventoryEntry : Component
{
    public Avatar[] portraits = [];
    public EditorSelector? selector;
    public StatsNumbers? stats;
    public GameObject? melting;
    public InputFieldProcessor? rename;

    protected override void Start()
    {
        var warrior = portraits.Length > 0 ? portraits[0].GetPlayer() : null;
        Avatar.selectedPlayer = Avatar.warriorPlayer = warrior;
        if (warrior is null)
            return;
        portraits[0].ShowPointer();
        selector?.ShowGearEditor();
        GameObject.FindObjectOfType<SkillEditor>(includeInactive: true)?.LoadEquippedSkills(warrior);
        if (stats is not null)
        {
            stats.initialized = true;
            stats.DisplayStats(warrior);
        }
        GameObject.FindObjectOfType<LoadoutPanel>()?.Refresh();
    }

    protected override void Update()
    {
        if (rename is { IsOpen: true })
            return;
        if (!BackKey.TryTake())
            return;
        if (melting is { ActiveSelf: true })
        {
            melting.SetActive(false);
            InventoryManager.instance?.ShowLastMenuShown();
            return;
        }
        LevelManager.Instance.LoadHome();
    }
}
