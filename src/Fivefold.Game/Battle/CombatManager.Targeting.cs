using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

// Choosing heroes: for skills and passives (by health, mana or chance) and for the boss (by area).
public partial class CombatManager
{
    /// <summary>The heroes in the order warrior, archer, mage, priest, assassin; filled when a choice first
    /// needs it.</summary>
    public Player?[] players = [];

    private Player?[] Party()
    {
        if (players.Length == 0)
            players = [warrior, archer, mage, priest, assassin];
        return players;
    }

    /// <summary>The living hero with the lowest health fraction; ties keep the earlier hero (warrior, archer,
    /// mage, priest, assassin). The warrior when everybody is dead.</summary>
    public Player? GetLowestHealthPlayer()
    {
        var choice = warrior;
        foreach (var hero in Party())
        {
            if (hero is null || hero.IsDead())
                continue;
            if (choice is null || choice.IsDead() || hero.GetHealthPercentage() < choice.GetHealthPercentage())
                choice = hero;
        }
        return choice;
    }

    /// <summary>The living hero other than the priest with the strictly lowest mana fraction, starting from the
    /// warrior: a dead warrior stays the choice when nobody has less mana, and the priest is never chosen.</summary>
    public Player? GetLowestManaPlayer()
    {
        var choice = warrior;
        foreach (var hero in Party())
        {
            if (hero is null || hero.IsDead() || hero.GetClassType() == Player.ClassType.Priest)
                continue;
            if (choice is null || hero.GetManaPercentage() < choice.GetManaPercentage())
                choice = hero;
        }
        return choice;
    }

    /// <summary>A living hero drawn uniformly from the party, or null when nobody lives (the draw would never
    /// end otherwise).</summary>
    public Player? GetRandomAlivePlayer()
    {
        var party = Party();
        var anyAlive = false;
        foreach (var hero in party)
            anyAlive |= hero is not null && !hero.IsDead();
        if (!anyAlive)
            return null;
        while (true)
        {
            var hero = party[GameRandom.Range(0, party.Length)];
            if (hero is not null && !hero.IsDead())
                return hero;
        }
    }

    /// <summary>Five slots (0 warrior, 1 archer, 2 assassin, 3 mage, 4 priest): a hero whose body lies strictly
    /// inside the band of ±<paramref name="yTolerance"/> around <paramref name="tf"/> and strictly between its x
    /// and <paramref name="xRange"/> units ahead (to the left for a negative range); null elsewhere. Dead heroes
    /// are included.</summary>
    public Player?[] GetPlayersInLine(Transform tf, float yTolerance, float xRange)
    {
        var origin = tf.Position;
        var s = MathF.Sign(xRange);
        var result = new Player?[5];
        for (var slot = 0; slot < result.Length; slot++)
        {
            var (hero, body) = AreaSlot(slot);
            if (hero is null || body is null)
                continue;
            var p = body.Transform.Position;
            if (origin.Y - yTolerance < p.Y && p.Y < origin.Y + yTolerance && s * origin.X < s * p.X && s * p.X < s * (origin.X + xRange))
                result[slot] = hero;
        }
        return result;
    }

    /// <summary>Five slots as <see cref="GetPlayersInLine"/>: a hero whose body is at most
    /// <paramref name="range"/> units from <paramref name="tf"/> in the plane. Dead heroes are included.</summary>
    public Player?[] GetPlayersInRange(Transform tf, float range)
    {
        var origin = tf.Position;
        var result = new Player?[5];
        for (var slot = 0; slot < result.Length; slot++)
        {
            var (hero, body) = AreaSlot(slot);
            if (hero is not null && body is not null && FlatDistance(body.Transform.Position, origin) <= range)
                result[slot] = hero;
        }
        return result;
    }

    // The slot order of the area queries.
    private (Player? Hero, GameObject? Body) AreaSlot(int slot) => slot switch
    {
        0 => (warrior, Alive(warriorRaider)),
        1 => (archer, Alive(archerRaider)),
        2 => (assassin, Alive(assassinRaider)),
        3 => (mage, Alive(mageRaider)),
        _ => (priest, Alive(priestRaider)),
    };

    /// <summary>The body of the living hero furthest from <paramref name="enemyPos"/>; the warrior's body (alive
    /// or not) unless a living archer, mage, assassin or priest is strictly further, in that order.</summary>
    public GameObject? GetFurthestPlayer(Vector3 enemyPos)
    {
        var choice = Alive(warriorRaider);
        var best = choice is null ? float.NegativeInfinity : FlatDistance(enemyPos, choice.Transform.Position);
        Consider(archer, archerRaider);
        Consider(mage, mageRaider);
        Consider(assassin, assassinRaider);
        Consider(priest, priestRaider);
        return choice;

        void Consider(Player? hero, GameObject? raider)
        {
            if (hero is null || hero.IsDead() || Alive(raider) is not { } body)
                return;
            var d = FlatDistance(enemyPos, body.Transform.Position);
            if (d > best)
            {
                best = d;
                choice = body;
            }
        }
    }

    /// <summary>Distances on the battlefield leave out the depth coordinate, which only orders the drawing.</summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => AutomaticMovement.Flat(a - b).Length();

    /// <summary>The body of a hero in this scene; null for a hero of no class or before the bodies are found.</summary>
    public GameObject? GetRaider(Player plyr) => Alive(plyr.GetClassType() switch
    {
        Player.ClassType.Warrior => warriorRaider,
        Player.ClassType.Assassin => assassinRaider,
        Player.ClassType.Mage => mageRaider,
        Player.ClassType.Priest => priestRaider,
        Player.ClassType.Archer => archerRaider,
        _ => null,
    });
}
