using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Battle.EffectArt;
using static Fivefold.Game.Battle.EffectParts;

namespace Fivefold.Game.Battle.Bosses;

// The pictures of the melee kinds' moves. Effects placed at a hero stand on its feet (a hero is about 80 units
// tall); effects on a boss follow it and stand on its feet too (a boss is about 200 units tall); a picture laid
// along a line attack points +x from its start and is 100 units long before it is stretched to the reach.
public static partial class BossEffects
{
    private static Sprite? curse;

    /// <summary>The Black Knight's curse on a hero: a violet ring of runes that swells, turns and fades in a second.</summary>
    public static Template Weaken { get; } = new("Weaken Effect", parent =>
    {
        var obj = new GameObject("Weaken Effect", parent);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = curse ??= DrawCurse();
        picture.SortingLayerName = SortingLayer;
        obj.AddComponent<FadingEffect>();
        return obj;
    });

    private static Sprite DrawCurse()
    {
        const int size = 120;
        var canvas = new PictureCanvas(size, size);
        var centre = new Vector2(size / 2f, size / 2f);
        var violet = Color.FromHex("#8a4fd6");
        canvas.Fill(Shape.Circle(centre, 56f), Paint.Radial(centre, 56f,
            new GradientStop(0f, violet.WithAlpha(0f)), new GradientStop(0.7f, violet.WithAlpha(0.25f)), new GradientStop(1f, violet.WithAlpha(0f))));
        var ring = canvas.NewLayer();
        ring.Fill(Shape.Arc(centre, 44f, 4f, 0f, 360f), violet.Lighten(0.3f));
        for (var i = 0; i < 6; i++)
        {
            ring.Rotated(i * 60f, centre)
                .Fill(Shape.Polygon(new Vector2(60f, 8f), new Vector2(65f, 16f), new Vector2(60f, 24f), new Vector2(55f, 16f)), violet.Lighten(0.5f));
        }
        ring.DropShadow(0, 0, 4f, violet.WithAlpha(0.9f));
        return canvas.Draw(ring).ToSprite("effect_weaken", 1f);
    }

    private static readonly Color Blood = Color.FromHex("#b3121f");
    private static readonly Color Poison = Color.FromHex("#6fd64a");
    private static readonly Color Rage = Color.FromHex("#ff3b2f");
    private static readonly Color Steel = Color.FromHex("#dfe6ee");

    /// <summary>The Berserker's warning in the round before its combo: a red glow that throbs over its body.</summary>
    public static Template RageGlow { get; } = new("Rage Glow", parent =>
    {
        var root = new GameObject("Rage Glow", parent);
        Layered(Picture("Glow", root, Sprites.RageGlow.Value, new(0f, 110f), Color.White.WithAlpha(0.7f)));
        root.AddComponent<PulsingGlow>();
        return root;
    });

    /// <summary>One blow of the Berserker's combo: a red-edged slash along the line it reaches.</summary>
    public static Template ComboSlash { get; } = LineSlash("Combo Slash", Sprites.RedSlash, 0.35f);

    /// <summary>A heavy weapon's sweep along the line it reaches (the Berserker's axes, the Cyclops's club).</summary>
    public static Template HeavySweep { get; } = LineSlash("Heavy Sweep", Sprites.SteelSlash, 0.45f);

    /// <summary>The Ghoul's claws raking the line ahead.</summary>
    public static Template ClawRake { get; } = LineSlash("Claw Rake", Sprites.GreenSlash, 0.4f);

    /// <summary>A rage or an enrage: a burst of red light on the boss.</summary>
    public static Template RageBurst { get; } = BossBurst("Rage Burst", Sprites.RedBurst);

    /// <summary>The Ghoul's frenzy: a burst of sickly green light.</summary>
    public static Template FrenzyBurst { get; } = BossBurst("Frenzy Burst", Sprites.GreenBurst);

