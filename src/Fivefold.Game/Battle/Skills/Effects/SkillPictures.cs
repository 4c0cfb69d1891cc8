/*
 * Draws the pictures of the battle's skill effects in code, as single sprites or short frame
 * arrays. Each field is a Lazy whose lambda runs when its Value is first read; later reads get the
 * same sprite or array, so a caller that changes one changes it for all its users. Single pictures
 * go straight to Make, while animated ones go through Frames, which calls Make once per frame and
 * passes the frame number to the drawing lambda. Within a lambda later fills cover earlier ones,
 * so the order of the drawing calls matters. Coordinates are relative to the canvas size given
 * with the name.
 */
using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;
using static Fivefold.Game.Battle.EffectArt;

namespace Fivefold.Game.Battle;

/// <summary>The pictures of the skill effects, each drawn once when first shown and then shared. Sizes are world
/// units; the arrows' trails are drawn at the bodies' scale because they fly beside a body picture.</summary>
internal static class SkillPictures
{
    /// <summary>
    /// These base colours are shared by several pictures, so changing one recolours all its users;
    /// Fire, for example, colours the fireball, both trails and the explosion. Pictures derive
    /// transparency and shades from them with WithAlpha, Lighten and Darken.
    /// </summary>
    private static readonly Color Fire = Color.FromHex("#ff7a1a");
    private static readonly Color FireCore = Color.FromHex("#ffe08a");
    private static readonly Color Lightning = Color.FromHex("#7fd6ff");
    private static readonly Color Blood = Color.FromHex("#b3121f");
    private static readonly Color Acid = Color.FromHex("#9ccc3c");
    private static readonly Color Holy = Color.FromHex("#ffd866");
    private static readonly Color Nature = Color.FromHex("#6fe08a");
    private static readonly Color Frost = Color.FromHex("#a8e6ff");
    private static readonly Color Shadow = Color.FromHex("#6a2a8c");
    private static readonly Color Stone = Color.FromHex("#a39a8a");
    private static readonly Color Wind = Color.FromHex("#d9f5a0");
    private static readonly Color Rage = Color.FromHex("#ff5a3c");

    public static readonly Lazy<Sprite> RoarRing = new(() => Make("roar_ring", 128, 128, c => Ring(c, new(64, 64), 60, 6, Rage)));
    public static readonly Lazy<Sprite> RoarChevrons = new(() => Make("roar_chevrons", 56, 80, c =>
    {
        // The chevrons sit at y 18, 40 and 62 and are lightened by 0, 0.2 and 0.4.
        for (var i = 0; i < 3; i++)
            Chevron(c, new(28, 18 + i * 22), 44, 8, Rage.Lighten(i * 0.2f));
    }));

    public static readonly Lazy<Sprite[]> FireBall = new(() => Frames("fireball", 3, 72, 44, (c, i) =>
    {
        // The glow stays put in all three frames; only the flame flickers, with lengths 44, 48 and
        // 52 and a last argument of -1, 0 and 1.
        Glow(c, new(50, 22), 22, Fire.WithAlpha(0.5f));
        Flame(c, new(50, 22), 44 + i * 4, 15, Fire, FireCore, i - 1);
    }));

    /// <summary>
    /// The burst grows through 24, 35, 46 and 57, just under the 60 from centre to canvas edge,
    /// while its alpha falls through 1, 0.82, 0.64 and 0.46.
    /// </summary>
    public static readonly Lazy<Sprite[]> Impact = new(() => Frames("impact", 4, 120, 120, (c, i) =>
        Burst(c, new(60, 60), 24 + i * 11, 7, Color.FromHex("#ffcf6b").WithAlpha(1f - i * 0.18f), i * 9f)));

