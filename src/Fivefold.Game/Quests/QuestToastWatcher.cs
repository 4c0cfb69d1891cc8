using Fivefold.Engine;
using Fivefold.Game.Shell.Toasts;
using Fivefold.Game.State;

namespace Fivefold.Game.Quests;

/// <summary>Tells the player, wherever they are, when a quest they hold turns complete: "Quest complete" with the
/// goal's first line, once per quest per run. It looks once a real second and changes no record, so the quests
/// are still measured only when the board shows them.</summary>
public sealed class QuestToastWatcher : Component
{
    public const string Heading = "Quest complete";
    public const float CheckSeconds = 1f;

    private readonly HashSet<QuestData> told = new(ReferenceEqualityComparer.Instance);
    private float nextCheck;

    /// <summary>Keeps one watcher for the run, on the kept notice canvas.</summary>
    public static void Ensure()
    {
        Toasts.Ensure();
        if (GameObject.FindObjectOfType<QuestToastWatcher>(includeInactive: true) is null)
            Toasts.Current!.GameObject.AddComponent<QuestToastWatcher>();
    }

    /// <summary>Looks at every quest held and tells of those newly complete.</summary>
    public void Check()
    {
        if (DataCollector.GetMainQuestData() is { } main && main.IsReal() && !main.IsMainQuestComplete())
            Tell(main);
        var open = DataCollector.GetQuestDataList();
        for (var i = 0; i < open.Count; i++)
        {
            if (open[i].questType is QuestData.QuestType.NormalQuest or QuestData.QuestType.Challenge)
                Tell(open[i]);
        }
    }

    protected override void Update()
    {
        if (Time.RealNow < nextCheck)
            return;
        nextCheck = Time.RealNow + CheckSeconds;
        Check();
    }

    private void Tell(QuestData quest)
    {
        if (told.Contains(quest) || !quest.WouldBeComplete())
            return;
        told.Add(quest);
        var text = quest.GetDescription();
        var end = text.IndexOf('\n');
        Toasts.Show(Toasts.NotifyQuests, Heading, (end < 0 ? text : text[..end]).TrimEnd());
    }
}
