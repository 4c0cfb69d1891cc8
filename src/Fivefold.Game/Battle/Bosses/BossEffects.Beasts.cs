using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Battle.EffectArt;
using static Fivefold.Game.Battle.EffectParts;

namespace Fivefold.Game.Battle.Bosses;

// The pictures of the beasts' moves, and the bare beams and waves of their unwatched battles (a beam or a wave
// must exist to hit, so an unwatched battle gets one that draws nothing).
public static partial class BossEffects
{
    /// <summary>A beam of a battle nobody watches: it hits, with nothing to draw.</summary>
    public static Template BareBeam { get; } = new("Bare Beam", parent => new GameObject("Bare Beam", parent));

    /// <summary>A quake wave of a battle nobody watches: it hits, with nothing to draw.</summary>
    public static Template BareWave { get; } = new("Bare Wave", parent => new GameObject("Bare Wave", parent));

    private static readonly Color Frost = Color.FromHex("#9fe3ff");
    private static readonly Color Fire = Color.FromHex("#ff7a1a");
    private static readonly Color Venom = Color.FromHex("#7ee04a");
    private static readonly Color CoreLight = Color.FromHex("#ffb43c");

    /// <summary>The Cannibal Bear's frost breath: a stream of ice crystals from its mouth to the hero.</summary>
    public static Template IceBeam { get; } = BeamOf("Ice Beam", Frost, Color.White);

    /// <summary>One of the Hydra's three fire beams.</summary>
    public static Template FireBeam { get; } = BeamOf("Fire Beam", Fire, Color.FromHex("#ffe08a"));

    /// <summary>The Glutton's rock: its shadow grows under the hero while it falls, and it lands as the hit does.</summary>
    public static Template RockFall { get; } = new("Rock Fall", parent =>
    {
        var root = Root("Rock Fall", parent, 1.3f, 0.3f);
        Layered(Moving("Shadow", root, BeastSprites.RockShadow.Value, new(0f, 2f), 0.8f, 0.2f, 1.1f));
        var rock = Layered(Picture("Rock", root, BeastSprites.Rock.Value, new(0f, 420f)));
        rock.AddComponent<FallingRock>();
        return root;
    });

    /// <summary>The Glutton's parasites crawling over a hero.</summary>
    public static Template Parasites { get; } = new("Parasites", parent =>
    {
        var root = Root("Parasites", parent, 1.2f);
        Layered(Moving("Swarm", root, BeastSprites.Parasites.Value, new(0f, 40f), 0f, 0.6f, 1.2f, spin: 30f));
        return root;
    });

    /// <summary>The Glutton biting into itself: a spray of blood and a bite mark on its belly.</summary>
    public static Template SelfBite { get; } = new("Self Bite", parent =>
    {
        var root = Root("Self Bite", parent, 0.9f);
        Layered(Moving("Bite", root, BeastSprites.BiteMark.Value, new(0f, 110f), 0f, 0.7f, 1.3f));
        return root;
    });

    /// <summary>A frost implode on the ground: an icy ring that closes in over the wave's 0.4 s, then bursts.</summary>
    public static Template FrostImplode { get; } = new("Frost Implode", parent =>
    {
        var root = Root("Frost Implode", parent, WaveExplode.ExplodeDelay + 0.5f, 0.4f);
        Layered(Moving("Ring", root, BeastSprites.FrostRing.Value, new(0f, -20f), WaveExplode.ExplodeDelay, 1.4f, 0.6f));
        Layered(Moving("Burst", root, BeastSprites.FrostBurst.Value, new(0f, 10f), 0f, 0.3f, 1.2f, spin: 50f));
        return root;
    });

    /// <summary>The Hydra's poison breath: a green cloud along the breath's real reach.</summary>
    public static Template PoisonCone { get; } = new("Poison Cone", parent =>
    {
        var root = Root("Poison Cone", parent, 1f);
        Layered(Picture("Cone", root, BeastSprites.PoisonCone.Value, Vector2.Zero));
        return root;
    });

    /// <summary>The Hydra's bites along the line ahead.</summary>
    public static Template HydraBite { get; } = LineSlash("Hydra Bite", Sprites.GreenSlash, 0.4f);

