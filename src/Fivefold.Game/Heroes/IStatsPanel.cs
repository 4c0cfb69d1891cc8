namespace Fivefold.Game.Heroes;

/// <summary>The statistics panel of the inventory scene, which redisplays a hero after an equipment change.</summary>
public interface IStatsPanel
{
    void DisplayStats(Player player);
}
