namespace Fivefold.Game.State;

// Balances have no lower bound: callers check before they spend.
public static partial class DataCollector
{
    public static void AddGold(int amount)
    {
        if (amount > 0)
            accumulatedGold += amount;
        currentGold += amount;
    }

    public static int GetGold() => currentGold;

    /// <summary>Gold ever gained; spending does not lower it.</summary>
    public static long GetAccumulatedGold() => accumulatedGold;

    public static void AddCrystals(int amount) => currentCrystals += amount;

    public static int GetCrystalsAmount() => currentCrystals;

    public static void AddSouls(int amount) => currentSouls += amount;

    public static int GetSouls() => currentSouls;

    public static void AddSlayerPoints(int amount) => currentSlayerPoints += amount;

    public static int GetSlayerPoints() => currentSlayerPoints;

    public static void SetSlayerPtsToZero() => currentSlayerPoints = 0;

    /// <summary>Adds tickets and saves.</summary>
    public static void AddTimeWarpTickets(int amount)
    {
        timeWarpTicketAmount += amount;
        SaveToFile();
    }

    public static void DecreaseTimeWarpTicketAmount() => timeWarpTicketAmount--;

    public static int GetTimeWarpTicketAmount() => timeWarpTicketAmount;

    /// <summary>Adds experience (negative amounts take it away) and recomputes the party level. Only gains count
    /// towards <see cref="accumulatedExp"/>, truncated to whole points.</summary>
    public static void AddExp(float amount)
    {
        currentExp += amount;
        if (amount > 0)
            accumulatedExp += (long)amount;
        SetExpLevel(ExpLevel.Of(currentExp).Level);
    }

    public static float GetExp() => currentExp;

    public static int GetExpLevel() => currentExpLevel;

    public static long GetAccumulatedExp() => accumulatedExp;

    public static void SetExpLevel(int level) => currentExpLevel = level;

    /// <summary>Back to level 1 with no experience; experience ever gained stays.</summary>
    public static void SetExpToZero()
    {
        currentExp = 0f;
        currentExpLevel = 1;
    }
}
