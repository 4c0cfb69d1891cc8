/*
 * Drives a headless game to a named screen with taps, keys and passing frames, so that its layout
 * can be checked there. A caller constructs a tour, calls Start, runs one entry of Moments and
 * disposes the tour. An entry usually reaches a scene through one of the tour's own methods, which
 * hand back the host, and then chains TourSteps extensions on that host. Much of the game's state
 * is static, so it is reset both when a tour is built and when it is disposed, and tours must run
 * one after another, not side by side.
 */
using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Content;
using Fivefold.Game.Economy.Tower;
using Fivefold.Game.Heroes;
using Fivefold.Game.Inventory;
using Fivefold.Game.Shell;
using Fivefold.Game.Shell.Away;
using Fivefold.Game.Shell.Services;
using Fivefold.Game.State;

namespace Fivefold.Desktop.Tests;

/// <summary>The game as the program starts it (every scene it registers), headless, over a data folder of its
/// own with the clock offline, and the way to each screen and moment the layout check looks at. A new screen
/// adds itself with one line in <see cref="Moments"/>; a new scene is visited as soon as the program registers
/// it.</summary>
internal sealed class ScreenTour : IDisposable
{
    /// <summary>
    /// Loaded once and shared by the tours of a test run, so a moment may change the player's data
    /// but not the catalogue.
    /// </summary>
    private static readonly ContentCatalog Content = GameBoot.LoadContent();

    /// <summary>
    /// A folder with a unique name per tour keeps the saves of one moment from turning up in the
    /// next. Dispose deletes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fivefold-layout-").FullName;

    /// <summary>
    /// Field and property initialisers run before this body, so the folder exists and the host is
    /// already built when the resets below begin. Start is a separate call, which lets a test
    /// change settings such as the interface scale in between.
    /// </summary>
    public ScreenTour()
    {
        // The override comes before the configuration file and the resets, so that any reading or
        // writing they cause lands in the temporary folder.
        DataFolder.Override(folder);
        // The time source is a loopback address where no time server is expected to answer, so a
        // run does not depend on the network or on the real time.
        File.WriteAllText(Path.Combine(folder, GameConfiguration.FileName), """{"timeSource":"http://127.0.0.1:9/"}""");
        DataCollector.ResetToDefaults();
        SaveFileLoader.ResetShared();
        TimeSystem.ResetShared();
        TimeManager.sharedInstance = null;
        ResetShared();
        // A fixed seed gives each tour the same sequence of random draws, so a layout fault that
        // depends on a roll can be seen again.
        GameRandom.Seed(11);
    }

