namespace Fivefold.Engine.Tests;

/// <summary>Gives each test a fresh headless game, a seeded random source and an empty log.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly HeadlessHost Host = new();

    protected EngineTest()
    {
        TestLog.Entries.Clear();
        GameRandom.Seed(1);
    }

    protected static List<string> Log => TestLog.Entries;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

internal static class TestLog
{
    public static readonly List<string> Entries = [];
}

/// <summary>Writes every entry point it receives to the log, tagged with its object's name.</summary>
internal class Recorder : Component
{
    private void Note(string what) => TestLog.Entries.Add($"{Name}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationFocus(bool hasFocus) => Note($"Focus({hasFocus})");
}
