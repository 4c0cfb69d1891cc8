using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Sound;
using Fivefold.Game.State;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Idle.Well;

/// <summary>Puts the well in town: in front of the square, right of the raid board and above the clock line,
/// with its mark over the roof, its countdown under the ring and its reward pop-ups rising from the bucket.
/// </summary>
public static class WellTown
{
    /// <summary>The well's bottom centre in world units (the town's camera looks at 0, 0).</summary>
    public static readonly Vector3 Position = new(400f, -420f, 0f);

    /// <summary>The middle of the stone ring on the reference screen (1920×1080, y down): where to tap it.</summary>
    public static readonly Vector2 TapPoint = new(960f + Position.X, 540f - Position.Y - WellPicture.RingTop / 2f);

    /// <summary>Builds the well; its texts go on <paramref name="hud"/>, the town's canvas, whose counters it
    /// refreshes.</summary>
    public static Well Build(Transform hud)
    {
        var obj = new GameObject("Well");
        obj.Transform.Position = Position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = WellPicture.Sprite;
        renderer.SortingOrder = 10;
        var area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(WellPicture.Width - 40f, WellPicture.RingTop);
        area.Offset = new Vector2(0f, WellPicture.RingTop / 2f);

        var at = new Vector2(Position.X, Position.Y);
        var mark = Shade(Place(Label("Well Mark", hud, Well.EmptyMark, 72f, color: Palette.Gold), new(0.5f, 0.5f), at + new Vector2(0f, WellPicture.Height + 40f), new(80f, 90f)));
        var refill = Shade(Place(Label("Well Refill", hud, "", 26f, color: Palette.Parchment), new(0.5f, 0.5f), at + new Vector2(0f, -20f), new(320f, 36f)));
        WorldPin.Pin(mark.RectTransform, Position + new Vector3(0f, WellPicture.Height + 40f, 0f));
        WorldPin.Pin(refill.RectTransform, Position + new Vector3(0f, -20f, 0f));

        // Both texts stand in the open town: a panel over the town must not show them peeking out beside it.
        obj.AddComponent<TownLockSign>().sign = mark.GameObject;
        obj.AddComponent<TownLockSign>().sign = refill.GameObject;
        var well = obj.AddComponent<Well>();
        well.markText = mark;
        well.refillText = refill;
        well.goldDisplay = hud.GameObject.GetComponentInChildren<GoldDisplay>(includeInactive: true);
        well.crystalsDisplay = hud.GameObject.GetComponentInChildren<CrystalsDisplay>(includeInactive: true);
        well.audioSource = obj.AddComponent<SoundEffects>();
        well.audioSource.playOnStart = false;
        well.collectAnimation = new Template("Well Reward", parent => Popup(parent ?? hud, at + new Vector2(0f, WellPicture.RingTop + 20f)));
        return well;
    }

    // A bag and the amount, with "JACKPOT!" above them when the tap hit it.
    private static GameObject Popup(Transform parent, Vector2 at)
    {
        var root = Place(Image.Create("Well Reward", parent, Color.White, ShellPictures.GoldBag), new(0.5f, 0.5f), at, new(72f, 72f));
        root.RaycastTarget = false;
        var amount = Shade(Place(Label("Amount", root.Transform, "", 40f, TextAlign.Left, Palette.Gold), new(1f, 0.5f), new(8f, 0f), new(220f, 56f), new(0f, 0.5f)));
        var jackpot = Shade(Place(Label("Jackpot", root.Transform, Well.JackpotText, 40f, color: Palette.Gold), new(0.5f, 1f), new(50f, 30f), new(300f, 56f)));
        jackpot.GameObject.AddComponent<JackpotMark>();
        jackpot.GameObject.SetActive(false);
        var animation = root.GameObject.AddComponent<CollectAnimation>();
        animation.image = root;
        animation.amountText = amount;
        animation.goldBag = ShellPictures.GoldBag;
        animation.crystalBag = ShellPictures.CrystalBag;
        return root.GameObject;
    }
}
