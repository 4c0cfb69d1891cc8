/*
 * Builds the effect templates for the caster bosses. Each template pairs a name with a builder
 * that makes a root object under the given parent and hangs moving pictures on it; projectiles are
 * built by Flying, while CastGlow, Runes and Charge turn one picture into a template per colour.
 * The builders take their art from CasterSprites, which draws a sprite when its Lazy is first read
 * and shares it from then on. Projectiles, their trails and the hand orbs go on the projectile
 * sorting layer, and the other pictures pass through Layered onto the common effect layer.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Battle.EffectArt;
using static Fivefold.Game.Battle.EffectParts;

namespace Fivefold.Game.Battle.Bosses;

// The pictures of the casters' moves: their projectiles (pointing +x, the way they fly), the warnings of what
// is coming (an orb swelling at the hand while a spell is cast, runes under the heroes before a spell that
// strikes them all), what strikes the heroes, and the flashes of a teleport and of the Ice Mage's clone.
public static partial class BossEffects
{
    /// <summary>
    /// Set by Flying, Projected and Trail, so that a projectile, its added pictures and its trail
    /// share one layer. It is separate from SortingLayer, which Layered applies.
    /// </summary>
    private const string ProjectileLayer = "Projectiles";

    /// <summary>
    /// These colours must stay above the templates. Static initialisers run from top to bottom
    /// within a file, and CastGlow, Runes and Charge are handed their colour during that run, so a
    /// colour declared further down would still hold its default value when it was passed.
    /// </summary>
    private static readonly Color WaterBlue = Color.FromHex("#3fa9f5");
    private static readonly Color FelGreen = Color.FromHex("#4cff6a");
    private static readonly Color Violet = Color.FromHex("#a05cff");
    private static readonly Color FireOrange = Color.FromHex("#ff7a1a");
    private static readonly Color FrostWhite = Color.FromHex("#d8f1ff");
    /// <summary>
    /// Has the same hex value as Rage among the melee colours but is a field of its own, so
    /// changing one leaves the other as it was.
    /// </summary>
    private static readonly Color HellRed = Color.FromHex("#ff3b2f");

    /// <summary>The Blue Mage's bubbles: a blue bubble that wobbles as it flies.</summary>
    public static Template Bubbles { get; } = Flying("Bubbles", CasterSprites.Bubble, 8f);

    /// <summary>The Blue Mage's fire ring: a ring of flame spinning through the air.</summary>
    public static Template FireRing { get; } = new("Fire Ring", parent =>
    {
        // Flying needs frames for the root itself, so the root shows only the 8 by 8 ember, whose
        // single frame leaves nothing to animate. The ring that players notice is the child added
        // next.
        var root = Flying("Fire Ring", parent, CasterSprites.Ember, 1f);
        // The ring is a child so that its spin turns the picture alone and leaves the flying
        // root's heading untouched. It goes through Projected because the layer set on the root's
        // renderer does not apply to a child's renderer.
        Projected(Moving("Ring", root, CasterSprites.FireRing.Value, Vector2.Zero, 0f, spin: 720f));
        return root;
    });

    /// <summary>The Demon Skull's magic orb: a violet orb.</summary>
    public static Template MagicOrb { get; } = Flying("Magic Orb", CasterSprites.VioletOrb, 10f);

    /// <summary>The Demon Skull's death ball: a dark ball trailing smoke.</summary>
    public static Template DeathBall { get; } = new("Death Ball", parent =>
    {
        var root = Flying("Death Ball", parent, CasterSprites.DeathBall, 6f);
        Trail(root, Color.FromHex("#3a4a3a"), 10f);
        return root;
    });

    /// <summary>The Fire Mage's fire ball, and its larger, stronger one.</summary>
    public static Template FireBall { get; } = new("Fire Ball", parent =>
    {
        var root = Flying("Fire Ball", parent, CasterSprites.FireBall, 12f);
        Trail(root, FireOrange, 6f);
        return root;
    });

    /// <summary>
    /// Uses the same two frames as FireBall, so the art is drawn once for both; only the scale and
    /// the trail set this one apart.
    /// </summary>
    public static Template FireBall2 { get; } = new("Great Fire Ball", parent =>
    {
        var root = Flying("Great Fire Ball", parent, CasterSprites.FireBall, 12f);
        // Enlarges the shared 60 by 36 frame to 108 by about 65. Depth stays at 1 because the
        // picture is flat.
        root.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        Trail(root, HellRed, 9f);
        return root;
    });

    /// <summary>The Ice Mage's water jet: a stream of water.</summary>
    public static Template WaterJet { get; } = new("Water Jet", parent =>
    {
        var root = Flying("Water Jet", parent, CasterSprites.Jet, 14f);
        Trail(root, WaterBlue.Lighten(0.3f), 8f);
        return root;
    });

    /// <summary>The Ice Mage's magic bolts: white-blue darts.</summary>
    public static Template MagicBolt { get; } = Flying("Magic Bolt", CasterSprites.Bolt, 12f);

    /// <summary>The Blue Mage's great wave breaking over a hero.</summary>
    public static Template BubbleAOE { get; } = new("Bubble Wave", parent =>
    {
        var root = Root("Bubble Wave", parent, 1f);
        Layered(Moving("Splash", root, CasterSprites.Splash.Value, new(0f, 30f), 0f, 0.5f, 1.4f));
        Layered(Moving("Bubbles", root, CasterSprites.BubbleCluster.Value, new(0f, 40f), 0f, 0.8f, 1.2f, rise: 40f));
        return root;
    });

    /// <summary>The serpent that flies at each hero before the Demon Skull's curse.</summary>
    public static Template FlyingSnake { get; } = new("Flying Snake", parent =>
    {
        var root = Root("Flying Snake", parent, 0.8f);
        Layered(Moving("Serpent", root, CasterSprites.Serpent.Value, new(0f, 70f), 0f, 0.6f, 1.1f, spin: -90f, rise: -40f));
        return root;
    });

    /// <summary>The Fire Mage's column of fire rising from a hero's feet.</summary>
    public static Template FireColumn { get; } = new("Fire Column", parent =>
    {
        var root = Root("Fire Column", parent, 1f);
        Layered(Moving("Column", root, CasterSprites.FireColumn.Value, new(0f, 70f), 0f, 0.6f, 1.1f));
        return root;
    });

    /// <summary>The Ice Mage's bubbles over a hero's head.</summary>
    public static Template IceBubbles { get; } = new("Ice Bubbles", parent =>
    {
        var root = Root("Ice Bubbles", parent, 1.2f);
        Layered(Moving("Bubbles", root, CasterSprites.IceBubbleCluster.Value, new(0f, 30f), 0f, 0.6f, 1.1f, rise: 10f));
        return root;
    });

    /// <summary>The Devil Woman's quake: the spot glows on the ground for the wave's 0.4 s, then bursts.</summary>
    public static Template Quake { get; } = new("Quake", parent =>
    {
        // A plain object rather than Root, so no overall lifetime is given here; the times are
        // passed to the three pictures instead.
        var root = new GameObject("Quake", parent);
        // The mark takes exactly WaveExplode.ExplodeDelay, and the burst and dust take the same
        // constant plus 0.6 and 0.8. Tying all three to it keeps the picture in step when the
        // wave's delay is changed; a literal here would drift from it.
        Layered(Moving("Mark", root, CasterSprites.QuakeMark.Value, Vector2.Zero, WaveExplode.ExplodeDelay, 0.3f, 1f));
        var burst = Layered(Moving("Burst", root, CasterSprites.QuakeBurst.Value, new(0f, 30f), WaveExplode.ExplodeDelay + 0.6f, 0.2f, 1.3f));
        // Relies on Moving having attached an EffectLife to the burst; if it had not, this line
        // would throw. Layered returns the object it was given, which is why the burst can be kept
        // and adjusted here.
        burst.GetComponent<EffectLife>()!.fadeShare = 0.45f;
        Layered(Moving("Dust", root, Sprites.Dust.Value, new(0f, 16f), WaveExplode.ExplodeDelay + 0.8f, 0.3f, 1.3f, rise: 20f));
        return root;
    });

    /// <summary>The orb of power that swells in a caster's hand while a spell is cast, in each caster's colour.</summary>
    public static Template WaterCastGlow { get; } = CastGlow("Water Cast Glow", WaterBlue);
    public static Template FelCastGlow { get; } = CastGlow("Fel Cast Glow", FelGreen);
    public static Template FireCastGlow { get; } = CastGlow("Fire Cast Glow", FireOrange);
    public static Template FrostCastGlow { get; } = CastGlow("Frost Cast Glow", FrostWhite);

    /// <summary>Runes that burn on the ground under a hero before a spell strikes the whole party.</summary>
    public static Template WaterRunes { get; } = Runes("Water Runes", WaterBlue);
    public static Template FelRunes { get; } = Runes("Fel Runes", FelGreen);
    public static Template FireRunes { get; } = Runes("Fire Runes", FireOrange);

    /// <summary>A flash and a puff of smoke where a caster vanishes or appears.</summary>
    public static Template TeleportFlash { get; } = new("Teleport Flash", parent =>
    {
        var root = Root("Teleport Flash", parent, 0.8f, 0.6f);
        // The offset of 110 is about half of a boss's 200 units, which places the flash on the
        // body while the root stays at the feet.
        Layered(Moving("Flash", root, CasterSprites.Flash.Value, new(0f, 110f), 0.4f, 0.4f, 1.6f));
        Layered(Moving("Smoke", root, Sprites.Smoke.Value, new(0f, 60f), 0f, 0.7f, 1.6f, rise: 30f));
        return root;
    });

    /// <summary>The Ice Mage's clone breaking into shards of ice.</summary>
    public static Template IceShatter { get; } = new("Ice Shatter", parent =>
    {
        var root = Root("Ice Shatter", parent, 1f);
        Layered(Moving("Shards", root, CasterSprites.IceShards.Value, new(0f, 100f), 0f, 0.5f, 2f, spin: 90f, rise: -30f));
        // Reuses the teleport's flash picture as mist, so a change to CasterSprites.Flash shows in
        // both effects.
        Layered(Moving("Mist", root, CasterSprites.Flash.Value, new(0f, 100f), 0.5f, 0.6f, 1.4f));
        return root;
    });

    /// <summary>A caster gathering power: its colour swells round it.</summary>
    public static Template WaterCharge { get; } = Charge("Water Charge", WaterBlue);
    public static Template FelBurst { get; } = Charge("Fel Burst", FelGreen);
    public static Template HellBurst { get; } = Charge("Hell Burst", HellRed);

    /// <summary>
    /// Takes the Lazy rather than the finished array, so setting up the static templates draws
    /// nothing. The frames are read only when the builder runs and calls the overload below.
    /// </summary>
    private static Template Flying(string name, Lazy<Sprite[]> frames, float framesPerSecond) =>
        new(name, parent => Flying(name, parent, frames, framesPerSecond));

    /// <summary>
    /// Builds the projectile object itself. Templates that add a trail, a scale or a child picture
    /// call this overload inside their own builder and go on working with the returned root.
    /// </summary>
    private static GameObject Flying(string name, Transform? parent, Lazy<Sprite[]> frames, float framesPerSecond)
    {
        // Spell must put a SpriteRenderer on the root, since the next line uses it without a null
        // check.
        var root = Spell(name, parent, frames.Value, framesPerSecond);
        root.GetComponent<SpriteRenderer>()!.SortingLayerName = ProjectileLayer;
        return root;
    }

    /// <summary>
    /// The counterpart of Layered for pictures that belong with projectiles. It changes the object
    /// in place and returns the same one, so it can wrap a call to Moving.
    /// </summary>
    private static GameObject Projected(GameObject picture)
    {
        picture.GetComponent<SpriteRenderer>()!.SortingLayerName = ProjectileLayer;
        return picture;
    }

    private static void Trail(GameObject root, Color colour, float size)
    {
        // The emitter sits on a child object, which keeps its settings apart from the root's
        // sprite while it still travels with the projectile.
        var emitter = new GameObject("Trail", root.Transform).AddComponent<ParticleEmitter>();
        Sparks(emitter, colour, rate: 40f, size: size);
        // Set after Sparks, so this layer holds whatever Sparks may have chosen.
        emitter.SortingLayerName = ProjectileLayer;
    }

    /// <summary>
    /// The colour is captured by the builder and used to look up the orb when the builder runs.
    /// Templates of the same colour therefore share one sprite, and the orb uses Projected so that
    /// it lies on the projectiles' layer.
    /// </summary>
    private static Template CastGlow(string name, Color colour) => new(name, parent =>
    {
        var root = Root(name, parent, 0.8f, 0.2f);
        Projected(Moving("Orb", root, CasterSprites.Orb(colour).Value, Vector2.Zero, 0f, 0.2f, 1.3f, spin: 120f));
        return root;
    });

    private static Template Runes(string name, Color colour) => new(name, parent =>
    {
        var root = Root(name, parent, 0.8f, 0.25f);
        var circle = Layered(Moving("Circle", root, CasterSprites.RuneCircle(colour).Value, new(0f, 2f), 0f, 0.6f, 1f));
        // The circle is drawn round and then squashed to 0.35 of its height, so a 130 by 130
        // picture becomes about 130 by 45 and seems to lie on the ground. This comes after Moving
        // because it replaces whatever scale the object had.
        circle.Transform.LocalScale = new Vector3(1f, 0.35f, 1f);
        return root;
    });

    /// <summary>
    /// The aura is centred 110 units up, about the middle of a 200-unit boss, so it surrounds the
    /// body rather than the feet.
    /// </summary>
    private static Template Charge(string name, Color colour) => new(name, parent =>
    {
        var root = Root(name, parent, 0.9f);
        Layered(Moving("Aura", root, CasterSprites.Aura(colour).Value, new(0f, 110f), 0f, 0.5f, 1.3f));
        return root;
    });

    /// <summary>The casters' pictures, drawn on first use.</summary>
    private static class CasterSprites
    {
        /// <summary>
        /// Holds one Lazy for each pair of picture kind and colour. Cached does all reading and
        /// writing of it, under a lock on the dictionary itself.
        /// </summary>
        private static readonly Dictionary<(string, Color), Lazy<Sprite>> byColour = [];

        public static Lazy<Sprite> Orb(Color colour) => Cached("orb", colour, () => Make("cast_orb", 48, 48, c =>
        {
            Glow(c, new Vector2(24f, 24f), 23f, colour);
            c.Fill(Shape.Circle(new Vector2(24f, 24f), 8f), colour.Lighten(0.6f));
            c.Fill(Shape.Arc(new Vector2(24f, 24f), 14f, 2f, 20f, 140f), Color.White.WithAlpha(0.8f));
        }));

        public static Lazy<Sprite> RuneCircle(Color colour) => Cached("runes", colour, () => Make("rune_circle", 130, 130, c =>
        {
            var centre = new Vector2(65f, 65f);
            Glow(c, centre, 64f, colour.WithAlpha(0.45f));
            c.Fill(Shape.Arc(centre, 58f, 3f, 0f, 360f), colour.Lighten(0.3f));
            c.Fill(Shape.Arc(centre, 44f, 2f, 0f, 360f), colour);
            // Eight turns of 45 degrees close the full circle. Each diamond is drawn at the top,
            // from 42 to 55 units out from the centre, so it crosses the inner ring at 44 and
            // stops short of the outer one at 58.
            for (var i = 0; i < 8; i++)
            {
                c.Rotated(i * 45f, centre).Fill(Shape.Polygon(new Vector2(65f, 10f), new Vector2(70f, 16f), new Vector2(65f, 23f), new Vector2(60f, 16f)), colour.Lighten(0.5f));
            }
            c.Fill(Shape.Star(centre, 40f, 16f, 5, 0f), colour.WithAlpha(0.5f));
        }));

        /// <summary>
        /// Opacity is only 0.1 in the middle, peaks at 0.45 at 70% of the radius and falls to
        /// nothing at the rim, so the caster stays visible inside its own aura.
        /// </summary>
        public static Lazy<Sprite> Aura(Color colour) => Cached("aura", colour, () => Make("cast_aura", 220, 260, c =>
            c.Fill(Shape.Ellipse(new Vector2(110f, 130f), 105f, 125f), Paint.Radial(new Vector2(110f, 130f), 125f,
                new GradientStop(0f, colour.WithAlpha(0.1f)), new GradientStop(0.7f, colour.WithAlpha(0.45f)), new GradientStop(1f, colour.WithAlpha(0f))))));

        /// <summary>
        /// The pairs scale width and height in turn: round, wide, round, tall. The largest
        /// half-size is 15 × 1.12 = 16.8, which fits the 20 units between the centre and the canvas
        /// edge; a stronger wobble or larger bubble needs a larger canvas.
        /// </summary>
        public static readonly Lazy<Sprite[]> Bubble = new(() =>
        [
            .. new[] { (1f, 1f), (1.12f, 0.9f), (1f, 1f), (0.9f, 1.12f) }.Select((s, i) => Make($"bubble_{i}", 40, 40, c =>
            {
                var centre = new Vector2(20f, 20f);
                c.Fill(Shape.Ellipse(centre, 15f * s.Item1, 15f * s.Item2), Paint.Radial(new Vector2(15f, 14f), 20f, Color.White.WithAlpha(0.7f), WaterBlue.WithAlpha(0.6f)));
                c.Fill(Shape.Arc(centre, 14f * s.Item1, 2f, 0f, 360f), WaterBlue.Lighten(0.4f));
                c.Fill(Shape.Circle(new Vector2(14f, 13f), 3f), Color.White);
            })),
        ]);

        /// <summary>
        /// An array of one, because Flying takes a set of frames even for a still picture.
        /// </summary>
        public static readonly Lazy<Sprite[]> Ember = new(() => [Make("ring_core", 8, 8, c => Glow(c, new Vector2(4f, 4f), 4f, FireOrange))]);

        public static readonly Lazy<Sprite> FireRing = new(() => Make("fire_ring", 56, 56, c =>
        {
            var centre = new Vector2(28f, 28f);
            Ring(c, centre, 24f, 6f, FireOrange);
            // Six teeth, 60 degrees apart, reach from 20 to 28 units out across the ring's radius
            // of 24. They break up the even circle, so that its spin can be seen.
            for (var i = 0; i < 6; i++)
                c.Rotated(i * 60f, centre).Fill(Shape.Polygon(new Vector2(28f, 0f), new Vector2(33f, 8f), new Vector2(23f, 8f)), Color.FromHex("#ffd36b"));
        }));

        public static readonly Lazy<Sprite[]> VioletOrb = new(() =>
        [
            .. new[] { 0f, 1f }.Select(i => Make($"violet_orb_{i}", 44, 44, c =>
            {
                Glow(c, new Vector2(22f, 22f), 21f, Violet);
                // The core's radius alternates between 9 and 10.5, which makes the orb pulse.
                c.Fill(Shape.Circle(new Vector2(22f, 22f), 9f + i * 1.5f), Violet.Lighten(0.5f));
                c.Fill(Shape.Circle(new Vector2(22f, 22f), 4f), Color.White);
            })),
        ]);

        public static readonly Lazy<Sprite[]> DeathBall = new(() =>
        [
            .. new[] { 0f, 1f }.Select(i => Make($"death_ball_{i}", 52, 52, c =>
            {
                Glow(c, new Vector2(26f, 26f), 25f, FelGreen.WithAlpha(0.6f));
                c.Fill(Shape.Circle(new Vector2(26f, 26f), 14f), Paint.Radial(new Vector2(22f, 22f), 16f, Color.FromHex("#2d3b2d"), Color.FromHex("#050805")));
                // The green arc runs from 40 to 160 degrees in the first frame and from 130 to 250
                // in the second, so it seems to jump a quarter turn round the ball.
                c.Fill(Shape.Arc(new Vector2(26f, 26f), 15f, 2f, 40f + i * 90f, 160f + i * 90f), FelGreen);
            })),
        ]);

        public static readonly Lazy<Sprite[]> FireBall = new(() =>
        [
            .. new[] { 0f, 0.3f }.Select(f => Make($"fire_ball_{f}", 60, 36, c =>
            {
                // The two frames differ only in the last value given to Flame.
                Flame(c, new Vector2(46f, 18f), 42f, 12f, FireOrange, Color.FromHex("#fff0a0"), f);
            })),
        ]);

        public static readonly Lazy<Sprite[]> Jet = new(() =>
        [
            .. new[] { 0f, 1f }.Select(i => Make($"water_jet_{i}", 90, 30, c =>
            {
                // The tail flickers while the nose holds still: at x = 0 the jet is 6 units tall
                // in frame 0 (12 to 18) and 4 in frame 1 (13 to 17). The control point at x = 92
                // lies off the 90-wide canvas, but the curve itself reaches only 0.5 × 84 + 0.5 ×
                // 92 = 88.
                c.Fill(Shape.Path(new Vector2(0f, 12f + i)).CubicTo(new Vector2(30f, 8f), new Vector2(60f, 6f), new Vector2(84f, 9f))
                    .QuadraticTo(new Vector2(92f, 15f), new Vector2(84f, 21f)).CubicTo(new Vector2(60f, 24f), new Vector2(30f, 22f), new Vector2(0f, 18f - i)).ToShape(),
                    Paint.Linear(new Vector2(0f, 0f), new Vector2(90f, 0f), WaterBlue.WithAlpha(0.2f), WaterBlue.Lighten(0.4f)));
                c.Fill(Shape.Line(new Vector2(20f, 14f), new Vector2(80f, 13f), 2f), Color.White.WithAlpha(0.8f));
            })),
        ]);

        public static readonly Lazy<Sprite[]> Bolt = new(() =>
        [
            Make("magic_bolt", 50, 20, c =>
            {
                Glow(c, new Vector2(38f, 10f), 10f, FrostWhite);
                // The gradient runs from nearly clear at the tail, x = 0, to white at the tip, x =
                // 50, which gives the dart its direction along +x.
                c.Fill(Shape.Polygon(new Vector2(0f, 10f), new Vector2(40f, 6f), new Vector2(50f, 10f), new Vector2(40f, 14f)), Paint.Linear(Vector2.Zero, new Vector2(50f, 0f), WaterBlue.WithAlpha(0.1f), Color.White));
            }),
        ]);

        public static readonly Lazy<Sprite> Splash = new(() => Make("wave_splash", 130, 90, c =>
        {
            // This calls the imported drawing method, not the field of the same name being set
            // here: in a call, C# passes over members that cannot be invoked.
            Splash(c, new Vector2(65f, 55f), 40f, WaterBlue.WithAlpha(0.85f), 3);
            c.Fill(Shape.Path(new Vector2(5f, 88f)).CubicTo(new Vector2(20f, 20f), new Vector2(90f, 0f), new Vector2(125f, 40f))
                .CubicTo(new Vector2(100f, 30f), new Vector2(80f, 50f), new Vector2(100f, 88f)).ToShape(), WaterBlue.Lighten(0.3f).WithAlpha(0.7f));
        }));

        public static readonly Lazy<Sprite> BubbleCluster = new(() => Cluster("bubble_cluster", WaterBlue));
        public static readonly Lazy<Sprite> IceBubbleCluster = new(() => Cluster("ice_bubble_cluster", FrostWhite));

        public static readonly Lazy<Sprite> Serpent = new(() => Make("serpent", 80, 60, c =>
        {
            // The body ends at (70, 16), just under the centre of the head drawn next, so move the
            // two together.
            c.Fill(Shape.Polyline(7f, new Vector2(6f, 50f), new Vector2(22f, 30f), new Vector2(40f, 44f), new Vector2(56f, 22f), new Vector2(70f, 16f)), FelGreen.Darken(0.2f));
            c.Fill(Shape.Ellipse(new Vector2(70f, 15f), 8f, 6f), FelGreen);
            c.Fill(Shape.Circle(new Vector2(72f, 13f), 1.6f), Color.FromHex("#ffe14a"));
        }));

        public static readonly Lazy<Sprite> FireColumn = new(() => Make("fire_column", 80, 160, c =>
        {
            Glow(c, new Vector2(40f, 130f), 38f, FireOrange.WithAlpha(0.8f));
            // The ellipse is laid out on its side and stood upright by the quarter turn about the
            // canvas centre. Its half-sizes of 76 and 26 become 152 tall by 52 wide, which fits
            // the 80 by 160 canvas.
            c.Rotated(-90f, new Vector2(40f, 80f)).Fill(Shape.Ellipse(new Vector2(40f, 80f), 76f, 26f),
                Paint.Linear(new Vector2(0f, 80f), new Vector2(80f, 80f), Color.FromHex("#fff2a0"), HellRed.WithAlpha(0.3f)));
            // Coordinates are again those before the turn. The x of 110 would be off the 80-wide
            // canvas, but it is 70 from the centre and, once turned, falls within the 80 units
            // available along the tall side.
            Flame(c.Rotated(-90f, new Vector2(40f, 80f)), new Vector2(110f, 80f), 80f, 18f, FireOrange, Color.FromHex("#fff0a0"), 0.2f);
        }));

        public static readonly Lazy<Sprite> QuakeMark = new(() => Make("quake_mark", 150, 46, c =>
        {
            c.Fill(Shape.Ellipse(new Vector2(75f, 23f), 72f, 21f), Paint.Radial(new Vector2(75f, 23f), 72f,
                new GradientStop(0f, HellRed.WithAlpha(0.55f)), new GradientStop(0.8f, HellRed.WithAlpha(0.3f)), new GradientStop(1f, HellRed.WithAlpha(0f))));
            // A true circle inside a flat ellipse: radius 19 plus half the 2.5 stroke is about 20,
            // just within the ellipse's half-height of 21.
            c.Fill(Shape.Arc(new Vector2(75f, 23f), 19f, 2.5f, 0f, 360f), HellRed.Lighten(0.3f));
        }));

        public static readonly Lazy<Sprite> QuakeBurst = new(() => Make("quake_burst", 120, 110, c =>
        {
            var rock = Color.FromHex("#6b4a33");
            // Each entry gives a spike's middle, its base line and its height. Canvas y grows
            // downward, so the tip is at y - h: the middle spike stands on 100 and peaks at 20.
            foreach (var (x, y, h) in new[] { (30f, 90f, 50f), (60f, 100f, 80f), (90f, 92f, 56f) })
                c.Fill(Shape.Polygon(new Vector2(x - 14f, y), new Vector2(x, y - h), new Vector2(x + 14f, y)), Paint.Linear(new Vector2(x, y - h), new Vector2(x, y), rock.Lighten(0.3f), rock.Darken(0.4f)));
            // Drawn after the rocks so that the red light lies over their bases.
            Glow(c, new Vector2(60f, 96f), 40f, HellRed.WithAlpha(0.7f));
        }));

        public static readonly Lazy<Sprite> Flash = new(() => Make("caster_flash", 140, 220, c =>
            c.Fill(Shape.Ellipse(new Vector2(70f, 110f), 66f, 106f), Paint.Radial(new Vector2(70f, 110f), 106f, Color.White.WithAlpha(0.95f), Violet.WithAlpha(0f)))));

        public static readonly Lazy<Sprite> IceShards = new(() => Make("ice_shards", 160, 160, c =>
        {
            var centre = new Vector2(80f, 80f);
            // Ten shards at 36-degree steps fill the circle, and the extra 7 degrees keeps them
            // off the exact horizontal and vertical. Each spans about 28 to 70 units from the
            // centre, leaving a gap in the middle and staying within the canvas's 80 at any angle.
            for (var i = 0; i < 10; i++)
            {
                c.Rotated(i * 36f + 7f, centre).Fill(Shape.Polygon(new Vector2(108f, 76f), new Vector2(150f, 80f), new Vector2(108f, 86f)),
                    Paint.Linear(new Vector2(108f, 76f), new Vector2(150f, 86f), Color.White, FrostWhite.Darken(0.3f).WithAlpha(0.8f)));
            }
        }));

        /// <summary>
        /// Shared by the water and ice clusters, which differ only in name and colour. The four
        /// bubbles span 8 to 84 across and 10 to 66 down on the 90 by 70 canvas, so there is little
        /// room to enlarge them.
        /// </summary>
        private static Sprite Cluster(string name, Color colour) => Make(name, 90, 70, c =>
        {
            foreach (var (x, y, r) in new[] { (24f, 44f, 16f), (50f, 30f, 20f), (72f, 48f, 12f), (46f, 56f, 10f) })
            {
                // The highlight is shifted up and left by 0.4 of the radius, so it scales with
                // each bubble: the one of radius 20 at (50, 30) is lit from (42, 22).
                c.Fill(Shape.Circle(new Vector2(x, y), r), Paint.Radial(new Vector2(x - r * 0.4f, y - r * 0.4f), r * 1.4f, Color.White.WithAlpha(0.8f), colour.WithAlpha(0.45f)));
                c.Fill(Shape.Arc(new Vector2(x, y), r - 1f, 1.5f, 0f, 360f), colour.Lighten(0.3f));
            }
        });

        /// <summary>
        /// Returns the existing Lazy for an equal kind and colour, and then ignores the draw
        /// function it was given. Each kind of picture therefore needs its own kind string; if two
        /// shared one, the second would get the first one's drawing.
        /// </summary>
        private static Lazy<Sprite> Cached(string kind, Color colour, Func<Sprite> draw)
        {
            lock (byColour)
            {
                // Only the Lazy is created under the lock. The drawing happens later, when a
                // builder reads Value, so a slow picture does not hold up lookups of others, and
                // Lazy's default mode lets just one thread run the draw.
                if (!byColour.TryGetValue((kind, colour), out var sprite))
                    byColour[(kind, colour)] = sprite = new Lazy<Sprite>(draw);
                return sprite;
            }
        }
    }
}
