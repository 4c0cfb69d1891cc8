using System.Numerics;
using Fivefold.Engine;
using static Fivefold.Game.Battle.EffectParts;

namespace Fivefold.Game.Battle;

/// <summary>The effect templates the skills place on bodies and on the boss. Each one removes itself: an
/// effect placed on a body or on the boss stands on its feet (its figures sit above that point); one placed
/// with a turn and an offset is drawn in its own turned frame.</summary>
public static partial class SkillEffects
{
    /// <summary>Roar: a shock wave of rage around the hero and chevrons rising from it.</summary>
    public static readonly Template AttackUp = new("Attack Up", parent =>
    {
        var root = Root("Attack Up", parent, 1f);
        Moving("Shock Wave", root, SkillPictures.RoarRing.Value, new(0f, 35f), 0.6f, 0.3f, 1.6f);
        Moving("Chevrons", root, SkillPictures.RoarChevrons.Value, new(0f, 45f), 0f, rise: 45f);
        return root;
    });

    /// <summary>Heavy Blow: a crushing impact on the boss with dust at its feet.</summary>
    public static readonly Template HeavyBlow = new("Heavy Blow", parent =>
    {
        var root = Root("Heavy Blow", parent, 0.6f);
        Moving("Dust", root, SkillPictures.Dust.Value, Vector2.Zero, 0f, 0.5f, 1.3f);
        Sequence("Impact", root, SkillPictures.Impact.Value, new(0f, 50f), 10f, loop: false);
        return root;
    });

    /// <summary>Stone Skin: a shell of stone plates that closes around the hero.</summary>
    public static readonly Template MagicShield = new("Magic Shield", parent =>
    {
        var root = Root("Magic Shield", parent, 1.3f);
        Moving("Shell", root, SkillPictures.StoneShell.Value, new(0f, 40f), 0f, 1.4f, 0.95f);
        return root;
    });

    /// <summary>Acid Rain: a green cloud over the boss pouring drops into a spreading puddle.</summary>
    public static readonly Template AcidRain = new("Acid Rain", parent =>
    {
        var root = Root("Acid Rain", parent, 1.8f);
        Moving("Puddle", root, SkillPictures.AcidPuddle.Value, Vector2.Zero, 0f, 0.4f, 1.2f);
        Sequence("Rain", root, SkillPictures.AcidDrops.Value, new(0f, 80f), 9f, loop: true);
        Moving("Cloud", root, SkillPictures.AcidCloud.Value, new(0f, 160f), 0f, 0.7f, 1.05f);
        return root;
    });

    /// <summary>Temper: violet chevrons sinking onto the boss.</summary>
    public static readonly Template AttackDown = new("Attack Down", parent =>
    {
        var root = Root("Attack Down", parent, 1.2f);
        Moving("Arrows", root, SkillPictures.DownArrows.Value, new(0f, 120f), 0f, rise: -50f);
        return root;
    });

    /// <summary>Time Bomb: the blast, a flash turning into fire and a ring of smoke, and the scorched ground.</summary>
    public static readonly Template Bomb = new("Bomb", parent =>
    {
        var root = Root("Bomb", parent, 0.8f, 0.25f);
        Moving("Scorch", root, SkillPictures.Scorch.Value, Vector2.Zero, 0f, 0.6f, 1.2f);
        Sequence("Blast", root, SkillPictures.Explosion.Value, new(0f, 55f), 9f, loop: false);
        return root;
    });

    /// <summary>Blood Missiles: a missile streaking in along the effect's turned frame, bursting where it is
    /// placed 0.9 s later, when its hit lands.</summary>
    public static readonly Template BloodMissile = new("Blood Missile", parent =>
    {
        var root = Root("Blood Missile", parent, 1.3f, 0.2f);
        var missile = Picture("Missile", root, SkillPictures.BloodComet.Value, Vector2.Zero);
        var splash = Moving("Splash", root, SkillPictures.BloodSplash.Value, Vector2.Zero, 0.35f, 0.5f, 1.4f);
        splash.SetActive(false);
        var streak = root.AddComponent<EffectStreak>();
        streak.mover = missile.Transform;
        streak.from = new Vector3(-300f, 0f, 0f);
        streak.to = Vector3.Zero;
        streak.duration = 0.9f;
        streak.arrival = splash;
        return root;
    });

    /// <summary>Hurricane: a whirlwind spinning up around the boss.</summary>
    public static readonly Template Hurricane = new("Hurricane", parent =>
    {
        var root = Root("Hurricane", parent, 1.4f);
        var funnel = Sequence("Funnel", root, SkillPictures.Whirlwind.Value, new(0f, 75f), 14f, loop: true);
        var motion = funnel.AddComponent<EffectLife>();
        motion.startScale = 0.5f;
        motion.endScale = 1.15f;
        motion.lifetime = 1.4f;
        return root;
    });

    /// <summary>Hemorrhage: three blood-red cuts across the boss, one after another.</summary>
    public static readonly Template BloodPrompt = new("Blood Prompt", parent =>
    {
        var root = Root("Blood Prompt", parent, 0.6f);
        Sequence("Slashes", root, SkillPictures.BloodSlashes.Value, new(0f, 50f), 10f, loop: false);
        return root;
    });

