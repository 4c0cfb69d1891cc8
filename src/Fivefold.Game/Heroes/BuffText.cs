using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>Marks the text of a buff icon that shows its stack count.</summary>
public sealed class BuffText : Component;