    /// <summary>A hero burning after the fire beams, for as long as the burn lasts.</summary>
    public static Template Burning { get; } = new("Burning", parent =>
    {
        var root = new GameObject("Burning", parent);
        var flames = new GameObject("Flames", root.Transform).AddComponent<ParticleEmitter>();
        Sparks(flames, Fire, rate: 30f, size: 9f);
        flames.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        flames.Direction = 90f;
        flames.Spread = 25f;
        flames.StartSpeed = new FloatRange(30f, 60f);
        flames.SortingLayerName = SortingLayer;
        return root;
    });

    /// <summary>The Golem's death ball: a dark orb with a burning rim.</summary>
    public static Template GolemDeathBall { get; } = new("Death Ball", parent =>
    {
        var root = Spell("Death Ball", parent, [BeastSprites.DeathBall.Value], 1f);
        root.GetComponent<SpriteRenderer>()!.SortingLayerName = SortingLayer;
        return root;
    });

    /// <summary>The Golem's sunburst: a small blazing sun.</summary>
    public static Template Sunburst { get; } = new("Sunburst", parent =>
    {
        var root = Spell("Sunburst", parent, [BeastSprites.Sun.Value], 1f);
        root.GetComponent<SpriteRenderer>()!.SortingLayerName = SortingLayer;
        return root;
    });

    /// <summary>The Golem letting its charges go: a burst of orange light from its core.</summary>
    public static Template CoreRelease { get; } = BossBurst("Core Release", BeastSprites.CoreBurst);

    /// <summary>The Hydra's dragon's blood: a dark red burst over its scales.</summary>
    public static Template BloodGlow { get; } = BossBurst("Blood Glow", Sprites.RedBurst);

    /// <summary>The Ice Beast vanishing and appearing: a puff of frosty mist.</summary>
    public static Template FrostMist { get; } = new("Frost Mist", parent =>
    {
        var root = Root("Frost Mist", parent, 0.9f, 0.6f);
        Layered(Moving("Mist", root, BeastSprites.FrostMist.Value, new(0f, 80f), 0f, 0.6f, 1.5f, rise: 30f));
        return root;
    });

    /// <summary>The ice shell over the Ice Beast for as long as it lies in its fake death.</summary>
    public static Template IceShell { get; } = new("Ice Shell", parent =>
    {
        var root = new GameObject("Ice Shell", parent);
        Layered(Picture("Shell", root, BeastSprites.IceShell.Value, new(0f, 60f), Color.White.WithAlpha(0.85f)));
        root.AddComponent<PulsingGlow>().pulseRate = 0.7f;
        return root;
    });

    /// <summary>The Ice Beast's rebirth: a green flash and the health it takes back rising as a number-like
    /// cross of light.</summary>
    public static Template RebirthFlash { get; } = new("Rebirth Flash", parent =>
    {
        var root = Root("Rebirth Flash", parent, 1.2f);
        Layered(Moving("Flash", root, BeastSprites.GreenFlash.Value, new(0f, 110f), 0f, 0.5f, 1.6f));
        Layered(Moving("Heal", root, BeastSprites.HealCross.Value, new(0f, 230f), 0f, 0.8f, 1.1f, rise: 40f));
        return root;
    });

    /// <summary>A puff of dust left along the Savage's leap.</summary>
    public static Template LeapDust { get; } = new("Leap Dust", parent =>
    {
        var root = Root("Leap Dust", parent, 0.6f, 0.7f);
        Layered(Moving("Dust", root, Sprites.Dust.Value, new(0f, 12f), 0f, 0.5f, 1f, rise: 10f));
        return root;
    });

    /// <summary>The Savage's howl: rings of sound round it.</summary>
    public static Template SavageHowl { get; } = new("Savage Howl", parent =>
    {
        var root = Root("Savage Howl", parent, 1f);
        for (var i = 0; i < 3; i++)
            Layered(Moving("Ring " + i, root, Sprites.HowlRing.Value, new(0f, 120f), 0.5f + 0.25f * i, 0.5f, 2.2f + 0.4f * i));
        return root;
    });

