using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Heroes;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Widgets.Previews;
using static Fivefold.Game.Shell.ShellLayout;

namespace Fivefold.Game.Inventory;

/// <summary>The inventory, "Inventory": the five portraits along the top, the four tabs with the gear editor (and
/// the hero's body), the skill editor or the details panel on the left, the bag's grid with its sort and filters
/// on the right, the statistics below it, the loadouts below the editor, and the rename and melting panels. The
/// home button and the back key go home, saving.</summary>
public static partial class InventoryScene
{
    public const string Name = "Inventory";
    public const int BuildIndex = HomeScene.InventoryBuildIndex;

    public const string HomeLabel = "Town";
    public const string RenameLabel = "Rename";
    public const string MeltLabel = "Melt";

    /// <summary>Where the hero's feet stand on the reference screen (y down).</summary>
    public static readonly Vector2 BodyFeet = new(370f, 652f);

    /// <summary>How much larger than in battle the body is shown.</summary>
    public const float BodyScale = 2.7f;

    /// <summary>The middle of the "Melt" button on the reference screen (y down).</summary>
    public static readonly Vector2 MeltButtonCentre = new(1760f + 65f, 28f + 40f);

    /// <summary>The middle of the "Rename" button on the reference screen (y down).</summary>
    public static readonly Vector2 RenameButtonCentre = new(1395f + 90f, 28f + 40f);

    /// <summary>The middle of the rename panel's confirm button on the reference screen (y down).</summary>
    public static readonly Vector2 RenameConfirmCentre = new(960f + 140f, 540f + 210f - 70f);

    /// <summary>The middle of portrait <paramref name="index"/> (in the party's order) on the reference screen.</summary>
    public static Vector2 PortraitCentre(int index) => new(260f + index * 226f + PortraitSize.X / 2f, 38f + PortraitSize.Y / 2f);

    /// <summary>The middle of tab button <paramref name="index"/> (gear, skills, gems, items) on the screen.</summary>
    public static Vector2 TabCentre(int index) => new(20f + index * 178f + 165f / 2f, 152f + 35f);

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    internal static void Build()
    {
        _ = LevelManager.Instance;
        if (PersistentPlayers.Current is null)
            PersistentPlayers.CreateParty();
        EditorSelector.gearEditorSelected = true;
        ItemSlot.ForgetScene();
        StatsNumbers.ForgetScene();
        Avatar.ForgetPointer();

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = Screen.Height / 2f;
        camera.BackgroundColor = Backdrop;
        cameraObject.AddComponent<MainCameraTracker>();
        var holder = BuildStage();

        var canvas = Canvas.Create("Inventory Canvas");
        var t = canvas.Transform;
        var manager = canvas.GameObject.AddComponent<InventoryManager>();
        var stats = BuildStatistics(t);
        var selector = canvas.GameObject.AddComponent<EditorSelector>();
        selector.inventoryManager = manager;
        selector.playerPreview = holder;
        BuildEditors(t, selector, manager, stats);
        BuildGrid(t, manager);
        var rename = BuildRenamePanel(canvas.GameObject);
        var melting = BuildMeltingPanel(canvas.GameObject);
        var portraits = BuildTopBar(t, rename, melting);
        BuildLoadouts(t);
        BuildDragged(manager);
        PreviewCards.BuildArea();

        var entry = new GameObject("Inventory Entry").AddComponent<InventoryEntry>();
        entry.portraits = portraits;
        entry.selector = selector;
        entry.stats = stats;
        entry.melting = melting;
        entry.rename = rename;
    }

    // The world behind the gear editor: a lit floor and the holder of the hero's body.
    private static Transform BuildStage()
    {
        var feet = new Vector3(BodyFeet.X - Screen.Width / 2f, Screen.Height / 2f - BodyFeet.Y, 0f);
        var floor = new GameObject("Stage Floor");
        floor.Transform.Position = feet;
        var renderer = floor.AddComponent<SpriteRenderer>();
        renderer.Sprite = InventoryPictures.Floor;
        renderer.SortingLayerName = "Background";
        var holder = new GameObject("Player Preview");
        holder.Transform.Position = feet;
        holder.Transform.LocalScale = new Vector3(BodyScale, BodyScale, 1f);
        holder.AddComponent<PlayerPreview>();
        return holder.Transform;
    }

