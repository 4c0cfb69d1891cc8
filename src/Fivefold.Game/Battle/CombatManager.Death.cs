using Fivefold.Engine;
using Fivefold.Game.Heroes;

namespace Fivefold.Game.Battle;

// A hero's death as the player sees it: the fall, the dead face, the body fading out, the artifact's sign.
public partial class CombatManager
{
    /// <summary>Seconds from a hero's death to its body disappearing.</summary>
    public const float DeadBodySeconds = 2f;

    /// <summary>The death presentation, once per death: the body falls backwards or forwards at even odds and
    /// shows the dead face, its movement and character parts stop, the portrait drops its buff icons, the body
    /// disappears 2 s later, and the bound artifact's sign appears where the hero fell.</summary>
    public void ProcessDeath(Player.ClassType classType)
    {
        var deathFlag = GameRandom.Range(0f, 1f) > 0.5f ? HeroAnimations.DieBack : HeroAnimations.DieFront;
        var (hero, body, animator, am) = HeroOf(classType);
        if (Alive(animator) is { } a)
        {
            a.SetBool(HeroAnimations.Run, false);
            a.SetBool(deathFlag, true);
        }
        if (Alive(body) is { } b)
        {
            if (b.GetComponent<HeroBody>() is { } heroBody)
            {
                heroBody.SetExpression(HeroAnimations.DeadFace);
                heroBody.StopCharacter();
            }
            if (Alive(am) is { } movement)
                movement.Enabled = false;
            StartUnheldRoutine(DeactivateRaider(b));
        }
        hero?.GetAvatar()?.RemoveAllBuffsDisplayed();
        if (artifactSprite is not null && artifactEffect is not null && Alive(body) is { } at && Alive(effectSpawner) is { } spawner)
            spawner.ShowArtifactEffect(artifactEffect, artifactSprite, at.Transform.Position);
    }

    /// <summary>Hides a dead hero's body after <see cref="DeadBodySeconds"/>.</summary>
    public IEnumerator<Wait> DeactivateRaider(GameObject raider)
    {
        yield return Wait.Seconds(DeadBodySeconds);
        if (Alive(raider) is { } body)
            body.SetActive(false);
    }

    private (Player? Hero, GameObject? Body, Animator? Animator, AutomaticMovement? Movement) HeroOf(Player.ClassType classType) => classType switch
    {
        Player.ClassType.Warrior => (warrior, warriorRaider, warriorAnimator, amWarrior),
        Player.ClassType.Assassin => (assassin, assassinRaider, assassinAnimator, amAssassin),
        Player.ClassType.Mage => (mage, mageRaider, mageAnimator, amMage),
        Player.ClassType.Priest => (priest, priestRaider, priestAnimator, amPriest),
        Player.ClassType.Archer => (archer, archerRaider, archerAnimator, amArcher),
        _ => (null, null, null, null),
    };
}