    /// <summary>
    /// One host serves the whole tour: the steps of a moment act on it, the layout check reads it,
    /// and Dispose ends it.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    /// <summary>Every screen and moment, by name, with the way there from a new game at the start scene.</summary>
    public static readonly IReadOnlyDictionary<string, Action<ScreenTour>> Moments = new Dictionary<string, Action<ScreenTour>>
    {
        ["start"] = t => t.Host.Step(2),
        ["town"] = t => t.EnterTown(),
        ["town, quit panel"] = t => t.EnterTown().PressBack(),
        ["town, raid board hovered"] = t => t.EnterTown().Hover(HomeScene.RaidBoardTapPoint),
        ["town, trader hovered"] = t => t.EnterTown().Hover(Fivefold.Game.Economy.SkillShop.TraderTown.TapPoint),
        ["town, arcane tower hovered"] = t => t.EnterTown().Hover(TowerTown.TapPoint),
        ["town, portrait tapped"] = t => t.EnterTown().Then(h => h.Tap(TownPortraits.TapPoint(4))).Then(h => h.RunFor(0.2f)),
        ["town, badges"] = t => t.EnterTown().Then(_ => t.MakeEverythingDue()).Then(h => h.RunFor(1.2f)),
        ["raid board"] = t => t.OpenBoard(),
        ["farm zones, tab 2"] = t => t.EnterTown().Then(h => h.Tap(FarmPortal.TapPoint)).Then(h => h.RunFor(1f)).TapOn("Tab 2"),
        ["farm zones, loot panel"] = t => t.EnterTown().Then(h => h.Tap(FarmPortal.TapPoint)).Then(h => h.RunFor(1f)).TapOn("Ticket Button").Then(h => h.RunFor(0.5f)),
        ["town, away report"] = t => t.EnterTown().Then(h => t.AwayFor(11f)),
        ["town, away report, every line"] = t => t.FillBag().EnterTown().Then(_ => AwaySettings.RecordAutoBattleStop(14)).Then(h => t.AwayFor(125f)),
        ["blacksmith, a blueprint chosen"] = t => t.OpenBlacksmith(rich: true).TapOn("Blueprint Button 1"),
        ["blacksmith, forged"] = t => t.OpenBlacksmith(rich: true).TapOn("Blueprint Button 1").TapOn("Forge Button").TapOn("New Gear"),
        ["blacksmith, a full bag"] = t => t.FillBag().OpenBlacksmith(rich: true).TapOn("Blueprint Button 1").TapOn("Forge Button"),
        ["blacksmith, gear list"] = t => t.OpenBlacksmith(rich: true).TapOn("Gems Tab Button").TapOn("Gear To Upgrade"),
        ["blacksmith, gem chosen"] = t => t.OpenBlacksmith(rich: true).TapOn("Gems Tab Button").TapOn("Gem To Upgrade").TapOn("Gem Box").TapOn("Gem Box"),
        ["blacksmith, no gems"] = t => t.OpenBlacksmith(rich: false).TapOn("Gems Tab Button").TapOn("Gem To Upgrade"),
        ["raid board, next page"] = t => t.OpenBoard().TapOn("Next Page"),
        ["raid board, hard"] = t => t.OpenBoard().TapOn("Hard Button"),
        ["raid board, full bag"] = t => t.FillBag().OpenBoard(),
        ["raid board, progress overview"] = t => t.OpenBoard().TapOn("Progress Button"),
        ["raid board, loot preview"] = t => t.OpenBoard().TapOn("Raid Info 1"),
        ["raid board, loot preview, gear card"] = t => t.OpenBoard().TapOn("Raid Info 1").TapOn("Drop 1"),
        ["raid board, loot preview, rune card"] = t => t.OpenBoard().TapOn("Raid Info 1").Then(h => ScreenReader.TapOn(h, LastDropName())).Then(h => h.RunFor(0.3f)),
        ["raid board, hard, loot preview, gem card"] = t => t.OpenBoard().TapOn("Hard Button").TapOn("Raid Info 2").TapOn("Drop 1"),
        ["loading"] = t => t.OpenBoard().Then(h => h.Tap(RaidSelectionPanel.FirstRaidButtonTapPoint)).Then(h => h.RunFor(FadePanel.DEFAULT_FADE_TIME + 0.05f)),
        ["tavern, quests taken"] = t => t.EnterTown().Then(h => h.Tap(TavernBuilding.TapPoint)).Then(h => h.RunFor(1f)).TapOn("New Quest Button").TapOn("New Quest Button").TapOn("New Challenge Button").Then(h => h.RunFor(0.5f)),
        ["arcane tower, artifacts"] = t => t.EnterTown().Then(h => h.Tap(TowerTown.TapPoint)).Then(h => h.RunFor(1f)).TapOn("Artifact Tile"),
        ["arcane tower, achievements"] = t => t.EnterTown().Then(h => h.Tap(TowerTown.TapPoint)).Then(h => h.RunFor(1f)).TapOn("Achievements Tab Button"),
        ["slayer temple"] = t => t.OpenTemple(),
        ["slayer temple, kill list"] = t => t.OpenTemple().TapOn("Boss Kills Button"),
        ["slayer temple, sacrifice"] = t => t.OpenTemple().TapOn("Soul Sacrifice Button"),
        ["slayer temple, sacrifice asked"] = t => t.OpenTemple().Then(_ => DataCollector.SetExpLevel(30)).TapOn("Soul Sacrifice Button").TapOn("Soul Converter"),
        ["trader, rune card"] = t => t.VisitScene(Fivefold.Game.Economy.SkillShop.TraderScene.Name).TapOn("Skill Shop Tab Button").TapOn("Rune"),
        ["trader, renewal asked"] = t => t.VisitScene(Fivefold.Game.Economy.SkillShop.TraderScene.Name).TapOn("Skill Shop Tab Button").TapOn("Crystals Refresh Button"),
        ["alchemist, limit warning"] = t => t.VisitScene(Fivefold.Game.Economy.Alchemy.AlchemistScene.Name).TapOn("Buy Ten Button").Then(h => h.Step()).Then(_ => DataCollector.AddConsumable(Content.Consumables[0], 90)).TapOn("Buy Ten Button"),
        ["alchemist, research"] = t => t.VisitScene(Fivefold.Game.Economy.Alchemy.AlchemistScene.Name).TapOn("Research Tab Button"),
        ["alchemist, research pop-up"] = t => t.VisitScene(Fivefold.Game.Economy.Alchemy.AlchemistScene.Name).TapOn("Research Tab Button").TapOn("Healing Potion Research"),
        ["alchemist, research pop-up, item card"] = t => t.VisitScene(Fivefold.Game.Economy.Alchemy.AlchemistScene.Name).TapOn("Research Tab Button").TapOn("Healing Potion Research").TapOn("Research Item"),
        ["inventory, gear"] = t => t.OpenInventory(),
        ["inventory, gear, piece hovered"] = t => t.OpenInventory().Then(h => h.Hover(InventoryScene.GridCell(0))),
        ["inventory, mage, card open"] = t => t.OpenInventory().TapOn("Avatar Mage").Then(h => h.Tap(InventoryScene.GridCell(1))).Then(h => h.RunFor(0.3f)),
        ["inventory, skills"] = t => t.OpenInventory().TapOn("Skills Tab"),
        ["inventory, gems"] = t => t.OpenInventory().TapOn("Gems Tab"),
        ["inventory, items"] = t => t.OpenInventory().TapOn("Items Tab"),
        ["inventory, breakdown"] = t => t.OpenInventory().TapOn("Stat Row 3"),
        ["inventory, rename"] = t => t.OpenInventory().TapOn("Rename Button"),
        ["inventory, melting"] = t => t.OpenInventory().TapOn("Melt Button"),
        ["raid, opening"] = t => t.EnterFirstRaid(0.5f),
        ["raid, fighting"] = t => t.EnterFirstRaid(10f),
        ["raid, a hero fallen"] = t => t.EnterFirstRaid(3f).Then(_ => GameObject.FindObjectsOfType<Player>().First(p => p.classType == Player.ClassType.Warrior).DecreaseHealth(10000f)).Then(h => h.RunFor(2f)),
        ["raid, paused"] = t => t.EnterFirstRaid(3f).TapOn("Pause Button"),
        ["raid, boss just died"] = t => t.EnterFirstRaid(6f).Then(_ => KillBoss()).Then(h => h.RunFor(0.4f)),
        ["raid, victory"] = t => t.EnterFirstRaid(6f).Then(_ => KillBoss()).Then(h => h.RunFor(RaiderSpawner.VictoryPanelDelay + 0.5f)),
        ["raid, victory, loot card"] = t => t.EnterFirstRaid(6f).Then(_ => KillBoss()).Then(h => h.RunFor(RaiderSpawner.VictoryPanelDelay + 0.5f))
            .TapOn("Loot Tile 1"),
        ["raid, defeat"] = t => t.EnterFirstRaid(3f).Then(_ => GameObject.FindObjectOfType<RaiderSpawner>()!.players[0].StartRoutine(Boss.ShowRaidFailureObj()))
            .Then(h => h.RunFor(RaiderSpawner.DefeatPanelDelay + 0.5f)),
        ["raid, sandbag end"] = t => t.EnterFirstRaid(3f).Then(_ => Boss.SandbagTimerEnds()).Then(h => h.Step(5)),
        ["settings, sound"] = t => t.EnterTown().PressKey(Key.F10),
        ["settings, display"] = t => t.EnterTown().PressKey(Key.F10).TapOn("Display Tab"),
        ["settings, notices"] = t => t.EnterTown().PressKey(Key.F10).TapOn("Notifications Tab"),
        ["settings, keys"] = t => t.EnterTown().PressKey(Key.F1),
        ["settings, saves"] = t => t.EnterTown().PressKey(Key.F10).TapOn("Saves Tab"),
        ["settings, saves, restore asked"] = t => t.EnterTown().PressKey(Key.F10).TapOn("Saves Tab").TapOn("Backup 1"),
        ["settings, leaderboard"] = t => t.EnterTown().PressKey(Key.F10).TapOn("Leaderboard Tab").TapOn("Log In Button"),
        ["settings, leaderboard board"] = t => t.EnterTown().PressKey(Key.F10).TapOn("Leaderboard Tab").TapOn("Log In Button").TapOn("Leaderboard Button"),
        ["settings, in a raid"] = t => t.EnterFirstRaid(3f).PressKey(Key.F10),
        ["town, review prompt"] = t => t.EnterTown().Then(_ => ReviewPopup.askRating = true).Then(h => h.Then(_ => Scenes.Load(HomeScene.Name)).RunFor(1f)),
        ["town, thank you"] = t => t.EnterTown().Then(_ => DataCollector.tierUnlocked = 10).Then(h => h.Then(_ => Scenes.Load(HomeScene.Name)).RunFor(1f)),
    };

