using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Heroes;

// The hero's life across scenes: first start, the reset after every scene load, its portrait and its name.
public partial class Player
{
    /// <summary>The scene with this build index (the inventory view) shows class names instead of hero names.</summary>
    public const int InventorySceneIndex = 1;

    protected override void Awake() => Scenes.SceneLoaded += OnSceneLoaded;

    protected override void Start()
    {
        SetGrowthFactors();
        CalculateFixedStats();
    }

    protected override void OnDestroy() => Scenes.SceneLoaded -= OnSceneLoaded;

    // Every scene starts with the hero alive, at full health and mana, and without battle effects. Routines the
    // hero hosts (debuffs from hits, the artifact effect, the defeat ending) belong to the scene that is gone:
    // left running, a debuff would take its change off the fresh statistics of the new scene.
    private void OnSceneLoaded(Scene scene)
    {
        StopAllRoutines();
        isDead = false;
        deadPlayers = 0;
        if (GameObject.ActiveInHierarchy)
            StartUnheldRoutine(UpdateBarsAtEndOfFrame());
        combatManager = GameObject.FindObjectOfType<IHeroController>();
        CalculateFixedStats();
        SaveFixedToActual();
        RecoverHealth(maxHealth);
        RecoverMana(maxMana);
    }

    // Portraits built with the scene may only be found once the frame has run.
    private IEnumerator<Wait> UpdateBarsAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        UpdateHPandMPbar();
    }

    /// <summary>Pushes health and mana to the portrait, found by its name ("Avatar Warrior" …) when unknown;
    /// without one nothing happens.</summary>
    public void UpdateHPandMPbar()
    {
        var portrait = FindAvatar();
        if (portrait is null)
            return;
        portrait.UpdateHPbar(currentHealth, maxHealth);
        portrait.UpdateMPbar(currentMana, maxMana);
    }

    /// <summary>The portrait of the current scene, looked up by its name when none is known.</summary>
    public Avatar? FindAvatar()
    {
        avatar = SceneLookup.Alive(avatar);
        if (avatar is null)
            avatar = GameObject.Find(AvatarName(classType))?.GetComponent<Avatar>();
        return avatar;
    }

    // Made once: a hero without a portrait looks for it on every change of health or mana.
    private static readonly string[] AvatarNames = [.. Enum.GetValues<ClassType>().Select(c => "Avatar " + c)];

    /// <summary>The scene object name of a class's portrait ("Avatar Warrior" and so on).</summary>
    public static string AvatarName(ClassType classType) =>
        (int)classType >= 0 && (int)classType < AvatarNames.Length ? AvatarNames[(int)classType] : "Avatar " + classType;

    /// <summary>Registers the scene's portrait: recomputes the statistics, writes the name and returns it.</summary>
    public string SetAvatar(Avatar av)
    {
        avatar = av;
        CalculateFixedStats();
        SetPlayerAndClassName();
        return GetRaiderName();
    }

    // The inventory view labels each portrait with its class, every other scene with the hero's name.
    private void SetPlayerAndClassName()
    {
        var name = Scenes.ActiveScene.BuildIndex == InventorySceneIndex ? "[" + classType + "]" : GetRaiderName();
        SceneLookup.Alive(avatar)?.SetNameText(name);
    }

    public string GetRaiderName() => classType switch
    {
        ClassType.Warrior => DataCollector.GetWarriorName(),
        ClassType.Archer => DataCollector.GetArcherName(),
        ClassType.Mage => DataCollector.GetMageName(),
        ClassType.Priest => DataCollector.GetPriestName(),
        ClassType.Assassin => DataCollector.GetAssassinName(),
        _ => "",
    };

    public void SetRaiderName(string newName)
    {
        switch (classType)
        {
            case ClassType.Warrior:
                DataCollector.SetWarriorName(newName);
                break;
            case ClassType.Archer:
                DataCollector.SetArcherName(newName);
                break;
            case ClassType.Mage:
                DataCollector.SetMageName(newName);
                break;
            case ClassType.Priest:
                DataCollector.SetPriestName(newName);
                break;
            case ClassType.Assassin:
                DataCollector.SetAssassinName(newName);
                break;
        }
    }

    /// <summary>Stores the new name and shows it on the portrait.</summary>
    public void SetNewRaiderName(string newName)
    {
        SetRaiderName(newName);
        SceneLookup.Alive(avatar)?.SetNameText(newName);
    }

    /// <summary>The head part of the body (the first object named "Head" below it), used for portraits.</summary>
    public GameObject? GetCharacterHead()
    {
        var body = SceneLookup.Alive(character);
        return body is null ? null : FindDescendant(body.Transform, "Head");
    }

    private static GameObject? FindDescendant(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name)
                return child.GameObject;
            var found = FindDescendant(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }
}
