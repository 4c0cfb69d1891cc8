/*
 * Checks how DrawBatcher reorders drawings so that those sharing a texture are drawn together,
 * while two drawings whose boxes touch keep their order. Drawings go in through Add as an index, a
 * texture and a box, and Order gives the indices back in drawing order. A small worked scene and a
 * large random one cover that path. The other tests cover the boxes it relies on: when two
 * overlap, and how a turned quad gets its box.
 */
using System.Numerics;
using Bounds = Fivefold.Desktop.DrawBatcher.Bounds;

namespace Fivefold.Desktop.Tests;

public class DrawBatcherTests
{
    /// <summary>
    /// Order fills the buffer and returns how many indices it wrote, and the slice keeps just
    /// those, so a dropped drawing shows up as a shorter array.
    /// </summary>
    private static int[] Order(DrawBatcher batcher)
    {
        var order = new int[batcher.Count];
        return order[..batcher.Order(order)];
    }

    private static Bounds Box(float x, float y, float size = 10f) => new(x, y, x + size, y + size);

    [Theory]
    // Texture 1, then 2 over it, then 1 again: the second 1 may only join the first when it does not touch the 2.
    [InlineData(50f, new[] { 0, 2, 1 }, 2)]
    [InlineData(5f, new[] { 0, 1, 2 }, 3)]
    public void A_drawing_joins_its_textures_batch_only_past_drawings_it_does_not_touch(float thirdX, int[] expected, int batches)
    {
        var batcher = new DrawBatcher();
        batcher.Add(0, 1, Box(0, 0));
        batcher.Add(1, 2, Box(5, 0));
        // At x = 50 the third box is clear of the second (5 to 15) and joins the first, giving 0,
        // 2, 1 in two batches. At x = 5 it touches the second and must stay behind it, which takes
        // three.
        batcher.Add(2, 1, Box(thirdX, 0));
        Assert.Equal(expected, Order(batcher));
        Assert.Equal(batches, batcher.BatchCount);
    }

    [Fact]
    public void Boxes_that_only_share_an_edge_do_not_touch()
    {
        Assert.False(Box(0, 0).Overlaps(Box(10, 0)));
        Assert.True(Box(0, 0).Overlaps(Box(9.5f, 9.5f)));
    }

    [Fact]
    public void A_crowded_random_scene_keeps_the_order_of_every_two_drawings_that_touch_and_needs_fewer_batches()
    {
        // The fixed seed repeats the same scenes on each run. One batcher serves all three frames,
        // so anything Clear left behind would spoil the later ones.
        var random = new Random(7);
        var batcher = new DrawBatcher();
        for (var frame = 0; frame < 3; frame++)
        {
            batcher.Clear();
            var boxes = new Bounds[600];
            var textures = new uint[boxes.Length];
            for (var i = 0; i < boxes.Length; i++)
            {
                boxes[i] = Box(random.Next(1000), random.Next(600), random.Next(5, 80));
                textures[i] = (uint)random.Next(8);
                batcher.Add(i, textures[i], boxes[i]);
            }
            var order = Order(batcher);
            // Sorted, the order must be exactly 0 to 599. This comes first because a missing index
            // would leave its entry in place at zero and mislead the pair check.
            Assert.Equal(Enumerable.Range(0, boxes.Length), order.Order());
            var place = new int[order.Length];
            for (var k = 0; k < order.Length; k++)
                place[order[k]] = k;
            for (var a = 0; a < boxes.Length; a++)
            {
                for (var b = a + 1; b < boxes.Length; b++)
                {
                    if (boxes[a].Overlaps(boxes[b]))
                        Assert.True(place[a] < place[b], $"drawing {b} was moved ahead of drawing {a}, which it covers");
                }
            }
            // A batch ends where neighbouring drawings differ in texture, so the batches number
            // one more than the changes.
            var changes = order.Zip(order.Skip(1)).Count(p => textures[p.First] != textures[p.Second]) + 1;
            Assert.Equal(batcher.BatchCount, changes);
            // With eight random textures, about 525 batches would be expected in the order added,
            // so staying under 480 takes real merging.
            Assert.True(batcher.BatchCount < boxes.Length * 0.8, $"{batcher.BatchCount} batches for {boxes.Length} drawings");
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(33f, 1f)]
    [InlineData(90f, -1f)]
    [InlineData(200f, -1f)]
    [InlineData(-45f, 1f)]
    public void A_quads_box_holds_its_turned_and_mirrored_corners_with_a_pixel_to_spare(float rotation, float mirror)
    {
        var position = new Vector2(300f, 200f);
        var size = new Vector2(80f * mirror, 30f);
        var pivot = new Vector2(0.2f, 0.7f);
        var box = Bounds.OfQuad(position, size, pivot, rotation);
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        var corners = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }.Select(u =>
        {
            // The pivot is a fraction of the size and lands on position. A mirrored width of -80
            // puts the corners at x = 16 and -64, swapping left and right, hence the Min and Max
            // below.
            var x = (u.X - pivot.X) * size.X;
            var y = (u.Y - pivot.Y) * size.Y;
            return new Vector2(position.X + x * cos - y * sin, position.Y + x * sin + y * cos);
        }).ToArray();
        Assert.Equal(corners.Min(p => p.X) - 1f, box.Left, 0.01f);
        Assert.Equal(corners.Max(p => p.X) + 1f, box.Right, 0.01f);
        Assert.Equal(corners.Min(p => p.Y) - 1f, box.Top, 0.01f);
        Assert.Equal(corners.Max(p => p.Y) + 1f, box.Bottom, 0.01f);
    }
}
