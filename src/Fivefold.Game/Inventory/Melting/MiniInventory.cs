using Fivefold.Engine;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Inventory;

/// <summary>The melting panel: the bag's gear or skills in cells, a sink that melts what is dropped on it, three
/// buttons that melt every shown piece of one rarity, and a rule ("rarity up to", "tier up to") with a live
/// preview. Every bulk melt asks first, naming the pieces whose set gems melt with them. Built by
/// <see cref="Build"/> under any parent, so the trader can host it as its trade-in tab.</summary>
public sealed partial class MiniInventory : Component
{
    /// <summary>The cells, in display order.</summary>
    public List<RectTransform> itemSlots = [];

    /// <summary>The cells' <see cref="MiniItemSlot"/>s, collected when the panel starts.</summary>
    public List<MiniItemSlot> miniItemSlots = [];

    public FullBagPulse? gearButtonAnim;
    public FullBagPulse? skillButtonAnim;

    public bool gearTabSelected = true;

    public CrystalsDisplay? crystalsDisplay;

    /// <summary>The bulk rule: the highest rarity and tier it takes.</summary>
    public Gear.Rarity rarityUpTo = Gear.Rarity.Common;
    public int tierUpTo = 3;

    public Text? rarityText;
    public Text? tierText;
    public Text? previewText;

    /// <summary>What the last melt paid, or why nothing melted.</summary>
    public Text? noticeText;

    /// <summary>The bulk controls, shown on the gear tab only.</summary>
    public GameObject? bulkControls;

    private ConfirmationDialog? dialog;

    /// <summary>The bag holds more than this many: the tab's "InventoryFull" state is on.</summary>
    public const int FullAbove = 51;

    protected override void Start()
    {
        miniItemSlots = [.. itemSlots.Select(cell => cell.GameObject.GetComponent<MiniItemSlot>()!).Where(slot => slot is not null)];
        LoadGears();
        skillButtonAnim?.SetFull(DataCollector.GetSkillsInInv().Count > FullAbove);
    }

    /// <summary>The gear tab: the bag's pieces in stored order (pieces of type <c>NONE</c> skipped), in their own
    /// colours, as many as there are cells.</summary>
    public void LoadGears()
    {
        ClearCells();
        var bag = DataCollector.GetGearInInv();
        var cell = 0;
        foreach (var piece in bag)
        {
            if (cell >= miniItemSlots.Count)
                break;
            if (piece is not { gearType: not Gear.Type.NONE })
                continue;
            var slot = miniItemSlots[cell++];
            slot.gear = piece;
            DraggableSkin.Create("Gear Picture", slot.Pictures, slot.RectTransform.Size.X).SetUi(piece, false);
        }
        gearTabSelected = true;
        gearButtonAnim?.SetFull(bag.Count > FullAbove);
        ShowBulkControls(true);
        RefreshPreview();
    }

    /// <summary>The skills tab: the bag's skills in stored order as white runes, as many as there are cells.</summary>
    public void LoadSkills()
    {
        ClearCells();
        var bag = DataCollector.GetSkillsInInv();
        var cell = 0;
        foreach (var skill in bag)
        {
            if (cell >= miniItemSlots.Count)
                break;
            var slot = miniItemSlots[cell++];
            slot.skill = skill;
            Rune(slot.Pictures, slot.RectTransform.Size, skill);
        }
        gearTabSelected = false;
        skillButtonAnim?.SetFull(bag.Count > FullAbove);
        ShowBulkControls(false);
    }

    /// <summary>The pieces the cells show now.</summary>
    public IEnumerable<GearData> ShownGear()
    {
        foreach (var slot in miniItemSlots)
        {
            if (slot.gear is { gearType: not Gear.Type.NONE } piece)
                yield return piece;
        }
    }

    /// <summary>The shown pieces the rule takes.</summary>
    public List<GearData> RuleSelection() => [.. ShownGear().Where(piece => MeltRules.Takes(piece, rarityUpTo, tierUpTo))];

    public void TradeAllCommon() => TradeAll(Gear.Rarity.Common);

    public void TradeAllUnCommon() => TradeAll(Gear.Rarity.Uncommon);

    public void TradeAllRare() => TradeAll(Gear.Rarity.Rare);

    /// <summary>Asks, then melts what the rule takes.</summary>
    public void MeltByRule()
    {
        if (gearTabSelected)
            AskAndMelt(RuleSelection());
    }

    /// <summary>Melts one piece for <paramref name="crystals"/>: out of the bag, crystals in, and counted.</summary>
    public static void Melt(GearData piece, int crystals)
    {
        DataCollector.RemoveGear(piece);
        DataCollector.AddCrystals(crystals);
        DataCollector.AddMeltedGear();
    }

    /// <summary>After a melt: the crystals shown again and what it paid said.</summary>
    public void Melted(string paid)
    {
        crystalsDisplay?.UpdateCrystalDisplay();
        if (noticeText is not null)
            noticeText.Value = paid;
    }

    public void NextRarity()
    {
        rarityUpTo = rarityUpTo >= MeltRules.HighestBulkRarity ? Gear.Rarity.Common : rarityUpTo + 1;
        RefreshPreview();
    }

    public void ChangeTier(int by)
    {
        tierUpTo = Math.Clamp(tierUpTo + by, MeltRules.LowestTier, MeltRules.HighestTier);
        RefreshPreview();
    }

    /// <summary>Writes the rule and what it would melt.</summary>
    public void RefreshPreview()
    {
        if (rarityText is not null)
            rarityText.Value = rarityUpTo.ToString();
        if (tierText is not null)
            tierText.Value = tierUpTo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (previewText is not null)
            previewText.Value = MeltRules.PreviewText(RuleSelection());
    }

    private void TradeAll(Gear.Rarity rarity)
    {
        if (gearTabSelected)
            AskAndMelt([.. ShownGear().Where(piece => MeltRules.TakesExactly(piece, rarity))]);
    }

    private void AskAndMelt(List<GearData> pieces)
    {
        if (pieces.Count == 0)
        {
            if (noticeText is not null)
                noticeText.Value = MeltRules.PreviewText(pieces);
            return;
        }
        Dialog().Show("Melt gear", MeltRules.ConfirmationText(pieces), () => MeltAll(pieces), confirmLabel: "Melt");
    }

    private void MeltAll(List<GearData> pieces)
    {
        var crystals = 0;
        foreach (var piece in pieces)
        {
            var paid = MeltRules.CrystalsFor(piece);
            Melt(piece, paid);
            crystals += paid;
        }
        Melted(MeltRules.GainText(crystals));
        LoadGears();
    }

    private ConfirmationDialog Dialog()
    {
        if (dialog is null || dialog.IsDestroyed)
            dialog = GameObject.FindObjectOfType<ConfirmationDialog>(includeInactive: true) ?? ConfirmationDialog.Build();
        return dialog;
    }

    private void ShowBulkControls(bool shown)
    {
        if (bulkControls is not null && bulkControls.ActiveSelf != shown)
            bulkControls.SetActive(shown);
    }

    private void ClearCells()
    {
        foreach (var slot in miniItemSlots)
            slot.Clear();
    }

    private static void Rune(Transform holder, System.Numerics.Vector2 cell, Skill skill)
    {
        var rune = Image.Create("Rune", holder, Color.White, skill.icon);
        rune.RaycastTarget = false;
        rune.PreserveAspect = true;
        rune.RectTransform.SetAnchors(new(0.5f, 0.5f), new(0.5f, 0.5f));
        rune.RectTransform.SizeDelta = cell * 0.84f;
    }
}
