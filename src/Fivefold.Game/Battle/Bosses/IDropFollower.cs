using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The world effect that accompanies a drop icon: every frame it moves to the world point under the
/// icon's screen position. The drop particle template carries one.</summary>
public interface IDropFollower
{
    void SetTarget(Transform target);
}
