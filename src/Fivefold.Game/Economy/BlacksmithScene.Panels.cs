/*
 * Supplies the frame and heading that the blacksmith's modal panels share, and builds the
 * congratulations panel from them. BuildCongratulations puts the glow, the piece, its name and a
 * close button on a separate canvas, wires them to a CongratulationsImage and returns it for both
 * tabs to use. The canvas is left inactive: ShowGear turns it on and fills in the piece, and
 * ClosePanel turns it off.
 */
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Economy.Crafting;
using Fivefold.Game.Shell;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy;

// The congratulations panel both tabs open: the new piece over a glow, its name, and the close button.
public static partial class BlacksmithScene
{
    public const string CongratulationsTitle = "Congratulations!";
    public const string CongratulationsHint = "Tap the piece to see its statistics";
    public const string CloseLabel = "Close";

    /// <summary>A panel over the tab panel's very place, so what it hides it hides wholly.</summary>
    private static Image ModalPanel(string name, Transform canvas) => Panel(name, canvas, PanelSize, PanelCentre);

    /// <summary>A modal panel's heading along its top.</summary>
    private static Text Heading(Transform panel, string value) =>
        Shade(Place(Label("Heading", panel, value, 48f, color: Palette.Parchment), new(0.5f, 1f), new(0f, -22f), new(900f, 64f), new(0.5f, 1f)));

    private static CongratulationsImage BuildCongratulations(PreviewParent previews)
    {
        var canvas = Canvas.Create("Congratulations Canvas", 400);
        Dim("Congratulations Dim", canvas.Transform);
        var panel = ModalPanel("Congratulations Panel", canvas.Transform);
        var t = panel.Transform;
        Heading(t, CongratulationsTitle).Color = Palette.Gold;

        // White is only a placeholder colour, since ShowGear tints the glow by rarity. It is a
        // sibling of the piece, so it keeps its size while the piece scales in.
        var glow = Place(Image.Create("Rarity Glow", t, Color.White, ForgePictures.Glow), new(0.5f, 0.5f), new(0f, 50f), new(360f, 360f));
        glow.RaycastTarget = false;
        // This clear image draws nothing but gives the piece an area to tap. CongratulationsImage
        // sits on it, and the visible pictures are its children, so they scale with it.
        var root = Place(Image.Create("New Gear", t, Color.Clear), new(0.5f, 0.5f), new(0f, 50f), new(230f, 230f));
        var piece = root.GameObject.AddComponent<CongratulationsImage>();
        var skin = DraggableSkin.Create("New Gear Picture", root.Transform, 230f);
        (piece.mainImage, piece.gemImage1, piece.gemImage2, piece.socketSprite) = (skin.mainImage, skin.gemImage1, skin.gemImage2, skin.socketSprite);
        piece.congratulationsPanel = canvas.GameObject;
        piece.previewParent = previews;
        // The preview card is placed against this rectangle when the piece is tapped.
        piece.rectTransform = root.RectTransform;
        piece.glow = glow;
        piece.nameText = Shade(Place(Label("New Gear Name", t, "", 38f), new(0.5f, 0.5f), new(0f, -120f), new(680f, 52f)));
        Place(Label("Congratulations Hint", t, CongratulationsHint, 26f, color: Muted), new(0.5f, 0.5f), new(0f, -166f), new(680f, 40f));

        var close = Place(PictureButton("Close Congratulations", t, CloseLabel, UiPictures.ButtonStyle.Gold, new(300f, 90f)), new(0.5f, 0f), new(0f, 36f), new(300f, 90f), new(0.5f, 0f));
        close.OnClick.AddListener(piece.ClosePanel);
        canvas.GameObject.SetActive(false);
        return piece;
    }
}
