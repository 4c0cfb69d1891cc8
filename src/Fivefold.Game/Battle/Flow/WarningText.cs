using Fivefold.Engine;

namespace Fivefold.Game.Battle.Flow;

/// <summary>A warning that hides itself 1.8 s after it is shown.</summary>
public sealed class WarningText : Component
{
    public const float ShownSeconds = 1.8f;

    protected override void OnEnable() => Invoke(() => GameObject.SetActive(false), ShownSeconds);
}
