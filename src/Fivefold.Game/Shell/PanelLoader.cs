using Fivefold.Engine;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Shell.Settings;

namespace Fivefold.Game.Shell;

/// <summary>Opens and closes the town's panels and takes the back key in town. A panel that is open locks the
/// town's buildings until it closes. Panels this town does not have yet are left empty.</summary>
public sealed class PanelLoader : Component
{
    public const string SlayerTempleCanvasName = "Slayer Temple Canvas";

    public GameObject? slayerTempleCanvas;
    public GameObject? raidSelectionCanvas;
    public GameObject? quitGameCanvas;
    public GameObject? optionsMenu;
    public GameObject? shopMenu;
    public GameObject? soulSacrificePanel;

    public void SetClickable() => LevelManager.SetTownBuildingsClickable(true);

    public void ShowRaidSelection() => Open(raidSelectionCanvas);

    public void ShowSlayerTempleCanvas() => Open(slayerTempleCanvas);

    public void CloseSlayerTempleCanvas()
    {
        GameObject.Find(SlayerTempleCanvasName)?.SetActive(false);
        SetClickable();
    }

    /// <summary>Saves and loads a scene, but only while the buildings are clickable.</summary>
    public void LoadLevel(string levelName)
    {
        if (LevelManager.townBuildingsClickable)
            ForceLoadLevel(levelName);
    }

    public void ForceLoadLevel(string levelName) => LevelManager.SaveAndLoad(levelName);

    /// <summary>The back key in town: closes the settings screen, else the shop panel, else the soul sacrifice
    /// panel, else the slayer temple; does nothing while the raid selection shows (it closes itself); else shows
    /// or hides the quit panel.</summary>
    public void CloseOpenPanel()
    {
        if (optionsMenu is { ActiveSelf: true })
        {
            // The settings screen puts the town's lock back as it found it.
            if (SettingsScreen.Current is { IsOpen: true } settings)
                settings.Close();
            else
                optionsMenu.SetActive(false);
            return;
        }
        foreach (var panel in (ReadOnlySpan<GameObject?>)[shopMenu, soulSacrificePanel])
        {
            if (panel is { ActiveSelf: true })
            {
                panel.SetActive(false);
                return;
            }
        }
        if (slayerTempleCanvas is { ActiveSelf: true })
            CloseSlayerTempleCanvas();
        else if (raidSelectionCanvas is { ActiveSelf: true })
            return;
        else if (quitGameCanvas is not null)
            quitGameCanvas.SetActive(!quitGameCanvas.ActiveSelf);
    }

    protected override void Start() => SetClickable();

    protected override void Update()
    {
        // The raid selection and the quit panel answer the key themselves while they are shown.
        if (raidSelectionCanvas is { ActiveSelf: true } || quitGameCanvas is { ActiveSelf: true })
            return;
        if (BackKey.TryTake())
            CloseOpenPanel();
    }

    private static void Open(GameObject? panel)
    {
        if (panel is null)
            return;
        panel.SetActive(true);
        LevelManager.SetTownBuildingsClickable(false);
    }
}
