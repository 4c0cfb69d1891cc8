using Fivefold.Engine;
using Fivefold.Game.Battle;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.Heroes;
using Fivefold.Game.Quests.Board;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Tutorial;

// What each special function does when its task starts, and the timed steps some of them run.
public sealed partial class TutorialManager
{
    /// <summary>Game seconds an automatic task waits before the next one.</summary>
    public const float AutoCompleteSeconds = 4f;

    /// <summary>Seconds after the victory panel before the frame lands on the home button.</summary>
    public const float AfterVictorySeconds = 0.5f;

    /// <summary>The boss's share of health at which the potion task shows.</summary>
    public const float LowHealth = 0.5f;

    /// <summary>The raids get this many healing potions and scrolls of haste when fewer than it are held.</summary>
    public const int GiftedConsumables = 10;

    public const string PriestPortrait = "Avatar Priest";

    public Building? farmZonesPortal;
    public Building? raidsPortal;
    public Building? tavern;
    public Building? blacksmith;
    public Idle.Well.Well? well;

    public GameObject? raidCompletePanel;
    public Enemy? enemy;
    public ConsumableBarSlot? potionSlot;
    public Button? homeButton;

    public Consumable? _healingPotion;
    public Consumable? _scrollOfHaste;
    public Item? copperOre;

    /// <summary>The second item of the framed blueprint, given beside <see cref="copperOre"/>.</summary>
    public Item? secondOre;

    /// <summary>The skill the Priest is given when the bag holds none for the Priest.</summary>
    public Skill? skillGift;

    public void ActivateSpecialFunctionality(TutorialTask tutorialTask, Action NextTask, Action PreviousTask)
    {
        switch (tutorialTask.specialFunctionality)
        {
            case SpecialFunctionality.DisableTownBuildingsClickable:
                LevelManager.SetTownBuildingsClickable(false);
                break;
            case SpecialFunctionality.SetFarmZonesClickable:
                LevelManager.SetTownBuildingsClickable(false);
                farmZonesPortal?.OverrideClickable();
                break;
            case SpecialFunctionality.SetRaidsClickable:
                TopUp(_healingPotion);
                TopUp(_scrollOfHaste);
                LevelManager.SetTownBuildingsClickable(false);
                raidsPortal?.OverrideClickable();
                break;
            case SpecialFunctionality.FreezeTime:
                Time.Scale = 0f;
                break;
            case SpecialFunctionality.UnfreezeTime:
                Time.Scale = 1f;
                StartRoutine(IE_AutoCompleteTask(NextTask));
                break;
            case SpecialFunctionality.WaitForRaidCompletion:
                StartRoutine(IE_WaitForRaidCompletion(tutorialTask));
                break;
            case SpecialFunctionality.SetTavernClickable:
                LevelManager.SetTownBuildingsClickable(false);
                tavern?.OverrideClickable();
                break;
            case SpecialFunctionality.FindQuestScrollButton:
                FrameQuestClaim(tutorialTask, NextTask);
                break;
            case SpecialFunctionality.AutoComplete:
                StartRoutine(IE_AutoCompleteTask(NextTask));
                break;
            case SpecialFunctionality.WaitUntilEnemyHealthIsLow:
                StartRoutine(IE_WaitUntilHealthIsLow(tutorialTask, NextTask));
                break;
            case SpecialFunctionality.SetBlacksmithClickable:
                LevelManager.SetTownBuildingsClickable(false);
                blacksmith?.OverrideClickable();
                break;
            case SpecialFunctionality.AddBlueprintResources:
                DataCollector.AddGold(TutorialScript.Gifts.Gold);
                if (copperOre is not null)
                    DataCollector.AddItems(copperOre, TutorialScript.Gifts.ItemAmount);
                if (secondOre is not null)
                    DataCollector.AddItems(secondOre, TutorialScript.Gifts.ItemAmount);
                GameObject.FindObjectOfType<GoldDisplay>()?.DisplayGold();
                break;
            case SpecialFunctionality.WaitForGearEquip:
                if (itemSlot is not null)
                    itemSlot.GearEquipped = NextTask;
                break;
            case SpecialFunctionality.WaitForDrag:
                if (itemSlot is not null)
                {
                    itemSlot.OnDrag = NextTask;
                    itemSlot.OnDragFailed = PreviousTask;
                }
                break;
            case SpecialFunctionality.WaitForSkillEquip:
                if (itemSlot is not null)
                    itemSlot.SkillEquipped = NextTask;
                break;
            case SpecialFunctionality.WaitForPriestClick:
                WaitForPriestClick(tutorialTask, NextTask);
                break;
            case SpecialFunctionality.EnableTownBuildingsClickable:
                DataCollector.disableEscape = false;
                LevelManager.SetTownBuildingsClickable(true);
                quitButton?.GameObject.SetActive(false);
                break;
            case SpecialFunctionality.SetWellClickable:
                LevelManager.SetTownBuildingsClickable(false);
                if (well is not null)
                {
                    well.OverrideClickable();
                    well.AllRewardsClaimed = NextTask;
                }
                break;
        }
    }

