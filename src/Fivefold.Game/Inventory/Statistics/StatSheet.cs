using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Inventory;

/// <summary>A hero's thirteen shown statistics for a given set of gear, worked out the way the hero works them
/// out (<see cref="Player.CalculateFixedStats"/>), with where each part comes from, so the panel can list the
/// sources of a line and show what wearing another piece would change. Nothing in the hero or the store
/// changes.</summary>
public sealed class StatSheet
{
    /// <summary>One source of a line: "Base", "Level", "Soul boost", a piece's name, "Gems" or "Cap".</summary>
    public readonly record struct Part(string Source, float Amount);

    private readonly float[] values = new float[StatLines.Count];
    private readonly List<Part>[] parts = [.. Enumerable.Range(0, StatLines.Count).Select(_ => new List<Part>())];

    /// <summary>The value the panel shows for <paramref name="line"/>.</summary>
    public float this[StatLine line] => values[(int)line];

    /// <summary>The sources of <paramref name="line"/>; their amounts add up to the shown value.</summary>
    public IReadOnlyList<Part> PartsOf(StatLine line) => parts[(int)line];

    /// <summary>The sheet of <paramref name="hero"/> wearing <paramref name="gear"/>.</summary>
    public static StatSheet For(Player hero, IEnumerable<GearData> gear)
    {
        var sheet = new StatSheet();
        var n = (float)(DataCollector.GetExpLevel() - 1);
        var hpBoost = (float)DataCollector.GetHPBoost();
        var atkBoost = (float)DataCollector.GetAtkBoost();
        var moveBoost = (float)DataCollector.GetMoveSpeedBoost();

        sheet.Grown(StatLine.MaxHealth, 30f, GameMath.RoundToInt(hero.healthGrowth * n + 30f), GameMath.RoundToInt(hero.healthGrowth * n * hpBoost + 30f));
        sheet.Grown(StatLine.MaxMana, 20f, GameMath.RoundToInt(hero.manaGrowth * n + 20f), GameMath.RoundToInt(hero.manaGrowth * n + 20f));
        sheet.Grown(StatLine.PhysicalAttack, 20f, GameMath.RoundToInt(hero.physicalAttackGrowth * n + 20f), GameMath.RoundToInt(hero.physicalAttackGrowth * n * atkBoost + 20f));
        sheet.Grown(StatLine.MagicalAttack, 20f, GameMath.RoundToInt(hero.magicalAttackGrowth * n + 20f), GameMath.RoundToInt(hero.magicalAttackGrowth * n * atkBoost + 20f));
        sheet.Grown(StatLine.Accuracy, 20f, hero.accuracyGrowth * n + 20f, hero.accuracyGrowth * n + 20f);
        sheet.Grown(StatLine.Evasion, 5f, hero.evasionGrowth * n + 5f, hero.evasionGrowth * n + 5f);
        sheet.Grown(StatLine.MovementSpeed, 100f, 100f, (moveBoost - 1f) * 100f + 100f);
        sheet.Grown(StatLine.Armor, 5f, 5f, 5f);
        sheet.Grown(StatLine.MagicResist, 5f, 5f, 5f);
        sheet.Grown(StatLine.CritChance, 5f, 5f, 5f);
        sheet.Grown(StatLine.AttackSpeed, 100f, 100f, 100f);
        sheet.Grown(StatLine.CritDamage, 150f, 150f, 150f);
        sheet.Grown(StatLine.DamageReduction, 0f, 0f, 0f);

        var gems = new float[StatLines.Count];
        foreach (var piece in gear)
        {
            // The hero caps the running total before adding each piece; the difference shows as "Cap" below.
            sheet.values[(int)StatLine.CritChance] = MathF.Min(sheet.values[(int)StatLine.CritChance], Player.CritChanceCap);
            sheet.values[(int)StatLine.AttackSpeed] = MathF.Min(sheet.values[(int)StatLine.AttackSpeed], Player.AttackSpeedCap);
            sheet.Piece(piece.name, StatLine.MaxHealth, piece.health);
            sheet.Piece(piece.name, StatLine.MaxMana, piece.mana);
            sheet.Piece(piece.name, StatLine.PhysicalAttack, piece.physicalAttack);
            sheet.Piece(piece.name, StatLine.MagicalAttack, piece.magicalAttack);
            sheet.Piece(piece.name, StatLine.CritChance, piece.critChance);
            sheet.Piece(piece.name, StatLine.AttackSpeed, piece.attackSpeed);
            sheet.Piece(piece.name, StatLine.CritDamage, piece.critDamage);
            sheet.Piece(piece.name, StatLine.Accuracy, piece.accuracy);
            sheet.Piece(piece.name, StatLine.Armor, piece.armor);
            sheet.Piece(piece.name, StatLine.MagicResist, piece.magicResist);
            sheet.Piece(piece.name, StatLine.Evasion, piece.evasion);
            sheet.Piece(piece.name, StatLine.MovementSpeed, piece.movementSpeed);
            sheet.Piece(piece.name, StatLine.DamageReduction, piece.damageReduction);
            AddGem(sheet, gems, piece.firstGemSlot);
            AddGem(sheet, gems, piece.secondGemSlot);
        }
        for (var i = 0; i < StatLines.Count; i++)
        {
            if (gems[i] != 0f)
                sheet.parts[i].Add(new Part("Gems", gems[i]));
        }
        sheet.Capped(StatLine.CritChance, Player.CritChanceCap);
        sheet.Capped(StatLine.AttackSpeed, Player.AttackSpeedCap);
        return sheet;
    }

