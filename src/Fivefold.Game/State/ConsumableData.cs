namespace Fivefold.Game.State;

/// <summary>What the player owns of one consumable and how far it is researched, matched to its template by the
/// template's name.</summary>
public sealed class ConsumableData
{
    public int amountInInv;

    /// <summary>Research level; a new entry starts at 1.</summary>
    public int level = 1;

    public string consumableName = "";

    public ConsumableData()
    {
    }

    public ConsumableData(string consumableName)
    {
        this.consumableName = consumableName;
    }
}