    private static void TopUp(Consumable? consumable)
    {
        if (consumable is not null && DataCollector.GetConsAmount(consumable) < GiftedConsumables)
            DataCollector.AddConsumable(consumable, GiftedConsumables);
    }

    /// <summary>Hides the quit button, waits 4 seconds of game time, then goes on.</summary>
    public IEnumerator<Wait> IE_AutoCompleteTask(Action NextTask)
    {
        quitButton?.GameObject.SetActive(false);
        yield return Wait.Seconds(AutoCompleteSeconds);
        NextTask();
    }

    /// <summary>Hides the overlay until the victory panel shows, then frames the home button with the task's line.
    /// </summary>
    public IEnumerator<Wait> IE_WaitForRaidCompletion(TutorialTask task)
    {
        ShowFrame(false);
        knight?.GameObject.SetActive(false);
        yield return Wait.Until(() => raidCompletePanel is { ActiveInHierarchy: true });
        yield return Wait.Seconds(AfterVictorySeconds);
        ShowOver(task, homeButton?.GameObject);
    }

    /// <summary>Hides the overlay until the boss is at half health, then stops the game and frames the healing
    /// potion, whose next use goes on.</summary>
    public IEnumerator<Wait> IE_WaitUntilHealthIsLow(TutorialTask task, Action NextTask)
    {
        ShowFrame(false);
        knight?.GameObject.SetActive(false);
        yield return Wait.Until(() => enemy is null || enemy.IsDestroyed || enemy.GetCurrentHealth() / enemy.GetMaxHealth() <= LowHealth);
        if (potionSlot is not { } slot)
        {
            NextTask();
            yield break;
        }
        ShowOver(task, slot.GameObject);
        slot.OnClick = NextTask;
        // With none left the framed slot could not be used and the frozen game could only be skipped.
        if (DataCollector.GetConsAmount(slot.consumable) < 1)
        {
            DataCollector.AddConsumable(slot.consumable, 1);
            slot.isZero = false;
            if (slot.button is not null)
                slot.button.Interactable = true;
        }
        slot.ForceOutOfCooldown();
        Time.Scale = 0f;
    }

    /// <summary>Lets the Priest's portrait be tapped and frames it; the next portrait tap goes on.</summary>
    public void WaitForPriestClick(TutorialTask task, Action NextTask)
    {
        if (skillGift is not null && !DataCollector.GetSkillsInInv().Any(s => Array.IndexOf(s.classTypes, Player.ClassType.Priest) >= 0))
            DataCollector.AddSkill(skillGift);
        var priest = GameObject.FindObjectsOfType<Avatar>().FirstOrDefault(a => a.GameObject.Name == PriestPortrait);
        if (priest is not null)
            priest.disableClick = false;
        Avatar.OnClick = NextTask;
        ShowOver(task, priest?.GameObject);
    }

    // The task's frame moves onto the first quest scroll's claim button (a claimable one first).
    private void FrameQuestClaim(TutorialTask task, Action NextTask)
    {
        var scrolls = GameObject.FindObjectsOfType<QuestScroll>().Where(s => !s.claimed && s.claimButton is not null).ToList();
        var scroll = scrolls.FirstOrDefault(s => s.claimButton!.Interactable) ?? scrolls.FirstOrDefault();
        if (scroll?.claimButton is not { } claim)
            return;
        ShowOver(task, claim.GameObject);
        NextTaskAndRemoveListeners(claim, () => StartRoutine(AfterClaim(NextTask)));
    }

    // The board refuses to be left while a claim runs, so the next task waits for the claimed scroll to go.
    private IEnumerator<Wait> AfterClaim(Action NextTask)
    {
        ShowFrame(false);
        yield return Wait.Until(() => QuestScroll.clickable);
        NextTask();
    }

    private void ShowOver(TutorialTask task, GameObject? target)
    {
        SetKnight(task);
        SetInstructionSizePosition(task.dotSize, GetTargetPosition(target));
        framed = target is not null;
        PlaceQuitButton();
        ShowFrame(framed);
    }
}