    /// <summary>The first raid of the catalogue that has a scene.</summary>
    public static string FirstRaidScene => Content.Raids.First(r => Scenes.IsRegistered(r.scene)).scene;

    /// <summary>Starts the program's game at its start scene.</summary>
    public ScreenTour Start()
    {
        // The tutorial object exists only once the game has started, so its script is cleared
        // after this call. It is cleared before the first frame below, so the tutorial gets no
        // frame in which to cover a screen.
        GameBoot.Start(Content);
        // The tour shows the screens as a player past the tutorial sees them.
        Fivefold.Game.Tutorial.TutorialBoot.Running!.script = null;
        Host.Step();
        return this;
    }

    /// <summary>Loads a registered scene directly and lets it settle for a second.</summary>
    public void Visit(string scene)
    {
        // For other scenes the game first runs on to the town, so that the scene replaces a game
        // that has finished starting up. The start scene comes before the town and is loaded at
        // once.
        if (scene != StartScene.Name)
            RunUntilTown();
        Scenes.Load(scene);
        Host.Step();
        Host.RunFor(1f);
    }

    /// <summary>
    /// Needs no input: the game leaves its start scene by itself, and RunUntilTown only lets the
    /// time pass. The further second lets the town settle before anything is tapped or measured.
    /// The host is returned so that TourSteps can be chained on it.
    /// </summary>
    public HeadlessHost EnterTown()
    {
        RunUntilTown();
        Host.RunFor(1f);
        return Host;
    }

