using System.Numerics;

namespace Fivefold.Engine.Tests;

public class CameraRigTests : WorldTest
{
    private readonly CameraBrain brain;

    public CameraRigTests()
    {
        brain = Camera.GameObject.AddComponent<CameraBrain>();
        Host.FrameDelta = 0.05f;
    }

    private static VirtualCamera Shot(string name, Vector2 at, float size = 50f, int priority = 10)
    {
        var shot = new GameObject(name).AddComponent<VirtualCamera>();
        shot.Transform.Position = new Vector3(at, 0f);
        shot.OrthographicSize = size;
        shot.Priority = priority;
        return shot;
    }

    private Vector2 CameraAt => new(Camera.Transform.Position.X, Camera.Transform.Position.Y);

    [Fact]
    public void The_highest_priority_enabled_shot_is_live_and_ties_go_to_the_latest_enabled()
    {
        brain.BlendTime = 0f;
        var party = Shot("party", new Vector2(-100f, 0f));
        var boss = Shot("boss", new Vector2(100f, 0f));
        Host.Step();
        Assert.Same(boss, brain.LiveCamera);

        // The raid's opening: switching shots is only enabling and disabling them.
        boss.Enabled = false;
        Host.Step();
        Assert.Same(party, brain.LiveCamera);
        boss.Enabled = true;
        Host.Step();
        Assert.Same(boss, brain.LiveCamera);
        Assert.True(boss.IsLive);

        party.Activate();
        Host.Step();
        Assert.Same(party, brain.LiveCamera);
        AssertNear(new Vector2(-100f, 0f), CameraAt);

        boss.Priority = 11;
        Host.Step();
        Assert.Same(boss, brain.LiveCamera);
        party.Activate();
        Host.Step();
        Assert.Same(boss, brain.LiveCamera);

        boss.GameObject.SetActive(false);
        party.Enabled = false;
        Host.Step();
        Assert.Null(brain.LiveCamera);
        AssertNear(new Vector2(100f, 0f), CameraAt);
    }

    [Fact]
    public void A_switch_blends_position_and_size_over_the_blend_time_easing_in_and_out()
    {
        var party = Shot("party", new Vector2(0f, 0f), size: 40f);
        Host.Step();
        // The first shot is taken at once.
        AssertNear(Vector2.Zero, CameraAt);
        Assert.Equal(40f, Camera.OrthographicSize, 4);

        Shot("boss", new Vector2(100f, 50f), size: 60f);
        var seen = new List<float>();
        for (var frame = 0; frame <= 12; frame++)
        {
            Host.Step();
            seen.Add(CameraAt.X);
            Assert.Equal(40f + CameraAt.X / 5f, Camera.OrthographicSize, 3);
            Assert.Equal(CameraAt.X / 2f, CameraAt.Y, 3);
        }
        // 0.05 s frames over a 0.5 s blend: the switch frame shows the old view, ten frames later it has arrived,
        // with slow ends and the middle reached at half time.
        Assert.Equal(0f, seen[0], 3);
        Assert.Equal(100f * (3 * 0.01f - 2 * 0.001f), seen[1], 2);
        Assert.Equal(50f, seen[5], 2);
        Assert.Equal(100f, seen[10], 3);
        Assert.Equal(100f, seen[12], 3);
        for (var i = 1; i < seen.Count; i++)
            Assert.True(seen[i] >= seen[i - 1]);
        Assert.True(seen[1] - seen[0] < seen[5] - seen[4]);
        Assert.False(brain.IsBlending);

        // A switch back in the middle of a blend starts from where the camera is.
        party.Activate();
        Host.Step(3);
        var midway = CameraAt.X;
        Assert.InRange(midway, 1f, 99f);
        Host.Step(10);
        AssertNear(Vector2.Zero, CameraAt);
    }

    [Fact]
    public void A_following_shot_keeps_its_target_in_view_with_the_offset_even_after_late_moves()
    {
        brain.BlendTime = 0f;
        var hero = new GameObject("hero");
        hero.AddComponent<LateWalker>();
        var shot = Shot("party", Vector2.Zero);
        shot.Follow = hero.Transform;
        shot.FollowOffset = new Vector2(0f, 30f);

        Host.Step(4);
        var drawnHero = new Vector2(hero.Transform.Position.X, hero.Transform.Position.Y + 30f);
        AssertNear(drawnHero, CameraAt);
        AssertNear(new Vector2(960f, 540f + 30f * PixelsPerUnit), Camera.WorldToScreen(hero.Transform.Position));

        // A destroyed target leaves the shot where it last saw it.
        GameObject.Destroy(hero);
        Host.Step();
        var stay = CameraAt;
        Host.Step();
        AssertNear(stay, CameraAt);
        Assert.True(stay.Y > 30f);

        // Frozen time freezes a blend as well.
        brain.BlendTime = 0.5f;
        Shot("boss", new Vector2(500f, 0f));
        Time.Scale = 0f;
        Host.Step(20);
        AssertNear(stay, CameraAt);
    }

    /// <summary>Walks right in LateUpdate, after the brain's own late update (it was created later).</summary>
    private sealed class LateWalker : Component
    {
        protected internal override void LateUpdate() =>
            Transform.Position += new Vector3(7f, 1f, 0f);
    }

    [Fact]
    public void A_brain_needs_a_camera_on_its_object()
    {
        var e = Assert.Throws<InvalidOperationException>(() => new GameObject("rig").AddComponent<CameraBrain>());
        Assert.Contains("add the Camera first", e.Message);
    }
}
