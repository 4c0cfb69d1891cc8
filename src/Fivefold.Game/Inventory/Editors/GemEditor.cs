using Fivefold.Engine;

namespace Fivefold.Game.Inventory;

/// <summary>Marks the details panel of the gems and items tabs.</summary>
public sealed class GemEditor : Component
{
}
