using System.Numerics;
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

/// <summary>A buff icon's tooltip: the consumable's text, "Damage over time", or one line per changed
/// statistic. Only one is shown at a time; it closes when tapped or after a few seconds.</summary>
public sealed class BuffPreview : Component, IPointerClickHandler
{
    public const float Width = 200f;

    /// <summary>Reference pixels between the icon's top and the tooltip.</summary>
    public const float Gap = 6f;

    /// <summary>Real seconds a tooltip stays open (it also closes on a tap, and while the game is paused).</summary>
    public const float ShownSeconds = 3f;

    /// <summary>The tooltip currently shown.</summary>
    public static BuffPreview? buffPreview;

    public Text? textElement;

    /// <summary>The frame, resized to the text.</summary>
    public RectTransform? background;

    public Skill? skill;
    public string text = "";
    public bool scrollOfResentment;
    public int stacks = 1;

    // Statistic suffixes by attribute number.
    private static readonly string[] Suffixes =
    [
        "% P. ATK\n", "% M. ATK\n", "% ACC\n", "% EVA\n", "% CRIT\n", "% CRIT DMG\n", "% ARMOR\n", "% MAG RES\n",
        "% ATK SPD\n", "% MOVE SPD\n", "% DMG RED\n",
    ];

    public void SetSkill(Skill sk, int stacks)
    {
        skill = sk;
        this.stacks = stacks;
    }

    public void SetString(string str, bool resentment)
    {
        text = str;
        scrollOfResentment = resentment;
    }

    protected override void Start()
    {
        if (SceneLookup.Alive(buffPreview) is { } previous && previous != this)
            GameObject.Destroy(previous.GameObject);
        buffPreview = this;
        var (content, height) = Describe(skill, stacks, text, scrollOfResentment);
        if (textElement is not null)
            textElement.Value = content;
        background?.SetSize(new Vector2(Width, height));
        StartRoutine(CloseLater());
    }

    protected override void OnDestroy()
    {
        if (buffPreview == this)
            buffPreview = null;
    }

    public void OnPointerClick(PointerEventData e) => GameObject.Destroy(GameObject);

    /// <summary>The tooltip's text and frame height: a consumable's text (68 high for the Scroll of
    /// Resentment, else 45), "Damage over time" (45), or per attribute "+" (or " " for 0 and below), the
    /// amount times the stacks, and the statistic's suffix (23 a line plus 22).</summary>
    public static (string Text, float Height) Describe(Skill? skill, int stacks, string consumableText, bool resentment)
    {
        if (skill is null)
            return (consumableText, resentment ? 68f : 45f);
        if (skill.isDoT)
            return ("Damage over time", 45f);
        var lines = new StringBuilder();
        for (var i = 0; i < skill.attributes.Length && i < skill.buffAmountPercentage.Length; i++)
        {
            var v = skill.buffAmountPercentage[i];
            lines.Append(v > 0f ? "+" : " ");
            lines.Append(HeroTexts.General(v * stacks));
            lines.Append(Suffixes[(int)skill.attributes[i]]);
        }
        return (lines.ToString(), 23f * skill.attributes.Length + 22f);
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.RealSeconds(ShownSeconds);
        GameObject.Destroy(GameObject);
    }
}