    /// <summary>
    /// The gradient is round with radius 68 but the ellipse is only 18 high each way, so the dust
    /// fades out fully towards its left and right ends and keeps some colour along its upper and
    /// lower edges.
    /// </summary>
    public static readonly Lazy<Sprite> Dust = new(() => Make("dust", 140, 40, c =>
        c.Fill(Shape.Ellipse(new(70, 20), 68, 18), Paint.Radial(new(70, 20), 68, Stone.WithAlpha(0.6f), Stone.WithAlpha(0f)))));

    public static readonly Lazy<Sprite[]> ChargedBolt = new(() => Frames("charged_bolt", 3, 76, 30, (c, i) =>
    {
        Glow(c, new(60, 15), 14, Lightning.WithAlpha(0.8f));
        // The end points are the same in each frame; only the last argument changes, from 11 to
        // 13, to vary the bolt.
        Bolt(c, new(4, 15), new(62, 15), 4, 8, 3, Lightning, 11 + i);
    }));

    public static readonly Lazy<Sprite> StoneShell = new(() => Make("stone_shell", 112, 112, c =>
    {
        var centre = new Vector2(56, 56);
        c.Fill(Shape.RegularPolygon(centre, 52, 6, 30f), Paint.Radial(centre, 52, Stone.WithAlpha(0.05f), Stone.WithAlpha(0.5f)));
        c.Stroke(Shape.RegularPolygon(centre, 50, 6, 30f), 4f, Stone.Lighten(0.3f));
        // One short line is drawn six times, turned by 60 degrees about the centre. It runs from
        // 22 to 46 units out, which keeps it inside the outline of radius 50.
        for (var k = 0; k < 6; k++)
            c.Rotated(k * 60f, centre).Fill(Shape.Line(centre + new Vector2(0, -22), centre + new Vector2(0, -46), 2f), Stone.Darken(0.2f).WithAlpha(0.7f));
    }));

    public static readonly Lazy<Sprite> AcidCloud = new(() => Make("acid_cloud", 150, 64, c =>
    {
        var cloud = Color.FromHex("#5e7a2a");
        // The circles are filled one by one at alpha 0.85, so the places where they overlap come
        // out denser than the rim.
        foreach (var (x, y, r) in new[] { (40f, 36f, 24f), (75f, 28f, 30f), (110f, 36f, 24f), (58f, 44f, 20f), (94f, 44f, 20f) })
            c.Fill(Shape.Circle(new(x, y), r), cloud.WithAlpha(0.85f));
        c.Fill(Shape.Ellipse(new(75, 30), 40, 14), cloud.Lighten(0.25f).WithAlpha(0.6f));
    }));

    public static readonly Lazy<Sprite[]> AcidDrops = new(() => Frames("acid_drops", 3, 140, 140, (c, i) =>
    {
        // Each frame starts the sequence again from 5, so all frames hold the same ten drops and
        // only their height differs. The order of the two Next calls is part of the picture.
        var rng = new Sequence(5);
        for (var k = 0; k < 10; k++)
        {
            var x = rng.Next(12, 128);
            // Moves each drop 47 units per frame and wraps it at the canvas height: a drop at 100
            // goes to 7 and then 54. Three steps make 141, almost one full height, so a looping
            // sequence continues with hardly a jump.
            var y = (rng.Next(0, 140) + i * 47) % 140;
            Drop(c, new(x, y), 4f, Acid.WithAlpha(0.9f));
        }
    }));

    public static readonly Lazy<Sprite> AcidPuddle = new(() => Make("acid_puddle", 130, 36, c =>
        c.Fill(Shape.Ellipse(new(65, 18), 62, 15), Paint.Radial(new(65, 18), 62, Acid.WithAlpha(0.7f), Acid.WithAlpha(0f)))));

    public static readonly Lazy<Sprite> DownArrows = new(() => Make("down_arrows", 60, 90, c =>
    {
        // The chevrons sit at y 20, 44 and 68, each darker than the one before.
        for (var i = 0; i < 3; i++)
            Chevron(c, new(30, 20 + i * 24), 48, 9, Color.FromHex("#b39ddb").Darken(i * 0.15f), down: true);
    }));

