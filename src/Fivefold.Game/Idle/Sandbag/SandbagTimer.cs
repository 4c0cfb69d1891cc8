using System.Globalization;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Battle.Flow;
using Fivefold.Game.State;

namespace Fivefold.Game.Idle.Sandbag;

/// <summary>The sandbag battle's countdown: 20 s times the soul boost, counted in scaled game time (a paused
/// battle stops it), shown as whole seconds and tenths ("12:3"). On the first frame on which fewer than −0.1 s
/// are left, or when the player gives up, the sandbag ending runs, once.</summary>
public sealed class SandbagTimer : Component, ISandbagTimer
{
    /// <summary>Seconds of the battle before the soul boost.</summary>
    public const float timer = 20f;

    public Enemy enemy = null!;

    public Text? timerText;

    /// <summary>Seconds left.</summary>
    public float runningTimer;

    public bool started;

    private bool ended;

    /// <summary>Seconds the battle lasts with the soul boost; set when the scene starts.</summary>
    public float Length { get; private set; }

    // Every text the countdown can show is made when the battle starts, so it allocates nothing while it runs.
    private string[] texts = [];
    private int shownTenths = int.MinValue;

    /// <summary>The countdown runs from here on (the heroes have set off).</summary>
    public void StartTimer()
    {
        if (!ended)
            started = true;
    }

    /// <summary>The give-up button: the ending runs now, as if the time were up.</summary>
    public void EndRaid()
    {
        if (ended)
            return;
        started = false;
        ended = true;
        enemy.SandbagTimerEnds();
    }

    /// <summary>Whole seconds, a colon and tenths: 123 tenths is "12:3".</summary>
    public static string Format(int tenths) =>
        string.Create(CultureInfo.InvariantCulture, $"{tenths / 10}:{tenths % 10}");

    protected override void Start()
    {
        Length = (float)DataCollector.GetSandbagTimerBoost() * timer;
        runningTimer = Length;
        texts = new string[Math.Max((int)(Length * 10f), 0) + 1];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = Format(i);
        Draw();
    }

    protected override void Update()
    {
        if (!started)
            return;
        runningTimer -= Time.Delta;
        Draw();
    }

    private void Draw()
    {
        var tenths = (int)(runningTimer * 10f);
        if (tenths < 0)
        {
            EndRaid();
            return;
        }
        if (tenths == shownTenths)
            return;
        shownTenths = tenths;
        if (timerText is not null)
            timerText.Value = tenths < texts.Length ? texts[tenths] : Format(tenths);
    }
}
