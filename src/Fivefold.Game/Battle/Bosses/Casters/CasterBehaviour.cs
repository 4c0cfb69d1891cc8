using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>What the spell-casting kinds share: spells that strike the whole party, and the warnings a watched
/// battle shows of them — an orb swelling at the caster's hand while a spell is cast, runes under each hero
/// before a spell that strikes them all, a flash where a caster vanishes or appears.</summary>
public abstract class CasterBehaviour : BossBehaviour
{
    /// <summary>Warnings (watched battles only): the orb at the hand, the runes under the heroes, the flash.</summary>
    public Template? castGlow;
    public Template? runes;
    public Template? flash;

    /// <summary>The living heroes as the move begins, so a hero who falls to it does not change who else it hits.</summary>
    protected List<Player> LivingHeroes()
    {
        FillPlayers();
        return [.. players.Where(p => !p.IsDead())];
    }

    /// <summary>Hits every living hero with <paramref name="multiplier"/> × the magical attack and the debuff,
    /// and shows <paramref name="effect"/> at its body, raised by <paramref name="raise"/> units when given.</summary>
    protected void StrikeEveryHero(float multiplier, Template? effect, Skill? debuff = null, float raise = 0f)
    {
        foreach (var hero in LivingHeroes())
        {
            if (effect is not null && Arena.GetRaider(hero) is { } body)
            {
                if (raise != 0f)
                    Arena.TargetEffectWithOffset(effect, body, 0f, new Vector3(0f, raise, 0f));
                else
                    Arena.TargetEffect(effect, body);
            }
            hero.AttackPlayer(enemy.GetMagicalDamage(multiplier), debuff);
        }
    }

    /// <summary>The orb that swells at <paramref name="origin"/> during a cast's wait; it goes by itself.</summary>
    protected void ShowCastGlow(Transform origin) => castGlow?.Instantiate(origin);

    /// <summary>Runes under every living hero during the wait before a spell that strikes them all.</summary>
    protected void MarkEveryHero()
    {
        if (runes is null)
            return;
        foreach (var hero in LivingHeroes())
            ShowAt(runes, hero);
    }

    /// <summary>A flash at <paramref name="position"/>: a caster vanishes or appears there.</summary>
    protected void FlashAt(Vector3 position) => flash?.Instantiate(position);
}
