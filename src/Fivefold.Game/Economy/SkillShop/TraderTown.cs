using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Economy.SkillShop;

/// <summary>Puts the trader's stall in town, right of the raid board: a tap loads the trader's screen.</summary>
public static class TraderTown
{
    /// <summary>The stall's bottom centre in world units (the town's camera looks at 0, 0).</summary>
    public static readonly Vector3 Position = new(260f, -300f, 0f);

    /// <summary>The middle of the stall on the reference screen (1920×1080, y down): where to tap it.</summary>
    public static readonly Vector2 TapPoint = ShopTown.TapPoint(Position, TraderPicture.Height);

    /// <summary>Puts the stall in town when the trader's scene is in the build list.</summary>
    public static void BuildIfOpen(Transform hud)
    {
        if (!Scenes.IsRegistered(TraderScene.Name))
            return;
        ShopTown.Build(TraderScene.Name, Position, TraderPicture.Sprite, TraderPicture.Width, TraderPicture.Height, hud).sceneName = TraderScene.Name;
    }
}
