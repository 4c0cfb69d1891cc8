/*
 * Gives the inventory tests a headless host, shortcuts to the loaded scene's objects, and gestures
 * aimed at positions on screen. A test prepares the store, calls Open, and only then uses Manager,
 * GearEditor, Slot or the gesture methods, because these need the scene's objects. Dispose clears
 * the static state that would otherwise pass from one test to the next.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.State;
using Fivefold.Game.Widgets.Previews;

namespace Fivefold.Game.Tests.Inventory;

/// <summary>The inventory scene loaded on the headless host over a fresh store, driven by taps and drags through
/// the real routing.</summary>
public abstract class InventoryFixture : StoreFixture
{
    /// <summary>
    /// An initialiser in a derived class runs before the base constructor, so the host exists
    /// before StoreFixture's constructor starts.
    /// </summary>
    protected HeadlessHost Host { get; } = new();

    protected InventoryManager Manager => InventoryManager.instance!;

    protected GearEditor GearEditor => GameObject.FindObjectOfType<GearEditor>()!;

    protected StatsNumbers Stats => StatsNumbers.Current!;

    protected static Player Hero(Player.ClassType classType) => PersistentPlayers.Current!.GetPlayer(classType)!;

    protected static Player Selected => Avatar.selectedPlayer!;

    /// <summary>A piece of <paramref name="type"/> for <paramref name="classes"/> (the Warrior when none).</summary>
    protected GearData Piece(Gear.Type type, string name = "Piece", int health = 0, params Player.ClassType[] classes) => new()
    {
        listIndex = (int)type,
        name = name,
        gearType = type,
        classTypes = classes.Length == 0 ? [Player.ClassType.Warrior] : classes,
        health = health,
    };

    /// <summary>
    /// Returns the piece it was given, so a test can add it and keep the reference for later
    /// comparison in one line.
    /// </summary>
    protected GearData InBag(GearData piece)
    {
        DataCollector.AddGear(piece);
        return piece;
    }

    protected void Open()
    {
        PreviewParent.allowPreview = true;
        // The scene must be registered before it can be loaded by name; the steps afterwards let
        // the load finish before a test reads it.
        Scenes.Register(InventoryScene.Name, InventoryScene.BuildIndex, InventoryScene.Build);
        Scenes.Load(InventoryScene.Name);
        Host.Step(3);
    }

    /// <summary>
    /// Twenty steps hold the finger down past the drag delay; a much shorter gesture is not taken
    /// as a drag.
    /// </summary>
    protected void DragCell(int cell, Vector2 to) => Host.Drag(InventoryScene.GridCell(cell), to, steps: 20);

    protected void DragCellTo(int cell, GearSlot.Type slot) => DragCell(cell, InventoryScene.GearSlotCentre(slot));

    protected void Select(Player.ClassType classType) => Host.Tap(GameObject.Find(Player.AvatarName(classType))!.GetComponent<Avatar>()!.RectTransform.ScreenRect.Center);

    protected void Tab(string label) => ScreenReader.TapOn(Host, label + " Tab");

    protected GearSlot Slot(GearSlot.Type type) => GearEditor.SlotOf(type)!;

    /// <summary>
    /// No time is run between the taps, so they count as a pair.
    /// </summary>
    protected void DoubleTap(RectTransform rect)
    {
        Host.Tap(rect.ScreenRect.Center);
        Host.Tap(rect.ScreenRect.Center);
    }

    public override void Dispose()
    {
        Host.Dispose();
        // Statics outlive the test object, so a selected hero or hook left here would reach the
        // next test. The host goes first and the base fixture last.
        Avatar.selectedPlayer = Avatar.warriorPlayer = null;
        Avatar.OnClick = null;
        Player.statsNumbers = null;
        EditorSelector.gearEditorSelected = true;
        BackKey.ResetShared();
        base.Dispose();
    }
}
