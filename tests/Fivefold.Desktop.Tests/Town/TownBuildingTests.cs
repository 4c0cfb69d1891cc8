/*
 * Plays the town scene without a window and checks how it answers taps, keys, the pointer and the
 * back key. xUnit builds a new instance for each test case, so each gets its own started tour,
 * which Dispose ends. A test enters the town first, then sends input through Host and reads the
 * outcome from shared static state: the active scene, the objects GameObject.Find sees and
 * LevelManager's clickable flag. The building table supplies both the theory's cases and the tap
 * point or key that Act sends.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Audio;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Economy;
using Fivefold.Game.Economy.Alchemy;
using Fivefold.Game.Economy.SkillShop;
using Fivefold.Game.Economy.Souls;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Settings;

namespace Fivefold.Desktop.Tests;

/// <summary>The whole town as the program builds it: every building's tap and key, the lock, the hover name and
/// the back key's order over the town's panels.</summary>
public sealed class TownBuildingTests : IDisposable
{
    private readonly ScreenTour tour = new ScreenTour().Start();

    /// <summary>
    /// The dictionary key must equal the building's GameObject name, because Building looks it up
    /// by that. Opens is either a scene's name or the name of a canvas shown inside the town. A row
    /// added here also joins the tap and key cases and the locked-town test.
    /// </summary>
    private static readonly Dictionary<string, (Vector2 TapPoint, Key Key, string Opens)> Buildings = new()
    {
        ["Raid Board"] = (HomeScene.RaidBoardTapPoint, Key.R, "Raid Selection Canvas"),
        ["Slayer Temple"] = (SlayerTempleTown.TapPoint, Key.P, PanelLoader.SlayerTempleCanvasName),
        ["Arcane Tower"] = (TowerTown.TapPoint, Key.O, ArcaneTowerScene.Name),
        ["Blacksmith"] = (BlacksmithBuilding.TapPoint, Key.B, BlacksmithScene.Name),
        ["Alchemist"] = (AlchemistTown.TapPoint, Key.A, AlchemistScene.Name),
        ["Trader"] = (TraderTown.TapPoint, Key.S, TraderScene.Name),
        ["Tavern"] = (TavernBuilding.TapPoint, Key.T, Fivefold.Game.Quests.Board.TavernScene.Name),
        ["Farm Portal"] = (FarmPortal.TapPoint, Key.F, Fivefold.Game.Idle.FarmScene.Name),
        ["Tent"] = (TentBuilding.TapPoint, Key.I, Fivefold.Game.Inventory.InventoryScene.Name),
    };

    /// <summary>
    /// Gives two cases for each building, first by tap (false) and then by key (true), so nine
    /// buildings make 18 cases.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Buildings.Keys)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    private HeadlessHost Host => tour.Host;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_building_opens_its_screen_with_the_tap_sound_by_tap_and_by_key(string name, bool byKey)
    {
        tour.EnterTown();
        var (_, _, opens) = Buildings[name];
        Assert.Equal(name, Building(name).GameObject.Name);
        // The cast relies on the headless host playing into a recorder. Clearing it after the town
        // is entered leaves only sounds made by the tap or key itself.
        var played = (RecordingAudioOutput)Engine.Audio.Output;
        played.Clear();

        Act(name, byKey);

        Assert.Contains(played.Played, p => p.Clip.Name == GameSounds.BuildingTapName);
        // A registered name is a scene, which may take up to 3 s to become active. Otherwise it is
        // a canvas in the town, which must be showing as soon as Act returns.
        if (Scenes.IsRegistered(opens))
            Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == opens, 3f), $"{name} did not open {opens}");
        else
            Assert.True(GameObject.Find(opens) is { ActiveInHierarchy: true }, $"{name} did not show {opens}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_town_takes_no_tap_or_key_until_a_building_is_overridden_and_its_hook_fires_once(bool byKey)
    {
        tour.EnterTown();
        LevelManager.SetTownBuildingsClickable(false);
        var tower = Building("Arcane Tower");
        var hooked = 0;
        tower.OnClick = () => hooked++;

        // Tries the whole table against the lock, then runs half a second so that a scene change
        // begun by mistake has time to show.
        foreach (var name in Buildings.Keys)
            Act(name, byKey);
        Host.RunFor(0.5f);
        Assert.Equal(HomeScene.Name, Scenes.ActiveScene.Name);
        Assert.False(GameObject.Find("Raid Selection Canvas") is { ActiveInHierarchy: true });
        Assert.Equal(0, hooked);

        // The override opens the tower alone while the town stays locked. The second act comes
        // before the scene change is awaited, and the count must still be 1 after it.
        tower.OverrideClickable();
        Act("Arcane Tower", byKey);
        Act("Arcane Tower", byKey);
        Assert.Equal(1, hooked);
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == ArcaneTowerScene.Name, 3f));
    }

    [Fact]
    public void Keys_in_the_towns_first_0_3_s_do_nothing_as_taps()
    {
        tour.EnterTown();
        // Loading the town again starts its opening delay afresh, so the key pressed a step later
        // falls inside it.
        Scenes.Load(HomeScene.Name);
        Host.Step();
        Host.Enqueue(InputEvent.Press(Key.R));
        Host.Step();
        Assert.False(GameObject.Find("Raid Selection Canvas") is { ActiveInHierarchy: true });

        // The margin of 0.05 s carries the clock past the delay; the same key must now open the
        // board.
        Host.RunFor(Fivefold.Game.Shell.Building.ColliderDelay + 0.05f);
        Host.PressKey(Key.R);
        Assert.True(GameObject.Find("Raid Selection Canvas") is { ActiveInHierarchy: true });
    }

    [Fact]
    public void Hovering_a_building_brightens_it_and_names_it_above_only_while_it_takes_taps()
    {
        tour.EnterTown();
        var tower = Building("Arcane Tower");
        var picture = tower.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Fivefold.Game.Shell.Building.RestTint, picture.Color);

        Host.Hover(TowerTown.TapPoint);
        Assert.Equal(Color.White, picture.Color);
        Assert.Contains(TowerTown.Label, NameShown());
        var plate = ((RectTransform)GameObject.Find(BuildingName.ObjectName)!.Transform).ScreenRect;
        // Screen y grows downwards, so the plate is above the tap point when its lower edge (YMax)
        // has the smaller y.
        Assert.True(plate.YMax < TowerTown.TapPoint.Y, "the name is not above the tower");

        Host.Hover(TentBuilding.TapPoint);
        Assert.Equal(Fivefold.Game.Shell.Building.RestTint, picture.Color);
        Assert.Contains(TentBuilding.Label, NameShown());

        // The pointer stays on the tent here, so the lock by itself must take away the tint and
        // the name within one step.
        LevelManager.SetTownBuildingsClickable(false);
        Host.Step();
        Assert.Equal(Fivefold.Game.Shell.Building.RestTint, Building("Tent").GetComponent<SpriteRenderer>()!.Color);
        Assert.Null(GameObject.Find(BuildingName.ObjectName));

        // The pointer leaves the tent while the town is locked. Unlocking must not bring back the
        // name of the building hovered last.
        Host.Hover(new Vector2(960f, 1000f));
        LevelManager.SetTownBuildingsClickable(true);
        Host.Step();
        Assert.Null(GameObject.Find(BuildingName.ObjectName));
    }

    [Fact]
    public void The_gear_opens_the_settings_screen()
    {
        tour.EnterTown();
        Host.TapOn(SettingsGear.ObjectName);
        Assert.True(SettingsScreen.Current!.IsOpen);
        // Opening the settings also locks the buildings behind the screen.
        Assert.False(LevelManager.townBuildingsClickable);
    }

    [Fact]
    public void Back_closes_the_settings_then_the_temple_then_opens_the_quit_panel()
    {
        tour.EnterTown();
        // The temple is opened first and the settings over it, so the back key has two layers to
        // close in reverse order.
        Host.Tap(SlayerTempleTown.TapPoint);
        Host.PressKey(Key.F10);
        Assert.True(SettingsScreen.Current!.IsOpen);

        Host.PressBack();
        Assert.False(SettingsScreen.Current.IsOpen);
        Assert.True(GameObject.Find(PanelLoader.SlayerTempleCanvasName) is { ActiveInHierarchy: true });
        // The temple is still open, so closing the settings must not unlock the town. Only closing
        // the last panel does, as checked after the next press.
        Assert.False(LevelManager.townBuildingsClickable);

        Host.PressBack();
        Assert.Null(GameObject.Find(PanelLoader.SlayerTempleCanvasName));
        Assert.True(LevelManager.townBuildingsClickable);

        Host.PressBack();
        Assert.True(GameObject.Find("Quit Canvas") is { ActiveInHierarchy: true });
    }

    public void Dispose() => tour.Dispose();

    private static Building Building(string name) => GameObject.Find(name)!.GetComponent<Building>()!;

    /// <summary>
    /// Falls back to an empty text when no name plate exists, so a missing name fails in the
    /// caller's assertion rather than with a null reference.
    /// </summary>
    private string NameShown() =>
        GameObject.Find(BuildingName.ObjectName)?.GetComponentInChildren<Text>()?.Value ?? "";

    /// <summary>
    /// Sends one tap or key press from the building's row. The key is queued and needs a step to be
    /// handled before the caller looks at the result.
    /// </summary>
    private void Act(string name, bool byKey)
    {
        var (tapPoint, key, _) = Buildings[name];
        if (byKey)
        {
            Host.Enqueue(InputEvent.Press(key));
            Host.Step();
        }
        else
            Host.Tap(tapPoint);
    }
}
