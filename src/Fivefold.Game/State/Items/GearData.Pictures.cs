using Fivefold.Engine;

namespace Fivefold.Game.State;

public sealed partial class GearData
{
    /// <summary>The template's icon, found through this piece's catalogue position.</summary>
    public Sprite? GetIcon() => SaveFileLoader.GetIconByIndex(listIndex);

    /// <summary>The template's picture set for dressing a body, found through this piece's catalogue position.</summary>
    public Sprite[] GetSprites() => SaveFileLoader.GetSpritesByIndex(listIndex);
}
