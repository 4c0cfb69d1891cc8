/*
 * Builds the gem tab and the pop-up list that goes with it, and ties both to one
 * GemUpgradeManager. BuildGemTab adds the manager first, hands it the preview area,
 * congratulations panel and confirmation dialog, then fills its remaining fields as the slots,
 * socket labels and upgrade button are made. The slots and labels point back to that manager, so
 * the wiring runs both ways. BuildSelectionList comes last and puts the list on a canvas of its
 * own that starts hidden. The work here is layout and wiring; taps go to the manager and the
 * components attached below.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Economy.Crafting;
using Fivefold.Game.Economy.Sockets;
using Fivefold.Game.Shell;
using Fivefold.Game.Widgets;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Economy;

// The gem tab: the gear slot and the gem slot with their pulsing hints, the socket labels under the gear, and
// the upgrade button; and the list that picks a gear or a gem.
public static partial class BlacksmithScene
{
    public const string GemIntroText = "Choose a piece of gear and a gem, then the socket to set it in.";
    public const string GearSlotCaption = "Gear";
    public const string GemSlotCaption = "Gem";

    /// <summary>
    /// Measured from the tab's centre, y up. The captions, hints, frames and socket labels are
    /// placed relative to these two points, so moving one carries its group along. The plus sign
    /// takes only the gear slot's height and stays at x 0, which is midway because the two x values
    /// mirror each other.
    /// </summary>
    private static readonly Vector2 GearSlotAt = new(-300f, 100f);
    private static readonly Vector2 GemSlotAt = new(300f, 100f);

    private static GemUpgradeManager BuildGemTab(Transform panel, PreviewParent previews, CongratulationsImage congratulations, ConfirmationDialog dialog)
    {
        var tab = Tab("Gem Tab", panel);
        var t = (Transform)tab;
        var manager = tab.GameObject.AddComponent<GemUpgradeManager>();
        manager.previewParent = previews;
        manager.congratulationsPanel = congratulations;
        manager.confirmation = dialog;

        Shade(Place(Label("Gem Intro", t, GemIntroText, 32f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 330f), new(1300f, 50f)));
        Shade(Place(Label("Gear Caption", t, GearSlotCaption, 34f, color: Palette.Gold), new(0.5f, 0.5f), GearSlotAt + new Vector2(0f, 170f), new(300f, 48f)));
        Shade(Place(Label("Gem Caption", t, GemSlotCaption, 34f, color: Palette.Gold), new(0.5f, 0.5f), GemSlotAt + new Vector2(0f, 170f), new(300f, 48f)));
        Shade(Place(Label("Plus", t, "+", 90f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, GearSlotAt.Y), new(120f, 120f)));

        // Each hint shares its slot's centre and is 90 larger than the frame (330 against 240, 290
        // against 200), so a rim of 45 shows on every side.
        manager.animators.Add(Hint("Gear Hint", t, GearSlotAt, 330f));
        manager.animators.Add(Hint("Gem Hint", t, GemSlotAt, 290f));

        var gearFrame = Place(SlotFrame("Gear To Upgrade", t), new(0.5f, 0.5f), GearSlotAt, new(240f, 240f));
        var gearSlot = gearFrame.GameObject.AddComponent<GearToUpgrade>();
        gearSlot.gemUpgradeManager = manager;
        // The gear slot takes over the four parts of a draggable piece's skin. They and the
        // default sprite are assigned before SetUI(null) puts the slot in its state without gear.
        var skin = DraggableSkin.Create("Gear Picture", gearFrame.Transform, 220f);
        (gearSlot.mainImage, gearSlot.gemImage1, gearSlot.gemImage2, gearSlot.socketSprite) = (skin.mainImage, skin.gemImage1, skin.gemImage2, skin.socketSprite);
        gearSlot.defaultSprite = ForgePictures.EmptyGear;
        gearSlot.SetUI(null);
        manager.gearToUpgrade = gearSlot;

        var gemFrame = Place(SlotFrame("Gem To Upgrade", t), new(0.5f, 0.5f), GemSlotAt, new(200f, 200f));
        var gemSlot = gemFrame.GameObject.AddComponent<GemToUpgrade>();
        gemSlot.gemUpgradeManager = manager;
        gemSlot.image = Place(Image.Create("Gem Picture", gemFrame.Transform, Color.White.WithAlpha(GearToUpgrade.EmptyAlpha), WidgetPictures.Socket()), new(0.5f, 0.5f), Vector2.Zero, new(150f, 150f));
        // The picture lies over the frame that carries GemToUpgrade, so it must let taps through
        // to it.
        gemSlot.image.RaycastTarget = false;
        gemSlot.image.PreserveAspect = true;
        manager.gemToUpgrade = gemSlot;

        var labels = new SocketText[2];
        for (var i = 0; i < labels.Length; i++)
        {
            // Each label sits 56 below the one before and is 48 high, leaving a gap of 8: with the
            // slot at y 100, the centres fall at -75 and -131.
            var text = Shade(Place(Label("Socket Text " + (i + 1), t, "", 32f, color: Color.White), new(0.5f, 0.5f), GearSlotAt + new Vector2(0f, -175f - i * 56f), new(520f, 48f)));
            // SocketText goes on this same object, so the text itself has to catch the pointer.
            text.RaycastTarget = true;
            labels[i] = text.GameObject.AddComponent<SocketText>();
            labels[i].index = i;
            labels[i].text = text;
            labels[i].gemUpgradeManager = manager;
        }
        // Both labels share one array, so either can reach the other; index tells a label which
        // entry is its own.
        foreach (var label in labels)
            label.socketTexts = labels;
        (manager.socketText1, manager.socketText2) = (labels[0], labels[1]);

        var upgrade = Place(PictureButton("Upgrade Button", t, SocketRules.SetGemText, UiPictures.ButtonStyle.Gold, new(560f, 100f), 38f), new(0.5f, 0.5f), new(0f, -260f), new(560f, 100f));
        upgrade.OnClick.AddListener(manager.UpgradeGear);
        // The manager keeps the button's label, so the wording set above is only the starting
        // text.
        manager.upgradeText = upgrade.GetComponentInChildren<Text>();

        BuildSelectionList(manager);
        return manager;
    }

    private static SlotHint Hint(string name, Transform parent, Vector2 at, float size)
    {
        var glow = Place(Image.Create(name, parent, Palette.Gold, ForgePictures.Glow), new(0.5f, 0.5f), at, new(size, size));
        // The glow reaches past the slot's frame and would otherwise catch taps around it.
        glow.RaycastTarget = false;
        var hint = glow.GameObject.AddComponent<SlotHint>();
        hint.glow = glow;
        return hint;
    }

    private static void BuildSelectionList(GemUpgradeManager manager)
    {
        // Order 300 keeps the list above the main canvas and below the congratulations canvas at
        // 400.
        var canvas = Canvas.Create(GemUpgradeManager.SelectionPanelName, 300);
        Dim("Selection Dim", canvas.Transform);
        var panel = ModalPanel("Selection Panel", canvas.Transform);
        manager.selectionTitle = Heading(panel.Transform, GemUpgradeManager.SelectGearTitle);
        var close = Place(Battle.Flow.RaidSelectionPanel.CloseButton("Close Selection", panel.Transform), new(1f, 1f), new(-24f, -20f), new(80f, 80f), new(1f, 1f));
        close.OnClick.AddListener(manager.ClosePanel);

        var area = RectTransform.Create("Box Area", panel.Transform);
        area.SetAnchors(new(0.5f, 0.5f), new(0.5f, 0.5f));
        area.AnchoredPosition = new Vector2(0f, -24f);
        manager.boxArea = area;

        var message = Place(Label("Empty List Text", panel.Transform, "", 36f, color: Palette.Parchment), new(0.5f, 0.5f), new(0f, 0f), new(900f, 260f));
        message.RaycastTarget = false;
        manager.customText = message.GameObject.AddComponent<CustomText>();
        manager.customText.text = message;
        message.GameObject.SetActive(false);
        // The manager holds the whole canvas object, so switching that one object shows or hides
        // the dimmed backdrop and the panel together.
        manager._selectionPanel = canvas.GameObject;
        canvas.GameObject.SetActive(false);
    }
}
