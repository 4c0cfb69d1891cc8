using Fivefold.Engine;
using Fivefold.Game.Economy.SkillShop;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Shell;

/// <summary>The gold "!" on the trader's sign while a free renewal is due and on the farm portal's sign while the
/// farm is full, read from the store and the clock once a real second.</summary>
public sealed class TownBadges : Component
{
    public const float CheckSeconds = 1f;

    public Badge? trader;
    public Badge? farm;

    private float nextCheck;

    /// <summary>Puts the badges on the signs standing in town; called once the buildings stand.</summary>
    public static TownBadges Build(Transform hud)
    {
        var badges = hud.GameObject.AddComponent<TownBadges>();
        badges.trader = Attach(hud, TraderScene.Name + " Sign");
        badges.farm = Attach(hud, "Farm Portal Sign");
        return badges;
    }

    protected override void Update()
    {
        if (Time.RealNow < nextCheck)
            return;
        nextCheck = Time.RealNow + CheckSeconds;
        if (trader is not null)
            trader.Visible = TimedNotices.IsDue(TimedNotices.NotifyShop);
        if (farm is not null)
            farm.Visible = TimedNotices.IsDue(TimedNotices.NotifyFarm);
    }

    private static Badge? Attach(Transform hud, string sign) =>
        hud.Find(sign) is RectTransform rect ? Badge.Attach(rect) : null;
}
