using Fivefold.Engine;

namespace Fivefold.Game.Shell;

/// <summary>A message that stays hidden until a screen has something to say with it, such as a list's "nothing
/// here" line; the gem list asks for its own line.</summary>
public sealed class CustomText : Component
{
    public const string NoGemsText = "You don't have any Gems in your inventory.";

    public Text? text;

    /// <summary>Shows the message; with <paramref name="gemText"/> it first becomes <see cref="NoGemsText"/>.
    /// </summary>
    public void SetCustomTextActive(bool gemText)
    {
        text ??= GetComponent<Text>();
        if (gemText && text is not null)
            text.Value = NoGemsText;
        GameObject.SetActive(true);
    }
}
