using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle;

/// <summary>What drifts over a battlefield.</summary>
public enum Ambience
{
    Dust,
    Fireflies,
    Snow,
    Embers,
    Drips,
}

/// <summary>A few slow motes over the battlefield, in front of its picture and behind the fight: they drift
/// through the view and come round again, so a long battle never runs out of them. Only watched raids build a
/// battlefield, so simulations pay nothing for it.</summary>
public sealed class BattlefieldAmbience : Component
{
    private const int MoteCount = 36;

    /// <summary>The part of the world the motes drift through: a little more than the camera's view.</summary>
    private static readonly Vector2 Low = new(-760f, -380f);
    private static readonly Vector2 Size = new(1440f, 800f);

    private static readonly Dictionary<Ambience, Sprite> motePictures = [];

    private readonly List<(Transform Mote, SpriteRenderer Picture, Vector2 Start, float Phase)> motes = [];
    private Ambience ambience;
    private float age;

    public static BattlefieldAmbience Add(GameObject battlefield, Ambience ambience)
    {
        var component = battlefield.AddComponent<BattlefieldAmbience>();
        component.ambience = ambience;
        for (var i = 0; i < MoteCount; i++)
        {
            var mote = new GameObject("Mote", battlefield.Transform);
            var picture = mote.AddComponent<SpriteRenderer>();
            picture.Sprite = MotePicture(ambience);
            picture.SortingLayerName = "Background";
            picture.SortingOrder = 1;
            // Spread by a fixed scatter: the same battlefield always starts alike.
            var start = new Vector2(Low.X + (i * 397 % 1000) / 1000f * Size.X, Low.Y + (i * 613 % 1000) / 1000f * Size.Y);
            component.motes.Add((mote.Transform, picture, start, i * 0.37f));
        }
        component.Place();
        return component;
    }

    protected override void Update()
    {
        age += Time.Delta;
        Place();
    }

    private void Place()
    {
        var drift = Drift(ambience);
        foreach (var (mote, picture, start, phase) in motes)
        {
            var sway = new Vector2(MathF.Sin(age * 0.6f + phase * 5f), MathF.Cos(age * 0.45f + phase * 3f)) * Sway(ambience);
            var at = start + drift * age + sway - Low;
            at = new Vector2(Wrap(at.X, Size.X), Wrap(at.Y, Size.Y)) + Low;
            mote.Position = new Vector3(at, 4f);
            picture.Color = picture.Color with { A = Alpha(ambience, age, phase) };
        }
    }

    private static float Wrap(float value, float span) => ((value % span) + span) % span;

    // World units a second.
    private static Vector2 Drift(Ambience ambience) => ambience switch
    {
        Ambience.Snow => new(-14f, -38f),
        Ambience.Embers => new(8f, 30f),
        Ambience.Drips => new(0f, -90f),
        Ambience.Fireflies => new(3f, 2f),
        _ => new(12f, 2f),
    };

    private static float Sway(Ambience ambience) => ambience switch
    {
        Ambience.Fireflies => 40f,
        Ambience.Snow or Ambience.Embers => 18f,
        Ambience.Drips => 0f,
        _ => 10f,
    };

    // Fireflies glow and fade; the rest flicker only a little.
    private static float Alpha(Ambience ambience, float age, float phase) => ambience == Ambience.Fireflies
        ? 0.2f + 0.8f * MathF.Max(0f, MathF.Sin(age * 1.3f + phase * 7f))
        : ambience == Ambience.Dust
            ? 0.3f + 0.15f * MathF.Sin(age * 0.8f + phase * 4f)
            : 0.55f + 0.2f * MathF.Sin(age * 0.8f + phase * 4f);

    private static Sprite MotePicture(Ambience ambience)
    {
        if (motePictures.TryGetValue(ambience, out var picture))
            return picture;
        var (radius, inner, outer) = ambience switch
        {
            Ambience.Snow => (5f, "#ffffff", "#dfe9ff"),
            Ambience.Embers => (4f, "#ffd27a", "#ff5a1a"),
            Ambience.Fireflies => (5f, "#f6ffb0", "#b8e04a"),
            Ambience.Drips => (3f, "#cfe4f2", "#7fa6c0"),
            _ => (3f, "#e8dcc0", "#b8a888"),
        };
        var size = (int)(radius * 4);
        var c = new PictureCanvas(size, size);
        var centre = new Vector2(size / 2f, size / 2f);
        c.Fill(Shape.Circle(centre, radius * 2f), Paint.Radial(centre, radius * 2f, Color.FromHex(inner).WithAlpha(0.35f), Color.FromHex(outer).WithAlpha(0f)));
        c.Fill(ambience == Ambience.Drips ? Shape.Ellipse(centre, radius * 0.6f, radius * 1.4f) : Shape.Circle(centre, radius), Paint.Radial(centre, radius, Color.FromHex(inner), Color.FromHex(outer)));
        picture = c.ToSprite("mote_" + ambience, 0.5f);
        motePictures[ambience] = picture;
        return picture;
    }
}
