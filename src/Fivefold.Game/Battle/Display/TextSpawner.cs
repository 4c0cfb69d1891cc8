using System.Globalization;
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

/// <summary>The floating texts of a raid: the boss's dodges and critical hits, the heroes' dodges, damage and
/// heals. Each text is made from its template under the spawner, drifts off with a random velocity and is
/// removed after a fixed time. Sits on a screen-covering rectangle of a canvas.</summary>
public sealed class TextSpawner : Component, IHeroTextSpawner
{
    /// <summary>Seconds a dodge text lives, and a number.</summary>
    public const float EvadeSeconds = 1.4f;
    public const float NumberSeconds = 1.9f;

    public Template? enemyEvadeText;
    public Template? playerEvadeText;
    public Template? criticalTextPhy;
    public Template? criticalTextMagic;
    public Template? playerDmgText;
    public Template? playerHealText;

    /// <summary>The boss; found in the scene when the scene leaves it unset.</summary>
    public Enemy? enemy;

    /// <summary>The hero bodies, found 2 s after the start; heal texts wait for them.</summary>
    public List<AutomaticMovement> characters = [];

    /// <summary>From the boss's position to where its texts appear: its centre.</summary>
    public Vector3 offset;

    /// <summary>From a hero body's position to where its texts appear.</summary>
    public Vector3 playerOffset = new(0f, 30f, 0f);

    private bool charactersFound;

    protected override void Start()
    {
        enemy ??= GameObject.FindObjectOfType<Enemy>();
        if (enemy is not null)
            offset = new Vector3(0f, enemy.GetCenterYOffset(), 0f);
        Invoke(FindCharacters, CombatManager.FindRaidersDelay);
    }

    private void FindCharacters()
    {
        characters = GameObject.FindObjectsOfType<AutomaticMovement>();
        charactersFound = true;
    }

    public void ShowEnemyEvadeText() =>
        AtBoss(enemyEvadeText, null, new Vector2(GameRandom.Range(20f, 60f), GameRandom.Range(-40f, 40f)), EvadeSeconds);

    public void ShowEnemyCriticalTextPhy(float damage) => ShowCritical(criticalTextPhy, damage);

    public void ShowEnemyCriticalTextMagic(float damage) => ShowCritical(criticalTextMagic, damage);

    private void ShowCritical(Template? template, float damage) =>
        AtBoss(template, CriticalText(damage), new Vector2(GameRandom.Range(70f, 120f), GameRandom.Range(-40f, 40f)), NumberSeconds);

    /// <summary>A critical hit's text: the damage rounded (halves to even), then " !".</summary>
    public static string CriticalText(float damage) => Number(GameMath.RoundToInt(damage)) + " !";

    /// <summary>A heal's text: "+" and the health restored.</summary>
    public static string HealText(int heal) => "+" + Number(heal);

    public void ShowPlayerEvadeText(Player.ClassType classType) =>
        AtHero(playerEvadeText, classType, null, new Vector2(GameRandom.Range(-60f, -20f), GameRandom.Range(-40f, 40f)), EvadeSeconds);

    public void ShowPlayerDamageText(int damage, Player.ClassType classType) =>
        AtHero(playerDmgText, classType, Number(damage), new Vector2(GameRandom.Range(-70f, -50f), GameRandom.Range(-20f, 20f)), NumberSeconds);

    public void ShowPlayerHealText(int heal, Player.ClassType classType)
    {
        if (!charactersFound)
            return;
        AtHero(playerHealText, classType, HealText(heal), new Vector2(GameRandom.Range(10f, 30f), GameRandom.Range(-20f, 20f)), NumberSeconds);
    }

    private void AtBoss(Template? template, string? value, Vector2 velocity, float seconds)
    {
        if (CombatManager.Alive(enemy) is { } boss)
            Spawn(template, boss.Transform.Position + offset, value, velocity, seconds);
    }

    private void AtHero(Template? template, Player.ClassType classType, string? value, Vector2 velocity, float seconds)
    {
        if (BodyOf(classType) is { } body)
            Spawn(template, body.Transform.Position + playerOffset, value, velocity, seconds);
    }

    /// <summary>The first found body whose movement is of <paramref name="classType"/>.</summary>
    private GameObject? BodyOf(Player.ClassType classType)
    {
        foreach (var am in characters)
        {
            if (!am.IsDestroyed && am.GetClassType() == classType)
                return am.GameObject;
        }
        return null;
    }

    private void Spawn(Template? template, Vector3 position, string? value, Vector2 velocity, float seconds)
    {
        if (template is null || !GameObject.ActiveInHierarchy)
            return;
        var obj = template.Instantiate(Transform);
        obj.GetComponent<FloatingText>()?.Launch(position, velocity, seconds, value);
        GameObject.Destroy(obj, seconds);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
