using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>The party: the one object whose children are the five heroes. It survives every scene load; a
/// second party made later (a scene that builds one again) removes itself, so the first party stays.</summary>
public sealed class PersistentPlayers : Component
{
    /// <summary>The heroes in the order they are created: warrior, assassin, mage, priest, archer.</summary>
    public static readonly Player.ClassType[] PartyOrder =
    [
        Player.ClassType.Warrior,
        Player.ClassType.Assassin,
        Player.ClassType.Mage,
        Player.ClassType.Priest,
        Player.ClassType.Archer,
    ];

    /// <summary>Builds the party object with its five heroes, named "Player Warrior" and so on.</summary>
    public static PersistentPlayers CreateParty()
    {
        var root = new GameObject("Persistent Players");
        foreach (var classType in PartyOrder)
        {
            var hero = new GameObject(PlayerName(classType), root.Transform).AddComponent<Player>();
            hero.classType = classType;
        }
        return root.AddComponent<PersistentPlayers>();
    }

    /// <summary>The object name of a class's hero, by which portraits find it.</summary>
    public static string PlayerName(Player.ClassType classType) => "Player " + classType;

    /// <summary>The party of the running game, or null before it is created.</summary>
    public static PersistentPlayers? Current => GameObject.FindObjectOfType<PersistentPlayers>();

    /// <summary>The hero of a class in this party, or null.</summary>
    public Player? GetPlayer(Player.ClassType classType)
    {
        foreach (var hero in GameObject.GetComponentsInChildren<Player>(includeInactive: true))
        {
            if (hero.classType == classType)
                return hero;
        }
        return null;
    }

    /// <summary>The heroes of this party, in the order of its children.</summary>
    public List<Player> GetPlayers() => GameObject.GetComponentsInChildren<Player>(includeInactive: true);

    protected override void Awake()
    {
        foreach (var party in GameObject.FindObjectsOfType<PersistentPlayers>(includeInactive: true))
        {
            if (party != this)
            {
                GameObject.Destroy(GameObject);
                return;
            }
        }
        GameObject.DontDestroyOnLoad(GameObject);
    }
}
