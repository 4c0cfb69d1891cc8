/*
 * Judges the renderer in two stages: static builders make draw lists that a child process renders
 * to pictures, and the tests then read single pixels or bright areas of those pictures. Each
 * drawing or check goes under a key built from the name of the test that judges it; the key
 * becomes the file name in the child's folder, so producer and test must use the same one. The
 * shared fixture starts the child on the first request, and later tests reuse what it left. The
 * font checks need the graphics device, so they run inside the child and come back as text
 * outcomes.
 */
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Desktop.Tests;

/// <summary>Hand-built drawings through the real renderer, checked pixel by pixel on the reference screen. The
/// window child (<see cref="RendererChild"/>) draws every drawing of <see cref="Drawings"/> and runs every check of
/// <see cref="Checks"/>; the tests here judge what it left.</summary>
public sealed class RendererWindowTests(RendererChildRun child) : IClassFixture<RendererChildRun>
{
    /// <summary>
    /// Exact RGBA bytes with alpha 255, so comparing a pixel with one of these also demands that
    /// the screen is opaque there.
    /// </summary>
    private static readonly (byte, byte, byte, byte) Black = (0, 0, 0, 255);
    private static readonly (byte, byte, byte, byte) Red = (255, 0, 0, 255);
    private static readonly (byte, byte, byte, byte) Blue = (0, 0, 255, 255);
    private static readonly (byte, byte, byte, byte) White = (255, 255, 255, 255);

    /// <summary>Two pixels: red on the left, blue on the right.</summary>
    private static readonly Sprite RedBlue = new("red-blue", 2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);

    /// <summary>
    /// One picture is drawn per entry. The alignment test loads these three by name, so an entry
    /// removed here leaves it without a file.
    /// </summary>
    private static readonly TextAlign[] Alignments = [TextAlign.TopLeft, TextAlign.Center, TextAlign.BottomRight];

    /// <summary>
    /// Spans x 200 to 1000 and y 200 to 400, with its centre at (600, 300); the ranges in the
    /// alignment test are worked out from these numbers.
    /// </summary>
    private static readonly Rect AlignmentBox = new(200, 200, 800, 200);

    /// <summary>Every drawing of these tests by name, for the window child to draw.</summary>
    internal static IEnumerable<(string Name, DrawList List)> Drawings()
    {
        yield return (nameof(Sprites_turn_clockwise_about_their_pivot_and_mirror_in_place), TurnedAndMirroredSprites());
        yield return (nameof(Clips_cut_in_top_left_screen_pixels), ClippedRectangle());
        yield return (nameof(Radial_fills_reveal_a_slice_from_their_origin_in_either_direction), RadialFills());
        yield return (nameof(Half_transparent_drawing_blends_and_leaves_the_screen_opaque), HalfTransparentRectangle());
        // Each alignment gets its own picture, because the test measures the bounds of all bright
        // pixels in the box and could not tell texts in one picture apart.
        foreach (var align in Alignments)
            yield return (AlignedText(align), TextList("Fivefold", AlignmentBox, align));
        yield return (nameof(Wrapped_texts_break_into_lines_that_fit_their_box), WrappedText());
    }

    /// <summary>The checks that need the graphics device, by name, for the window child to run.</summary>
    internal static IEnumerable<(string Name, Action<DrawListRenderer> Check)> Checks()
    {
        yield return (nameof(The_system_font_is_used_and_a_broken_font_falls_back_to_the_built_in_one_on_purpose), SystemAndBrokenFonts);
        // The child's renderer is ignored here: this check counts newly rasterised sizes, so it
        // needs a font library of its own that has not loaded any yet.
        yield return (nameof(A_frame_rasterises_at_most_one_new_size_and_borrows_the_nearest_meanwhile_and_huge_sizes_scale_up), _ => FontSizesPerFrame());
    }