    /// <summary>
    /// Goes in by tapping the temple in the town, as a player does, and then gives it half a second
    /// to open before the next step looks for its buttons.
    /// </summary>
    public HeadlessHost OpenTemple()
    {
        EnterTown().Tap(Fivefold.Game.Economy.Souls.SlayerTempleTown.TapPoint);
        Host.RunFor(0.5f);
        return Host;
    }

    /// <summary>
    /// Visit in a form that can be chained. It loads the scene by name, without a tap on a
    /// building, so it also suits scenes whose place in the town does not matter to the moment.
    /// </summary>
    public HeadlessHost VisitScene(string scene)
    {
        Visit(scene);
        return Host;
    }

    /// <summary>
    /// The board is opened by a tap in the town. The half second lets it open before a chained
    /// TapOn looks for a button on it.
    /// </summary>
    public HeadlessHost OpenBoard()
    {
        EnterTown().Tap(HomeScene.RaidBoardTapPoint);
        Host.RunFor(0.5f);
        return Host;
    }

    /// <summary>
    /// Loads the raid's scene directly, without the board or the loading screen. The time given
    /// decides what is seen: 0.5 seconds shows the opening, 10 seconds a fight in progress, and 3
    /// or 6 seconds leave a running raid for the next step to pause, win or lose.
    /// </summary>
    public HeadlessHost EnterFirstRaid(float seconds)
    {
        RunUntilTown();
        Scenes.Load(FirstRaidScene);
        Host.Step();
        Host.RunFor(seconds);
        return Host;
    }

    /// <summary>The window out of focus for <paramref name="minutes"/> of real time, then back.</summary>
    public HeadlessHost AwayFor(float minutes)
    {
        // One frame passes between losing the focus and the long frames, so that the game sees the
        // window go out of focus before the time starts to jump.
        Host.SetFocus(false);
        Host.Step();
        var delta = Host.FrameDelta;
        // At ten seconds a frame a minute takes six frames, so 11 minutes are 66 frames and 125
        // minutes are 750, far fewer than at the normal frame length. The cast drops any fraction
        // of a frame.
        Host.FrameDelta = 10f;
        Host.Step((int)(minutes * 6f));
        // The normal frame length returns before the focus does, so the report opens at the usual
        // pace and not within one ten-second frame.
        Host.FrameDelta = delta;
        Host.SetFocus(true);
        Host.RunFor(AwayReport.OpenDelay + 0.2f);
        // Without this check, a report that stayed shut would leave the plain town on screen, and
        // the layout check would pass without having seen the report. When no report object exists
        // the value is null, which fails the assertion too.
        Assert.True(GameObject.FindObjectOfType<AwayReport>()?.IsOpen, "the away report did not open");
        return Host;
    }

