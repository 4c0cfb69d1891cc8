using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class Enemy
{
    /// <summary>Seconds before the boss turns to face its target, unless it turns quickly.</summary>
    private const float TurnDelay = 0.15f;

    public GameObject? target;
    public Vector3 targetPosition;
    public Vector3 originalScale = Vector3.One;

    /// <summary>The horizontal scale; its sign is the way the boss faces.</summary>
    public float xScale = 1f;

    public float flipTime = TurnDelay;
    public bool flipped;
    public bool flipQuickly;
    public bool targetReached;
    public bool walkTriggered;
    public bool isMoving;
    public bool lastIdleState;

    /// <summary>The first hero contact has picked the first target; the health bar has been shown.</summary>
    public bool colliderTriggered;
    public bool healthbarShown;

    /// <summary>Game time at which the pending turn is made, and the way it turns to.</summary>
    private float turnAt;
    private float turnSign = 1f;

    private void ApproachStep()
    {
        // A fallen boss stays where it fell, whatever its target does.
        if (dead)
            return;
        if (flipped && Time.Now >= turnAt)
            FinishTurn();
        if (target is null || target.IsDestroyed)
            return;

        var position = Transform.Position;
        targetPosition = target.Transform.Position;
        flipTime = flipQuickly ? 0f : TurnDelay;
        if (!flipped)
        {
            flipped = true;
            turnSign = targetPosition.X >= position.X ? 1f : -1f;
            turnAt = Time.Now + flipTime;
            if (flipTime <= 0f)
                FinishTurn();
        }
        if (targetReached)
            return;

        var step = Time.Delta;
        var moved = false;
        var xReached = false;
        if (MathF.Abs(targetPosition.X - position.X) > combatRange)
        {
            position.X += MathF.Sign(targetPosition.X - position.X) * movementSpeed * step;
            moved = true;
        }
        else
        {
            xReached = true;
        }

        var tolerance = isRanged ? combatRange * 0.5f : 3f;
        var yReached = false;
        if (position.Y < targetPosition.Y - tolerance)
        {
            position.Y += movementSpeed / 1.5f * step;
            moved = true;
        }
        else if (position.Y > targetPosition.Y + tolerance)
        {
            position.Y -= movementSpeed / 1.5f * step;
            moved = true;
        }
        else
        {
            yReached = true;
        }

        if (moved)
        {
            Transform.Position = position;
            if (!walkTriggered)
            {
                SetTrigger("walk");
                walkTriggered = true;
                isMoving = true;
            }
        }

        if (xReached && yReached)
        {
            isMoving = false;
            walkTriggered = false;
            targetReached = true;
            if (!lastIdleState)
                SetTrigger("idle_1");
            lastIdleState = true;
            AIComponent.StartToAttack();
        }
        else
        {
            lastIdleState = false;
        }
    }

    private void FinishTurn()
    {
        xScale = MathF.Abs(xScale) * turnSign;
        Transform.LocalScale = WithX(originalScale, xScale);
        flipped = false;
    }

    /// <summary>Anything touching the boss turns the camera to it; the first hero body also picks the first target
    /// and the first touch shows the health bar.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        raidFlow.FocusOnEnemy();
        if (!colliderTriggered && arena.TryGetClassOf(other.GameObject, out _))
        {
            colliderTriggered = true;
            FindNewRaider();
        }
        if (!healthbarShown)
        {
            healthBar.ShowHealthBar();
            healthbarShown = true;
        }
    }
}
