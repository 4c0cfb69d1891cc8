using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>What the robed casters share: the long robe over the legs and body with wide sleeves, the casting
/// clips (a spell thrown from the staff hand, both hands raised to the sky, power gathered before the chest)
/// and the mages' vanish, which shrinks the body to nothing and fades it, and brings it back a moment later.</summary>
internal static class CasterRobes
{
    /// <summary>The mages' vanish lasts long enough for the teleport's wait and the clone swap's first half.</summary>
    public const float VanishLength = 0.9f;

    public static readonly IReadOnlyDictionary<string, float> VanishClips = new Dictionary<string, float> { [BossAnimations.Evade] = VanishLength };

    /// <summary>Robe, sleeves and hands in a kind's colours; the kind adds head, staff and what else it carries.</summary>
    public static BodyRig Robe(this BodyRig rig, string key, float scale, Color robe, Color trim, Color skin)
    {
        return rig
            .Dress(key, scale, robe.Darken(0.1f), robe.Darken(0.3f), Color.FromHex("#2a2230"), 0.16f)
            .AddLayer("Robe Skirt", B.Hips, 10, Skirt(key, scale, robe, trim), new Vector2(0f, 0.08f))
            .AddLayer("Torso", B.Torso, 12, Chest(key, scale, robe, trim), new Vector2(0f, -0.04f))
            .AddLayer("Left Hand Skin", B.LeftHand, 7, HandSkin(key + "_left", scale, skin.Darken(0.2f)))
            .AddLayer("Right Hand Skin", B.RightHand, 19, HandSkin(key + "_right", scale, skin));
    }

    /// <summary>The clips every caster body plays in place of the fighter's.</summary>
    public static BodyRig CasterClips(this BodyRig rig) => rig
        .AddPose(BossPoses.WithReadyArms(Throw(BossAnimations.Skill1)))
        .AddPose(BossPoses.WithReadyArms(Throw(BossAnimations.Skill2)))
        .AddPose(BossPoses.WithReadyArms(Invoke(BossAnimations.Skill3)))
        .AddPose(BossPoses.WithReadyArms(Throw(BossAnimations.Skill4)))
        .AddPose(BossPoses.WithReadyArms(Gather(BossAnimations.Idle2)))
        .AddPose(BossPoses.WithReadyArms(Crouch(BossAnimations.Evade)));

    /// <summary>Gives the body of a mage its vanish on "evade_1".</summary>
    public static CharacterBody WithVanish(this CharacterBody body)
    {
        body.GameObject.AddComponent<Vanish>();
        return body;
    }

    /// <summary>The staff hand swings forward and opens at the strike.</summary>
    private static PoseClip Throw(string clip) => new PoseClip(clip)
        .Turn(B.RightUpperArm, (0f, BossPoses.WeaponUpper), (0.5f, 150f), (0.8f, 80f), (1.2f, BossPoses.WeaponUpper))
        .Turn(B.RightLowerArm, (0f, BossPoses.WeaponLower), (0.5f, 40f), (0.8f, 0f), (1.2f, BossPoses.WeaponLower))
        .Turn(B.Torso, (0f, 0f), (0.5f, 6f), (0.8f, -8f), (1.2f, 0f));

    /// <summary>Both hands raised to the sky, the head back, then brought down on the heroes.</summary>
    private static PoseClip Invoke(string clip) => new PoseClip(clip)
        .Turn(B.RightUpperArm, (0f, BossPoses.WeaponUpper), (0.5f, 165f), (0.8f, 100f), (1.4f, BossPoses.WeaponUpper))
        .Turn(B.LeftUpperArm, (0f, BossPoses.GuardUpper), (0.5f, 160f), (0.8f, 95f), (1.4f, BossPoses.GuardUpper))
        .Turn(B.RightLowerArm, (0f, BossPoses.WeaponLower), (0.5f, 10f), (1.4f, BossPoses.WeaponLower))
        .Turn(B.LeftLowerArm, (0f, BossPoses.GuardLower), (0.5f, 10f), (1.4f, BossPoses.GuardLower))
        .Turn(B.Head, (0f, 0f), (0.5f, 14f), (0.8f, -6f), (1.4f, 0f))
        .Move(B.Hips, (0f, 0f, 0f, 0f), (0.5f, 0f, 0f, 0.04f), (0.8f, 0f, 0f, -0.02f), (1.4f, 0f, 0f, 0f));

