namespace Fivefold.Game.State;

/// <summary>A gem template: what a socketed or owned gem (<see cref="GemData"/>) is made from.</summary>
public sealed class Gem
{
    public GemData.GemType gemType;

    /// <summary>1 to 6.</summary>
    public int gemLevel = 1;

    /// <summary>The asset name, the same as the display name of gems made from it (such as "Bit of Ruby").</summary>
    public string name => GemData.NameOf(gemType, gemLevel);

    public override string ToString() => name;
}
