using System.Globalization;
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>A "+amount" that rises from a gold or crystal bag when the player collects, and adds the amount to
/// the store.</summary>
public sealed class CollectAnimation : Component
{
    public static readonly Color GoldColor = Color.FromBytes(255, 202, 71);
    public static readonly Color CrystalColor = Color.FromBytes(72, 234, 255);

    /// <summary>Seconds the picture and number stay before they are gone.</summary>
    public const float ShowSeconds = 1.2f;

    /// <summary>Pixels the picture and number rise meanwhile.</summary>
    public const float RisePixels = 60f;

    public Image? image;
    public Text? amountText;
    public Sprite? goldBag;
    public Sprite? crystalBag;

    /// <summary>Redisplayed after the amount has been added, when set.</summary>
    public GoldDisplay? goldDisplay;

    public CrystalsDisplay? crystalsDisplay;

    private Routine? showing;
    private Vector2 restingPosition;

    public void SetGoldAmount(int amount)
    {
        Show(goldBag, amount, GoldColor);
        if (goldDisplay is not null)
            goldDisplay.AddGold(amount);
        else
            DataCollector.AddGold(amount);
    }

    public void SetCrystalAmount(int amount)
    {
        Show(crystalBag, amount, CrystalColor);
        DataCollector.AddCrystals(amount);
        crystalsDisplay?.UpdateCrystalDisplay();
    }

    protected override void Awake() => restingPosition = ((RectTransform)Transform).AnchoredPosition;

    private void Show(Sprite? bag, int amount, Color color)
    {
        if (image is not null)
            image.Sprite = bag;
        if (amountText is not null)
        {
            amountText.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
            amountText.Color = color;
        }
        StopRoutine(showing);
        GameObject.SetActive(true);
        showing = StartRoutine(Rise());
    }

    private IEnumerator<Wait> Rise()
    {
        var rect = (RectTransform)Transform;
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        for (var t = 0f; t < ShowSeconds; t += Time.Delta)
        {
            var progress = t / ShowSeconds;
            rect.AnchoredPosition = restingPosition + new Vector2(0f, RisePixels * progress);
            group.Alpha = 1f - progress * progress;
            yield return Wait.NextFrame;
        }
        rect.AnchoredPosition = restingPosition;
        group.Alpha = 1f;
        GameObject.SetActive(false);
    }
}
