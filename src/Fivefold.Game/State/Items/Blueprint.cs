namespace Fivefold.Game.State;

/// <summary>A forging recipe: one gear template for gold and up to four kinds of crafting items.</summary>
public sealed class Blueprint
{
    public Blueprint(Gear gear) => this.gear = gear;

    /// <summary>What the blueprint makes.</summary>
    public Gear gear;

    public int goldNeeded;

    public Item? item1Needed;
    public Item? item2Needed;
    public Item? item3Needed;
    public Item? item4Needed;

    public int amountItem1;
    public int amountItem2;
    public int amountItem3;
    public int amountItem4;

    public override string ToString() => $"blueprint for {gear.name}";
}
