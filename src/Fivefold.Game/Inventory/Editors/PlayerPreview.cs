using Fivefold.Engine;

namespace Fivefold.Game.Inventory;

/// <summary>Marks the world object under which the selected hero's body stands on the gear tab.</summary>
public sealed class PlayerPreview : Component
{
}