    /// <summary>
    /// The gradient runs from transparent at x 0 to the bright core colour at x 60, so the right
    /// end is the head of the trail.
    /// </summary>
    public static readonly Lazy<Sprite> ArrowTrail = new(() => Make("arrow_trail", 60, 16, c =>
        c.Fill(Shape.Ellipse(new(30, 8), 29, 6), Paint.Linear(new(0, 8), new(60, 8), Fire.WithAlpha(0f), FireCore)), AutomaticMovement.BodyScale));

    public static readonly Lazy<Sprite> FlameTrail = new(() => Make("flame_trail", 80, 34, c =>
        Flame(c, new(62, 17), 58, 11, Fire, FireCore, 0f), AutomaticMovement.BodyScale));

    public static readonly Lazy<Sprite[]> Explosion = new(() => Frames("explosion", 6, 160, 160, (c, i) =>
    {
        var centre = new Vector2(80, 80);
        // Frame 0 is a plain white flash. Returning here also keeps the fade below from being
        // computed for i = 0, where it would exceed 1.
        if (i == 0)
        {
            Glow(c, centre, 40, Color.White);
            return;
        }
        // Gives 1, 0.82, 0.64, 0.46 and 0.28 for frames 1 to 5. The last frame is still visible,
        // so whatever plays the sequence has to remove it.
        var fade = 1f - (i - 1) * 0.18f;
        Glow(c, centre, 30 + i * 12, Fire.WithAlpha(0.8f * fade));
        c.Fill(Shape.Star(centre, 26 + i * 10, 16 + i * 7, 9, i * 13f), FireCore.WithAlpha(fade));
        // The smoke ring joins from frame 3, when the fire has begun to fade; its alpha there is
        // 0.6 * 0.64 = 0.384.
        if (i >= 3)
            c.Fill(Shape.Arc(centre, 30 + i * 11, 10, 0f, 360f), Color.FromHex("#5a5048").WithAlpha(0.6f * fade));
    }));

    public static readonly Lazy<Sprite> Scorch = new(() => Make("scorch", 120, 34, c =>
        c.Fill(Shape.Ellipse(new(60, 17), 58, 15), Paint.Radial(new(60, 17), 58, Color.FromHex("#2a1d14").WithAlpha(0.7f), Color.Clear))));

    public static readonly Lazy<Sprite> BloodComet = new(() => Make("blood_comet", 84, 28, c =>
    {
        // The tail is transparent at x 4 and full red at x 84; the glow and the pale core are
        // painted over its right end to form the head.
        c.Fill(Shape.Ellipse(new(44, 14), 40, 8), Paint.Linear(new(4, 14), new(84, 14), Blood.WithAlpha(0f), Blood));
        Glow(c, new(70, 14), 13, Color.FromHex("#ff3b4a"));
        c.Fill(Shape.Circle(new(72, 14), 6), Color.FromHex("#ffd0d0"));
    }));

    public static readonly Lazy<Sprite> BloodSplash = new(() => Make("blood_splash", 80, 80, c => Splash(c, new(40, 40), 38, Blood, 3)));

    public static readonly Lazy<Sprite[]> Whirlwind = new(() => Frames("whirlwind", 3, 120, 150, (c, i) =>
    {
        for (var band = 0; band < 5; band++)
        {
            var y = 20 + band * 26;
            var w = 16 + band * 10;
            // Both angles get the same offset, so each arc keeps its span of 270 degrees and only
            // turns: 40 degrees per frame and 25 per band. The widest band reaches 56 units from x
            // 60, which just fits the width of 120.
            c.Fill(Shape.Arc(new(60, y), w, 7, 200 + i * 40 + band * 25, 470 + i * 40 + band * 25), Color.FromHex("#cfe9f0").WithAlpha(0.75f));
        }
    }));

