using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Inventory;

/// <summary>The list of sources of one statistics line ("Base 30", "Level +120", "Iron Helm +14", "Gems +6",
/// "Cap -20"), which add up to the line's value. Opened by hovering or tapping the line, closed when the pointer
/// leaves it or by a second tap.</summary>
public sealed class StatBreakdownPanel : Component
{
    public Text? title;
    public Text? lines;

    /// <summary>The line shown, or null while closed.</summary>
    public StatLine? Line { get; private set; }

    public void Show(StatLine line)
    {
        Line = line;
        GameObject.SetActive(true);
        if (StatsNumbers.Current?.Shown is { } hero)
            Refresh(hero);
    }

    public void Hide()
    {
        Line = null;
        GameObject.SetActive(false);
    }

    /// <summary>Writes the open line's sources for <paramref name="hero"/>.</summary>
    public void Refresh(Player hero)
    {
        if (Line is not { } line)
            return;
        var sheet = StatSheet.For(hero);
        if (title is not null)
            title.Value = StatLines.Labels[(int)line] + " " + StatLines.Format(line, sheet[line]);
        if (lines is not null)
            lines.Value = Describe(sheet, line);
    }

    /// <summary>One source a line: its name and amount, the first without a sign.</summary>
    public static string Describe(StatSheet sheet, StatLine line)
    {
        var parts = sheet.PartsOf(line);
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < parts.Count; i++)
        {
            if (i > 0)
                text.Append('\n');
            var amount = parts[i].Amount;
            text.Append(parts[i].Source).Append(' ');
            if (i > 0 && amount >= 0f)
                text.Append('+');
            text.Append(amount.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
