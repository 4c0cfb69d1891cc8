using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

/// <summary>What holds buff icons (a hero portrait, the boss health bar): an icon whose countdown ended tells
/// the nearest owner above it, by its skill or, for a consumable's icon, by its text.</summary>
public interface IBuffIconOwner
{
    void BuffDestroyed(Skill skill);

    void BuffDestroyed(string txt);
}
