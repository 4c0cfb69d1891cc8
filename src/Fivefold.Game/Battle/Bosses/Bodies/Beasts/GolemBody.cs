using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using B = Fivefold.Engine.HumanoidBones;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The Golem: a hulk of cracked stone blocks with a glowing core in its chest, which brightens with each
/// charge it stores. Its spells leave from the core. About 270 world units tall.</summary>
public static class GolemBody
{
    public const float Scale = 135f;

    /// <summary>Where its core is, from the boss's feet in world units facing +x: the spells start there.</summary>
    public static readonly Vector3 Core = new(10f, 150f, 0f);

    private static readonly Color Stone = Color.FromHex("#8a8177");
    private static readonly Color Glow = Color.FromHex("#ffb43c");

    private static BodyRig? rig;

    public static BodyRig Rig => rig ??= Build();

    public static CharacterBody Create(Transform boss)
    {
        var body = BossBody.Create(boss, Rig, Scale);
        var core = new GameObject("Core Glow", boss);
        core.Transform.LocalPosition = Core;
        var picture = core.AddComponent<SpriteRenderer>();
        picture.Sprite = coreGlow ??= DrawCoreGlow();
        // Over the body, which sorts as one group among the characters.
        picture.SortingLayerName = BossEffects.SortingLayer;
        core.AddComponent<GolemCore>();
        return body;
    }

    private static Sprite? coreGlow;

    private static BodyRig Build() => BossBody.NewRig("Golem")
        .Dress("golem", Scale, Stone, Stone.Darken(0.1f), Stone.Darken(0.3f), 0.3f)
        .AddLayer("Torso", B.Torso, 12, BeastParts.Trunk("golem_torso", Scale, 110, 100, Stone, Stone.Lighten(0.1f), Cracks), new Vector2(0.02f, -0.04f))
        .AddLayer("Head", B.Head, 13, Head(), new Vector2(0.04f, -0.06f))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Chop(BossAnimations.Skill1)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Skill2, 90f, 90f)))
        .AddPose(BossPoses.WithReadyArms(BossPoses.Roar(BossAnimations.Idle2, 40f, 40f)));

    private static void Cracks(PictureCanvas c)
    {
        c.Fill(Shape.Polyline(2.5f, new Vector2(20f, 14f), new Vector2(34f, 30f), new Vector2(28f, 50f)), Stone.Darken(0.5f));
        c.Fill(Shape.Polyline(2.5f, new Vector2(90f, 20f), new Vector2(80f, 44f), new Vector2(92f, 70f)), Stone.Darken(0.5f));
        c.Fill(Shape.Circle(new Vector2(56f, 46f), 12f), Glow.Darken(0.3f));
    }

    private static Sprite Head() => BossPaint.Part("golem_head", Scale, 50, 42, new Vector2(22f, 42f), c =>
    {
        c.Fill(Shape.RoundedRectangle(2f, 2f, 46f, 38f, 6f), BossPaint.Across(46f, Stone, from: 2f));
        c.Fill(Shape.RoundedRectangle(26f, 14f, 18f, 6f, 2f), Glow);
    });

    private static Sprite DrawCoreGlow()
    {
        const int size = 90;
        var canvas = new PictureCanvas(size, size);
        canvas.Fill(Shape.Circle(new Vector2(size / 2f, size / 2f), size / 2f - 1f), Paint.Radial(new Vector2(size / 2f, size / 2f), size / 2f,
            new GradientStop(0f, Color.White), new GradientStop(0.3f, Glow), new GradientStop(1f, Glow.WithAlpha(0f))));
        return canvas.ToSprite("golem_core_glow", 1f);
    }
}

/// <summary>The Golem's core: it glows faintly at rest and brighter with each charge the Golem stores.</summary>
public sealed class GolemCore : Component
{
    private const float RestGlow = 0.15f;

    private SpriteRenderer? picture;
    private Golem? golem;

    protected override void Start()
    {
        picture = GetComponent<SpriteRenderer>();
        golem = Transform.Parent?.GameObject.GetComponent<Golem>();
    }

    protected override void Update()
    {
        if (picture is null || golem is null)
            return;
        var charge = (float)golem.chargedAmount / Golem.FullCharge;
        picture.Color = Color.White.WithAlpha(RestGlow + (1f - RestGlow) * charge);
        var size = 0.6f + 0.6f * charge;
        Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
