using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

// Near the boss: choosing it, the in-position tests, the fighting position, the assassin's flanking, the attack
// request, facing and the archer's aim.
public sealed partial class AutomaticMovement
{
    /// <summary>Seconds between two flanking-spot updates of the assassin.</summary>
    public const float FlankingSeconds = 0.2f;

    /// <summary>Seconds a drawn fighting-position offset is kept before a new one may be drawn.</summary>
    public const float OffsetSeconds = 3f;

    private void MoveToEnemy()
    {
        if (CombatManager.Alive(target) is null)
        {
            target = null;
            FindEnemy();
            if (target is not null && classType == Player.ClassType.Archer && !bowReady)
            {
                if (CombatManager.Alive(animator) is { } a)
                    a.SetTrigger(HeroAnimations.BowReady);
                bowReady = true;
            }
        }
        if (target is not { } boss)
            return;

        var body = Transform.Position;
        targetPos = boss.Transform.Position;
        distance = Flat(targetPos - body).Length();
        var dy = MathF.Abs(targetPos.Y - body.Y);
        var half = combatRange * 0.5f;
        var g = Flat(goalPos - targetPos).Length();
        var toGoal = Flat(goalPos - body).Length();

        if (classType != Player.ClassType.Assassin)
        {
            if ((dy <= half && distance * 0.95f <= combatRange) || (toGoal < 2f && g <= combatRange))
            {
                SetRun(false);
                Attack();
                return;
            }
        }
        else
        {
            if (boss.IsMoving() && distance > 2f * combatRange && !flanking)
            {
                StartFlanking();
                firstPosReached = false;
            }
            if (!boss.IsMoving() && firstPosReached)
            {
                StopFlanking();
                SetRun(false);
                Attack();
                return;
            }
        }

        if (toGoal < 5f)
            firstPosReached = true;
        if (classType != Player.ClassType.Assassin
            && (goalPos == Vector3.Zero || (distance > combatRange && firstPosReached) || dy > half))
            goalPos = CalculateTargetPosition();

        if (boss.IsDead())
        {
            SetRun(false);
            return;
        }
        SetRun(true);
        Transform.Position = StepTowards(body, goalPos, realMovementSpeed * Time.Delta);
    }

    /// <summary>The nearest boss of the scene (the first found on a tie).</summary>
    public void FindEnemy()
    {
        var body = Transform.Position;
        foreach (var enemy in GameObject.FindObjectsOfType<Enemy>())
        {
            var d = Flat(enemy.Transform.Position - body).Length();
            if (target is null || d < distanceToTarget)
            {
                target = enemy;
                distanceToTarget = d;
            }
        }
    }

    /// <summary>A fighting position on the circle of radius <see cref="combatRange"/> around the boss, on the
    /// hero's side of it and at most about 31° above or below the horizontal. The offsets are drawn anew only
    /// when 3 s have passed since the last calculation.</summary>
    public Vector3 CalculateTargetPosition()
    {
        var r = combatRange;
        if (Time.Now > lastCalctime + OffsetSeconds)
        {
            calculatedYOffset = GameRandom.Range(-r, r) * 0.51f;
            calculatedXOffset = MathF.Sqrt(r * r - calculatedYOffset * calculatedYOffset);
        }
        var boss = targetPos;
        var body = Transform.Position;
        var xs = boss.X > body.X ? -1f : 1f;
        var ys = boss.Y > body.Y + calculatedYOffset && calculatedYOffset > 0f ? -1f : 1f;
        lastCalctime = Time.Now;
        return new Vector3(boss.X + xs * calculatedXOffset, boss.Y + ys * calculatedYOffset, 1f);
    }

    // Asks the controller for the next move when idle; the archer aims whether it is idle or not.
    private void Attack()
    {
        if (CombatManager.Alive(combatManager) is not { } controller || target is null)
            return;
        switch (classType)
        {
            case Player.ClassType.Archer:
                if (isIdleArcher)
                {
                    isIdleArcher = false;
                    controller.NextMoveArcher(target);
                }
                CalculateArmRotation();
                return;
            case Player.ClassType.Warrior when isIdle:
                isIdle = false;
                controller.NextMoveWarrior(target);
                return;
            case Player.ClassType.Assassin when isIdle:
                isIdle = false;
                controller.NextMoveAssassin(target);
                return;
            case Player.ClassType.Mage when isIdle:
                isIdle = false;
                controller.NextMoveMage(target);
                return;
            case Player.ClassType.Priest when isIdle:
                isIdle = false;
                controller.NextMovePriest(target);
                return;
        }
    }

    private void StartFlanking()
    {
        flanking = true;
        flankingRoutine = StartRoutine(Flanking());
    }

    private void StopFlanking()
    {
        StopRoutine(flankingRoutine);
        flankingRoutine = null;
        flanking = false;
    }

    /// <summary>Follows the flanking spot every 0.2 s while the boss walks. Without a spot the assassin has no
    /// goal and the routine ends.</summary>
    private IEnumerator<Wait> Flanking()
    {
        while (true)
        {
            assassinPosCalculated = true;
            if (CombatManager.Alive(assassinSpot) is not { } spot)
            {
                flanking = false;
                yield break;
            }
            goalPos = spot.Transform.Position;
            yield return Wait.Seconds(FlankingSeconds);
            if (CombatManager.Alive(target) is not { } walking || !walking.IsMoving())
            {
                flanking = false;
                yield break;
            }
        }
    }

    /// <summary>Faces the boss (scale ±40), or without a boss the way the body walks.</summary>
    private void Flip()
    {
        var x = Transform.Position.X;
        if (CombatManager.Alive(target) is { } boss)
        {
            scale.X = boss.Transform.Position.X < x ? -BodyScale : BodyScale;
        }
        else
        {
            currentFrameXpos = x;
            if (currentFrameXpos != lastFrameXpos)
                scale.X = MathF.Sign(currentFrameXpos - lastFrameXpos) * MathF.Abs(scale.X);
        }
        Transform.LocalScale = scale;
        lastFrameXpos = x;
    }

    /// <summary>Turns the archer's arm toward the boss (plus <see cref="armOffset"/>): the angle of the aim line
    /// from the facing direction, signed by its height, plus 45° facing right or 135° facing left, so a boss
    /// level with the archer gives 45° on the right and 135° on the left.</summary>
    public void CalculateArmRotation()
    {
        if (target is null)
            return;
        var body = Transform.Position;
        var boss = target.Transform.Position;
        var facesRight = boss.X > body.X;
        var d = Flat(boss + armOffset - body);
        var facing = new Vector2(facesRight ? 1f : -1f, 0f);
        var a = AngleBetween(d, facing);
        var s = d.Y < 0f ? -1f : 1f;
        armRotation = a * s + (facesRight ? 45f : 135f);
        if (leftArm is not null && !leftArm.IsDestroyed)
            leftArm.Transform.LocalRotation = armRotation;
        heroBody?.AimBow(a * s);
    }

    /// <summary>The angle in degrees (0 to 180) between two directions; 0 when either is zero.</summary>
    internal static float AngleBetween(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths == 0f)
            return 0f;
        var cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
