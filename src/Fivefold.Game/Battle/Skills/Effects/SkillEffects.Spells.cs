using Fivefold.Engine;
using static Fivefold.Game.Battle.EffectParts;

namespace Fivefold.Game.Battle;

// What flies: the spells the effect spawner moves to the boss and removes on arrival, the archer's special
// arrows, the priest's wisps of restored mana and the mage's dark orbs.
public static partial class SkillEffects
{
    /// <summary>Fire Ball: a flickering ball of fire with a burning tail.</summary>
    public static readonly Template FireBall = new("Fire Ball", parent =>
    {
        var root = Spell("Fire Ball", parent, SkillPictures.FireBall.Value, 14f);
        var embers = new GameObject("Embers", root.Transform).AddComponent<ParticleEmitter>();
        Sparks(embers, Color.FromHex("#ffb347"), rate: 40f, size: 7f);
        return root;
    });

    /// <summary>Charged Bolt: a crackling streak of lightning.</summary>
    public static readonly Template ChargedBolt = new("Charged Bolt", parent => Spell("Charged Bolt", parent, SkillPictures.ChargedBolt.Value, 20f));

    /// <summary>Super Charged Bolt: a ball of lightning throwing sparks.</summary>
    public static readonly Template SuperChargedBolt = new("Super Charged Bolt", parent =>
        Spell("Super Charged Bolt", parent, SkillPictures.SuperBolt.Value, 18f));

    /// <summary>Time Bomb: the arrow that carries the bomb, glowing and sparking.</summary>
    public static readonly Template BlastArrow = new("Blast Arrow", parent =>
        Arrow("Blast Arrow", parent, SkillPictures.ArrowTrail.Value, Color.FromHex("#ffcf6b")));

    /// <summary>Flame Arrow: an arrow wrapped in flame.</summary>
    public static readonly Template FlameArrow = new("Flame Arrow", parent =>
        Arrow("Flame Arrow", parent, SkillPictures.FlameTrail.Value, Color.FromHex("#ff8a3d")));

    /// <summary>Soul Recovery: blue wisps rising from the hero whose mana returns.</summary>
    public static readonly Template SoulRecovery = new("Soul Recovery", parent =>
    {
        var root = new GameObject("Soul Recovery", parent);
        var wisps = root.AddComponent<ParticleEmitter>();
        wisps.Sprite = SkillPictures.Sparkle.Value;
        wisps.MaxParticles = 48;
        wisps.Looping = false;
        wisps.Duration = 1.2f;
        wisps.RateOverTime = 18f;
        wisps.Bursts = [new ParticleBurst(0f, 14)];
        wisps.Lifetime = new FloatRange(0.7f, 1.3f);
        wisps.StartSpeed = new FloatRange(25f, 60f);
        wisps.StartSize = new FloatRange(8f, 14f);
        wisps.EndSizeScale = 0.3f;
        wisps.StartColor = Color.FromHex("#8fd3ff");
        wisps.EndColor = Color.FromHex("#3f7ad9").WithAlpha(0f);
        wisps.Direction = 90f;
        wisps.Spread = 35f;
        wisps.Shape = EmitShape.Circle;
        wisps.ShapeRadius = 22f;
        return root;
    });

    /// <summary>A dark orb of the mage's Dark Orbs: it circles inside the mage's body (so it is drawn at the
    /// bodies' scale) until launched, a body to fly with and violet sparks behind it.</summary>
    public static readonly Template DarkOrb = new("Dark Orb", parent =>
    {
        var root = new GameObject("Dark Orb", parent);
        root.AddComponent<SpriteRenderer>().Sprite = SkillPictures.DarkOrb.Value;
        root.AddComponent<Orbit>();
        root.AddComponent<Rigidbody2D>().IsKinematic = true;
        var sparks = new GameObject("Sparks", root.Transform).AddComponent<ParticleEmitter>();
        Sparks(sparks, Color.FromHex("#b57cff"), rate: 14f, size: 6f);
        return root;
    });

    /// <summary>A placed effect of a battle nobody watches: it is gone at the end of the frame.</summary>
    public static readonly Template Unseen = new("Unseen Effect", parent =>
    {
        var root = new GameObject("Unseen Effect", parent);
        GameObject.Destroy(root);
        return root;
    });

    /// <summary>A dark orb of a battle nobody watches: it circles and flies, with nothing to draw.</summary>
    public static readonly Template UnseenDarkOrb = new("Unseen Dark Orb", parent =>
    {
        var root = new GameObject("Unseen Dark Orb", parent);
        root.AddComponent<Orbit>();
        root.AddComponent<Rigidbody2D>().IsKinematic = true;
        return root;
    });
}
