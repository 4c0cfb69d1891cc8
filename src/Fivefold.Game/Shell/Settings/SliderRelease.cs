using Fivefold.Engine;

namespace Fivefold.Game.Shell.Settings;

/// <summary>Tells when the pointer lets go of the slider it sits on.</summary>
public sealed class SliderRelease : Component, IPointerUpHandler
{
    public Action? released;

    public void OnPointerUp(PointerEventData e) => released?.Invoke();
}
