using Fivefold.Engine;
using Fivefold.Game.Shell;
using Fivefold.Game.State;

namespace Fivefold.Game.Battle.Flow;

/// <summary>The raid progress overview: one row per raid on a page, an empty row past the end of the list.
/// </summary>
public sealed class RaidUnitManager : Component
{
    public List<Raid> raids = [];
    public RaidUnit?[] raidUnits = [];
    public int page;

    public Button? leftButton;
    public Button? rightButton;

    /// <summary>Shows page <paramref name="pageNr"/>: row i holds raid i + page × rows.</summary>
    public void LoadRaids(int pageNr)
    {
        page = pageNr;
        for (var i = 0; i < raidUnits.Length; i++)
        {
            var k = i + pageNr * raidUnits.Length;
            if (raidUnits[i] is not { } unit)
                continue;
            if (k < raids.Count)
                unit.LoadRaidStats(raids[k]);
            else
                unit.LoadEmpty();
        }
        if (leftButton is not null)
            leftButton.Interactable = page > 0;
        if (rightButton is not null)
            rightButton.Interactable = page < LastPage;
    }

    public void NextPage()
    {
        if (page < LastPage)
            LoadRaids(page + 1);
    }

    public void PreviousPage()
    {
        if (page > 0)
            LoadRaids(page - 1);
    }

    private int LastPage => raidUnits.Length == 0 ? 0 : Math.Max(0, raids.Count - 1) / raidUnits.Length;

    protected override void Awake()
    {
        leftButton?.OnClick.AddListener(PreviousPage);
        rightButton?.OnClick.AddListener(NextPage);
    }

    protected override void OnEnable() => LoadRaids(page);

    protected override void Update()
    {
        if (BackKey.TryTake())
            GameObject.SetActive(false);
    }
}