    /// <summary>Hands drawn in before the chest, the body rising a little as power gathers.</summary>
    private static PoseClip Gather(string clip) => new PoseClip(clip)
        .Turn(B.RightUpperArm, (0f, BossPoses.WeaponUpper), (0.4f, 60f), (0.9f, 60f), (1.2f, BossPoses.WeaponUpper))
        .Turn(B.RightLowerArm, (0f, BossPoses.WeaponLower), (0.4f, 90f), (0.9f, 90f), (1.2f, BossPoses.WeaponLower))
        .Turn(B.LeftUpperArm, (0f, BossPoses.GuardUpper), (0.4f, 55f), (0.9f, 55f), (1.2f, BossPoses.GuardUpper))
        .Turn(B.LeftLowerArm, (0f, BossPoses.GuardLower), (0.4f, 95f), (0.9f, 95f), (1.2f, BossPoses.GuardLower))
        .Move(B.Hips, (0f, 0f, 0f, 0f), (0.4f, 0f, 0f, 0.06f), (0.9f, 0f, 0f, 0.07f), (1.2f, 0f, 0f, 0f));

    /// <summary>A quick crouch into the vanish (the shrinking and fading are the <see cref="Vanish"/>'s).</summary>
    private static PoseClip Crouch(string clip) => new PoseClip(clip)
        .Turn(B.Torso, (0f, 0f), (0.3f, 14f), (0.55f, 14f), (VanishLength, 0f))
        .Move(B.Hips, (0f, 0f, 0f, 0f), (0.3f, 0f, 0f, -0.08f), (0.55f, 0f, 0f, -0.08f), (VanishLength, 0f, 0f, 0f));

    /// <summary>Turn of a staff layer on the hand so that the staff stands up from the ready hand.</summary>
    public const float StaffTurn = 150f;

    /// <summary>A staff held at its lower part: its butt at the top of the picture, its head (drawn by
    /// <paramref name="head"/> round (14, 10)) at the far end.</summary>
    public static Sprite Staff(string name, float scale, Color shaft, Action<PictureCanvas, Vector2> head) =>
        BossPaint.Part(name, scale, 28, 170, new Vector2(14f, 40f), c =>
        {
            c.Fill(Shape.RoundedRectangle(11f, 14f, 6f, 156f, 2f), BossPaint.Across(6f, shaft, from: 11f));
            head(c, new Vector2(14f, 12f));
        });

    /// <summary>A hooded head with a shadowed face and glowing eyes, looking +x.</summary>
    public static Sprite Hood(string name, float scale, Color hood, Color eyes) => BossPaint.Part(name, scale, 56, 62, new Vector2(26f, 62f), c =>
    {
        c.Fill(Shape.Path(new Vector2(4f, 62f)).CubicTo(new Vector2(0f, 30f), new Vector2(10f, 2f), new Vector2(30f, 0f))
            .CubicTo(new Vector2(48f, 4f), new Vector2(56f, 30f), new Vector2(54f, 62f)).ToShape(), BossPaint.Across(56f, hood, 0.3f, 0.45f));
        c.Fill(Shape.Ellipse(new Vector2(36f, 34f), 14f, 17f), Color.FromHex("#120e16"));
        BossPaint.Glow(c, new Vector2(36f, 30f), 6f, eyes);
        BossPaint.Glow(c, new Vector2(46f, 30f), 5f, eyes);
        c.Fill(Shape.Circle(new Vector2(36f, 30f), 1.8f), eyes.Lighten(0.5f));
        c.Fill(Shape.Circle(new Vector2(46f, 30f), 1.6f), eyes.Lighten(0.5f));
    });

