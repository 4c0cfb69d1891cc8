namespace Fivefold.Game.Heroes;

// Which hero the inventory edits. Kept with the portraits because a tap on a portrait is what changes it.
public sealed partial class Avatar
{
    /// <summary>The hero being edited; the Warrior each time the inventory opens.</summary>
    public static Player? selectedPlayer;

    /// <summary>The Warrior, as the inventory found it when it opened.</summary>
    public static Player? warriorPlayer;
}
