using Fivefold.Engine;

namespace Fivefold.Game.Shell.Services;

/// <summary>Every key the game answers to, with what it does and where: the settings' Keys tab and F1 list it,
/// and the README's key table matches it. A feature that adds a key adds its entry to the list here.
/// No hotkey acts while a text input is being edited (<see cref="Pressed"/>).</summary>
public static class Hotkeys
{
    public const string Everywhere = "Everywhere";

    /// <summary>One key (or key combination) and its use.</summary>
    public sealed record Hotkey(string Keys, string Action, string Where);

    private static readonly Hotkey[] entries =
    [
        new("Escape", "Go back, close the open panel, pause a battle", Everywhere),
        new("F1", "Show the keys", Everywhere),
        new("F3", "Show or hide the frame times and memory", Everywhere),
        new("F10", "Open or close the settings", Everywhere),
        new("F11 or Alt+Enter", "Switch between the window and full screen", Everywhere),
        new("Left / Right", "Scroll the quests", "Quest board"),
        new("Space", "Pause or resume the battle", Battle.Flow.BattleSpeed.Where),
        new("+ / -", "Play the battle faster or slower", Battle.Flow.BattleSpeed.Where),
        .. TownKeys.Keys.Select(k => new Hotkey(k.Key.ToString(), k.Action, TownKeys.Where)),
    ];

    public static IReadOnlyList<Hotkey> All => entries;

    /// <summary>True in the frame <paramref name="key"/> was pressed, unless a text input takes the keys.</summary>
    public static bool Pressed(Key key) => Input.WasPressed(key) && !TextInput.IsAnyFocused;
}
