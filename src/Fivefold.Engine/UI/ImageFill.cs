namespace Fivefold.Engine;

/// <summary>How much of an <see cref="Image"/> is shown.</summary>
public enum FillMethod : byte
{
    /// <summary>The whole picture.</summary>
    None,

    /// <summary>A part of the width from <see cref="FillOrigin.Left"/> or <see cref="FillOrigin.Right"/>; the
    /// picture is cut, not squeezed.</summary>
    Horizontal,

    /// <summary>A pie slice starting at the fill origin (cooldowns, round timers).</summary>
    Radial360,
}

/// <summary>Where a fill starts. A horizontal fill uses Left or Right (Top and Bottom count as Left); a radial
/// fill starts at the edge's midpoint (Top = 12 o'clock).</summary>
public enum FillOrigin : byte
{
    Left,
    Right,
    Top,
    Bottom,
}