    /// <summary>The Cyclops's slam under each hero: a shock ring that runs out over cracked ground.</summary>
    public static Template ShockRing { get; } = new("Shock Ring", parent =>
    {
        var root = Root("Shock Ring", parent, 0.8f);
        Layered(Moving("Cracks", root, Sprites.GroundCracks.Value, new(0f, 2f), 0f, 0.7f, 1f));
        Layered(Moving("Ring", root, Sprites.ShockRing.Value, new(0f, 2f), 0f, 0.3f, 1.5f));
        Layered(Moving("Dust", root, Sprites.Dust.Value, new(0f, 16f), 0f, 0.6f, 1.3f, rise: 20f));
        return root;
    });

    /// <summary>The Shield Knight's raised shield: a blue ward that throbs before it for as long as it holds.</summary>
    public static Template ShieldGlow { get; } = new("Shield Glow", parent =>
    {
        var root = new GameObject("Shield Glow", parent);
        Layered(Picture("Ward", root, Sprites.Ward.Value, new(70f, 100f), Color.White.WithAlpha(0.8f)));
        root.AddComponent<PulsingGlow>().pulseRate = 1.5f;
        return root;
    });

    /// <summary>Armour breaking on a hero: steel shards flying off.</summary>
    public static Template ArmorShatter { get; } = new("Armor Shatter", parent =>
    {
        var root = Root("Armor Shatter", parent, 0.6f);
        Layered(Moving("Shards", root, Sprites.Shards.Value, new(0f, 45f), 0f, 0.5f, 1.4f, spin: 60f));
        return root;
    });

    /// <summary>Blood dripping from a hero for as long as its bleeding runs.</summary>
    public static Template BloodDrips { get; } = Drips("Blood Drips", Sprites.BloodDrips);

    /// <summary>Poison dripping from a hero for as long as it works.</summary>
    public static Template PoisonDrips { get; } = Drips("Poison Drips", Sprites.PoisonDrips);

    /// <summary>The dark cloud over a blinded hero's head for as long as the blindness lasts.</summary>
    public static Template BlindCloud { get; } = new("Blind Cloud", parent =>
    {
        var root = new GameObject("Blind Cloud", parent);
        Layered(Picture("Cloud", root, Sprites.BlindCloud.Value, new(0f, 96f)));
        root.AddComponent<PulsingGlow>().pulseRate = 0.8f;
        return root;
    });

    /// <summary>The Werewolf's howl: rings of violet sound from its head.</summary>
    public static Template HowlRings { get; } = new("Howl Rings", parent =>
    {
        var root = Root("Howl Rings", parent, 1.2f);
        for (var i = 0; i < 3; i++)
            Layered(Moving("Ring " + i, root, Sprites.HowlRing.Value, new(30f, 190f), 0.5f + 0.3f * i, 0.3f, 1.6f + 0.4f * i));
        return root;
    });

    /// <summary>A blade or claw landing on a hero: a bright spark.</summary>
    public static Template HitSpark { get; } = new("Hit Spark", parent =>
    {
        var root = Root("Hit Spark", parent, 0.3f);
        Layered(Moving("Spark", root, Sprites.HitSpark.Value, new(0f, 45f), 0f, 0.6f, 1.2f));
        return root;
    });

    /// <summary>Claws tearing a hero: three red marks.</summary>
    public static Template ClawMarks { get; } = new("Claw Marks", parent =>
    {
        var root = Root("Claw Marks", parent, 0.5f);
        Layered(Moving("Marks", root, Sprites.ClawMarks.Value, new(0f, 45f), 0f, 0.8f, 1.1f));
        return root;
    });

    /// <summary>The Thief slipping into the shadows: a puff of grey smoke round it.</summary>
    public static Template SmokePuff { get; } = new("Smoke Puff", parent =>
    {
        var root = Root("Smoke Puff", parent, 0.9f, 0.6f);
        Layered(Moving("Smoke", root, Sprites.Smoke.Value, new(0f, 80f), 0f, 0.6f, 1.5f, rise: 30f));
        return root;
    });

    private static Template LineSlash(string name, Lazy<Sprite> sprite, float lifetime) => new(name, parent =>
    {
        var root = Root(name, parent, lifetime);
        Layered(Picture("Slash", root, sprite.Value, Vector2.Zero));
        return root;
    });

