using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Battle;

/// <summary>Builds a raid's floating-text layer: a screen-covering canvas with the <see cref="TextSpawner"/>
/// and its six text templates (misses and dodges in grey, critical hits big and bright in gold and violet with
/// a pop as they appear, the heroes' damage in red and heals in green). The texts fall gently as they drift and
/// fade.</summary>
public static class FloatingTexts
{
    public const string BossEvadedText = "Miss";
    public const string HeroEvadedText = "Dodge";

    private static readonly Color Dodge = Color.FromHex("#a9abb3");
    private static readonly Color PhysicalCritical = Color.FromHex("#ffd23f");
    private static readonly Color MagicalCritical = Color.FromHex("#e2b8ff");

    /// <summary>A critical hit's number beside a hero's damage (28): the biggest text of the battle.</summary>
    public const float CriticalSize = 48f;

    /// <summary>A critical hit's number starts this much bigger and settles in <see cref="FloatingText.PopSeconds"/>.</summary>
    public const float CriticalPop = 1.5f;
    private static readonly Color HeroDamage = Color.FromHex("#ff4d4d");
    private static readonly Color HeroHeal = Color.FromHex("#5be37a");

    /// <summary>The floating numbers' canvas: over the drops, under the battle's bars and panels.</summary>
    public const int CanvasOrder = 5;

    public static TextSpawner Build(Enemy enemy)
    {
        var canvas = Canvas.Create("Floating Text Canvas", CanvasOrder);
        var root = RectTransform.Create("Text Spawner", canvas.Transform);
        root.Stretch();
        var spawner = root.GameObject.AddComponent<TextSpawner>();
        spawner.enemy = enemy;
        spawner.enemyEvadeText = Template("Boss Evaded", BossEvadedText, 30f, Dodge);
        spawner.playerEvadeText = Template("Hero Evaded", HeroEvadedText, 26f, Dodge);
        spawner.criticalTextPhy = Template("Physical Critical", "", CriticalSize, PhysicalCritical, CriticalPop);
        spawner.criticalTextMagic = Template("Magical Critical", "", CriticalSize, MagicalCritical, CriticalPop);
        spawner.playerDmgText = Template("Hero Damage", "", 28f, HeroDamage);
        spawner.playerHealText = Template("Hero Heal", "", 28f, HeroHeal);
        return spawner;
    }

    private static Template Template(string name, string words, float size, Color colour, float pop = 1f) => new(name, parent =>
    {
        var text = Text.Create(name, parent!, words, size);
        text.Color = colour;
        text.Wrap = false;
        text.RectTransform.SizeDelta = new Vector2(220f, size * 1.4f);
        text.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.7f);
        text.GameObject.AddComponent<FloatingText>().pop = pop;
        return text.GameObject;
    });
}
