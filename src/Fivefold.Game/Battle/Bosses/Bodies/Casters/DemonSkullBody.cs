/*
 * Builds the floating skull's rig from a four-bone skeleton, painted layers hung on those bones
 * and key-framed clips. Rig runs Build on its first read and keeps the result, so each Create call
 * gets the same rig. The other bones descend from Core, so a key on Core carries the whole figure,
 * while Jaw and Flames add turns of their own.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Demon Skull: a great horned skull wreathed in green flame, floating above the ground on a
/// small skeleton of its own — the skull, its jaw that drops as it casts, and the flames that stream behind.
/// It hovers where others walk. About 200 world units from the ground to the top of its horns.</summary>
public static class DemonSkullBody
{
    public const float Scale = 100f;

    public const string Core = "Core", Skull = "Skull", Jaw = "Jaw", Flames = "Flames";

    private static readonly Color Bone = Color.FromHex("#e6dcc4");
    private static readonly Color Fel = Color.FromHex("#52f06e");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss) => BossBody.Create(boss, Rig, Scale);

    /// <summary>The skull floats a body unit above its feet' spot; the jaw hangs under it, the flames above.</summary>
    public static Skeleton NewSkeleton() => new Skeleton()
        .AddBone(Core, null, new Vector2(0f, 1.05f))
        .AddBone(Skull, Core, Vector2.Zero)
        .AddBone(Jaw, Skull, new Vector2(0.08f, -0.22f))
        .AddBone(Flames, Skull, new Vector2(-0.1f, 0.2f));

    /// <summary>
    /// Passes its own skeleton and clips to NewRig, where the humanoid bosses pass only a name.
    /// Shadow Flame hangs on Core, so the Skull keys of Skill3 do not turn it. The jaw's order 4 is
    /// below the skull's 6, which lets the skull cover the hinge.
    /// </summary>
    private static BodyRig Build() => BossBody.NewRig("Demon Skull", NewSkeleton(), Clips())
        .AddLayer("Flames", Flames, 0, FlamePicture(), new Vector2(0f, 0f))
        .AddLayer("Shadow Flame", Core, 1, Wisp(), new Vector2(0f, -0.6f))
        .AddLayer("Jaw", Jaw, 4, JawPicture())
        .AddLayer("Skull", Skull, 6, SkullPicture());

    /// <summary>A clip for every boss animation: the skull bobs, lunges as it casts and opens its jaw at the
    /// strike, and falls to the ground in its death.</summary>
    private static IEnumerable<PoseClip> Clips()
    {
        // Each key on Core is time, turn, x and y. Idle, with length 2 and height 0.06, peaks at 1
        // second and is back at zero at 2, so a repeat starts where the last one ended. A negative
        // height dips instead of rising.
        PoseClip Hover(string name, float length, float height) => new PoseClip(name)
            .Move(Core, (0f, 0f, 0f, 0f), (length / 2f, 2f, 0f, height), (length, 0f, 0f, 0f))
            .Turn(Flames, (0f, 0f), (length / 2f, -8f), (length, 0f));
        // Pulls back 0.08 by 0.5 seconds, then reaches lunge at StrikeTime, when the jaw is
        // widest; a lunge of 0 still keeps the pull back. StrikeTime has to lie between 0.5 and
        // the shortest length used, 1.2, for the keys to stay in time order. The jaw is negated
        // because a negative turn drops it.
        PoseClip Cast(string name, float length, float lunge, float jaw) => new PoseClip(name)
            .Move(Core, (0f, 0f, 0f, 0f), (0.5f, 10f, -0.08f, 0.08f), (BossAnimations.StrikeTime, -12f, lunge, -0.02f), (length, 0f, 0f, 0f))
            .Turn(Jaw, (0f, 0f), (0.5f, 0f), (BossAnimations.StrikeTime, -jaw), (length, 0f))
            .Turn(Flames, (0f, 0f), (BossAnimations.StrikeTime, 20f), (length, 0f));
        yield return Hover(BossAnimations.Idle, 2f, 0.06f);
        yield return Hover(BossAnimations.Walk, 1f, 0.1f);
        yield return Cast(BossAnimations.Idle2, 1.2f, 0f, 10f);
        yield return Cast(BossAnimations.Skill1, 1.4f, 0.18f, 30f);
        yield return Cast(BossAnimations.Skill2, 1.2f, 0.05f, 35f);
        // The extra Skull keys reach 15 at 0.9 seconds and return to 0 at 1.4, this clip's length,
        // so the two have to change together.
        yield return Cast(BossAnimations.Skill3, 1.4f, 0f, 40f).Key(Skull, 0.5f, 0f).Key(Skull, 0.9f, 15f).Key(Skull, 1.4f, 0f);
        yield return Cast(BossAnimations.Skill4, 1.2f, 0.12f, 25f);
        yield return Hover(BossAnimations.Evade, 0.6f, 0.25f);
        yield return Hover(BossAnimations.DefensiveStart, 0.4f, -0.05f);
        yield return Hover(BossAnimations.Defensive, 1f, -0.05f);
        yield return Hover(BossAnimations.DefensiveEnd, 0.4f, -0.05f);
        yield return Hover(BossAnimations.Jump, 1f, 0.4f);
        // Ends low instead of returning to zero: Core rests at 1.05, so -0.8 leaves it 0.25 above
        // the feet's spot. Death settles at the same height.
        yield return new PoseClip(BossAnimations.FakeDeath).Move(Core, (0f, 0f, 0f, 0f), (1.2f, 30f, 0f, -0.8f)).Turn(Jaw, (0f, 0f), (1.2f, -20f));
        yield return new PoseClip(BossAnimations.Death)
            .Move(Core, (0f, 0f, 0f, 0f), (0.4f, -10f, 0f, 0.1f), (1.1f, 35f, -0.05f, -0.82f), (1.4f, 30f, -0.05f, -0.8f))
            .Turn(Jaw, (0f, 0f), (0.4f, -30f), (1.4f, -12f))
            .Turn(Flames, (0f, 0f), (1.4f, -80f));
    }

    private static Sprite SkullPicture() => BossPaint.Part("demon_skull", Scale, 130, 120, new Vector2(60f, 70f), c =>
    {
        // The flip sends the horns outward: their tips land at x 34 - 26 = 8 and 86 + 26 = 112,
        // both on the top row. They are painted first so that the skull covers their roots.
        foreach (var (x, flip) in new[] { (34f, -1f), (86f, 1f) })
        {
            c.Fill(Shape.Path(new Vector2(x - 8f, 30f)).CubicTo(new Vector2(x + 30f * flip - 8f, 20f), new Vector2(x + 40f * flip, 0f), new Vector2(x + 26f * flip, -2f + 2f))
                .CubicTo(new Vector2(x + 20f * flip, 14f), new Vector2(x + 8f * flip, 20f), new Vector2(x + 8f, 36f)).ToShape(), BossPaint.Across(40f, Color.FromHex("#3a2e2a"), from: x - 20f));
        }
        c.Fill(Shape.Path(new Vector2(14f, 60f)).CubicTo(new Vector2(12f, 20f), new Vector2(40f, 12f), new Vector2(66f, 14f))
            .CubicTo(new Vector2(100f, 16f), new Vector2(124f, 36f), new Vector2(120f, 70f)).CubicTo(new Vector2(118f, 90f), new Vector2(104f, 100f), new Vector2(96f, 104f))
            .LineTo(new Vector2(40f, 104f)).CubicTo(new Vector2(24f, 96f), new Vector2(14f, 84f), new Vector2(14f, 60f)).ToShape(), BossPaint.Across(110f, Bone, 0.3f, 0.35f, from: 12f));
        foreach (var x in new[] { 56f, 94f })
        {
            c.Fill(Shape.Ellipse(new Vector2(x, 60f), 13f, 12f), Color.FromHex("#0d140d"));
            BossPaint.Glow(c, new Vector2(x, 60f), 9f, Fel);
            c.Fill(Shape.Circle(new Vector2(x, 60f), 3f), Fel.Lighten(0.6f));
        }
        c.Fill(Shape.Polygon(new Vector2(76f, 76f), new Vector2(82f, 90f), new Vector2(70f, 90f)), Color.FromHex("#0d140d"));
        // Six teeth, 7 wide at a step of 9, leave gaps of 2 and span 48 to 100. They end at y 106,
        // just past the bone's edge at 104.
        for (var i = 0; i < 6; i++)
            c.Fill(Shape.RoundedRectangle(48f + i * 9f, 96f, 7f, 10f, 2f), Bone.Lighten(0.2f));
    });

    /// <summary>
    /// The pivot (14, 6) is near the top back corner, so a turn swings the front of the jaw and
    /// hardly moves the hinge.
    /// </summary>
    private static Sprite JawPicture() => BossPaint.Part("demon_skull_jaw", Scale, 80, 34, new Vector2(14f, 6f), c =>
    {
        c.Fill(Shape.Path(new Vector2(0f, 4f)).LineTo(new Vector2(74f, 6f)).CubicTo(new Vector2(80f, 20f), new Vector2(66f, 32f), new Vector2(40f, 32f))
            .CubicTo(new Vector2(18f, 32f), new Vector2(4f, 24f), new Vector2(0f, 4f)).ToShape(), BossPaint.Across(80f, Bone.Darken(0.1f)));
        for (var i = 0; i < 6; i++)
            c.Fill(Shape.RoundedRectangle(22f + i * 9f, 0f, 7f, 9f, 2f), Bone.Lighten(0.2f));
    });

    private static Sprite FlamePicture() => BossPaint.Part("demon_skull_flames", Scale, 150, 160, new Vector2(90f, 120f), c =>
    {
        // Each tongue is a middle x, a height and a half width. The tip is at y 160 - h, so a
        // height of 160 touches the top row, and the bases (14 to 66, 46 to 106, 88 to 136)
        // overlap into one fire.
        foreach (var (x, h, w) in new[] { (40f, 150f, 26f), (76f, 160f, 30f), (112f, 130f, 24f) })
        {
            c.Fill(Shape.Path(new Vector2(x - w, 150f)).CubicTo(new Vector2(x - w, 90f), new Vector2(x - 10f, 60f), new Vector2(x - 20f, 160f - h))
                .CubicTo(new Vector2(x + 16f, 40f), new Vector2(x + w, 90f), new Vector2(x + w, 150f)).ToShape(),
                Paint.Linear(new Vector2(x, 160f - h), new Vector2(x, 150f), Fel.WithAlpha(0.2f), Fel.Darken(0.2f).WithAlpha(0.9f)));
        }
        BossPaint.Glow(c, new Vector2(80f, 120f), 60f, Fel.WithAlpha(0.6f));
    });

    private static Sprite Wisp() => BossPaint.Part("demon_skull_wisp", Scale, 60, 90, new Vector2(30f, 10f), c =>
        c.Fill(Shape.Path(new Vector2(10f, 0f)).LineTo(new Vector2(50f, 0f)).CubicTo(new Vector2(44f, 40f), new Vector2(40f, 60f), new Vector2(30f, 90f))
            .CubicTo(new Vector2(20f, 60f), new Vector2(16f, 40f), new Vector2(10f, 0f)).ToShape(),
            Paint.Linear(new Vector2(30f, 0f), new Vector2(30f, 90f), Fel.WithAlpha(0.8f), Fel.WithAlpha(0f))));
}