    public static readonly Lazy<Sprite[]> BloodSlashes = new(() => Frames("blood_slashes", 3, 110, 110, (c, i) =>
    {
        // Frame i shows i + 1 slashes, so earlier ones stay while new ones are added. The limit of
        // 2 matters if frames are added: a fourth slash would end at x 118, outside the canvas
        // width of 110.
        for (var k = 0; k <= Math.Min(i, 2); k++)
            Slash(c, new(14 + k * 16, 92), new(70 + k * 16, 14), 10, 9, Blood);
    }));

    public static readonly Lazy<Sprite> WindSwirl = new(() => Make("wind_swirl", 110, 110, c => Swirl(c, new(55, 55), 52, 3, 5, Wind.WithAlpha(0.85f))));

    public static readonly Lazy<Sprite> LightShaft = new(() => Make("light_shaft", 40, 160, c =>
    {
        c.Fill(Shape.Rectangle(12, 0, 16, 150), Paint.Linear(new(20, 0), new(20, 150), Holy.WithAlpha(0f), Holy));
        // The point starts at y 130, above the shaft's end at 150, and is painted later, so it
        // hides the shaft's blunt end.
        c.Fill(Shape.Polygon(new(8, 130), new(20, 160), new(32, 130)), Color.White);
    }, pivot: new Vector2(0.5f, 0f)));

    public static readonly Lazy<Sprite> HolySpear = new(() => Make("holy_spear", 70, 280, c =>
    {
        Glow(c, new(35, 250), 34, Holy.WithAlpha(0.8f));
        c.Fill(Shape.Rectangle(29, 0, 12, 220), Paint.Linear(new(35, 0), new(35, 220), Holy.WithAlpha(0.1f), Holy));
        c.Fill(Shape.Polygon(new(14, 214), new(35, 280), new(56, 214)), Color.White);
        // This smaller golden point lies over the white one and leaves a white rim around it.
        c.Fill(Shape.Polygon(new(20, 214), new(35, 262), new(50, 214)), Holy.Lighten(0.4f));
    }, pivot: new Vector2(0.5f, 0f)));

    public static readonly Lazy<Sprite> HolyFlash = new(() => Make("holy_flash", 180, 180, c => Burst(c, new(90, 90), 86, 12, Holy)));

    public static readonly Lazy<Sprite> HealGlow = new(() => Make("heal_glow", 110, 110, c => Glow(c, new(55, 55), 54, Nature.WithAlpha(0.7f))));

    public static readonly Lazy<Sprite> HealCrosses = new(() => Make("heal_crosses", 90, 90, c =>
    {
        foreach (var (x, y, s) in new[] { (45f, 30f, 16f), (20f, 60f, 10f), (70f, 62f, 11f) })
        {
            // Here s is half the length of a bar and two thirds of s its thickness. The cross at
            // (45, 30) with s = 16 has an upright bar from y 14 to 46, about 10.7 wide. The colour
            // is opaque, so the overlap of the two bars does not show.
            c.Fill(Shape.Rectangle(x - s / 3f, y - s, s * 2f / 3f, s * 2f), Nature.Lighten(0.3f));
            c.Fill(Shape.Rectangle(x - s, y - s / 3f, s * 2f, s * 2f / 3f), Nature.Lighten(0.3f));
        }
    }));

    public static readonly Lazy<Sprite[]> CrossSlash = new(() => Frames("cross_slash", 3, 120, 120, (c, i) =>
    {
        // Alpha falls through 1, 0.75 and 0.5; the second stroke appears from frame 1, already
        // faded, and bends with the opposite sign.
        var colour = Color.FromHex("#d9ccff").WithAlpha(1f - i * 0.25f);
        Slash(c, new(14, 106), new(106, 14), 14, 10, colour);
        if (i >= 1)
            Slash(c, new(14, 14), new(106, 106), -14, 10, colour);
    }));