    private static Sprite Skirt(string key, float scale, Color robe, Color trim) => BossPaint.Part(key + "_skirt", scale, 84, 96, new Vector2(42f, 0f), c =>
    {
        var skirt = Shape.Path(new Vector2(22f, 0f)).LineTo(new Vector2(62f, 0f)).CubicTo(new Vector2(70f, 30f), new Vector2(80f, 70f), new Vector2(84f, 92f))
            .LineTo(new Vector2(0f, 92f)).CubicTo(new Vector2(4f, 70f), new Vector2(14f, 30f), new Vector2(22f, 0f)).ToShape();
        c.Fill(skirt, BossPaint.Across(84f, robe));
        c.Fill(Shape.RoundedRectangle(0f, 86f, 84f, 8f, 3f), BossPaint.Across(84f, trim));
        c.Fill(Shape.Line(new Vector2(42f, 4f), new Vector2(42f, 86f), 5f), trim.Darken(0.2f));
    });

    private static Sprite Chest(string key, float scale, Color robe, Color trim) => BossPaint.Part(key + "_torso", scale, 62, 74, new Vector2(31f, 74f), c =>
    {
        var chest = Shape.Path(new Vector2(4f, 10f)).CubicTo(new Vector2(16f, 0f), new Vector2(46f, 0f), new Vector2(58f, 10f))
            .CubicTo(new Vector2(56f, 36f), new Vector2(50f, 60f), new Vector2(48f, 74f)).LineTo(new Vector2(14f, 74f))
            .CubicTo(new Vector2(12f, 60f), new Vector2(6f, 36f), new Vector2(4f, 10f)).ToShape();
        c.Fill(chest, BossPaint.Across(62f, robe, 0.3f, 0.4f));
        c.Fill(Shape.Polygon(new Vector2(22f, 4f), new Vector2(40f, 4f), new Vector2(31f, 30f)), trim);
        c.Fill(Shape.RoundedRectangle(12f, 56f, 38f, 7f, 3f), trim.Darken(0.1f));
    });

    private static Sprite HandSkin(string name, float scale, Color skin)
    {
        var size = (int)(0.13f * scale);
        return BossPaint.Part(name + "_skin", scale, size, size, new Vector2(size / 2f, size * 0.3f), c =>
            c.Fill(Shape.Circle(new Vector2(size / 2f, size / 2f), size / 2f), BossPaint.Across(size, skin)));
    }

    /// <summary>Shrinks and fades the body while it plays its vanish, and brings it back at the end.</summary>
    private sealed class Vanish : Component
    {
        private Animator? animator;
        private CharacterBody? body;
        private Vector3 size;
        private float shown = 1f;

        protected override void Start()
        {
            animator = GetComponent<Animator>();
            body = GetComponent<CharacterBody>();
            size = Transform.LocalScale;
        }

        protected override void Update()
        {
            if (animator is null || body?.Rig is null)
                return;
            var state = animator.CurrentState();
            var visible = 1f;
            if (state.IsName(BossAnimations.Evade))
            {
                var t = state.Time;
                visible = t < 0.3f ? 1f - t / 0.3f : t < 0.55f ? 0f : MathF.Min(1f, (t - 0.55f) / 0.3f);
            }
            if (visible == shown)
                return;
            shown = visible;
            var s = 0.15f + 0.85f * visible;
            Transform.LocalScale = new Vector3(size.X * s, size.Y * s, size.Z);
            foreach (var layer in body.Rig.Layers)
            {
                var renderer = body.GetLayerRenderer(layer.Name);
                renderer.Color = renderer.Color.WithAlpha(visible);
            }
        }
    }
}
