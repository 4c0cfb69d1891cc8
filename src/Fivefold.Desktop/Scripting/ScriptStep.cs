using Fivefold.Engine;

namespace Fivefold.Desktop;

/// <summary>What a script asks of the window next: either run one frame with these input events queued
/// before it, or save the last frame drawn to <see cref="Screenshot"/>.</summary>
internal readonly record struct ScriptStep(IReadOnlyList<InputEvent> Events, string? Screenshot)
{
    public static ScriptStep Frame(params InputEvent[] events) => new(events, null);

    public static ScriptStep Save(string file) => new([], file);

    public bool IsScreenshot => Screenshot is not null;
}
