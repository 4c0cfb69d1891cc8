using Fivefold.Engine;

namespace Fivefold.Game.Battle;

/// <summary>The raid's spawner as the effects see it: it keeps the battlefield's bodies and effects drawn in
/// depth order.</summary>
public interface IRaiderSpawner
{
    /// <summary>Has <paramref name="effect"/> depth-sorted with the bodies until it is destroyed.</summary>
    void AddEffect(GameObject effect);
}
