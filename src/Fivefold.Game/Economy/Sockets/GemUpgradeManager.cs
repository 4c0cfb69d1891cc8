using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Economy.Crafting;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Economy.Sockets;

/// <summary>The blacksmith's gem tab: the player picks a piece with a socket and a gem from the bag, and a socket;
/// the upgrade replaces the piece with a copy holding the gem, and the gem is used up. There is no other cost
/// and no chance of failure. The choice lives only while the blacksmith is open.</summary>
public sealed partial class GemUpgradeManager : Component
{
    /// <summary>The selection list's object name while it is open: the back key closes the list when it finds
    /// it.</summary>
    public const string SelectionPanelName = "Black Panel(Clone)";

    public const string ReplaceTitle = "Replace gem";
    public const string ReplaceLabel = "Replace";

    public GameObject? _selectionPanel;
    public CongratulationsImage? congratulationsPanel;
    public GearToUpgrade? gearToUpgrade;
    public GemToUpgrade? gemToUpgrade;
    public PreviewParent? previewParent;

    /// <summary>The hints of the gear slot (0) and the gem slot (1).</summary>
    public List<SlotHint> animators = [];

    public SocketText? socketText1;
    public SocketText? socketText2;

    public List<GearData> gearsWithSockets = [];

    public GearData? selectedGear;
    public GemData? selectedGem;

    /// <summary>The gem slot's empty picture, remembered when the tab starts.</summary>
    public Sprite? defaultGemSprite;

    public int socketIndex;

    public List<GameObject> _spawnedObjects = [];

    /// <summary>The upgrade button's label, which names what the chosen gem adds.</summary>
    public Text? upgradeText;

    public ConfirmationDialog? confirmation;

    /// <summary>Chooses <paramref name="gear"/> from the gear list: its first socket is chosen too.</summary>
    public void SelectGear(GearData gear)
    {
        socketIndex = 0;
        selectedGear = gear;
        gearToUpgrade?.SetUI(gear);
        SetHint(0, false);
        ClosePanel();
        ShowSocketText();
    }

    /// <summary>Chooses <paramref name="gem"/> from the gem list.</summary>
    public void SelectGem(GemData gem)
    {
        selectedGem = gem;
        if (gemToUpgrade?.image is { } image)
        {
            image.Sprite = gem.GetIcon();
            image.Color = Color.White;
        }
        SetHint(1, false);
        ClosePanel();
        ShowUpgradeText();
    }

    /// <summary>Chooses socket <paramref name="index"/> (0 or 1); a negative index changes nothing.</summary>
    public void SelectSocket(int index)
    {
        if (index >= 0)
            socketIndex = index;
    }

    /// <summary>Writes both socket labels for the chosen piece: the first lit, the second dimmed.</summary>
    public void ShowSocketText()
    {
        SetLabel(socketText1, SocketRules.SocketLabel(selectedGear?.firstGemSlot), lit: true);
        SetLabel(socketText2, SocketRules.SocketLabel(selectedGear?.secondGemSlot), lit: false);
    }

    /// <summary>Sets the chosen gem into the chosen socket, asking first when that socket already holds a gem
    /// (which is lost). Nothing happens until a piece and a gem are chosen.</summary>
    public void UpgradeGear()
    {
        if (selectedGear is not { gearType: not Gear.Type.NONE } gear || selectedGem is not { gemType: not GemData.GemType.NONE } gem)
            return;
        var slot = socketIndex == 0 ? gear.firstGemSlot : gear.secondGemSlot;
        if (SocketRules.HoldsGem(slot) && confirmation is not null)
        {
            confirmation.Show(ReplaceTitle, ReplaceQuestion(slot!), () => SetGem(gear, gem), confirmLabel: ReplaceLabel);
            return;
        }
        SetGem(gear, gem);
    }

    /// <summary>"Replace Bit of Ruby? It will be destroyed."</summary>
    public static string ReplaceQuestion(GemData old) => $"Replace {old.GetName()}? It will be destroyed.";

    protected override void Start()
    {
        defaultGemSprite ??= gemToUpgrade?.image?.Sprite;
        ShowUpgradeText();
    }

    private void SetGem(GearData gear, GemData gem)
    {
        // The choice may have changed while the question was open.
        if (selectedGear != gear || selectedGem != gem)
            return;
        var copy = SocketRules.Upgraded(gear, gem, socketIndex);
        DataCollector.RemoveGear(gear);
        DataCollector.AddGear(copy);
        DataCollector.RemoveGem(gem);
        SoundEffects.Play(GameSounds.Chime);
        congratulationsPanel?.ShowGear(copy);
        ResetTab();
    }

    private void ResetTab()
    {
        gearToUpgrade?.SetUI(null);
        if (gemToUpgrade?.image is { } image)
        {
            image.Sprite = defaultGemSprite;
            image.Color = Color.White.WithAlpha(GearToUpgrade.EmptyAlpha);
        }
        SetHint(0, true);
        SetHint(1, true);
        gearsWithSockets = SocketRules.GearsWithSockets(DataCollector.GetGearInInv());
        SetLabel(socketText1, "", lit: true);
        SetLabel(socketText2, "", lit: false);
        selectedGear = null;
        selectedGem = null;
        socketIndex = 0;
        ShowUpgradeText();
    }

    private void ShowUpgradeText()
    {
        if (upgradeText is not null)
            upgradeText.Value = SocketRules.UpgradeLabel(selectedGem);
    }

    private void SetHint(int slot, bool on)
    {
        if (slot < animators.Count)
            animators[slot].SetHint(on);
    }

    private static void SetLabel(SocketText? label, string value, bool lit)
    {
        if (label?.text is null)
            return;
        label.text.Value = value;
        label.SetLit(lit);
    }
}
