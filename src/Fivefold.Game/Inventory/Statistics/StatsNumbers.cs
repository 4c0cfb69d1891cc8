using System.Globalization;
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

/// <summary>The statistics panel: the selected hero's thirteen values, one a line. A line hovered or tapped lists
/// where its value comes from; while a piece is hovered or dragged every line shows what wearing it changes.
/// </summary>
public sealed class StatsNumbers : Component, IStatsPanel
{
    public Text? text;

    /// <summary>Beside each line: what wearing the hovered or dragged piece changes, green up, red down.</summary>
    public Text?[] changeTexts = new Text?[StatLines.Count];

    public StatBreakdownPanel? breakdown;

    public bool initialized;

    public static readonly Color Better = Color.FromBytes(110, 230, 110);
    public static readonly Color Worse = Color.FromBytes(255, 110, 100);

    private StringBuilder builder = new(255);

    /// <summary>The hero shown.</summary>
    public Player? Shown { get; private set; }

    /// <summary>The panel of the loaded scene, or null.</summary>
    public static StatsNumbers? Current => current is { IsDestroyed: false } ? current : current = GameObject.FindObjectOfType<StatsNumbers>();

    private static StatsNumbers? current;

    /// <summary>Forgets the panel found in an earlier scene.</summary>
    public static void ForgetScene() => current = null;

    protected override void OnEnable()
    {
        var hero = initialized ? Avatar.selectedPlayer : Avatar.warriorPlayer;
        initialized = true;
        if (SceneLookup.Alive(hero) is { } shown)
            DisplayStats(shown);
    }

    public void DisplayStats(Player player)
    {
        Shown = player;
        Line(player.maxHealth, false);
        Line(player.maxMana, false);
        Line(player.physicalAttack, false);
        Line(player.magicalAttack, false);
        Line(player.critChance, true);
        Line(player.critDamage, true);
        Line(player.accuracy, false);
        Line(player.evasion, false);
        Line(player.attackSpeed, true);
        Line(player.movementSpeed, true);
        Line(player.armor, false);
        Line(player.magicResist, false);
        Line(player.damageReduction, true);
        if (text is not null)
            text.Value = builder.ToString();
        builder = new StringBuilder(255);
        breakdown?.Refresh(player);
    }

    /// <summary>Shows the selected hero again.</summary>
    public void UpdateWithCurrentPlayer()
    {
        if (SceneLookup.Alive(Avatar.selectedPlayer) is { } hero)
            DisplayStats(hero);
    }

    /// <summary>Shows beside every line what putting on <paramref name="piece"/> would change for the selected
    /// hero (in place of what the matching slot holds), or clears the changes for none.</summary>
    public void ShowChange(GearData? piece)
    {
        var hero = SceneLookup.Alive(Avatar.selectedPlayer);
        if (piece is null || hero is null || piece.gearType == Gear.Type.NONE)
        {
            foreach (var change in changeTexts)
            {
                if (change is not null)
                    change.Value = "";
            }
            return;
        }
        var now = StatSheet.For(hero);
        var then = StatSheet.For(hero, StatSheet.Wearing(hero, piece, Replaced(hero, piece)));
        for (var i = 0; i < StatLines.Count; i++)
        {
            if (changeTexts[i] is not { } change)
                continue;
            var by = then[(StatLine)i] - now[(StatLine)i];
            change.Value = StatLines.FormatChange((StatLine)i, by);
            change.Color = by > 0f ? Better : Worse;
        }
    }

    /// <summary>The piece that <paramref name="piece"/> would push off: what the slot it would go into holds (a
    /// ring goes into a free ring slot first).</summary>
    public static GearData? Replaced(Player hero, GearData piece)
    {
        if (ReferenceEquals(piece, null) || hero.GetEquippedGear().Contains(piece))
            return null;
        var editor = GameObject.FindObjectOfType<GearEditor>();
        if (editor is null)
            return hero.GetEquippedGear().FirstOrDefault(worn => worn.gearType == piece.gearType);
        var slots = editor.gearSlots.Where(slot => slot.Matches(piece.gearType)).ToList();
        return slots.Any(slot => slot.gear is null) ? null : slots.FirstOrDefault()?.gear;
    }

    private void Line(float value, bool percent)
    {
        builder.Append(value.ToString(CultureInfo.InvariantCulture));
        if (percent)
            builder.Append('%');
        builder.Append('\n');
    }
}
