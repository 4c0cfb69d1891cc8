using Fivefold.Engine;

namespace Fivefold.Game.State;

public sealed partial class GemData
{
    /// <summary>Gem picture number <see cref="spriteIndex"/>.</summary>
    public Sprite GetIcon() => SaveFileLoader.GetGemIconByIndex(spriteIndex);
}