    private static Template BeamOf(string name, Color colour, Color core) => new(name, parent =>
    {
        // Beams are stretched by the divisor of the move (9): the emitter's box is laid out in ninths of world units.
        var root = new GameObject(name, parent);
        root.Transform.LocalScale = new Vector3(9f, 9f, 1f);
        var stream = root.AddComponent<ParticleEmitter>();
        stream.Shape = EmitShape.Box;
        stream.ShapeSize = new Vector2(10f, 1.5f);
        stream.MaxParticles = 160;
        stream.RateOverTime = 140f;
        stream.Lifetime = new FloatRange(0.2f, 0.45f);
        stream.StartSpeed = new FloatRange(0f, 1f);
        stream.StartSize = new FloatRange(1.4f, 2.6f);
        stream.EndSizeScale = 0.3f;
        stream.StartColor = core;
        stream.EndColor = colour.WithAlpha(0f);
        stream.Spread = 180f;
        stream.SortingLayerName = SortingLayer;
        return root;
    });

    /// <summary>The beasts' pictures, drawn on first use.</summary>
    private static class BeastSprites
    {
        public static readonly Lazy<Sprite> RockShadow = new(() => Make("rock_shadow", 90, 30, c =>
            c.Fill(Shape.Ellipse(new Vector2(45f, 15f), 43f, 13f), Paint.Radial(new Vector2(45f, 15f), 43f, Palette.Ink.WithAlpha(0.6f), Palette.Ink.WithAlpha(0f)))));

        public static readonly Lazy<Sprite> Rock = new(() => Make("falling_rock", 70, 60, c =>
        {
            var stone = Color.FromHex("#7d6f62");
            c.Fill(Shape.Polygon(new Vector2(6f, 30f), new Vector2(18f, 6f), new Vector2(46f, 2f), new Vector2(66f, 22f), new Vector2(60f, 50f), new Vector2(30f, 58f), new Vector2(8f, 48f)),
                Paint.Linear(new Vector2(10f, 4f), new Vector2(60f, 56f), stone.Lighten(0.35f), stone.Darken(0.45f)));
            c.Fill(Shape.Line(new Vector2(24f, 20f), new Vector2(40f, 34f), 2f), stone.Darken(0.5f));
        }));

