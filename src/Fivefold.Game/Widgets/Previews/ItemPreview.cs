/*
 * Copies the item passed to Fill onto the card's texts and picture, keeping no reference to the
 * item.
 */
using Fivefold.Engine;
using Fivefold.Game.State;

namespace Fivefold.Game.Widgets.Previews;

/// <summary>The card of one crafting item: its name and description.</summary>
public sealed class ItemPreview : PreviewCard
{
    public Text? title;
    public Text? description;

    public override IReadOnlyList<Text?> Texts => [title, description];

    public override string Kind => "item";

    public void Fill(Item item)
    {
        title!.Value = item.name;
        title.Color = item.GetRarityColor();
        description!.Value = item.description;
        if (icon is not null)
            icon.Sprite = item.sprite;
        // Runs last, because Arrange measures the texts and checks the sprite set above.
        Arrange();
    }
}
