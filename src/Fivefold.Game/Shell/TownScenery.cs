/*
 * Builds the town's backdrop from sprites and adds glowing particles to a board that the caller
 * supplies. Build creates one root object and hangs every picture under it through Place, which
 * puts them all in the same sorting layer. Depth there comes from the sorting order, from 0 for
 * the sky to 5 for the square, since all positions have z 0. AddTorchEmbers works independently of
 * Build, and its two emitters share the one ember sprite that DrawEmber paints.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell;

/// <summary>Lays the town's painted scenery out behind its buildings: sky, mountains, hills with houses and
/// pines, and the cobbled square, in world units of one reference pixel around the screen's centre.</summary>
internal static class TownScenery
{
    private const string Layer = "Background";

    /// <summary>The torches' ember, for drawing it ahead of need.</summary>
    public static LazyPicture EmberPicture { get; } = new(DrawEmber);

    public static void Build()
    {
        var root = new GameObject("Town Scenery");
        Place(root, "Sky", TownPictures.Sky, Vector3.Zero, 0);
        Place(root, "Mountains", TownPictures.Mountains, new(0f, -40f, 0f), 1);
        Place(root, "Hills", TownPictures.Hills, new(0f, -130f, 0f), 2);

        (float X, int Kind, float Scale, bool Flip)[] houses =
        [
            (-860f, 1, 0.62f, false), (-690f, 0, 0.72f, true), (-480f, 2, 0.6f, false),
            (330f, 2, 0.66f, true), (560f, 0, 0.74f, false), (790f, 1, 0.64f, true),
        ];
        for (var i = 0; i < houses.Length; i++)
        {
            // Scale doubles as distance: a house at 0.6 takes 0.9 - 0.6 = 0.3 of the blue tint,
            // one at 0.74 only 0.16. Keep scales below 0.9, or the blend weight turns negative.
            var (x, kind, scale, flip) = houses[i];
            var house = Place(root, "House", TownPictures.House(kind), new(x, -110f, 0f), 3, scale);
            house.FlipX = flip;
            // The houses further back take on the blue of the evening air.
            house.Color = Color.Lerp(Color.White, Color.FromHex("#c3c8e6"), 0.9f - scale);
        }
        // Order 4 puts pines in front of the houses, and the square at 5 then covers the foot of
        // both wherever they overlap.
        foreach (var (x, scale) in new[] { (-970f, 0.9f), (-600f, 0.7f), (-350f, 0.8f), (200f, 0.75f), (450f, 0.65f), (960f, 0.95f) })
            Place(root, "Pine", TownPictures.Pine, new(x, -112f, 0f), 4, scale);
        Place(root, "Square", TownPictures.Square, new(0f, -96f, 0f), 5);
    }

    /// <summary>Embers rising from the raid board's two torches.</summary>
    public static void AddTorchEmbers(Transform board)
    {
        foreach (var x in new[] { -190f, 190f })
        {
            var obj = new GameObject("Torch Embers", board);
            // Local to the board, so the embers stay on the torches wherever the board stands.
            obj.Transform.LocalPosition = new Vector3(x, 372f, 0f);
            var embers = obj.AddComponent<ParticleEmitter>();
            embers.Sprite = EmberPicture.Sprite;
            embers.SortingOrder = 11;
            embers.RateOverTime = 7f;
            embers.Lifetime = new FloatRange(0.8f, 1.4f);
            embers.StartSpeed = new FloatRange(30f, 70f);
            embers.StartSize = new FloatRange(4f, 8f);
            embers.EndSizeScale = 0.3f;
            embers.StartColor = Color.FromHex("#ffd27a");
            // Ending at zero alpha lets an ember fade out instead of vanishing abruptly when its
            // lifetime ends.
            embers.EndColor = Color.FromHex("#ff6a2b").WithAlpha(0f);
            embers.Direction = 90f;
            embers.Spread = 25f;
            embers.Shape = EmitShape.Circle;
            embers.ShapeRadius = 6f;
            // At 7 embers a second living at most 1.4 seconds, about 10 exist at once, so this cap
            // only matters if the rate or lifetime is raised.
            embers.MaxParticles = 24;
        }
    }

    private static SpriteRenderer Place(GameObject root, string name, Sprite sprite, Vector3 position, int order, float scale = 1f)
    {
        var obj = new GameObject(name, root.Transform);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = Layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static Sprite DrawEmber()
    {
        var c = new PictureCanvas(16, 16);
        // White, so that the emitter's start and end colours alone set the hue; the radial fade
        // gives a soft edge.
        c.Fill(Shape.Circle(new(8, 8), 7.5f), Paint.Radial(new(8, 8), 7.5f, Color.White, Color.White.WithAlpha(0f)));
        return c.ToSprite("town_ember", 16f);
    }
}
