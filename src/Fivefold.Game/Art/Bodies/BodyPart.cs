using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Art;

/// <summary>The picture frame of one part of a hero body: its size in pixels and the joint (the pivot) it hangs
/// from. Everything worn on a part — skin, plain clothes, a piece of gear — is drawn in the same frame, so
/// pictures of one part can replace each other on the body without moving.</summary>
public readonly record struct BodyPart(string Name, int Width, int Height, Vector2 Joint)
{
    /// <summary>Picture pixels per unit of the body's skeleton (a body stands about 2 units tall, so a hero at
    /// battle scale is drawn close to one picture pixel per screen pixel at 1080p).</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>From the waist (the joint) up to the shoulders and the neck.</summary>
    public static readonly BodyPart Torso = new("torso", 50, 80, new(24, 72));

    /// <summary>From the hips (the joint) down to the crotch, with the belt at the waist.</summary>
    public static readonly BodyPart Hips = new("hips", 46, 38, new(23, 14));

    /// <summary>From the shoulder (the joint) to the elbow, 28 pixels below it.</summary>
    public static readonly BodyPart UpperArm = new("upper_arm", 26, 50, new(13, 11));

    /// <summary>From the elbow (the joint) to the wrist, 26 pixels below it.</summary>
    public static readonly BodyPart LowerArm = new("lower_arm", 22, 44, new(11, 8));

    /// <summary>The fist, round about the joint where the weapon is gripped.</summary>
    public static readonly BodyPart Hand = new("hand", 22, 24, new(11, 11));

    /// <summary>From the hip (the joint) to the ankle, 76 pixels below it.</summary>
    public static readonly BodyPart Leg = new("leg", 30, 96, new(15, 10));

    /// <summary>The foot about the ankle (the joint), toes toward +x, the sole 5 pixels below the ankle.</summary>
    public static readonly BodyPart Foot = new("foot", 38, 30, new(14, 18));

    /// <summary>The head above the neck (the joint); hair, face and helmet share this frame.</summary>
    public static readonly BodyPart Head = new("head", 60, 70, new(28, 62));

    /// <summary>A picture drawn by <paramref name="draw"/> in this frame with the origin on the joint (x toward
    /// the body's front, y down), outlined in ink, with a soft shadow. A picture that is also shown apart from
    /// the body (an arrow in flight) takes its own <paramref name="pixelsPerUnit"/>. <paramref name="light"/>
    /// draws last, over the outline (a glow that should not be edged).</summary>
    public Sprite Draw(string name, Action<PictureCanvas> draw, bool outlined = true, float pixelsPerUnit = PixelsPerUnit, Action<PictureCanvas>? light = null)
    {
        var canvas = new PictureCanvas(Width, Height);
        var layer = canvas.NewLayer();
        draw(layer.Translated(Joint.X, Joint.Y));
        if (outlined)
            layer.Outline(1.4f, Palette.Ink).DropShadow(0, 1, 1.5f, Palette.Shadow);
        canvas.Draw(layer);
        light?.Invoke(canvas.Translated(Joint.X, Joint.Y));
        return ToSprite(canvas, name, pixelsPerUnit);
    }

    /// <summary>A finished picture of this frame as a sprite pivoted on the joint.</summary>
    public Sprite ToSprite(PictureCanvas canvas, string name, float pixelsPerUnit = PixelsPerUnit) =>
        canvas.ToSprite(name, pixelsPerUnit, new Vector2(Joint.X / Width, 1f - Joint.Y / Height));
}
