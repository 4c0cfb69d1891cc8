namespace Fivefold.Game.Battle;

public static partial class BossKinds
{
    /// <summary>The spell-casting kinds.</summary>
    private static BossKind[] Casters() => [];
}
