namespace Fivefold.Game.Battle;

public static partial class BossKinds
{
    /// <summary>The beasts.</summary>
    private static BossKind[] Beasts() => [];
}
