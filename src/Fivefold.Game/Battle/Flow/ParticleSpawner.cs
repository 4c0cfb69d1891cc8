using Fivefold.Engine;

namespace Fivefold.Game.Battle.Flow;

/// <summary>Makes its particle effect under one of its spawn locations, chosen at random, when it starts and
/// then <see cref="spawnFreq"/> times a second.</summary>
public sealed class ParticleSpawner : Component
{
    public Template? particle;
    public Transform[] spawnLocations = [];

    /// <summary>Effects made per second of scaled game time.</summary>
    public float spawnFreq = 2f;

    protected override void Start()
    {
        if (particle is not null && spawnLocations.Length > 0 && spawnFreq > 0f)
            StartUnheldRoutine(Spawn());
    }

    private IEnumerator<Wait> Spawn()
    {
        while (true)
        {
            particle!.Instantiate(spawnLocations[GameRandom.Range(0, spawnLocations.Length)]);
            yield return Wait.Seconds(1f / spawnFreq);
        }
    }
}
