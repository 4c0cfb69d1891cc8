using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>A portrait's health bar and its "current / maximum" text.</summary>
public sealed class HealthBar : Component
{
    public float maxHealth;
    public float currentHealth;
    public float healthRatio = 1f;

    /// <summary>The fill picture, anchored at its left edge.</summary>
    public Image? bar;

    public Text? healthText;

    /// <summary>The portrait's face, greyed while the health is at 0.</summary>
    public PortraitFace? face;

    protected override void OnEnable() => UpdateDisplay();

    /// <summary>Clamps the value, sizes the fill and writes the text: the current health rounded to a whole
    /// number, " / ", the maximum in general form. A hero at 0 of a known maximum has fallen.</summary>
    public void UpdateDisplay()
    {
        ClampBetweenZeroAndMaxHealth();
        healthRatio = HeroBar.Ratio(currentHealth, maxHealth);
        HeroBar.Draw(bar, healthRatio);
        if (healthText is not null)
            healthText.Value = HeroTexts.Whole(currentHealth) + " / " + HeroTexts.General(maxHealth);
        face?.ShowFallen(maxHealth > 0f && currentHealth <= 0f);
    }

    public void ClampBetweenZeroAndMaxHealth() => currentHealth = HeroBar.Clamp(currentHealth, maxHealth);
}
