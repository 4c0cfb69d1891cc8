using Fivefold.Engine;

namespace Fivefold.Game.Economy;

/// <summary>The colours the shops write prices in: red for what the player cannot afford, green for what they
/// can.</summary>
public static class ShopColors
{
    public static readonly Color Short = Color.FromHex("#ff6b5e");
    public static readonly Color Enough = Color.FromHex("#7be38a");
}
