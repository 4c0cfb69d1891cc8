using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Battle.Bosses;

namespace Fivefold.Game.Battle;

/// <summary>A dark orb of the mage's Dark Orbs. Until it is launched it circles the mage's body (it is made as
/// a child of the body, so its circle is in body units); launched, it flies straight at the boss's centre and
/// hits when it gets there.</summary>
public sealed class Orbit : Component
{
    /// <summary>Radians a second the orbs turn about the mage.</summary>
    public const float AngularSpeed = 2.08f;

    /// <summary>World units a second of a launched orb.</summary>
    public const float LaunchSpeed = 500f;

    /// <summary>The orb's current offset from the mage's body.</summary>
    public Vector3 orbitPos;

    /// <summary>The orb has been launched and no longer circles.</summary>
    public bool attackEnemy;

    /// <summary>The round in which the orb was made (0, 1 or 2).</summary>
    public float roundNr;

    /// <summary>0.25 × the orb's index within its round.</summary>
    public float skillOffset;

    /// <summary>Height of the circle's centre above the body.</summary>
    public float yOffset = 1f;

    /// <summary>Radius of the circle.</summary>
    public float radiusMultiplier = 2f;

    public void SetRoundNr(int i) => roundNr = i;

    public void SetSkillOffset(int i) => skillOffset = i * 0.25f;

    protected override void Update()
    {
        if (attackEnemy)
            return;
        var theta = AngularSpeed * (Time.Now + roundNr + skillOffset);
        orbitPos = new Vector3(radiusMultiplier * MathF.Cos(theta), radiusMultiplier * MathF.Sin(theta) + yOffset, orbitPos.Z);
        Transform.LocalPosition = orbitPos;
    }

    /// <summary>Launches the orb at the centre of <paramref name="target"/> with the hit <paramref name="dmg"/>
    /// (<paramref name="playerAcc"/> is not used: the record carries the accuracy). The orb leaves the mage's
    /// body as it goes, keeping its place and size, so neither the mage's steps nor its death can hold it back.</summary>
    public void AttackEnemy(Enemy target, Damage dmg, float playerAcc)
    {
        attackEnemy = true;
        var scale = Transform.LossyScale;
        Transform.SetParent(null, keepWorldPosition: true);
        Transform.LocalScale = new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), 1f);
        var d = target.Transform.Position + new Vector3(0f, target.GetCenterYOffset(), 0f) - Transform.Position;
        var flat = new Vector2(d.X, d.Y);
        var length = flat.Length();
        Transform.Rotation = length > 0f ? MathF.Atan2(flat.Y, flat.X) * (180f / MathF.PI) : 0f;
        if (GetComponent<Rigidbody2D>() is { } body)
            body.Velocity = length > 0f ? flat / length * LaunchSpeed : Vector2.Zero;
        if (GameObject.ActiveInHierarchy)
            StartUnheldRoutine(DestroySpell(GameObject, length / LaunchSpeed, target, dmg));
    }

    /// <summary>The orb's hit: after <paramref name="time"/> seconds of game time the boss takes
    /// <paramref name="magicAttack"/> (its own hit test applies) and the orb is gone.</summary>
    public IEnumerator<Wait> DestroySpell(GameObject spell, float time, Enemy target, Damage magicAttack)
    {
        yield return Wait.Seconds(time);
        if (CombatManager.Alive(target) is { } boss)
            boss.AttackEnemy(magicAttack, null);
        GameObject.Destroy(spell);
    }
}