    public static readonly Lazy<Sprite> Cracks = new(() => Make("cracks", 180, 60, c =>
    {
        // Each crack takes three numbers in turn: one for its angle and two for its bend. Adding
        // or reordering a Next call changes the cracks that follow.
        var rng = new Sequence(9);
        var centre = new Vector2(90, 30);
        c.Fill(Shape.Ellipse(centre, 86, 26), Paint.Radial(centre, 86, Color.FromHex("#4a3626").WithAlpha(0.6f), Color.Clear));
        for (var k = 0; k < 7; k++)
        {
            // Seven steps of 51 degrees make 357, so the cracks spread almost evenly around the
            // centre before each is shifted by up to about 10 degrees.
            var angle = k * 51f + rng.Next(-10, 10);
            // The factor 0.32 flattens the circle of directions to look like ground seen at a
            // slant. It also keeps the cracks on the canvas: 84 * 0.32 is about 27, under the 30
            // from centre to edge.
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180f), 0.32f * MathF.Sin(angle * MathF.PI / 180f));
            var mid = centre + dir * 40 + new Vector2(rng.Next(-6, 6), rng.Next(-3, 3));
            c.Fill(Shape.Polyline(3f, centre, mid, centre + dir * 84), Color.FromHex("#21160e"));
        }
    }));

    public static readonly Lazy<Sprite> IceSpikes = new(() => Make("ice_spikes", 150, 120, c =>
    {
        // Each entry holds the base centre, height, half width and sideways shift of the tip. The
        // first spike stands on x 16 to 44 with its tip at (18, 60). Shifts go from negative to
        // positive, so the spikes fan outwards, and later ones cover their neighbours.
        foreach (var (x, h, w, lean) in new[] { (30f, 60f, 14f, -12f), (58f, 96f, 18f, -4f), (84f, 110f, 20f, 3f), (108f, 78f, 16f, 10f), (128f, 50f, 12f, 16f) })
        {
            var spike = Shape.Polygon(new(x - w, 120), new(x + lean, 120 - h), new(x + w, 120));
            c.Fill(spike, Paint.Linear(new(x, 120), new(x, 120 - h), Frost.Darken(0.2f), Color.White));
            c.Stroke(spike, 1.5f, Frost.Darken(0.35f));
        }
    }, pivot: new Vector2(0.5f, 0f)));

    public static readonly Lazy<Sprite> FrostMist = new(() => Make("frost_mist", 160, 90, c =>
        c.Fill(Shape.Ellipse(new(80, 45), 78, 42), Paint.Radial(new(80, 45), 78, Frost.WithAlpha(0.55f), Frost.WithAlpha(0f)))));

    public static readonly Lazy<Sprite> Sparkle = new(() => Make("sparkle", 16, 16, c =>
    {
        Glow(c, new(8, 8), 8, Color.White);
        c.Fill(Shape.Star(new(8, 8), 7.5f, 1.6f, 4), Color.White);
    }));

    public static readonly Lazy<Sprite> Reticle = new(() => Make("reticle", 96, 96, c =>
    {
        var centre = new Vector2(48, 48);
        var red = Color.FromHex("#ff3b30");
        c.Fill(Shape.Arc(centre, 36, 5, 0f, 360f), red);
        c.Fill(Shape.Arc(centre, 18, 3, 0f, 360f), red.WithAlpha(0.8f));
        // The four marks run from 26 to 46 units out, so they cross the outer ring at 36 and leave
        // the inner one at 18 free.
        foreach (var d in new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) })
            c.Fill(Shape.Line(centre + d * 26, centre + d * 46, 4f), red);
    }));

    public static readonly Lazy<Sprite> KiteShield = new(() => Make("kite_shield", 76, 92, c =>
    {
        // The outline goes from the top down the right side to the tip and back up the left. The
        // left control points mirror the right ones about x 38 (58 and 18, 70 and 6, 56 and 20),
        // so a change on one side needs its counterpart.
        var shield = Shape.Path(new(38, 4)).CubicTo(new(58, 10), new(70, 10), new(70, 14)).CubicTo(new(70, 50), new(56, 74), new(38, 88))
            .CubicTo(new(20, 74), new(6, 50), new(6, 14)).CubicTo(new(6, 10), new(18, 10), new(38, 4)).ToShape();
        c.Fill(shield, Paint.Linear(new(0, 0), new(76, 92), Holy.Lighten(0.3f), Holy.Darken(0.3f)));
        c.Stroke(shield, 3f, Palette.Ink.WithAlpha(0.7f));
        c.Fill(Shape.Rectangle(34, 18, 8, 52), Color.White.WithAlpha(0.8f));
        c.Fill(Shape.Rectangle(20, 32, 36, 8), Color.White.WithAlpha(0.8f));
    }));

    public static readonly Lazy<Sprite> GoldenDome = new(() => Make("golden_dome", 130, 130, c => Ring(c, new(65, 65), 62, 4, Holy.WithAlpha(0.8f))));

    public static readonly Lazy<Sprite[]> SuperBolt = new(() => Frames("super_bolt", 3, 80, 80, (c, i) =>
    {
        var centre = new Vector2(44, 40);
        Glow(c, centre, 36, Lightning);
        c.Fill(Shape.Circle(centre, 14), Color.White);
        for (var k = 0; k < 4; k++)
        {
            // The four arms are 90 degrees apart and turn 30 degrees per frame. Three frames make
            // exactly one arm spacing, so the rotation runs on smoothly when the sequence loops.
            var angle = (k * 90f + i * 30f) * MathF.PI / 180f;
            // The last argument is different for each of the twelve arms, from 31 in the first
            // frame to 42 in the last.
            Bolt(c, centre, centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 34f, 2, 5, 2, Lightning, 31 + i * 4 + k);
        }
    }));

    public static readonly Lazy<Sprite> SilenceSeal = new(() => Make("silence_seal", 90, 90, c =>
    {
        var centre = new Vector2(45, 45);
        var violet = Color.FromHex("#b388ff");
        Glow(c, centre, 44, violet.WithAlpha(0.45f));
        c.Fill(Shape.Arc(centre, 32, 6, 0f, 360f), violet);
        var wave = Shape.Path(new(24, 46)).CubicTo(new(32, 36), new(38, 56), new(45, 46)).CubicTo(new(52, 36), new(58, 56), new(66, 46)).ToShape();
        c.Fill(wave.Stroke(4f), violet.Lighten(0.4f));
        c.Fill(Shape.Line(new(22, 68), new(68, 22), 6f), violet);
    }));

    /// <summary>The dark orb, drawn at the bodies' scale since it circles inside the mage's body.</summary>
    public static readonly Lazy<Sprite> DarkOrb = new(() => Make("dark_orb", 48, 48, c =>
    {
        var centre = new Vector2(24, 24);
        Glow(c, centre, 24, Color.FromHex("#9b59ff"));
        // The gradient's centre lies up and left of the orb's, at (20, 20) instead of (24, 24),
        // which together with the white spot makes the disc look like a lit ball.
        c.Fill(Shape.Circle(centre, 11), Paint.Radial(new(20, 20), 12, Shadow.Lighten(0.3f), Color.FromHex("#1a0a26")));
        c.Fill(Shape.Circle(new(20, 19), 3), Color.White.WithAlpha(0.7f));
    }, 2f * AutomaticMovement.BodyScale));

    /// <summary>
    /// Draws all frames at once and names them by number, such as fireball_0 to fireball_2. The
    /// lambda gets the canvas and the frame number, counted from 0.
    /// </summary>
    private static Sprite[] Frames(string name, int count, int width, int height, Action<PictureCanvas, int> draw)
    {
        var frames = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            // Lambdas that capture a for variable share it, so a drawing that ran after the loop
            // would see i equal to count; the copy gives each lambda its own number.
            var index = i;
            frames[i] = Make(name + "_" + i, width, height, c => draw(c, index));
        }
        return frames;
    }
}
