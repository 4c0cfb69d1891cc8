namespace Fivefold.Game.Battle;

/// <summary>The animation parameters, events and faces of a hero body, by the names the battle uses.</summary>
public static class HeroAnimations
{
    /// <summary>Flag: the hero walks to its fighting position.</summary>
    public const string Run = "Run";

    /// <summary>Flag kept by the body itself: it is moving (also along the waypoints, which leave "Run" alone),
    /// so the legs run whenever the body travels.</summary>
    public const string Walking = "Walking";

    /// <summary>Flags of the moves: held true from the start of a move until its hit.</summary>
    public const string SlashFlag = "Slash B";
    public const string JabFlag = "Jab B";
    public const string ShootFlag = "Shoot B";
    public const string CastFlag = "Cast B";
    public const string ChargeFlag = "Charge B";
    public const string VictoryFlag = "Victory B";

    /// <summary>Trigger: the archer draws its bow once, when it first finds the boss.</summary>
    public const string BowReady = "BowReady";

    /// <summary>Flags of the two deaths.</summary>
    public const string DieBack = "DieBack";
    public const string DieFront = "DieFront";

    /// <summary>Float parameters: the attack clips' speed (attack speed / 100) and the walk's.</summary>
    public const string UpperBodySpeed = "UpperBodySpeed";
    public const string LowerBodySpeed = "LowerBodySpeed";

    /// <summary>Events: a move of the warrior, assassin, mage or priest has ended; one of the archer's has.</summary>
    public const string NextMoveEvent = "NextMove";
    public const string NextMoveArcherEvent = "NextMoveArcher";

    /// <summary>The face of a dead hero, and the face it has otherwise.</summary>
    public const string DeadFace = "Dead";
    public const string NormalFace = "Normal";
}
