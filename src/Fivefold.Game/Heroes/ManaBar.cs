using Fivefold.Engine;

namespace Fivefold.Game.Heroes;

/// <summary>A portrait's mana bar and its "current / maximum" text.</summary>
public sealed class ManaBar : Component
{
    public float maxMana;
    public float currentMana;
    public float manaRatio = 1f;

    /// <summary>The fill picture, anchored at its left edge.</summary>
    public Image? bar;

    public Text? manaText;

    protected override void OnEnable() => UpdateDisplay();

    /// <summary>Clamps the value, sizes the fill and writes the text: current and maximum mana in general
    /// form with " / " between.</summary>
    public void UpdateDisplay()
    {
        ClampBetweenZeroAndMaxMana();
        manaRatio = HeroBar.Ratio(currentMana, maxMana);
        HeroBar.Draw(bar, manaRatio);
        if (manaText is not null)
            manaText.Value = HeroTexts.General(currentMana) + " / " + HeroTexts.General(maxMana);
    }

    public void DecreaseMana(float value)
    {
        currentMana -= value;
        UpdateDisplay();
    }

    public void ClampBetweenZeroAndMaxMana() => currentMana = HeroBar.Clamp(currentMana, maxMana);
}
