using Fivefold.Engine;

namespace Fivefold.Game.Idle.Well;

/// <summary>Marks the "JACKPOT!" line of a well's reward pop-up.</summary>
public sealed class JackpotMark : Component;