    /// <summary>Opens the blacksmith from town; <paramref name="rich"/> first hands out gold, every item, 35
    /// socketed pieces and a few gems.</summary>
    public HeadlessHost OpenBlacksmith(bool rich)
    {
        // RunUntilTown is used here and not EnterTown, so that the goods are handed out first and
        // the settling second below covers them as well.
        RunUntilTown();
        if (rich)
        {
            DataCollector.AddGold(150000);
            foreach (var item in Content.ItemList)
                DataCollector.AddItems(item, 120000);
            // Takes gear of tier 4 and up, without rings. The remainder in the loop starts again
            // at the front when the list is short: with ten such pieces, round 10 hands out piece
            // 0 again. The list must not be empty, because a remainder by zero throws.
            var socketed = Content.GearList.Where(g => g.tier >= 4 && g.gearType != Gear.Type.Ring).ToList();
            for (var i = 0; i < 35; i++)
                DataCollector.AddGear(new GearData(socketed[i % socketed.Count], true));
            // The first and the last gem of the catalogue, so that the gem list has entries to
            // choose from and to show.
            DataCollector.AddGem(new GemData(Content.Gems[0]));
            DataCollector.AddGem(new GemData(Content.Gems[^1]));
        }
        Host.RunFor(1f);
        Host.Tap(Fivefold.Game.Economy.BlacksmithBuilding.TapPoint);
        Host.RunFor(1f);
        return Host;
    }