    private static Avatar[] BuildTopBar(Transform parent, InputFieldProcessor rename, GameObject melting)
    {
        var home = Place(PictureButton("Home Button", parent, HomeLabel, UiPictures.ButtonStyle.Red, new(200f, 96f), 40f), new(0f, 1f), new(30f, -20f), new(200f, 96f), new(0f, 1f));
        home.OnClick.AddListener(() => LevelManager.Instance.LoadHome());

        var portraits = new Avatar[PersistentPlayers.PartyOrder.Length];
        for (var i = 0; i < portraits.Length; i++)
            portraits[i] = Portrait(parent, PersistentPlayers.PartyOrder[i], new(260f + i * 226f, -38f));

        var renameButton = Place(PictureButton("Rename Button", parent, RenameLabel, UiPictures.ButtonStyle.Steel, new(180f, 80f), 32f), new(0f, 1f), new(1395f, -28f), new(180f, 80f), new(0f, 1f));
        renameButton.OnClick.AddListener(() =>
        {
            if (portraits.FirstOrDefault(p => p.GetPlayer() == SceneLookup.Alive(Avatar.selectedPlayer)) is { } avatar)
                rename.Activate(avatar.GetPlayer()!.GetRaiderName(), avatar);
        });

        Place(Image.Create("Crystals Icon", parent, Color.White, ShellPictures.CrystalBag), new(0f, 1f), new(1622f, -68f), new(56f, 56f));
        var crystals = Shade(Place(Label("Crystals", parent, "", 32f, TextAlign.Left, Palette.Crystal), new(0f, 1f), new(1652f, -68f), new(100f, 48f), new(0f, 0.5f)));
        crystals.GameObject.AddComponent<CrystalsDisplay>().text = crystals;

        var melt = Place(PictureButton("Melt Button", parent, MeltLabel, UiPictures.ButtonStyle.Gold, new(130f, 80f), 34f), new(0f, 1f), new(1760f, -28f), new(130f, 80f), new(0f, 1f));
        melt.OnClick.AddListener(() =>
        {
            melting.SetActive(true);
            melting.GetComponentInChildren<MiniInventory>()?.LoadGears();
        });
        return portraits;
    }

    private static Avatar Portrait(Transform parent, Player.ClassType classType, Vector2 position)
    {
        var frame = Place(Sliced(Player.AvatarName(classType), parent, UiPictures.Panel(), UiPictures.PanelBorder), new(0f, 1f), position, new(PortraitSize.X, PortraitSize.Y), new(0f, 1f));
        var emblem = Place(Image.Create("Portrait", frame.Transform, AvatarLayout.ClassColour(classType)), new(0f, 0.5f), new(14f, 0f), new(62f, 62f), new(0f, 0.5f));
        emblem.RaycastTarget = false;
        var initial = Shade(Label("Initial", emblem.Transform, classType.ToString()[..1], 44f, color: Palette.Parchment));
        initial.RectTransform.Stretch();
        initial.RaycastTarget = false;
        var avatar = frame.GameObject.AddComponent<Avatar>();
        avatar.findPlayerBy = PersistentPlayers.PlayerName(classType);
        avatar.nameText = Shade(Place(Label("Name", frame.Transform, "", 24f, TextAlign.Left, Palette.Parchment), new(0f, 0.5f), new(94f, 0f), new(108f, 40f), new(0f, 0.5f)));
        avatar.nameText.RaycastTarget = false;
        avatar.pointer = Marker;
        return avatar;
    }

    public static readonly Vector2 PortraitSize = new(210f, 90f);

    // The marker over the selected portrait. The portrait places its root (a quarter turn, as its data says; the
    // screen draws pictures unturned), and the arrow inside sits on the portrait's top edge, pointing down at it.
    private static GameObject Marker(Transform portrait)
    {
        var root = RectTransform.Create("Pointer", portrait);
        root.SizeDelta = new Vector2(10f, 10f);
        var arrow = Image.Create("Arrow", root, Color.White, UiPictures.PointerArrow(40));
        arrow.RaycastTarget = false;
        arrow.RectTransform.SizeDelta = new Vector2(40f, 40f);
        arrow.Transform.LocalPosition = new Vector3(PortraitSize.X / 2f, 14f - 15.4f, 0f);
        return root.GameObject;
    }

    private static void BuildDragged(InventoryManager manager)
    {
        var canvas = Canvas.Create("Dragged Canvas", 700);
        var carrier = RectTransform.Create(ItemSlot.DraggedObjectsName, canvas.Transform);
        carrier.Stretch();
        foreach (var slot in manager.sortedItemSlots)
            slot.draggedObjectsParent = carrier;
    }
}
