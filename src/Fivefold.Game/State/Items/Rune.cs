using Fivefold.Engine;

namespace Fivefold.Game.State;

/// <summary>A skill's picture on screen: shows the icon of the skill it is given, tinted as asked.</summary>
public sealed class Rune : Component
{
    /// <summary>The image that shows the icon; the rune's own image when not set.</summary>
    public Image? image;

    /// <summary>The skill shown, once one is set.</summary>
    public Skill? skill;

    public void SetSkill(Skill mSkill)
    {
        skill = mSkill;
        Picture.Sprite = mSkill.icon;
    }

    public void SetColor(Color color) => Picture.Color = color;

    private Image Picture => image ??= GameObject.GetComponent<Image>()
        ?? throw new InvalidOperationException($"The rune on \"{Name}\" has no image to show its skill: add an Image to its object or set its image.");
}
