using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Economy;
using Fivefold.Game.Idle;
using Fivefold.Game.Inventory;
using Fivefold.Game.Quests;
using Fivefold.Game.Quests.Board;
using Fivefold.Game.Shell;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using Fivefold.Game.Tests.State;
using Fivefold.Game.Tutorial;

namespace Fivefold.Game.Tests.Tutorial;

/// <summary>The whole game as the program registers it, with the shipped tutorial script, from an empty data
/// folder; the clock offline.</summary>
public abstract class TutorialFixture : FlowFixture
{
    protected static readonly TutorialScript Script = TutorialScript.Load(TutorialScript.DefaultFolder, Content);

    protected TutorialFixture()
    {
        File.WriteAllText(Path.Combine(Folder, GameConfiguration.FileName), """{"timeSource":"http://127.0.0.1:9/"}""");
        DeviceClock.provider = new FixedTime(new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc));
        SaveFileLoader.ResetShared();
        QuestManager.Configure(Content.Raids, MainQuestRewards.Load(MainQuestRewards.DefaultPath, Content));
        FirstRaid = RegisterRaid(0);
        StartScene.Register(Content);
        RegisterTown(FirstRaid);
        TavernScene.Register();
        BlacksmithScene.Register(Content.Blueprints);
        InventoryScene.Register();
        FarmScene.Register(Content.FarmZones);
        TutorialBoot.Register(Script, Content.Consumables);
    }

    protected Raid FirstRaid { get; }

    protected static TutorialManager? Manager => GameObject.FindObjectOfType<TutorialManager>();

    protected void StartNewGame()
    {
        Scenes.Load(StartScene.Name);
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == HomeScene.Name, 3f));
    }

    /// <summary>Waits until the tutorial frames something that can be used (its opening tween over).</summary>
    protected bool WaitForFrame(float limit = 240f) =>
        Host.RunUntil(() => Manager is { FrameShown: true, frame: { } f } && f.LocalScale.X >= 0.99f, limit);

    /// <summary>Uses what the frame shows the way a player would: a tap on its middle, a drag from the framed cell
    /// to the slot of the selected hero that takes its piece, or four taps on the well.</summary>
    protected void UseFramedTarget()
    {
        var manager = Manager!;
        var at = manager.FrameCentre;
        switch (manager.Task!.specialFunctionality)
        {
            case SpecialFunctionality.WaitForDrag:
                Host.Drag(at, DropPointFor(manager.itemSlot!), steps: 12);
                break;
            case SpecialFunctionality.SetWellClickable:
                for (var i = 0; i < DataCollector.WellCollections; i++)
                {
                    Host.Tap(at);
                    Host.Step(3);
                }
                break;
            default:
                Host.Tap(at);
                break;
        }
        Host.Step(2);
    }

    private static Vector2 DropPointFor(ItemSlot slot)
    {
        if (slot.gear is { } gear)
            return GameObject.FindObjectsOfType<Fivefold.Game.Inventory.GearSlot>().First(s => s.Takes(gear)).RectTransform.ScreenRect.Center;
        return GameObject.FindObjectsOfType<SkillSlot>().First(s => s.GameObject.ActiveInHierarchy && s.Takes(slot.skill!)).RectTransform.ScreenRect.Center;
    }

    public override void Dispose()
    {
        DeviceClock.provider = TimeProvider.System;
        TimeManager.sharedInstance = null;
        TutorialScript.Shipped = null;
        Time.Scale = 1f;
        base.Dispose();
    }
}
