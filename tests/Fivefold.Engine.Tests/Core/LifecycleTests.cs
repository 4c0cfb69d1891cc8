namespace Fivefold.Engine.Tests;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void A_new_component_wakes_at_once_and_starts_before_its_first_update()
    {
        new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(["a.Awake", "a.OnEnable"], Log);

        Host.FrameDelta = 0.02f;
        Host.Step(1);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Log);
    }

    [Fact]
    public void Fixed_updates_follow_scaled_time_in_steps_of_two_hundredths()
    {
        var obj = new GameObject("a");
        obj.AddComponent<Recorder>();
        Host.FrameDelta = 0.05f;
        Host.Step(4);
        Assert.Equal(10, Log.Count(e => e == "a.FixedUpdate"));

        Log.Clear();
        Time.Scale = 0f;
        Host.Step(4);
        Assert.DoesNotContain("a.FixedUpdate", Log);
        Assert.Equal(4, Log.Count(e => e == "a.Update"));
    }

    [Fact]
    public void Hiding_and_showing_calls_disable_and_enable_down_the_tree_and_wakes_late_children_once()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        child.SetActive(false);
        child.AddComponent<Recorder>();
        Assert.Empty(Log);

        child.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Log);

        Log.Clear();
        parent.SetActive(false);
        Assert.Equal(["c.OnDisable"], Log);
        Host.Step(1);
        Assert.DoesNotContain("c.Update", Log);

        Log.Clear();
        parent.SetActive(true);
        Assert.Equal(["c.OnEnable"], Log);
    }

    private sealed class Grower : Component
    {
        protected internal override void OnEnable()
        {
            if (GetComponent<Recorder>() is null)
                GameObject.AddComponent<Recorder>();
            new GameObject("sprout", Transform);
        }
    }

    [Fact]
    public void Showing_an_object_whose_OnEnable_adds_components_and_children_wakes_them_once()
    {
        var obj = new GameObject("g");
        obj.SetActive(false);
        obj.AddComponent<Grower>();
        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal(["g.Awake", "g.OnEnable", "g.OnDisable", "g.OnEnable"], Log);
        Assert.Equal(2, obj.Transform.ChildCount);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = new GameObject("p");
        parent.AddComponent<Recorder>();
        new GameObject("c", parent.Transform).AddComponent<Recorder>();
        Host.Step(1);
        Log.Clear();

        GameObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        Host.Step(1);

        Assert.True(parent.IsDestroyed);
        Assert.Contains("p.Update", Log);
        Assert.Equal(["p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy"], Log.Where(e => e.EndsWith("Disable") || e.EndsWith("Destroy")));
        Assert.Null(GameObject.Find("c"));
        var ex = Assert.Throws<InvalidOperationException>(() => parent.AddComponent<Recorder>());
        Assert.Contains("IsDestroyed", ex.Message);
    }

    [Fact]
    public void Destroy_with_a_delay_counts_scaled_seconds()
    {
        var obj = new GameObject("a");
        GameObject.Destroy(obj, 0.5f);
        Host.FrameDelta = 0.1f;
        Host.Step(4);
        Assert.False(obj.IsDestroyed);
        Host.Step(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_template_wakes_its_tree_only_after_building_it()
    {
        var template = new Template("pair", parent =>
        {
            var root = new GameObject("root", parent);
            root.AddComponent<Recorder>();
            Log.Add("built root");
            new GameObject("leaf", root.Transform).AddComponent<Recorder>();
            Log.Add("built leaf");
            return root;
        });

        var holder = new GameObject("holder");
        var copy = template.Instantiate(holder.Transform);

        Assert.Equal(["built root", "built leaf", "root.Awake", "root.OnEnable", "leaf.Awake", "leaf.OnEnable"], Log);
        Assert.Same(holder.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void Find_by_name_and_type_sees_only_shown_objects_in_creation_order()
    {
        var a = new GameObject("a");
        a.AddComponent<Recorder>();
        var b = new GameObject("b", a.Transform);
        b.AddComponent<Recorder>();
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);

        Assert.Same(b, GameObject.Find("b"));
        Assert.Null(GameObject.Find("hidden"));
        Assert.Equal([a, b], GameObject.FindObjectsOfType<Recorder>().Select(r => r.GameObject));
        Assert.Equal(3, GameObject.FindObjectsOfType<Recorder>(includeInactive: true).Count);
        Assert.Same(b.GetComponent<Recorder>(), a.GetComponentsInChildren<Recorder>()[1]);
        var leaf = new GameObject("leaf", b.Transform);
        Assert.Same(b.GetComponent<Recorder>(), leaf.GetComponentInParent<Recorder>());
    }

    [Fact]
    public void Focus_changes_reach_every_shown_component_once()
    {
        new GameObject("a").AddComponent<Recorder>();
        Log.Clear();
        Host.SetFocus(false);
        Host.SetFocus(false);
        Host.SetFocus(true);
        Assert.Equal(["a.Focus(False)", "a.Focus(True)"], Log.Where(e => e.Contains("Focus")));
    }
}
