using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Shell;

/// <summary>The clock line's pictures: the plate it sits on and the pulled plug shown while the clock is offline,
/// drawn once per run.</summary>
public static class ClockPictures
{
    private static Sprite? unplugged;

    /// <summary>A plug pulled out of its socket, the cords trailing off both ends, a spark of red in the gap.</summary>
    public static Sprite Unplugged => unplugged ??= DrawUnplugged();

    private static Sprite DrawUnplugged()
    {
        var icon = new PictureCanvas(64, 64);
        var parts = icon.NewLayer();
        var body = Paint.Linear(new(0, 22), new(0, 44), Palette.Steel.Lighten(0.3f), Palette.SteelDark);
        // The plug on the left with its two prongs, reaching for the socket on the right.
        parts.Fill(Shape.Polyline(4f, new(2, 46), new(8, 40), new(14, 38)), Palette.SteelDark)
            .Fill(Shape.RoundedRectangle(12, 26, 14, 20, 4f), body)
            .Fill(Shape.Rectangle(26, 29, 7, 3.5f), Palette.Steel)
            .Fill(Shape.Rectangle(26, 39, 7, 3.5f), Palette.Steel);
        parts.Fill(Shape.RoundedRectangle(42, 24, 12, 24, 4f), body)
            .Fill(Shape.Polyline(4f, new(54, 36), new(58, 30), new(62, 28)), Palette.SteelDark);
        parts.Erase(Shape.Rectangle(42, 29, 4, 3.5f)).Erase(Shape.Rectangle(42, 39, 4, 3.5f));
        parts.Outline(1.5f, Palette.Ink).DropShadow(1, 2, 2f, Palette.Shadow);
        icon.Draw(parts);
        var spark = Color.FromHex("#ff6b5a");
        icon.Fill(Shape.Polyline(2.2f, new(37, 20), new(36, 26), new(39, 28), new(37, 34)), spark)
            .Fill(Shape.Polyline(2.2f, new(37, 40), new(35, 46), new(38, 48), new(36, 54)), spark);
        return icon.ToSprite("icon_unplugged");
    }
}
