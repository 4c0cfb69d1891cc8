using Fivefold.Engine;

namespace Fivefold.Game.Economy.Sockets;

/// <summary>A socket label of the gem tab: it names what its socket holds, and a tap on a label with text
/// chooses that socket (lit), dimming the other. A label without text is no socket and does nothing.</summary>
public sealed class SocketText : Component, IPointerClickHandler
{
    public const float DimAlpha = 0.5f;

    /// <summary>0 for the first socket, 1 for the second.</summary>
    public int index;

    /// <summary>Both labels, this one among them.</summary>
    public SocketText[] socketTexts = [];

    public GemUpgradeManager? gemUpgradeManager;

    public Text? text;

    public void OnPointerClick(PointerEventData e)
    {
        if (text is null || text.Value.Length == 0)
            return;
        foreach (var label in socketTexts)
            label.SetLit(false);
        SetLit(true);
        gemUpgradeManager?.SelectSocket(index);
    }

    public void SetLit(bool lit)
    {
        if (text is not null)
            text.Color = Color.White.WithAlpha(lit ? 1f : DimAlpha);
    }
}