    private static Template BossBurst(string name, Lazy<Sprite> sprite) => new(name, parent =>
    {
        var root = Root(name, parent, 0.7f);
        Layered(Moving("Burst", root, sprite.Value, new(0f, 110f), 0f, 0.4f, 1.5f, spin: 40f));
        return root;
    });

    private static Template Drips(string name, Lazy<Sprite[]> frames) => new(name, parent =>
    {
        var root = new GameObject(name, parent);
        Layered(Sequence("Drops", root, frames.Value, new(0f, 40f), 6f, loop: true));
        return root;
    });

    private static GameObject Layered(GameObject picture)
    {
        picture.GetComponent<SpriteRenderer>()!.SortingLayerName = SortingLayer;
        return picture;
    }

    /// <summary>The pictures, drawn on first use.</summary>
    private static class Sprites
    {
        public static readonly Lazy<Sprite> RageGlow = new(() => Make("rage_glow", 260, 300, c =>
            c.Fill(Shape.Ellipse(new Vector2(130f, 150f), 125f, 145f), Paint.Radial(new Vector2(130f, 150f), 145f,
                new GradientStop(0f, Rage.WithAlpha(0.8f)), new GradientStop(0.65f, Rage.WithAlpha(0.55f)), new GradientStop(1f, Rage.WithAlpha(0f))))));

        // Line pictures: 100 units long, their pivot at the left end.
        public static readonly Lazy<Sprite> RedSlash = new(() => LineArc("red_slash", Rage));
        public static readonly Lazy<Sprite> SteelSlash = new(() => LineArc("steel_slash", Steel));
        public static readonly Lazy<Sprite> GreenSlash = new(() => LineArc("green_slash", Color.FromHex("#a6d96a")));

        public static readonly Lazy<Sprite> RedBurst = new(() => Make("rage_burst", 200, 200, c => Burst(c, new Vector2(100f, 100f), 96f, 10, Rage)));
        public static readonly Lazy<Sprite> GreenBurst = new(() => Make("frenzy_burst", 200, 200, c => Burst(c, new Vector2(100f, 100f), 96f, 9, Poison)));

        public static readonly Lazy<Sprite> ShockRing = new(() => Make("shock_ring", 160, 50, c =>
        {
            c.Fill(Shape.Ellipse(new Vector2(80f, 25f), 78f, 23f), Paint.Radial(new Vector2(80f, 25f), 78f,
                new GradientStop(0f, Color.FromHex("#ffd9a0").WithAlpha(0f)), new GradientStop(0.75f, Color.FromHex("#ffd9a0").WithAlpha(0.3f)), new GradientStop(1f, Color.FromHex("#ffefcf"))));
        }));

        public static readonly Lazy<Sprite> GroundCracks = new(() => Make("ground_cracks", 140, 40, c =>
        {
            var ink = Color.FromHex("#2a1d12").WithAlpha(0.85f);
            for (var i = 0; i < 7; i++)
            {
                var angle = i * 51f * MathF.PI / 180f;
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.3f);
                var centre = new Vector2(70f, 20f);
                c.Fill(Shape.Polyline(2.5f, centre, centre + dir * 34f + new Vector2(0f, 3f), centre + dir * 62f), ink);
            }
        }));

        public static readonly Lazy<Sprite> Dust = new(() => Make("slam_dust", 150, 50, c =>
        {
            var dust = Color.FromHex("#b8a68c");
            foreach (var (x, r) in new[] { (30f, 20f), (60f, 24f), (92f, 22f), (120f, 18f) })
                Glow(c, new Vector2(x, 28f), r, dust.WithAlpha(0.7f));
        }));

