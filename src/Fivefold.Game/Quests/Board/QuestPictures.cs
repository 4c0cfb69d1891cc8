using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets;

namespace Fivefold.Game.Quests.Board;

/// <summary>The board's own pictures and the card that describes a gold reward.</summary>
public static class QuestPictures
{
    public const string GoldName = "Gold";
    public const string GoldDescription = "Coins of the realm. Paid straight into your purse when the quest is claimed.";

    private static Sprite? socket;
    private static Item? goldItem;

    public static Sprite GoldSprite => ShellPictures.GoldBag;

    /// <summary>A plain item template named "Gold", only for its card; it is no catalogue item.</summary>
    public static Item GoldItem => goldItem ??= new Item
    {
        name = GoldName,
        listIndex = -1,
        description = GoldDescription,
        dropRatePercentage = 100f,
        sprite = GoldSprite,
    };

    public static Sprite CompletionMark => UiPictures.Check(64);

    public static Sprite ExclamationMark => WidgetPictures.Badge(64);

    /// <summary>An empty gem socket: a dark ring set in the gear's box.</summary>
    public static Sprite Socket => socket ??= DrawSocket();

    private static Sprite DrawSocket()
    {
        var canvas = new PictureCanvas(32, 32);
        var layer = canvas.NewLayer();
        layer.Fill(Shape.Circle(new(16, 16), 12f), Paint.Radial(new(13, 13), 14f, Color.FromHex("#3a3f52"), Color.FromHex("#12141c")))
            .Stroke(Shape.Circle(new(16, 16), 12f), 2f, Palette.Gold.Darken(0.3f));
        return canvas.Draw(layer).ToSprite("quest_socket");
    }
}
