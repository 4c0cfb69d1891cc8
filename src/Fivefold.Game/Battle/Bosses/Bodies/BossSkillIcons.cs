using System.Numerics;
using Fivefold.Engine;
using Fivefold.Game.Art;

namespace Fivefold.Game.Battle.Bosses.Bodies;

/// <summary>The icons of the boss buffs, in the game's icon style: 64 × 64, lit from the top left, an ink
/// outline and a soft shadow; each family draws its own in a file of its own.</summary>
internal static partial class BossSkillIcons
{
    private const int Size = 64;

    private static Sprite Icon(string name, Color backdrop, Action<PictureCanvas> figure)
    {
        var icon = new PictureCanvas(Size, Size);
        icon.Fill(Shape.RoundedRectangle(2f, 2f, Size - 4f, Size - 4f, 10f),
            Paint.Radial(new Vector2(24f, 20f), 52f, backdrop.Darken(0.35f), backdrop.Darken(0.8f)));
        var layer = icon.NewLayer();
        figure(layer);
        layer.Outline(1.5f, Palette.Ink).DropShadow(2, 2, 3f, Palette.Shadow);
        return icon.Draw(layer).ToSprite(name);
    }
}
