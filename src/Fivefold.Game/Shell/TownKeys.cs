using Fivefold.Engine;
using Fivefold.Game.Economy;
using Fivefold.Game.Economy.Alchemy;
using Fivefold.Game.Economy.SkillShop;
using Fivefold.Game.Economy.Souls;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Shell.Services;

namespace Fivefold.Game.Shell;

/// <summary>The town's keys: each acts exactly as a tap on its building (the lock, the override, the delay after
/// the start and the one-shot hook all hold), and none acts while a text input takes the keys.</summary>
public sealed class TownKeys : Component
{
    public const string Where = "Town";

    /// <summary>Each key with the object name of the building it taps; the game's key table lists them.</summary>
    public static readonly IReadOnlyList<(Key Key, string Building, string Action)> Keys =
    [
        (Key.I, "Tent", "Open the inventory"),
        (Key.R, "Raid Board", "Open the raid board"),
        (Key.T, "Tavern", "Open the tavern"),
        (Key.B, BlacksmithBuilding.Label, "Open the blacksmith"),
        (Key.A, AlchemistScene.Name, "Open the alchemist"),
        (Key.S, TraderScene.Name, "Open the trader"),
        (Key.F, "Farm Portal", "Open the farm zones"),
        (Key.P, SlayerTempleTown.Label, "Open the slayer temple"),
        (Key.O, TowerTown.Label, "Open the arcane tower"),
    ];

    // The building is looked up when its key is pressed: in the frame a town replaces another, the old one's
    // buildings may still be found.
    protected override void Update()
    {
        for (var i = 0; i < Keys.Count; i++)
        {
            if (Hotkeys.Pressed(Keys[i].Key))
            {
                GameObject.Find(Keys[i].Building)?.GetComponent<Building>()?.Tap();
                return;
            }
        }
    }
}