    /// <summary>Enters the inventory from the town's tent with something of every kind in the bag.</summary>
    public HeadlessHost OpenInventory()
    {
        EnterTown();
        // The bag is filled before the tent is tapped, so the inventory finds the items there when
        // it opens.
        BagStock.Fill(Content);
        Host.Tap(TentBuilding.TapPoint);
        // Changing scene takes a while, so this waits for the inventory to become the active
        // scene, up to a limit. Failing here names the cause; otherwise later steps would look for
        // inventory buttons in the town.
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == InventoryScene.Name, 5f), "the tent did not open the inventory");
        Host.RunFor(1f);
        return Host;
    }

    /// <summary>The clock online with the well, the trader and the farm all due: every badge and notice shows.
    /// </summary>
    public void MakeEverythingDue()
    {
        // A fixed time, not the machine's clock, so the badges are the same on each run. The
        // starts lie one minute past a whole number of hours: 301 minutes is 5 h 1 min, 241 is 4 h
        // 1 min and 601 is 10 h 1 min, which puts the farm's start at 01:59.
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        TimeSystem.isOnline = true;
        TimeSystem.currentDateTime = now;
        DataCollector.startDateTimeWell = now.AddMinutes(-301);
        DataCollector.startDateTimeSkillShop = now.AddMinutes(-241);
        DataCollector.startFarmDateTime = now.AddMinutes(-601);
    }

    /// <summary>
    /// Returns the tour, not the host, because the bag is filled before the way into a scene is
    /// chosen, as in FillBag().OpenBoard().
    /// </summary>
    public ScreenTour FillBag()
    {
        // The loop includes the limit itself, so it adds one piece more than a raid may start
        // with: a limit of 20 would give 21 pieces. With a plain less-than, the bag would stop
        // exactly at the limit and still be allowed.
        for (var i = 0; i <= BagLimit.MostToStartRaid; i++)
            DataCollector.AddGear(new GearData(Content.GearList[0], false));
        return this;
    }

    // The first raid's last drop is a rune: its card hangs from another corner than the gear's.
    private static string LastDropName() => $"Drop {GameObject.FindObjectOfType<RaidLootPreview>()!.shownDrops.Count}";

    /// <summary>
    /// Looked up afresh on each use, because the enemy belongs to the raid scene now running. It is
    /// usable only inside a raid; elsewhere the search finds nothing and the caller fails on null.
    /// </summary>
    private static Enemy Boss => GameObject.FindObjectOfType<Enemy>()!;

    /// <summary>
    /// Deals twice the boss's full health, for example 10000 to a boss with 5000, so the blow is
    /// large enough whatever health is left at that moment of the fight.
    /// </summary>
    private static void KillBoss() => Boss.ReduceHealth(Boss.GetMaxHealth() * 2f, Player.ClassType.Warrior);

    /// <summary>
    /// Stops as soon as the town is the active scene and gives up at the limit. The assertion ends
    /// a moment here with a clear message, where otherwise its taps would go to whatever screen was
    /// still showing.
    /// </summary>
    private void RunUntilTown() =>
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 5f), "the game did not reach the town");

    public void Dispose()
    {
        // The host goes first, so that no game is running on it while the statics are reset and
        // its data folder is deleted.
        Host.Dispose();
        ResetShared();
        TimeManager.sharedInstance = null;
        try
        {
            // A file that is still held open raises an IOException. The folder is then left in the
            // temporary directory, because failed tidying says nothing about the layout under
            // test. Exceptions of other kinds still get through.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Puts back static game state that a host does not own. It runs when a tour is built, in case
    /// another test left something behind, and again on disposal, so that the tour leaves nothing
    /// itself. A new static that a moment can change belongs here too, or the outcome would depend
    /// on the order of the tests.
    /// </summary>
    private static void ResetShared()
    {
        LevelManager.SetTownBuildingsClickable(true);
        // Each run's clock starts at 0 again: a sound of the last run must not guard this run's first ones.
        Fivefold.Game.Shell.Sound.SoundEffects.ResetShared();
        // The review prompt moment sets this flag itself. If it stayed set, the prompt could
        // appear over the town in a later tour.
        ReviewPopup.askRating = false;
        PlayServices.ResetShared();
        SaveBackups.ResetShared();
        BackKey.ResetShared();
        HideWhenHome.ResetShared();
        BuildingLock.ResetShared();
        RaidSelection.hardMode = false;
        AutoBattleButton._autoBattleActive = false;
        Fivefold.Game.Shell.Away.AutoBattleRecord.ResetShared();
        Enemy.SetForGold(false);
        Loading.SetLevel(LevelManager.HomeSceneName);
        // A count of fallen heroes left from one raid would carry over into the next one.
        Player.deadPlayers = 0;
        // These point to objects of a raid whose host is gone, so they are dropped and the next
        // raid has to set its own.
        Player.textSpawner = null;
        Player.statsNumbers = null;
        // Flags left set would tell the next raid's movement that its ranges were already taken.
        AutomaticMovement.firstRangeTaken = false;
        AutomaticMovement.secondRangeTaken = false;
        AutomaticMovement.thirdRangeTaken = false;
    }
}

/// <summary>
/// Each step returns the host it was given, so the way to a screen reads as one chain from left to
/// right. The steps run at once, in the order written.
/// </summary>
internal static class TourSteps
{
    /// <summary>
    /// Puts an arbitrary action into a chain. It adds no frames of its own, so a step that needs
    /// time to show is followed by one that runs the host. A lambda may call a method that returns
    /// something, such as AwayFor, as the result is dropped.
    /// </summary>
    public static HeadlessHost Then(this HeadlessHost host, Action<HeadlessHost> step)
    {
        step(host);
        return host;
    }

    /// <summary>
    /// Taps the object of that name and lets 0.3 seconds pass, so that whatever the tap opens is
    /// there for the next name in the chain. The name is looked up at the time of the tap, so the
    /// order of the taps matters.
    /// </summary>
    public static HeadlessHost TapOn(this HeadlessHost host, string name)
    {
        ScreenReader.TapOn(host, name);
        host.RunFor(0.3f);
        return host;
    }

    /// <summary>
    /// Enqueue only puts the key in the queue. The step after it gives the game a frame in which to
    /// read it, and the 0.3 seconds let a panel open.
    /// </summary>
    public static HeadlessHost PressKey(this HeadlessHost host, Key key)
    {
        host.Enqueue(InputEvent.Press(key));
        host.Step();
        host.RunFor(0.3f);
        return host;
    }

    /// <summary>Moves the pointer to a point without pressing and lets the screen answer.</summary>
    public static HeadlessHost Hover(this HeadlessHost host, System.Numerics.Vector2 point)
    {
        // No event moves the pointer away again, so it is still over the point when the layout is
        // checked.
        host.Enqueue(InputEvent.Move(point));
        host.RunFor(0.2f);
        return host;
    }

    public static HeadlessHost PressBack(this HeadlessHost host)
    {
        host.PressBack();
        host.RunFor(0.3f);
        return host;
    }
}
