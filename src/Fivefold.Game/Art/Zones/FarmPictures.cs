/*
 * Draws the ticket picture the first time it is read and keeps the sprite in a static field, so
 * later reads skip the drawing.
 */
using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Art.Zones;

/// <summary>The farm screen's own small pictures.</summary>
public static class FarmPictures
{
    private static Sprite? ticket;

    /// <summary>A time-warp ticket: a gold ticket stub with an hourglass, 64×64.</summary>
    public static Sprite Ticket => ticket ??= DrawTicket();

    private static Sprite DrawTicket()
    {
        var c = new PictureCanvas(64, 64);
        var layer = c.NewLayer();
        // Centred on the canvas: 6 + 52 + 6 across, 16 + 32 + 16 down; the gradient spans the same
        // 16 to 48.
        var stub = Shape.RoundedRectangle(6, 16, 52, 32, 5f);
        layer.Fill(stub, Paint.Linear(new(0, 16), new(0, 48), Palette.Gold.Lighten(0.2f), Palette.Gold.Darken(0.2f)));
        // The outline passes (39, 32) twice, pinching two triangles into the waist.
        layer.Fill(Shape.Polygon(new(32, 21), new(46, 21), new(39, 32), new(46, 43), new(32, 43), new(39, 32)), Palette.Ink.WithAlpha(0.8f));
        layer.Outline(1.5f, Palette.Ink);
        c.Draw(layer, 0, 0);
        return c.ToSprite("icon_time_warp_ticket", 1f, new Vector2(0.5f, 0.5f));
    }
}
