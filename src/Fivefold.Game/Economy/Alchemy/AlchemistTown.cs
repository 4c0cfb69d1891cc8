using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Economy.Alchemy;

/// <summary>Puts the alchemist's hut in town, between the trader and the slayer temple: a tap loads the
/// alchemist's screen.</summary>
public static class AlchemistTown
{
    /// <summary>The hut's bottom centre in world units (the town's camera looks at 0, 0).</summary>
    public static readonly Vector3 Position = new(520f, -300f, 0f);

    /// <summary>The middle of the hut on the reference screen (1920×1080, y down): where to tap it.</summary>
    public static readonly Vector2 TapPoint = ShopTown.TapPoint(Position, AlchemistPicture.Height);

    /// <summary>Puts the hut in town when the alchemist's scene is in the build list.</summary>
    public static void BuildIfOpen(Transform hud)
    {
        if (!Scenes.IsRegistered(AlchemistScene.Name))
            return;
        ShopTown.Build(AlchemistScene.Name, Position, AlchemistPicture.Sprite, AlchemistPicture.Width, AlchemistPicture.Height, hud).sceneName = AlchemistScene.Name;
    }
}
