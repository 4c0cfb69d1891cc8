using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>A hero's portrait: the name, the health and mana bars and up to twelve buff icons. Each scene that
/// shows the party has one per hero, named "Avatar Warrior", "Avatar Archer" and so on, by which the hero finds
/// it.</summary>
public sealed partial class Avatar : Component
{
    /// <summary>The object name of the hero this portrait shows.</summary>
    public string findPlayerBy = PersistentPlayers.PlayerName(Player.ClassType.Warrior);

    public Player? player;

    /// <summary>The name shown, as the hero gave it when the portrait registered.</summary>
    public string raiderName = "";

    public Text? nameText;
    public HealthBar? healthBar;
    public ManaBar? manaBar;

    public RectTransform RectTransform => (RectTransform)Transform;

    // Registering recomputes the hero's statistics, writes the name and fills the bars.
    protected override void Start()
    {
        player = GameObject.Find(findPlayerBy)?.GetComponent<Player>();
        if (player is not null)
            raiderName = player.SetAvatar(this);
    }

    public Player? GetPlayer() => SceneLookup.Alive(player);

    public void SetNameText(string name)
    {
        if (nameText is not null)
            nameText.Value = name;
    }

    /// <summary>Stores the values in the health bar and redraws it when the bar is shown.</summary>
    public void UpdateHPbar(float currentHealth, float maxHealth)
    {
        if (healthBar is null)
            return;
        healthBar.currentHealth = currentHealth;
        healthBar.maxHealth = maxHealth;
        if (healthBar.GameObject.ActiveInHierarchy)
            healthBar.UpdateDisplay();
    }

    /// <summary>Stores the values in the mana bar and redraws it when the bar is shown.</summary>
    public void UpdateMPbar(float currentMana, float maxMana)
    {
        if (manaBar is null)
            return;
        manaBar.currentMana = currentMana;
        manaBar.maxMana = maxMana;
        if (manaBar.GameObject.ActiveInHierarchy)
            manaBar.UpdateDisplay();
    }
}
