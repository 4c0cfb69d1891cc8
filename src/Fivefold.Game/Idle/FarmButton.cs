using Fivefold.Engine;

namespace Fivefold.Game.Idle;

/// <summary>Marks a zone panel's farm button, so the farm screen can find the buttons of its panels.</summary>
public sealed class FarmButton : Component;
