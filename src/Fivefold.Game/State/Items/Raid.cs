using System.Text.Json.Serialization;

namespace Fivefold.Game.State;

/// <summary>A raid template: one boss fight of a tier. Its name is also the name of its scene.</summary>
public sealed class Raid
{
    public string name = "";

    /// <summary>The scene to load for this raid.</summary>
    public string scene = "";

    /// <summary>The boss behaviour that fights in this raid (such as "BlackKnight").</summary>
    public string bossKind = "";

    public int slayerPointsReward;

    /// <summary>The battlefield drawn behind the fight: one of the themes ("Keep", "Forest" …).</summary>
    public string battlefield = "";

    /// <summary>The time of day the battlefield is seen in: "Day", "Dusk", "Night" or "Dawn".</summary>
    public string light = "";

    /// <summary>A landmark that sets this raid's battlefield apart from others of its theme ("Blood Moon",
    /// "Throne"), or none.</summary>
    public string landmark = "";

    /// <summary>1 to 10.</summary>
    public int tier = 1;

    /// <summary>0 to 31: this raid's entry in the store's kills per raid.</summary>
    public int uniqueArrayId;

    /// <summary>Run-time: 0 to 10, from the raid's kill count.</summary>
    [JsonIgnore]
    public int dropRateLevel;

    /// <summary>Run-time: kills made towards the next drop-rate level.</summary>
    [JsonIgnore]
    public int counterValue;

    /// <summary>Run-time: kills needed for the next drop-rate level.</summary>
    [JsonIgnore]
    public int counterMax = 1;

    /// <summary>Run-time: percent added to the boss's drop count.</summary>
    [JsonIgnore]
    public float dropRateBonus;

    public override string ToString() => $"{name} (raid {uniqueArrayId})";
}
