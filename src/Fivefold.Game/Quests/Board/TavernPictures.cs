using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Quests.Board;

/// <summary>The tavern's pictures: the timbered wall behind the board, and the inn in town with its sign.</summary>
public static class TavernPictures
{
    public const int InnWidth = 300;
    public const int InnHeight = 300;

    private static readonly LazyPicture WallPicture = new(DrawWall);
    private static readonly LazyPicture InnPicture = new(DrawInn);

    /// <summary>Both pictures, for drawing them ahead of need.</summary>
    public static IEnumerable<LazyPicture> All => [WallPicture, InnPicture];

    public static Sprite Wall => WallPicture.Sprite;

    /// <summary>The inn as it stands in town, its bottom centre on the ground.</summary>
    public static Sprite Inn => InnPicture.Sprite;

    private static Sprite DrawWall()
    {
        const int w = 480, h = 270;
        var c = new PictureCanvas(w, h);
        c.Fill(Shape.Rectangle(0, 0, w, h), Paint.Linear(new(0, 0), new(0, h), Color.FromHex("#5a3a24"), Color.FromHex("#2b1a10")));
        for (var y = 18; y < h; y += 30)
            c.Fill(Shape.Rectangle(0, y, w, 2), Color.FromHex("#24150c").WithAlpha(0.55f));
        foreach (var x in new[] { 40, 240, 440 })
            c.Fill(Shape.Rectangle(x - 9, 0, 18, h), Color.FromHex("#3b2414"));
        c.Fill(Shape.Rectangle(0, 0, w, 16), Color.FromHex("#3b2414"));
        return c.ToSprite("tavern_wall", 1f);
    }

    private static Sprite DrawInn()
    {
        var c = new PictureCanvas(InnWidth, InnHeight);
        var house = c.NewLayer();
        // Plastered walls between dark beams, a steep roof, a lit door and windows.
        house.Fill(Shape.Rectangle(40, 130, 220, 170), Color.FromHex("#e2cfa6"))
            .Fill(Shape.Polygon(new(20, 136), new(150, 30), new(280, 136)), Paint.Linear(new(150, 30), new(150, 136), Color.FromHex("#9b3b2a"), Color.FromHex("#5e2218")));
        foreach (var x in new[] { 40, 146, 252 })
            house.Fill(Shape.Rectangle(x, 130, 8, 170), Color.FromHex("#4a2e1a"));
        house.Fill(Shape.Rectangle(40, 210, 220, 8), Color.FromHex("#4a2e1a"))
            .Fill(Shape.RoundedRectangle(124, 226, 52, 74, new CornerRadii(24f, 24f, 0f, 0f)), Color.FromHex("#ffcf6a"))
            .Fill(Shape.Rectangle(70, 150, 44, 40), Color.FromHex("#ffd98a"))
            .Fill(Shape.Rectangle(186, 150, 44, 40), Color.FromHex("#ffd98a"))
            .Fill(Shape.Rectangle(214, 60, 26, 50), Color.FromHex("#6b6b6b"));
        house.Outline(2f, Palette.Ink).DropShadow(3, 3, 4, Palette.Shadow);
        return c.Draw(house).ToSprite("town_inn", 1f, new System.Numerics.Vector2(0.5f, 0f));
    }
}