    [WindowFact]
    public void Sprites_turn_clockwise_about_their_pivot_and_mirror_in_place()
    {
        var p = child.Picture(nameof(Sprites_turn_clockwise_about_their_pivot_and_mirror_in_place));

        // The 200 by 100 sprite, turned about (400, 400), covers x 350 to 450 and y 300 to 500,
        // with red above y = 400. Unturned it would cover x 300 to 500, so black at (300, 400)
        // shows that it did turn.
        Assert.Equal(Red, p.At(400, 340));
        Assert.Equal(Blue, p.At(400, 460));
        Assert.Equal(Black, p.At(300, 400));
        // The mirrored sprite covers x 700 to 900. Had the negative width been ignored, it would
        // reach from 900 to 1100 and colour the pixel at x = 920.
        Assert.Equal(Blue, p.At(720, 250));
        Assert.Equal(Red, p.At(880, 250));
        Assert.Equal(Black, p.At(920, 250));
        // Only the blue half of the texture is drawn, and 255 * 0.5 = 127.5 has to come out as
        // 128, since this comparison allows no tolerance.
        Assert.Equal((0, 0, 128, 255), p.At(1250, 250));
    }

    private static DrawList TurnedAndMirroredSprites()
    {
        var list = new DrawList();
        // Turned a quarter clockwise about its centre: the red left half ends up on top.
        list.AddSprite(RedBlue, new Rect(0, 0, 2, 1), new Vector2(400, 400), new Vector2(200, 100), new Vector2(0.5f, 0.5f), 90f, Color.White);
        // Mirrored about its left-edge pivot: it grows leftwards from x = 900 with blue now on the left.
        list.AddSprite(RedBlue, new Rect(0, 0, 2, 1), new Vector2(900, 200), new Vector2(-200, 100), Vector2.Zero, 0f, Color.White);
        // The right half only (a texture cut), tinted to half brightness.
        list.AddSprite(RedBlue, new Rect(1, 0, 1, 1), new Vector2(1200, 200), new Vector2(100, 100), Vector2.Zero, 0f, new Color(0.5f, 0.5f, 0.5f));
        return list;
    }

    [WindowFact]
    public void Clips_cut_in_top_left_screen_pixels()
    {
        var p = child.Picture(nameof(Clips_cut_in_top_left_screen_pixels));

        // The clip keeps x 100 to 299 and y 100 to 149, so (299, 149) is its last pixel. Were y
        // counted from the bottom edge, the white band would lie far down the screen and these
        // points would be black.
        Assert.Equal(White, p.At(150, 125));
        Assert.Equal(White, p.At(299, 149));
        Assert.Equal(Black, p.At(150, 95));
        Assert.Equal(Black, p.At(150, 155));
        Assert.Equal(Black, p.At(305, 125));
        // After the clip ends the whole screen draws again.
        Assert.Equal(Red, p.At(1005, 1005));
    }

    private static DrawList ClippedRectangle()
    {
        var list = new DrawList();
        list.BeginClip(new Rect(100, 100, 200, 50));
        list.AddRectangle(new Rect(0, 0, Screen.Width, Screen.Height), Color.White);
        list.EndClip();
        // Lies wholly outside the clip above, so it shows up only if EndClip really lifted the
        // clip.
        list.AddRectangle(new Rect(1000, 1000, 10, 10), Color.Red);
        return list;
    }

    [WindowFact]
    public void Radial_fills_reveal_a_slice_from_their_origin_in_either_direction()
    {
        var p = child.Picture(nameof(Radial_fills_reveal_a_slice_from_their_origin_in_either_direction));

        // The first box has its centre at (300, 700). A quarter clockwise from the top fills only
        // its top-right quarter, so the points to the left and below stay black.
        Assert.Equal(White, p.At(350, 650));
        Assert.Equal(Black, p.At(250, 650));
        Assert.Equal(Black, p.At(350, 750));
        // The same quarter run the other way about (700, 700) fills the top left instead.
        Assert.Equal(White, p.At(650, 650));
        Assert.Equal(Black, p.At(750, 650));
        // Three quarters from three o'clock leave the top-right quarter empty.
        Assert.Equal(Black, p.At(1150, 650));
        // Clockwise from three o'clock about (1100, 700), the 270 degrees pass through the bottom
        // right, the bottom left and the top left, in the order of these three points.
        Assert.Equal(White, p.At(1150, 750));
        Assert.Equal(White, p.At(1050, 750));
        Assert.Equal(White, p.At(1050, 650));
    }

    private static DrawList RadialFills()
    {
        var list = new DrawList();
        list.Add(Radial(new Rect(200, 600, 200, 200), 0.25f, 0f, clockwise: true));
        list.Add(Radial(new Rect(600, 600, 200, 200), 0.25f, 0f, clockwise: false));
        list.Add(Radial(new Rect(1000, 600, 200, 200), 0.75f, 90f, clockwise: true));
        return list;
    }