        public static readonly Lazy<Sprite> Ward = new(() => Make("shield_ward", 90, 220, c =>
        {
            var blue = Color.FromHex("#7fc8ff");
            c.Fill(Shape.Ellipse(new Vector2(45f, 110f), 40f, 105f), Paint.Radial(new Vector2(45f, 110f), 105f,
                new GradientStop(0f, blue.WithAlpha(0.05f)), new GradientStop(0.8f, blue.WithAlpha(0.35f)), new GradientStop(1f, blue.WithAlpha(0f))));
            c.Fill(Shape.Arc(new Vector2(10f, 110f), 80f, 4f, -60f, 60f), blue.Lighten(0.4f).WithAlpha(0.9f));
        }));

        public static readonly Lazy<Sprite> Shards = new(() => Make("armor_shards", 110, 110, c =>
        {
            var centre = new Vector2(55f, 55f);
            Glow(c, centre, 30f, Color.White.WithAlpha(0.6f));
            for (var i = 0; i < 8; i++)
            {
                var view = c.Rotated(i * 45f + 10f, centre);
                view.Fill(Shape.Polygon(new Vector2(80f, 52f), new Vector2(98f, 55f), new Vector2(84f, 62f)), Paint.Linear(new Vector2(80f, 50f), new Vector2(98f, 62f), Steel, Palette.SteelDark));
            }
        }));

        public static readonly Lazy<Sprite[]> BloodDrips = new(() => DripFrames("blood_drips", Blood));
        public static readonly Lazy<Sprite[]> PoisonDrips = new(() => DripFrames("poison_drips", Poison));

        public static readonly Lazy<Sprite> BlindCloud = new(() => Make("blind_cloud", 110, 60, c =>
        {
            var smoke = Color.FromHex("#2b2436");
            foreach (var (x, y, r) in new[] { (28f, 36f, 20f), (52f, 26f, 24f), (78f, 34f, 20f), (55f, 42f, 18f) })
                c.Fill(Shape.Circle(new Vector2(x, y), r), Paint.Radial(new Vector2(x - 4f, y - 4f), r, smoke.Lighten(0.25f), smoke.WithAlpha(0.85f)));
            foreach (var x in new[] { 40f, 70f })
                c.Fill(Shape.Circle(new Vector2(x, 34f), 3f), Color.FromHex("#d9c2ff").WithAlpha(0.8f));
        }));

        public static readonly Lazy<Sprite> HowlRing = new(() => Make("howl_ring", 120, 120, c => Ring(c, new Vector2(60f, 60f), 56f, 5f, Color.FromHex("#c39bff"))));

        public static readonly Lazy<Sprite> HitSpark = new(() => Make("hit_spark", 70, 70, c => Burst(c, new Vector2(35f, 35f), 32f, 6, Color.FromHex("#ffd0a0"))));

        public static readonly Lazy<Sprite> ClawMarks = new(() => Make("claw_marks", 80, 80, c =>
        {
            for (var i = 0; i < 3; i++)
                Slash(c, new Vector2(10f + i * 16f, 70f), new Vector2(34f + i * 16f, 8f), 6f, 7f, Blood);
        }));

        public static readonly Lazy<Sprite> Smoke = new(() => Make("smoke_puff", 170, 150, c =>
        {
            var smoke = Color.FromHex("#6b6f78");
            foreach (var (x, y, r) in new[] { (50f, 90f, 40f), (90f, 60f, 46f), (124f, 94f, 38f), (86f, 110f, 34f) })
                Glow(c, new Vector2(x, y), r, smoke.WithAlpha(0.75f));
        }));

        private static Sprite LineArc(string name, Color colour) => Make(name, 100, 70, c =>
            Slash(c, new Vector2(2f, 52f), new Vector2(98f, 40f), -24f, 22f, colour), pivot: new Vector2(0f, 0.5f));

        private static Sprite[] DripFrames(string name, Color colour)
        {
            var frames = new Sprite[3];
            for (var i = 0; i < frames.Length; i++)
            {
                var step = i;
                frames[i] = Make($"{name}_{i}", 60, 80, c =>
                {
                    foreach (var (x, start) in new[] { (16f, 0f), (32f, 18f), (46f, 8f) })
                        Drop(c, new Vector2(x, 12f + (start + step * 20f) % 60f), 4f, colour);
                });
            }
            return frames;
        }
    }
}
