using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

public sealed partial class Enemy
{
    /// <summary>Raids of this tier and above may ask the player for a rating after a victory.</summary>
    private const int RatingTier = 4;

    private void Die()
    {
        if (animator is not null && animator.HasParameter("death"))
            animator.SetBool("death", true);
        dead = true;
        RollLoot();
        foreach (var loot in droppedLoot)
        {
            if (loot is not null)
                ShowAndAddLoot(loot, droppedLoot.Count);
        }
        arena.StopAllAnimations();
        AIComponent.StopAllEnemyAnimations();
        raidFlow.StartVictory(this);
        if (raid.tier >= RatingTier)
            raidFlow.AskRatingLater();
    }

    /// <summary>The defeat ending after the fifth hero died; the hero that died last hosts the routine.</summary>
    public IEnumerator<Wait> ShowRaidFailureObj() => raidFlow.ShowRaidFailure(this);

    /// <summary>The sandbag battle's time is up: the boss dodges, everybody stops, and the sandbag ending pays.</summary>
    public void SandbagTimerEnds()
    {
        SetTrigger("evade_1");
        arena.StopAllAnimations();
        AIComponent.StopAllEnemyAnimations();
        raidFlow.SandbagEnded(this);
    }
}