    /// <summary>Deep Wound on a bleeding boss: blood bursting from the wound.</summary>
    public static readonly Template BloodAttack = new("Blood Attack", parent =>
    {
        var root = Root("Blood Attack", parent, 0.6f);
        Moving("Splash", root, SkillPictures.BloodSplash.Value, new(0f, 50f), 0f, 0.5f, 1.5f);
        return root;
    });

    /// <summary>Flurry: a swirl of wind around the hero.</summary>
    public static readonly Template SpeedUp = new("Speed Up", parent =>
    {
        var root = Root("Speed Up", parent, 1f);
        Moving("Swirl", root, SkillPictures.WindSwirl.Value, new(0f, 40f), 0f, 0.6f, 1.2f, spin: 420f);
        return root;
    });

    /// <summary>Divine Piercer, first part: a shaft of light shot up into the sky. Its picture points down, so
    /// the caster's turn of about 180° sends it up.</summary>
    public static readonly Template DivinePiercerStart = new("Divine Piercer Start", parent =>
    {
        var root = Root("Divine Piercer Start", parent, 0.9f);
        var shaft = Picture("Shaft", root, SkillPictures.LightShaft.Value, Vector2.Zero);
        var streak = root.AddComponent<EffectStreak>();
        streak.mover = shaft.Transform;
        streak.from = new Vector3(0f, 380f, 0f);
        streak.to = new Vector3(0f, -320f, 0f);
        streak.duration = 0.7f;
        return root;
    });

    /// <summary>Divine Piercer, second part: a spear of light falling from the sky onto the boss, flashing as
    /// its hit lands 0.7 s later.</summary>
    public static readonly Template DivinePiercer = new("Divine Piercer", parent =>
    {
        var root = Root("Divine Piercer", parent, 1.3f, 0.3f);
        var spear = Picture("Spear", root, SkillPictures.HolySpear.Value, Vector2.Zero);
        var flash = Moving("Flash", root, SkillPictures.HolyFlash.Value, new(0f, 45f), 0.5f, 0.4f, 1.5f);
        flash.SetActive(false);
        var streak = root.AddComponent<EffectStreak>();
        streak.mover = spear.Transform;
        streak.from = new Vector3(0f, 760f, 0f);
        streak.to = new Vector3(0f, 20f, 0f);
        streak.duration = 0.7f;
        streak.arrival = flash;
        return root;
    });

    /// <summary>Heal and Mass Heal: a green glow with crosses rising from the healed hero.</summary>
    public static readonly Template Heal = new("Heal", parent =>
    {
        var root = Root("Heal", parent, 1.2f);
        Moving("Glow", root, SkillPictures.HealGlow.Value, new(0f, 35f), 0f, 0.5f, 1.2f);
        Moving("Crosses", root, SkillPictures.HealCrosses.Value, new(0f, 50f), 0f, rise: 35f);
        return root;
    });

    /// <summary>Cross Slash: two crossing cuts; mirrored when the boss stands on the assassin's left.</summary>
    public static readonly Template CrossSlash = new("Cross Slash", parent =>
    {
        var root = Root("Cross Slash", parent, 0.5f);
        Sequence("Slashes", root, SkillPictures.CrossSlash.Value, new(0f, 50f), 10f, loop: false);
        return root;
    });

    /// <summary>Earthquake: the ground cracking open under the boss and a ring of dust.</summary>
    public static readonly Template Earthquake = new("Earthquake", parent =>
    {
        var root = Root("Earthquake", parent, 1.3f);
        Moving("Cracks", root, SkillPictures.Cracks.Value, Vector2.Zero, 0f, 0.4f, 1.2f);
        Moving("Dust", root, SkillPictures.Dust.Value, new(0f, 8f), 0.9f, 0.6f, 2f);
        return root;
    });

    /// <summary>Frostbite: ice spikes shooting up around the boss in a frosty mist.</summary>
    public static readonly Template Frostbite = new("Frostbite", parent =>
    {
        var root = Root("Frostbite", parent, 1.4f);
        Moving("Mist", root, SkillPictures.FrostMist.Value, new(0f, 40f), 0f, 0.6f, 1.3f);
        Moving("Spikes", root, SkillPictures.IceSpikes.Value, Vector2.Zero, 0f, 0.3f, 1f);
        return root;
    });

    /// <summary>Hunter's Mark: a red crosshair turning and closing onto the boss.</summary>
    public static readonly Template HuntersMark = new("Hunter's Mark", parent =>
    {
        var root = Root("Hunter's Mark", parent, 1.4f);
        Moving("Reticle", root, SkillPictures.Reticle.Value, new(0f, 55f), 0f, 1.7f, 0.8f, spin: 90f);
        return root;
    });

    /// <summary>Bulwark: a golden shield before the hero inside a dome of light.</summary>
    public static readonly Template PhyShield = new("Physical Shield", parent =>
    {
        var root = Root("Physical Shield", parent, 1.3f);
        Moving("Dome", root, SkillPictures.GoldenDome.Value, new(0f, 40f), 0f, 0.5f, 1.05f);
        Moving("Shield", root, SkillPictures.KiteShield.Value, new(12f, 38f), 0f, 0.3f, 0.9f);
        return root;
    });

    /// <summary>Silence: a seal over the boss that stops its voice.</summary>
    public static readonly Template Silence = new("Silence", parent =>
    {
        var root = Root("Silence", parent, 1.4f);
        Moving("Seal", root, SkillPictures.SilenceSeal.Value, new(0f, 95f), 0f, 0.4f, 1f);
        return root;
    });
}