    [WindowFact]
    public void Half_transparent_drawing_blends_and_leaves_the_screen_opaque()
    {
        var p = child.Picture(nameof(Half_transparent_drawing_blends_and_leaves_the_screen_opaque));

        // Half red over white gives 127.5 in green and blue, and over black 127.5 in red, hence
        // the tolerance. Alpha must still be exactly 255: blending it like a colour would give 0.5
        // * 0.5 + 1 * 0.5 = 0.75, about 191.
        AssertNear((255, 127, 127, 255), p.At(150, 150));
        AssertNear((128, 0, 0, 255), p.At(250, 150));
    }

    private static DrawList HalfTransparentRectangle()
    {
        var list = new DrawList();
        list.AddRectangle(new Rect(100, 100, 100, 100), Color.White);
        // Twice as wide as the white rectangle, so one drawing blends over white (x 100 to 200)
        // and over black (x 200 to 300).
        list.AddRectangle(new Rect(100, 100, 200, 100), Color.Red.WithAlpha(0.5f));
        return list;
    }

    [WindowFact]
    public void Texts_are_placed_in_their_box_by_their_alignment()
    {
        var box = AlignmentBox;
        var left = Lit(child.Picture(AlignedText(TextAlign.TopLeft)), box);
        var centre = Lit(child.Picture(AlignedText(TextAlign.Center)), box);
        var right = Lit(child.Picture(AlignedText(TextAlign.BottomRight)), box);

        // The ranges leave some room at the box edges, as glyphs need not touch the edge of the
        // space laid out for them.
        Assert.InRange(left.MinX, 200, 215);
        Assert.InRange(left.MinY, 200, 230);
        Assert.InRange(right.MaxX, 985, 1000);
        Assert.InRange(right.MaxY, 370, 400);
        Assert.InRange((centre.MinX + centre.MaxX) / 2, 590, 610);
        Assert.InRange((centre.MinY + centre.MaxY) / 2, 285, 315);
        // Alignment may only move the text, so its lit width must be the same to the pixel on both
        // sides.
        Assert.Equal(left.MaxX - left.MinX, right.MaxX - right.MinX);
    }

    [WindowFact]
    public void Wrapped_texts_break_into_lines_that_fit_their_box()
    {
        // The whole screen is searched, not just the box, so that a line running out of the box is
        // seen.
        var lit = Lit(child.Picture(nameof(Wrapped_texts_break_into_lines_that_fit_their_box)), new Rect(0, 0, Screen.Width, Screen.Height));

        Assert.True(lit.MaxX <= 500, $"a line runs past the box to x = {lit.MaxX}");
        // The text starts at y = 200 with size 40, so light below y = 320 means that it reaches
        // down further than three times its size.
        Assert.True(lit.MaxY > 200 + 3 * 40, "the text did not wrap onto several lines");
    }

    private static DrawList WrappedText()
    {
        var list = new DrawList();
        list.AddText("The quick brown fox jumps over the lazy dog", new Rect(200, 200, 300, 400), 40f, Color.White, TextAlign.TopLeft, wrap: true);
        return list;
    }

    /// <summary>
    /// Only passes on a result: the child ran SystemAndBrokenFonts under this name, and a failure
    /// there appears here with the exception text it stored.
    /// </summary>
    [WindowFact]
    public void The_system_font_is_used_and_a_broken_font_falls_back_to_the_built_in_one_on_purpose() =>
        child.AssertPassed(nameof(The_system_font_is_used_and_a_broken_font_falls_back_to_the_built_in_one_on_purpose));

    private static void SystemAndBrokenFonts(DrawListRenderer renderer)
    {
        // Without a system font there is nothing to compare, and only the broken-font half below
        // is checked.
        if (FontLocator.Find() is not null)
            Assert.False(renderer.Fonts.Get(32f).IsBuiltIn);

        // The file exists but holds no font, so the failure comes from its content and not from a
        // missing path. The GUID keeps runs at the same time from sharing a file.
        var broken = Path.Combine(Path.GetTempPath(), $"fivefold-broken-{Guid.NewGuid():N}.ttf");
        File.WriteAllText(broken, "not a font");
        try
        {
            // Disposed at the end of the try block, and so before the finally block deletes the
            // file it was given.
            using var fonts = new FontLibrary(broken);
            var face = fonts.Get(32f);
            Assert.True(face.IsBuiltIn);
            Assert.Null(fonts.File);
            // A width above zero shows that the fallback can really measure text and is not merely
            // flagged as built in.
            Assert.True(TextLayoutCache.Measure(face, "Fivefold") > 0f);
        }
        finally
        {
            File.Delete(broken);
        }
    }