        public static readonly Lazy<Sprite> Parasites = new(() => Make("parasites", 90, 90, c =>
        {
            var worm = Color.FromHex("#c9a26b");
            for (var i = 0; i < 7; i++)
            {
                var angle = i * 51f * MathF.PI / 180f;
                var at = new Vector2(45f, 45f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (16f + i % 3 * 9f);
                c.Fill(Shape.Polyline(4f, at, at + new Vector2(6f, -4f), at + new Vector2(12f, 0f)), worm);
            }
            Glow(c, new Vector2(45f, 45f), 40f, Venom.WithAlpha(0.35f));
        }));

        public static readonly Lazy<Sprite> BiteMark = new(() => Make("self_bite", 110, 90, c =>
        {
            var blood = Color.FromHex("#b3121f");
            Splash(c, new Vector2(55f, 45f), 36f, blood, 5);
            for (var i = 0; i < 5; i++)
                c.Fill(Shape.Polygon(new Vector2(28f + i * 13f, 20f), new Vector2(36f + i * 13f, 20f), new Vector2(32f + i * 13f, 34f)), Palette.Parchment);
        }));

        public static readonly Lazy<Sprite> FrostRing = new(() => Make("frost_ring", 180, 60, c =>
        {
            c.Fill(Shape.Ellipse(new Vector2(90f, 30f), 86f, 27f), Paint.Radial(new Vector2(90f, 30f), 86f,
                new GradientStop(0f, Frost.WithAlpha(0.1f)), new GradientStop(0.75f, Frost.WithAlpha(0.35f)), new GradientStop(1f, Color.White)));
        }));

        public static readonly Lazy<Sprite> FrostBurst = new(() => Make("frost_burst", 160, 160, c => Burst(c, new Vector2(80f, 80f), 76f, 8, Frost)));

        public static readonly Lazy<Sprite> PoisonCone = new(() => Make("poison_cone", 100, 120, c =>
        {
            var cone = Shape.Path(new Vector2(0f, 56f)).LineTo(new Vector2(100f, 4f)).QuadraticTo(new Vector2(108f, 60f), new Vector2(100f, 116f))
                .LineTo(new Vector2(0f, 64f)).ToShape();
            c.Fill(cone, Paint.Linear(new Vector2(0f, 60f), new Vector2(100f, 60f), Venom.WithAlpha(0.85f), Venom.WithAlpha(0.25f)));
            foreach (var (x, y, r) in new[] { (40f, 50f, 10f), (66f, 70f, 14f), (84f, 38f, 12f) })
                Glow(c, new Vector2(x, y), r, Venom.Lighten(0.3f).WithAlpha(0.8f));
        }, pivot: new Vector2(0f, 0.5f)));

        public static readonly Lazy<Sprite> DeathBall = new(() => Make("death_ball", 48, 48, c =>
        {
            Glow(c, new Vector2(24f, 24f), 23f, CoreLight);
            c.Fill(Shape.Circle(new Vector2(24f, 24f), 13f), Paint.Radial(new Vector2(20f, 20f), 13f, Color.FromHex("#5a2a6e"), Color.FromHex("#140818")));
        }));

        public static readonly Lazy<Sprite> Sun = new(() => Make("sunburst", 44, 44, c =>
        {
            Burst(c, new Vector2(22f, 22f), 21f, 8, CoreLight);
            c.Fill(Shape.Circle(new Vector2(22f, 22f), 9f), Paint.Radial(new Vector2(20f, 20f), 9f, Color.White, CoreLight));
        }));

        public static readonly Lazy<Sprite> CoreBurst = new(() => Make("core_burst", 200, 200, c => Burst(c, new Vector2(100f, 100f), 96f, 12, CoreLight)));

        public static readonly Lazy<Sprite> FrostMist = new(() => Make("frost_mist", 170, 150, c =>
        {
            foreach (var (x, y, r) in new[] { (50f, 90f, 40f), (90f, 60f, 46f), (124f, 94f, 38f), (86f, 110f, 34f) })
                Glow(c, new Vector2(x, y), r, Frost.WithAlpha(0.7f));
        }));

        public static readonly Lazy<Sprite> IceShell = new(() => Make("ice_shell", 300, 170, c =>
        {
            var shell = Shape.Path(new Vector2(6f, 166f)).LineTo(new Vector2(30f, 60f)).LineTo(new Vector2(90f, 20f)).LineTo(new Vector2(170f, 6f))
                .LineTo(new Vector2(250f, 30f)).LineTo(new Vector2(290f, 100f)).LineTo(new Vector2(296f, 166f)).ToShape();
            c.Fill(shell, Paint.Linear(new Vector2(20f, 10f), new Vector2(280f, 166f), Color.White.WithAlpha(0.7f), Frost.WithAlpha(0.45f)));
            foreach (var (a, b) in new[] { ((60f, 50f), (120f, 140f)), ((170f, 10f), (200f, 120f)), ((250f, 40f), (230f, 150f)) })
                c.Fill(Shape.Line(new Vector2(a.Item1, a.Item2), new Vector2(b.Item1, b.Item2), 2f), Color.White.WithAlpha(0.9f));
        }));

        public static readonly Lazy<Sprite> GreenFlash = new(() => Make("rebirth_flash", 260, 260, c =>
            c.Fill(Shape.Circle(new Vector2(130f, 130f), 128f), Paint.Radial(new Vector2(130f, 130f), 128f,
                new GradientStop(0f, Color.FromHex("#d8ffd0").WithAlpha(0.9f)), new GradientStop(0.6f, Color.FromHex("#4cd964").WithAlpha(0.5f)), new GradientStop(1f, Color.FromHex("#4cd964").WithAlpha(0f))))));

        public static readonly Lazy<Sprite> HealCross = new(() => Make("heal_cross", 40, 40, c =>
        {
            var green = Color.FromHex("#5cff7a");
            c.Fill(Shape.RoundedRectangle(15f, 2f, 10f, 36f, 3f), green);
            c.Fill(Shape.RoundedRectangle(2f, 15f, 36f, 10f, 3f), green);
        }));
    }
}
