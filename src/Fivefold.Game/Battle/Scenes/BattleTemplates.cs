using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>The effect and projectile templates of the raid scenes, with their pictures drawn in code once and
/// shared: the archer's arrow and magic arrow, and the artifact's sign at a fallen hero.</summary>
public static class BattleTemplates
{
    private const float EffectPixelsPerUnit = 1f;

    private static readonly Lazy<Sprite> ArrowGlow = new(() => Glow("effect_arrow_trail", 30, 10, Color.FromHex("#fff3c4")));
    private static readonly Lazy<Sprite> MagicOrb = new(() => Orb("effect_magic_arrow", 22, Color.FromHex("#b57cff")));
    private static readonly Lazy<Sprite> MagicTrail = new(() => Glow("effect_magic_trail", 44, 14, Color.FromHex("#b57cff")));
    private static readonly Lazy<Sprite> Halo = new(() => Ring("effect_artifact_halo", 70, Palette.Gold));

    /// <summary>The archer's arrow: the arrow picture (set when shot) with a pale trail behind it.</summary>
    public static readonly Template Arrow = new("Arrow", parent =>
    {
        var root = new GameObject("Arrow", parent);
        root.AddComponent<SpriteRenderer>();
        root.AddComponent<Projectile>();
        Picture("Trail", root.Transform, ArrowGlow.Value, new Vector3(-14f, 0f, 0f));
        return root;
    });

    /// <summary>The Magic Arrow passive's projectile: the arrow wrapped in a violet glow.</summary>
    public static readonly Template MagicArrow = new("Magic Arrow", parent =>
    {
        var root = new GameObject("Magic Arrow", parent);
        root.AddComponent<SpriteRenderer>().Color = Color.FromHex("#e3ccff");
        root.AddComponent<Projectile>();
        Picture("Glow", root.Transform, MagicTrail.Value, new Vector3(-10f, 0f, 0f));
        Picture("Orb", root.Transform, MagicOrb.Value, new Vector3(16f, 0f, 0f));
        return root;
    });

    /// <summary>The sign of the bound artifact where a hero fell: its picture rising out of a golden halo.</summary>
    public static readonly Template ArtifactEffect = new("Artifact Effect", parent =>
    {
        var root = new GameObject("Artifact Effect", parent);
        var motion = root.AddComponent<EffectMotion>();
        motion.lifetime = 2f;
        motion.rise = 25f;
        motion.startScale = 0.6f;
        motion.endScale = 1.1f;
        var icon = new GameObject("Artifact", root.Transform);
        icon.AddComponent<SpriteRenderer>();
        icon.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        icon.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        Picture("Halo", root.Transform, Halo.Value, new Vector3(0f, 40f, 0f));
        return root;
    });

    /// <summary>A projectile of a battle nobody watches: it flies and hits, with nothing to draw.</summary>
    public static readonly Template UnseenProjectile = new("Unseen Projectile", parent =>
    {
        var root = new GameObject("Unseen Projectile", parent);
        root.AddComponent<Projectile>();
        return root;
    });

    /// <summary>The sorting layer of bodies and of the effects sorted among them.</summary>
    public const string BodyLayer = "Characters";

    private static void Picture(string name, Transform parent, Sprite sprite, Vector3 at)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<SpriteRenderer>().Sprite = sprite;
    }

    private static Sprite Glow(string name, int w, int h, Color colour)
    {
        var c = new PictureCanvas(w, h);
        c.Fill(Shape.Ellipse(new(w / 2f, h / 2f), w / 2f - 1f, h / 2f - 1f), Paint.Radial(new(w * 0.7f, h / 2f), w / 2f, colour.WithAlpha(0.9f), colour.WithAlpha(0f)));
        return c.ToSprite(name, EffectPixelsPerUnit);
    }

    private static Sprite Orb(string name, int size, Color colour)
    {
        var c = new PictureCanvas(size, size);
        var r = size / 2f;
        c.Fill(Shape.Circle(new(r, r), r - 1f), Paint.Radial(new(r * 0.8f, r * 0.8f), r, Color.White, colour.WithAlpha(0f)));
        return c.ToSprite(name, EffectPixelsPerUnit);
    }

    private static Sprite Ring(string name, int size, Color colour)
    {
        var c = new PictureCanvas(size, size);
        var r = size / 2f;
        c.Fill(Shape.Circle(new(r, r), r - 1f), Paint.Radial(new(r, r), r, colour.WithAlpha(0f), colour.WithAlpha(0.7f)));
        c.Stroke(Shape.Circle(new(r, r), r - 4f), 2f, colour.Lighten(0.4f));
        return c.ToSprite(name, EffectPixelsPerUnit);
    }
}