    [WindowFact]
    public void A_frame_rasterises_at_most_one_new_size_and_borrows_the_nearest_meanwhile_and_huge_sizes_scale_up() =>
        child.AssertPassed(nameof(A_frame_rasterises_at_most_one_new_size_and_borrows_the_nearest_meanwhile_and_huge_sizes_scale_up));

    private static void FontSizesPerFrame()
    {
        // Returning early counts as passed, because the child records a failure only when a check
        // throws.
        if (FontLocator.Find() is not { } file)
            return;
        using var fonts = new FontLibrary(file);

        Assert.Equal(20, fonts.Get(20f).Font.BaseSize);
        // The request rounds to size 30, but size 20 has used up this frame's one rasterisation,
        // so the face reports 30 while its font is still the one made at 20.
        var borrowed = fonts.Get(30.4f);
        Assert.Equal((30, 20), (borrowed.Size, borrowed.Font.BaseSize));
        fonts.EndFrame();
        Assert.Equal(30, fonts.Get(30f).Font.BaseSize);
        // Size 30 was the new one in this frame, yet 20 comes back at its own size, because it was
        // kept from the frame before.
        Assert.Equal(20, fonts.Get(20f).Font.BaseSize);
        // Frees the next rasterisation; without it the huge size would have to borrow a smaller
        // font and never reach MaxSize.
        fonts.EndFrame();
        var huge = fonts.Get(300f);
        Assert.Equal((300, FontLibrary.MaxSize), (huge.Size, huge.Font.BaseSize));
    }

    /// <summary>
    /// The tolerance is the sum over red, green and blue, not per channel: (255, 128, 128) against
    /// (255, 127, 127) is off by 2 and passes. Alpha has no tolerance.
    /// </summary>
    private static void AssertNear((byte R, byte G, byte B, byte A) expected, (byte R, byte G, byte B, byte A) actual)
    {
        var off = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
        Assert.True(off <= 3 && actual.A == expected.A, $"expected about {expected}, got {actual}");
    }

    /// <summary>
    /// The fill is a share of the full turn and the origin an angle in degrees clockwise from the
    /// top: 0.25 from 0 covers the first 90 degrees, and 90 starts at three o'clock.
    /// </summary>
    private static DrawCommand Radial(Rect box, float fill, float origin, bool clockwise) => new()
    {
        Kind = DrawKind.RadialSprite,
        Sprite = Sprite.White,
        Source = new Rect(0, 0, 1, 1),
        Position = new Vector2(box.X, box.Y),
        Size = box.Size,
        Box = box,
        Color = Color.White,
        Fill = fill,
        FillOrigin = origin,
        Clockwise = clockwise,
    };

    /// <summary>
    /// Used both when the drawings are listed and when the test loads them, so the two names cannot
    /// drift apart.
    /// </summary>
    private static string AlignedText(TextAlign align) => $"{nameof(Texts_are_placed_in_their_box_by_their_alignment)}-{align}";

    private static DrawList TextList(string text, Rect box, TextAlign align)
    {
        var list = new DrawList();
        list.AddText(text, box, 48f, Color.White, align, wrap: false);
        return list;
    }

    /// <summary>The bounds of the bright pixels in a region.</summary>
    private static (int MinX, int MinY, int MaxX, int MaxY) Lit(Picture p, Rect region)
    {
        // The first bright pixel replaces all four values. A maximum still at -1 afterwards means
        // that none was found.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = (int)region.Y; y < (int)region.YMax; y++)
        {
            for (var x = (int)region.X; x < (int)region.XMax; x++)
            {
                // Red alone is enough for white text on black; the faint edge pixels of smoothed
                // glyphs are left out of the bounds.
                if (p.At(x, y).R < 128)
                    continue;
                (minX, minY) = (Math.Min(minX, x), Math.Min(minY, y));
                (maxX, maxY) = (Math.Max(maxX, x), Math.Max(maxY, y));
            }
        }
        // Stops an empty picture here, before its meaningless start values reach a range check.
        // The bounds returned are inclusive.
        Assert.True(maxX >= 0, "nothing was drawn");
        return (minX, minY, maxX, maxY);
    }
}
