namespace Fivefold.Game.State;

public sealed partial class Consumable
{
    /// <summary>The modifier at the owned research level plus <paramref name="addLevel"/> (1 previews the next level).</summary>
    public int GetActualModifier(int addLevel) => GetModifierAtLevel(DataCollector.GetConsLevel(this) + addLevel);

    /// <summary>The cooldown in seconds at the owned research level plus <paramref name="addLevel"/>.</summary>
    public int GetActualCooldown(int addLevel) => GetCooldownAtLevel(DataCollector.GetConsLevel(this) + addLevel);
}
