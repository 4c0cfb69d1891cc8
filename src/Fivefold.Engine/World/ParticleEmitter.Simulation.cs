/*
 * Advances and draws the emitter's particles. Each Simulate call ages and moves the living ones,
 * then AdvanceCycle walks the same stretch of time through the emission cycle and has EmitFrom
 * append what Spawn makes. The living particles fill the first count slots of the array, oldest
 * first, and Draw reads them in that order. The array must exist before anything is emitted; Play
 * and Emit see to that.
 */
using System.Numerics;

namespace Fivefold.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// Fraction of a particle still owed from earlier steps. At 10 a second, steps of 0.016 s add
    /// 0.16 each, so the first particle comes on the seventh.
    /// </summary>
    private float rateCarry;

    /// <summary>Ages and moves the particles by <paramref name="seconds"/>, removes the dead ones (keeping the
    /// others in birth order), then emits what this stretch of the cycle calls for.</summary>
    private void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        var live = 0;
        var pull = Gravity * seconds;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles![i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += pull;
            p.Position += p.Velocity * seconds;
            // The write index never passes the read index, so survivors slide down over dead slots
            // without overwriting unread ones.
            particles[live++] = p;
        }
        count = live;
        // Emitting comes after the movement, so new particles start at age 0, unmoved by this
        // step.
        if (IsEmitting)
            AdvanceCycle(seconds);
    }

    private void AdvanceCycle(float seconds)
    {
        var m = Transform.WorldMatrix;
        while (seconds > 0f && IsEmitting)
        {
            // A step is cut at the cycle's end: with 0.3 s to spend at 4.9 of 5, a looping emitter
            // runs 0.1 s, then 0.2 s of the next cycle; otherwise the rest is dropped.
            var span = MathF.Min(seconds, duration - CycleTime);
            var end = CycleTime + span;
            foreach (var burst in Bursts)
            {
                // The half-open window fires a burst on a step boundary once, in the later step.
                if (burst.Time >= CycleTime && burst.Time < end)
                    EmitFrom(m, burst.Count);
            }
            rateCarry += RateOverTime * span;
            var due = (int)rateCarry;
            rateCarry -= due;
            EmitFrom(m, due);
            CycleTime = end;
            seconds -= span;
            if (CycleTime >= duration)
            {
                CycleTime = 0f;
                IsEmitting = Looping;
            }
        }
    }

    private void EmitFrom(in Matrix3x2 m, int amount)
    {
        // Particles that find the storage full are dropped, not owed.
        for (var i = 0; i < amount && count < particles!.Length; i++)
            particles[count++] = Spawn(m);
    }

    private Particle Spawn(in Matrix3x2 m)
    {
        var position = ShapePoint();
        // Direction 90 with spread 30 gives 75 to 105 degrees.
        var angle = (Direction + (Spread == 0f ? 0f : GameRandom.Range(-Spread * 0.5f, Spread * 0.5f))) * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var p = new Particle { Lifetime = lifetime.Draw(), Size = StartSize.Draw() };
        var speed = StartSpeed.Draw();
        if (worldSpace)
        {
            position = Vector2.Transform(position, m);
            // The emitter's turn and mirroring point the cone; its scale does not change world speeds.
            var turned = Vector2.TransformNormal(direction, m);
            // A scale of zero can flatten the direction to nothing, which Normalize would turn
            // into NaN.
            direction = turned.LengthSquared() > 0f ? Vector2.Normalize(turned) : direction;
        }
        p.Position = position;
        p.Velocity = direction * speed;
        return p;
    }

    private Vector2 ShapePoint()
    {
        switch (Shape)
        {
            case EmitShape.Circle:
                // The square root spreads points evenly over the disc instead of bunching them at the centre.
                var r = ShapeRadius * MathF.Sqrt(GameRandom.Value);
                var a = GameRandom.Range(0f, MathF.Tau);
                return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            case EmitShape.Box:
                return new Vector2(
                    ShapeSize.X == 0f ? 0f : GameRandom.Range(-ShapeSize.X * 0.5f, ShapeSize.X * 0.5f),
                    ShapeSize.Y == 0f ? 0f : GameRandom.Range(-ShapeSize.Y * 0.5f, ShapeSize.Y * 0.5f));
            default:
                return Vector2.Zero;
        }
    }

    internal override void Draw(WorldDrawContext context)
    {
        var picture = Sprite ?? ParticleDot.Sprite;
        var aspect = picture.Height / (float)picture.Width;
        var pivot = new Vector2(picture.Pivot.X, 1f - picture.Pivot.Y);
        var view = context.View;
        var m = context.WorldMatrix(Transform);
        // Local particles take the emitter's scale with their positions; their sizes take it too.
        var sizeScale = worldSpace ? 1f : new Vector2(m.M11, m.M12).Length();
        var endScale = EndSizeScale;
        var tint = Color;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles![i];
            // Stays below 1, because Simulate removes particles that reach their lifetime.
            var t = p.Age / p.Lifetime;
            var color = Color.Lerp(StartColor, EndColor, t) * tint;
            if (color.A <= 0f)
                continue;
            var world = worldSpace ? p.Position : Vector2.Transform(p.Position, m);
            // With an end scale of 0, a particle halfway through its life is half its start width.
            var width = p.Size * (1f + (endScale - 1f) * t) * sizeScale * view.PixelsPerUnit;
            var screen = view.ToScreen(world);
            if (!CameraView.OnScreen(screen, width * (1f + aspect)))
                continue;
            context.AddSprite(picture, screen, new Vector2(width, width * aspect), pivot, 0f, color);
        }
    }
}
