using Fivefold.Engine;

namespace Fivefold.Game.Quests.Achievements;

/// <summary>The line under the total of stars that names what the next star brings.</summary>
public sealed class NextUnlocked : Component
{
    private Text? text;

    public string Value => text?.Value ?? "";

    public void SetText(string value)
    {
        text ??= GameObject.GetComponentInChildren<Text>(includeInactive: true);
        text?.Value = value;
    }
}
