namespace Fivefold.Engine.Tests;

public class SceneTests : EngineTest
{
    private GameObject? kept;

    public SceneTests()
    {
        Scenes.Register("Start", 5, () => new GameObject("start thing").AddComponent<Recorder>());
        Scenes.Register("Other", 6, () => new GameObject("other thing").AddComponent<Recorder>());
    }

    [Fact]
    public void Loading_replaces_everything_but_kept_objects_and_announces_the_scene_after_waking_it()
    {
        var loaded = new List<string>();
        Scenes.SceneLoaded += s => loaded.Add($"{s.Name} after {Log[^1]}");
        Scenes.Load("Start");
        Host.Step(1);
        kept = new GameObject("kept");
        kept.AddComponent<Recorder>();
        GameObject.DontDestroyOnLoad(kept);
        Log.Clear();

        Scenes.Load(6);
        Assert.True(Scenes.IsLoading);
        Host.Step(1);

        Assert.Equal("Other", Scenes.ActiveScene.Name);
        Assert.Null(GameObject.Find("start thing"));
        Assert.NotNull(GameObject.Find("kept"));
        string[] changes = ["OnDisable", "OnDestroy", "Awake", "OnEnable"];
        Assert.Equal(["start thing.OnDisable", "start thing.OnDestroy", "other thing.Awake", "other thing.OnEnable"],
            Log.Where(e => changes.Any(e.EndsWith)));
        Assert.Equal("Other after other thing.OnEnable", loaded[^1]);
        Assert.Single(Scenes.ActiveScene.GetRootObjects());
    }

    [Fact]
    public void The_building_notice_comes_after_the_old_scene_is_gone_and_before_the_new_one_is_built()
    {
        var seen = new List<string>();
        Scenes.SceneBuilding += s => seen.Add($"{s.Name}: start thing {(GameObject.Find("start thing") is null ? "gone" : "there")}, "
            + $"other thing {(GameObject.Find("other thing") is null ? "not yet" : "built")}");
        Scenes.Load("Start");
        Host.Step(1);
        Scenes.Load("Other");
        Host.Step(1);

        Assert.Equal(["Start: start thing gone, other thing not yet", "Other: start thing gone, other thing not yet"], seen);
    }

    [Fact]
    public void An_async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var load = Scenes.LoadAsync("Other");
        load.AllowActivation = false;
        Assert.Equal(0f, load.Progress);
        Host.Step(1);
        Assert.Equal(0.9f, load.Progress);
        Host.Step(5);
        Assert.False(load.IsDone);
        Assert.Equal("Untitled", Scenes.ActiveScene.Name);

        load.AllowActivation = true;
        Host.Step(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Other", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Unknown_scenes_fail_loudly_with_the_remedy()
    {
        var ex = Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
        Assert.Contains("Scenes.Register", ex.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => Scenes.Load(99));
        Assert.Throws<InvalidOperationException>(() => Scenes.Register("Start", 7, () => { }));
    }
}
