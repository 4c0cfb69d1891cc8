namespace Fivefold.Engine.Tests.Animation;

/// <summary>Writes down every animation event it receives, with the play head at that moment.</summary>
public sealed class EventLog : Component
{
    public List<string> Entries { get; } = [];

    public Animator Animator => GetComponent<Animator>()!;

    private void Record(string name, int layer = 0)
    {
        var s = Animator.CurrentState(layer);
        Entries.Add($"{name}@{s.Name}:{s.Loops}+{s.Time:0.###}");
    }

    public void Hit() => Record(nameof(Hit));

    public void NextMove() => Record(nameof(NextMove));

    public void Start0() => Record(nameof(Start0));

    public void End() => Record(nameof(End));
}

/// <summary>A headless game with one object carrying an animator and an event log.</summary>
public sealed class AnimatorFixture : IDisposable
{
    public AnimatorFixture(AnimatorController controller)
    {
        Host = new HeadlessHost();
        Object = new GameObject("Body");
        Animator = Object.AddComponent<Animator>();
        Log = Object.AddComponent<EventLog>();
        Animator.Controller = controller;
    }

    public HeadlessHost Host { get; }
    public GameObject Object { get; }
    public Animator Animator { get; }
    public EventLog Log { get; }

    public AnimatorStateInfo State => Animator.CurrentState();

    /// <summary>Steps frames of <paramref name="delta"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float delta)
    {
        var frames = (int)Math.Round(seconds / delta);
        for (var i = 0; i < frames; i++)
            Host.Step(delta);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A hero-like controller: a looping idle that raises NextMove at its end, and a one-shot
    /// attack started by a trigger that hits halfway, raises NextMove at its end and returns to idle.</summary>
    public static AnimatorController Hero()
    {
        var c = new AnimatorController("Hero").AddTrigger("Attack").AddBool("Run").AddFloat("UpperBodySpeed", 1f);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).AddEvent(1f, "NextMove"));
        var run = layer.AddState("Run", new AnimationClip("Run", 0.5f, loop: true));
        var attack = layer.AddState("Attack", new AnimationClip("Attack", 0.8f).AddEvent(0.4f, "Hit").AddEvent(0.8f, "NextMove"), speedParameter: "UpperBodySpeed");
        idle.AddTransition(attack).WhenTrigger("Attack");
        idle.AddTransition(run).WhenBool("Run", true);
        run.AddTransition(idle).WhenBool("Run", false);
        attack.AddTransition(idle).AfterExitTime(1f);
        return c;
    }
}
