/*
 * Plays the town in a headless host and reads the quest notices from the visible texts. A test
 * changes the kill counter in DataCollector and then lets the host run, because the notice appears
 * as time passes and not at the moment of the kill. The constructor configures the quest manager
 * and registers the tavern scene before the town is entered.
 */
using Fivefold.Engine;
using Fivefold.Game.Quests;
using Fivefold.Game.Quests.Board;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.State;
using Fivefold.Game.Tests.Flow;
using static Fivefold.Game.Quests.QuestData;

namespace Fivefold.Game.Tests.Quests;

public class QuestToastTests : FlowFixture
{
    public QuestToastTests()
    {
        QuestManager.Configure(Content.Raids, MainQuestRewards.Load(MainQuestRewards.DefaultPath, Content));
        TavernScene.Register();
    }

    [Fact]
    public void A_quest_that_turns_complete_is_told_once_for_three_seconds_and_its_record_is_left_alone()
    {
        var quest = new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 1);
        DataCollector.AddQuestData(quest);
        EnterTown();
        Host.RunFor(1.5f);
        Assert.DoesNotContain(QuestToastWatcher.Heading, Host.VisibleTexts());

        DataCollector.AddBossKill(1);
        Host.RunFor(1.2f);
        Assert.Contains(QuestToastWatcher.Heading, Host.VisibleTexts());
        Assert.Contains("Defeat any boss.", Host.VisibleTexts());
        // The notice is up, yet the record still holds 0 and false: the watcher must find the
        // completion without writing it.
        Assert.Equal((0L, false), (quest.progressAmount, quest.questComplete));
        Assert.True(GameObject.Find("Tavern Sign")!.GetComponentInChildren<Fivefold.Game.Widgets.Badge>(includeInactive: true)!.Visible);

        // The first wait outlasts the three seconds; the second would catch a notice repeated
        // while the quest is still complete and unclaimed.
        Host.RunFor(3.2f);
        Assert.DoesNotContain(QuestToastWatcher.Heading, Host.VisibleTexts());
        Host.RunFor(3f);
        Assert.DoesNotContain(QuestToastWatcher.Heading, Host.VisibleTexts());
    }

    [Fact]
    public void A_tap_dismisses_the_notice_and_the_switch_silences_them()
    {
        DataCollector.AddQuestData(new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 1));
        // This quest needs two kills, so it turns complete on the second one, after the switch is
        // off. Without it there would be nothing new to silence.
        DataCollector.AddQuestData(new QuestData(QuestType.NormalQuest, QuestGoal.SlayAll, 2));
        EnterTown();
        DataCollector.AddBossKill(1);
        Host.RunFor(1.2f);

        Host.TapOn("Toast");
        Assert.DoesNotContain(QuestToastWatcher.Heading, Host.VisibleTexts());

        Toasts.SetOn(Toasts.NotifyQuests, false);
        DataCollector.AddBossKill(1);
        Host.RunFor(1.5f);
        Assert.DoesNotContain(QuestToastWatcher.Heading, Host.VisibleTexts());
        // The default passed here is 1, so reading 0 shows that the switch was really stored.
        Assert.Equal(0, SettingsStore.Current.GetInt(Toasts.NotifyQuests, 1));
    }
}
