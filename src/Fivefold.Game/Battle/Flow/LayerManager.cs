using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Puts the sprite layers of a body without a sorting group in drawing order from one offset: layer i
/// gets the order <see cref="SortingOrderOffset"/> + <see cref="SortingOrderStep"/> × i. The raid spawner sets
/// the offset every frame from the body's depth.</summary>
public sealed class LayerManager : Component
{
    /// <summary>The body's sprite layers in drawing order, set when the body is made.</summary>
    public List<SpriteRenderer> Sprites = [];

    public int SortingOrderOffset;
    public int SortingOrderStep = 5;

    /// <summary>Depth between layers where depth orders the drawing; the battle orders by sorting order instead.
    /// </summary>
    public float ZStep = 0.00001f;

    /// <summary>Gives every layer its order from the offset and sets its local depth to 0.</summary>
    public void SetOrderBySortingOrder()
    {
        for (var i = 0; i < Sprites.Count; i++)
        {
            var sprite = Sprites[i];
            sprite.SortingOrder = SortingOrderOffset + SortingOrderStep * i;
            var p = sprite.Transform.LocalPosition;
            sprite.Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
        }
    }
}
