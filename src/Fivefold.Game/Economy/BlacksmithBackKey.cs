using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Economy.Crafting;
using Fivefold.Game.Economy.Sockets;
using Fivefold.Game.Shell;

namespace Fivefold.Game.Economy;

/// <summary>The back key at the blacksmith, the same on both tabs: it closes the congratulations panel if it is
/// open, else the gear or gem list if one is open, else saves and goes home.</summary>
public sealed class BlacksmithBackKey : Component
{
    public CongratulationsImage? congratulations;
    public GemUpgradeManager? gemUpgradeManager;

    protected override void Update()
    {
        if (!BackKey.TryTake())
            return;
        if (congratulations is { IsOpen: true })
            congratulations.ClosePanel();
        else if (GameObject.Find(GemUpgradeManager.SelectionPanelName) is not null)
            gemUpgradeManager?.ClosePanel();
        else
            LevelManager.Instance.LoadHome();
    }
}
