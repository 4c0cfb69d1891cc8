/*
 * Writes a gem's name and bonus onto its card; the gem field must be set before Fill runs.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>The card of one gem: its name and its bonus.</summary>
public sealed class GemPreview : PreviewCard
{
    public GemData? gem;

    /// <summary>Name, bonus.</summary>
    public Text?[] texts = new Text?[2];

    public override IReadOnlyList<Text?> Texts => texts;

    public override string Kind => "gem";

    public void Fill()
    {
        if (gem is not { gemType: not GemData.GemType.NONE } stone)
            return;
        texts[0]!.Value = stone.GetName();
        texts[1]!.Value = PreviewTexts.GemBonus(stone);
        // SOCKET gets no picture, and a null sprite makes Arrange hide the icon and drop the
        // title's 86-pixel indent.
        if (icon is not null)
            icon.Sprite = stone.gemType == GemData.GemType.SOCKET ? null : PictureOf(stone);
        Arrange();
    }
}
