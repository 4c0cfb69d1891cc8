using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>The boss's health bar: the current health in green over a red background, an orange trail that
/// shrinks after each hit at a fixed pace, the two numbers, and the boss's buff icons. A passive view: the
/// <see cref="Enemy"/> tells it everything it shows.</summary>
public sealed partial class BossHealthBar : Component
{
    /// <summary>Share of the bar's width the trail loses per frame.</summary>
    public float orangeBarSpeed = 0.002f;

    public Image redBar = null!;
    public Image orangeBar = null!;
    public Image greenBar = null!;

    /// <summary>The texts of the current and the maximum health; none in an unwatched battle.</summary>
    public Text? currentHealth;
    public Text? maxHealth;

    /// <summary>The name plate: the boss's name at the left end of the bar, its tier and (in hard mode) "Hard"
    /// at the right end.</summary>
    public Text? bossName;
    public Text? tierText;
    public Text? hardText;

    /// <summary>The bar's mask; hidden until the first contact, then white.</summary>
    public Image maskImage = null!;

    public float maxBarWidth;
    public float barHeight;
    public float healthRatio = 1f;
    public float orangeRatio = 1f;
    public float currentHP;
    public float maxHP;

    protected override void Start()
    {
        var size = redBar.RectTransform.Size;
        maxBarWidth = size.X;
        barHeight = size.Y;
    }

    protected override void Update()
    {
        if (Time.Scale == 0f || healthRatio >= orangeRatio)
            return;
        // The trail stops where the health stands, so it never dips below the green bar.
        orangeRatio = MathF.Max(healthRatio, orangeRatio - orangeBarSpeed);
        SetBarWidth(orangeBar, orangeRatio);
    }

    public void InitialiseHealthBar(float maxHP)
    {
        currentHP = this.maxHP = maxHP;
        var shown = ToHealthString(maxHP);
        currentHealth?.Value = shown;
        maxHealth?.Value = "/ " + shown;
    }

    /// <summary>Shows the bar (at the first contact with the boss).</summary>
    public void ShowHealthBar()
    {
        maskImage.Color = Color.White;
        maskImage.GameObject.SetActive(true);
    }

    /// <summary>Lowers the shown health by <paramref name="healthDecrease"/> (a negative value heals). Below 0
    /// the bar is empty and the text reads "0".</summary>
    public void DecreaseHealth(float healthDecrease)
    {
        currentHP -= healthDecrease;
        currentHealth?.Value = ToHealthString(currentHP);
        healthRatio = currentHP / maxHP;
        if (healthRatio < 0f)
        {
            healthRatio = 0f;
            currentHealth?.Value = "0";
        }
        SetBarWidth(greenBar, healthRatio);
    }

    /// <summary>Cuts a bar and its picture to the same fraction, so the picture is not squeezed.</summary>
    private void SetBarWidth(Image bar, float ratio)
    {
        bar.RectTransform.SetSize(new Vector2(maxBarWidth * ratio, barHeight));
        var uv = bar.UvRect;
        bar.UvRect = new Rect(uv.X, uv.Y, ratio, uv.Height);
    }
}
