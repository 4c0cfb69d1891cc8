using Fivefold.Engine;
using Fivefold.Game.Shell;

namespace Fivefold.Game.Economy.Souls;

/// <summary>The slayer temple's panel in town: the six stones and the main buttons, or in their place the boss
/// kill list; the sacrifice panel over them. It hands its panels to the town's panel loader, whose back key
/// closes the sacrifice panel first and then the temple.</summary>
public sealed class SlayerTempleManager : Component
{
    /// <summary>The temple's main buttons and its stones.</summary>
    public GameObject? buttons;

    /// <summary>The boss kill list (the raid progress overview); it closes itself with its button or the back key.
    /// </summary>
    public GameObject? bossKills;

    public GameObject? soulSacrificePanel;
    public GameObject? templeCanvas;
    public PanelLoader? panelLoader;

    public SoulsDisplay? soulsDisplay;
    public TempleSlayerPointsDisplay? temple_SP_display;
    public UpgradeStone[] stones = [];

    public void LoadButtons()
    {
        buttons?.SetActive(true);
        bossKills?.SetActive(false);
    }

    public void LoadBossKills()
    {
        buttons?.SetActive(false);
        bossKills?.SetActive(true);
    }

    public void ShowSoulSacrificePanel() => soulSacrificePanel?.SetActive(true);

    public void CloseSoulSacrificePanel() => soulSacrificePanel?.SetActive(false);

    public void CloseSlayerTempleCanvas()
    {
        bossKills?.SetActive(false);
        buttons?.SetActive(true);
        soulSacrificePanel?.SetActive(false);
        if (panelLoader is not null)
            panelLoader.CloseSlayerTempleCanvas();
        else
            templeCanvas?.SetActive(false);
    }

    /// <summary>Redraws the counters and every stone: after a sacrifice or a level bought.</summary>
    public void RedrawAll()
    {
        soulsDisplay?.UpdateDisplay();
        temple_SP_display?.UpdateDisplay();
        foreach (var stone in stones)
            stone.UpdateDisplay();
    }

    protected override void Awake()
    {
        panelLoader ??= GameObject.FindObjectOfType<PanelLoader>();
        if (panelLoader is null)
            return;
        panelLoader.slayerTempleCanvas = templeCanvas;
        panelLoader.soulSacrificePanel = soulSacrificePanel;
    }

    // The kill list closes itself; the buttons come back when it has.
    protected override void LateUpdate()
    {
        if (bossKills is { ActiveSelf: false } && buttons is { ActiveSelf: false })
            LoadButtons();
    }
}
