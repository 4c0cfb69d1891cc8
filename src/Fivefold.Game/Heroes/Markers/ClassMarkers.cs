using Fivefold.Engine;

// Their own namespace keeps these names apart from the class values (Player.ClassType.Warrior and so on),
// which code often imports statically.
namespace Fivefold.Game.Heroes.Markers;

// Empty markers that tag scene objects with a hero class.

public sealed class Warrior : Component;

public sealed class Assassin : Component;

public sealed class Mage : Component;

public sealed class Priest : Component;

public sealed class Archer : Component;
