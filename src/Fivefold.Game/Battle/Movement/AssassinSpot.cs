using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>Marks the assassin's flanking spot beside the boss; only its position matters.</summary>
public sealed class AssassinSpot : Component;
