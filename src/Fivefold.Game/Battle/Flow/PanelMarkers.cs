using Fivefold.Engine;

namespace Fivefold.Game.Battle.Flow;

// Empty markers by which the endings find the texts and the button of the end-of-battle panels.

/// <summary>The victory panel's text for the slayer points won (without it, the panel's first text).</summary>
public sealed class SlayerPointsText : Component;

/// <summary>The victory panel's text for the battle's length.</summary>
public sealed class TimeText : Component;

/// <summary>The victory panel's text for the experience won.</summary>
public sealed class ExpText : Component;

/// <summary>The victory panel's battle-again button.</summary>
public sealed class BattleAgainButton : Component;

/// <summary>The sandbag panel's text for the gold won.</summary>
public sealed class GoldEarnedText : Component;

/// <summary>The sandbag panel's text for the damage dealt.</summary>
public sealed class DamageDealtText : Component;
