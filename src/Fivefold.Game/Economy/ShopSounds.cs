using Fivefold.Engine;
using Fivefold.Game.Audio;

namespace Fivefold.Game.Economy;

/// <summary>What the shops sound like: coins for a purchase, the refusal for one that cannot be made, a soft chime
/// for a level bought at a stone or a research done.</summary>
public static class ShopSounds
{
    public static SoundClip Purchase => GameSounds.Coin;

    public static SoundClip NoMoney => GameSounds.Refusal;

    public static SoundClip Upgrade => GameSounds.Chime;
}