    /// <summary>The sheet of <paramref name="hero"/> as equipped now.</summary>
    public static StatSheet For(Player hero) => For(hero, hero.GetEquippedGear());

    /// <summary>The gear <paramref name="hero"/> would wear with <paramref name="piece"/> put on in place of
    /// <paramref name="replaced"/> (when given).</summary>
    public static List<GearData> Wearing(Player hero, GearData piece, GearData? replaced)
    {
        var gear = hero.GetEquippedGear().Where(worn => !ReferenceEquals(worn, replaced)).ToList();
        gear.Add(piece);
        return gear;
    }

    // Base, then what the level adds, then what the soul boost adds on top (each as the rounded difference, so
    // the parts add up to the rounded value exactly).
    private void Grown(StatLine line, float baseValue, float withLevel, float withBoost)
    {
        var list = parts[(int)line];
        list.Add(new Part("Base", baseValue));
        if (withLevel != baseValue)
            list.Add(new Part("Level", withLevel - baseValue));
        if (withBoost != withLevel)
            list.Add(new Part("Soul boost", withBoost - withLevel));
        values[(int)line] = withBoost;
    }

    private void Piece(string source, StatLine line, int amount)
    {
        values[(int)line] += amount;
        if (amount != 0)
            parts[(int)line].Add(new Part(source, amount));
    }

    private static void AddGem(StatSheet sheet, float[] gems, GemData? gem)
    {
        if (gem is null)
            return;
        StatLine? line = gem.gemType switch
        {
            GemData.GemType.PATK => StatLine.PhysicalAttack,
            GemData.GemType.MATK => StatLine.MagicalAttack,
            GemData.GemType.HEALTH => StatLine.MaxHealth,
            GemData.GemType.MANA => StatLine.MaxMana,
            GemData.GemType.ACC => StatLine.Accuracy,
            GemData.GemType.EVA => StatLine.Evasion,
            GemData.GemType.ARMOR => StatLine.Armor,
            GemData.GemType.MRES => StatLine.MagicResist,
            _ => null,
        };
        if (line is not { } l)
            return;
        var bonus = gem.GetBonusValue();
        sheet.values[(int)l] += bonus;
        gems[(int)l] += bonus;
    }

    // The shown value is read through the capped getter; whatever the caps took, along the way or at the end,
    // is one "Cap" part, so the parts still add up to what is shown.
    private void Capped(StatLine line, float cap)
    {
        var shown = MathF.Min(values[(int)line], cap);
        var sum = 0f;
        foreach (var part in parts[(int)line])
            sum += part.Amount;
        if (sum != shown)
            parts[(int)line].Add(new Part("Cap", shown - sum));
        values[(int)line] = shown;
    }
}
