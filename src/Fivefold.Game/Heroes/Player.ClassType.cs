namespace Fivefold.Game.Heroes;

public partial class Player
{
    /// <summary>The five hero classes; <see cref="Any"/> marks gear and skills every class may use and is never a
    /// hero's own class. Stored as the integer values in saves and content.</summary>
    public enum ClassType
    {
        Warrior = 0,
        Assassin = 1,
        Mage = 2,
        Priest = 3,
        Archer = 4,
        Any = 5,
    }
}
