using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Economy.Souls;

/// <summary>Puts the slayer temple in town, right of the alchemist: a tap opens the temple's panel over the town.
/// </summary>
public static class SlayerTempleTown
{
    public const string Label = "Slayer Temple";

    /// <summary>The temple's bottom centre in world units (the town's camera looks at 0, 0).</summary>
    public static readonly Vector3 Position = new(790f, -300f, 0f);

    /// <summary>The middle of the temple on the reference screen (1920×1080, y down): where to tap it.</summary>
    public static readonly Vector2 TapPoint = ShopTown.TapPoint(Position, TemplePicture.Height);

    /// <summary>Builds the temple and its panel, whose kill list shows <paramref name="raids"/>. Called before the
    /// town's panel loader exists, so that the kill list hears the back key before the loader does.</summary>
    public static SlayerTempleManager Build(Transform hud, IReadOnlyList<State.Raid> raids)
    {
        var building = ShopTown.Build(Label, Position, TemplePicture.Sprite, TemplePicture.Width, TemplePicture.Height, hud);
        building.slayerTemple = true;
        var manager = building.GameObject.AddComponent<SlayerTempleManager>();
        SlayerTemplePanel.Build(manager, raids);
        return manager;
    }
}
