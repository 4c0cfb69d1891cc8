/*
 * Paints the town's raid board from code and hands it out as a sprite through a lazy picture. Draw
 * puts the torch glow on the canvas first, then builds the solid parts on a layer of their own,
 * back to front, so the order of the fills decides what covers what. Notice and Swords paint the
 * repeated ornaments onto that layer through a turned view. The layer gets its outline and shadow
 * last, as one piece, and is then laid over the glow.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell;

/// <summary>The raid board: a roofed timber notice board on a stone step, hung with raid notices and a war
/// banner, lit by two torches. Drawn once, 520×560 at full size, standing on its bottom centre.</summary>
public static class RaidBoardPicture
{
    /// <summary>
    /// The coordinates in Draw are plain numbers chosen for this size, so a new width or height
    /// alone changes the canvas and leaves the drawing where it is.
    /// </summary>
    public const int Width = 520;
    public const int Height = 560;

    /// <summary>The picture as a <see cref="LazyPicture"/>, for drawing it ahead of need.</summary>
    public static LazyPicture Picture { get; } = new(Draw);

    public static Sprite Sprite => Picture.Sprite;

    private static Sprite Draw()
    {
        var c = new PictureCanvas(Width, Height);
        var wood = Palette.Wood;
        var dark = Color.FromHex("#4a2c18");

        // Glow of the torches on the board, kept inside the picture.
        foreach (var x in new[] { 70f, 450f })
            c.Fill(Shape.Circle(new(x, 220), 66), Paint.Radial(new(x, 220), 66, Color.FromHex("#ffb347").WithAlpha(0.3f), Color.FromHex("#ffb347").WithAlpha(0f)));

        // The glow stays off this layer, because the outline and shadow added at the end would
        // otherwise follow the glow's edge too.
        var body = c.NewLayer();
        // Stone step.
        body.Fill(Shape.RoundedRectangle(40, 500, 440, 54, 10f), Paint.Linear(new(0, 500), new(0, 554), Color.FromHex("#9a958c"), Color.FromHex("#5f5a52")));
        // The upright joints fall at x = 84, 172, 260, 348 and 436, so the middle one lies on the
        // picture's centre line.
        for (var i = 0; i < 5; i++)
            body.Fill(Shape.Line(new(40 + i * 88 + 44, 502), new(40 + i * 88 + 44, 552), 2), Color.FromHex("#4a463f"));
        body.Fill(Shape.Line(new(42, 526), new(478, 526), 2), Color.FromHex("#4a463f"));

        // Posts.
        foreach (var x in new[] { 92f, 404f })
            body.Fill(Shape.Rectangle(x, 150, 26, 352), Paint.Linear(new(x, 0), new(x + 26, 0), wood.Lighten(0.15f), dark));

        // The board of planks.
        body.Fill(Shape.RoundedRectangle(110, 190, 300, 240, 6f), Paint.Linear(new(0, 190), new(0, 430), Color.FromHex("#a0703f"), Color.FromHex("#6e4524")));
        // Five seams, 40 apart from y = 230 to 390, split the board's height of 240 into six equal
        // planks.
        for (var i = 1; i < 6; i++)
            body.Fill(Shape.Line(new(112, 190 + i * 40), new(408, 190 + i * 40), 2), dark.WithAlpha(0.7f));
        // The frame comes after the seams, so it covers any seam end that reaches it.
        body.Stroke(Shape.RoundedRectangle(110, 190, 300, 240, 6f), 6f, dark);

        // Notices, each pinned at the top.
        Notice(body, new(128, 206), 86, 104, -4f, skull: true);
        Notice(body, new(226, 236), 74, 88, 3f, skull: false);
        Notice(body, new(318, 210), 78, 96, 5f, skull: false);
        Notice(body, new(150, 330), 70, 80, 6f, skull: false);
        Notice(body, new(300, 326), 88, 86, -3f, skull: true);

        // The war banner between the posts, below the roof.
        var banner = Shape.Path(new(214, 118)).LineTo(new(306, 118)).LineTo(new(306, 212)).LineTo(new(260, 192)).LineTo(new(214, 212)).ToShape();
        body.Fill(banner, Paint.Linear(new(0, 118), new(0, 212), Color.FromHex("#c9403a"), Color.FromHex("#7d1f22")))
            .Stroke(banner, 3f, Palette.Gold.Darken(0.1f));
        Swords(body, new(260, 160), 34f);

        // Roof with shingles and a ridge pennant.
        var roof = Shape.Polygon(new(40, 156), new(260, 40), new(480, 156), new(452, 168), new(260, 70), new(68, 168));
        body.Fill(Shape.Polygon(new(60, 160), new(260, 52), new(460, 160)), Paint.Linear(new(0, 52), new(0, 160), Color.FromHex("#b34a3c"), Color.FromHex("#6f2a24")));
        for (var i = 1; i < 6; i++)
        {
            var y = 52 + i * 18f;
            // Half the roof's width at this height: the triangle widens from 0 at y = 52 to 200 at
            // y = 160. The first row, y = 70, gives 18 * 200 / 108, about 33, and the last, y =
            // 142, about 167. A change to the triangle's corners must be repeated here.
            var half = (y - 52) * 200f / 108f;
            body.Fill(Shape.Line(new(260 - half, y), new(260 + half, y), 2.5f), Color.FromHex("#4f1c18").WithAlpha(0.7f));
        }
        // The beams go on after the shingle rows and hide their ends along both slopes.
        body.Fill(roof, Paint.Linear(new(0, 40), new(0, 168), wood.Lighten(0.1f), dark));
        body.Fill(Shape.Rectangle(257, 4, 5, 40), dark);
        body.Fill(Shape.Polygon(new(262, 6), new(304, 16), new(262, 28)), Palette.Gold);

        // Torches.
        foreach (var x in new[] { 70f, 450f })
        {
            // The arm leans towards the board: the left torch's runs from x = 70 to 96 and the
            // right one's from 450 to 424, each ending on the nearer post.
            body.Fill(Shape.Line(new(x, 232), new(x + (x < 260 ? 26 : -26), 262), 6), dark)
                .Fill(Shape.RoundedRectangle(x - 9, 214, 18, 26, 4f), Color.FromHex("#3b2a1e"));
            body.Fill(Shape.Path(new(x, 170)).CubicTo(new(x + 18, 188), new(x + 14, 214), new(x, 216)).CubicTo(new(x - 14, 214), new(x - 18, 190), new(x, 170)).ToShape(),
                Paint.Linear(new(0, 170), new(0, 216), Color.FromHex("#ffe27a"), Color.FromHex("#ff6a2b")));
            body.Fill(Shape.Ellipse(new(x, 204), 5, 9), Color.FromHex("#fff6d0"));
        }

        // Applied to the finished layer, so the outline runs round the joined silhouette and not
        // round each plank and notice.
        body.Outline(2.5f, Palette.Ink).DropShadow(6, 8, 10, Palette.Shadow);
        // The drawing's y grows downwards, but the pivot's y of 0 means the bottom edge.
        return c.Draw(body).ToSprite("town_raid_board", 1f, new Vector2(0.5f, 0f));
    }

    /// <summary>
    /// Draws one sheet of paper; the position is its top left corner before the tilt.
    /// </summary>
    private static void Notice(PictureCanvas c, Vector2 at, float w, float h, float tilt, bool skull)
    {
        // The turn is about the pin, the same point where the red dot is drawn at the end, so the
        // sheet seems to hang from it whatever its tilt.
        var view = c.Rotated(tilt, at + new Vector2(w / 2, 8));
        view.Fill(Shape.Rectangle(at.X, at.Y, w, h), Paint.Linear(at, at + new Vector2(0, h), Palette.Parchment, Palette.Parchment.Darken(0.18f)))
            .Stroke(Shape.Rectangle(at.X, at.Y, w, h), 1.5f, Color.FromHex("#8a7350"));
        var ink = Color.FromHex("#5a4632").WithAlpha(0.8f);
        if (skull)
        {
            // The skull is sized from the sheet's width alone. For the 86 by 104 sheet the head
            // has a radius of about 17 and its centre lies about 44 below the top edge; the jaw
            // begins inside the head so that the two join.
            var m = at + new Vector2(w / 2, h * 0.42f);
            view.Fill(Shape.Circle(m, w * 0.2f), ink).Fill(Shape.RoundedRectangle(m.X - w * 0.11f, m.Y + w * 0.12f, w * 0.22f, w * 0.14f, 2f), ink)
                .Fill(Shape.Circle(m + new Vector2(-w * 0.08f, -w * 0.02f), w * 0.05f), Palette.Parchment)
                .Fill(Shape.Circle(m + new Vector2(w * 0.08f, -w * 0.02f), w * 0.05f), Palette.Parchment);
        }
        for (var i = 0; i < 3; i++)
        {
            // The writing starts below the skull if there is one. On a sheet 104 high that gives
            // lines about 77, 86 and 95 from the top, still on the paper; a much shorter sheet
            // would let the fixed step of 9 run off it.
            var y = at.Y + h * (skull ? 0.74f : 0.3f) + i * 9f;
            view.Fill(Shape.Line(new(at.X + 10, y), new(at.X + w - 10 - i * 7, y), 2f), ink);
        }
        view.Fill(Shape.Circle(at + new Vector2(w / 2, 8), 4), Color.FromHex("#b23a32"));
    }

    private static void Swords(PictureCanvas c, Vector2 center, float size)
    {
        // One upright sword is drawn twice, turned 45 each way about the same centre, which makes
        // the pair cross there.
        foreach (var turn in new[] { 45f, -45f })
        {
            var view = c.Rotated(turn, center);
            // Lengths follow the size while widths are fixed, so a larger size gives longer, not
            // thicker, swords. The grip starts at 0.5 of the size plus 6 and is 0.42 long, which
            // is why the pommel sits at 0.92 plus 6.
            view.Fill(Shape.Polygon(new(center.X, center.Y - size * 1.15f), new(center.X + 4, center.Y - size * 0.95f), new(center.X + 4, center.Y + size * 0.5f), new(center.X - 4, center.Y + size * 0.5f), new(center.X - 4, center.Y - size * 0.95f)), Palette.Steel)
                .Stroke(Shape.Line(new(center.X, center.Y - size * 0.95f), new(center.X, center.Y + size * 0.45f), 1.2f), 1f, Palette.SteelDark)
                .Fill(Shape.RoundedRectangle(center.X - 12, center.Y + size * 0.5f, 24, 6, 2f), Palette.Gold)
                .Fill(Shape.Rectangle(center.X - 3, center.Y + size * 0.5f + 6, 6, size * 0.42f), Palette.Leather)
                .Fill(Shape.Circle(new(center.X, center.Y + size * 0.92f + 6), 4.5f), Palette.Gold);
        }
    }
}
