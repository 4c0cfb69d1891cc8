namespace Fivefold.Game.Art;

/// <summary>Which points count as inside a shape whose outlines cross or nest.</summary>
public enum FillRule
{
    /// <summary>Inside where the outlines wind around the point at least once in either direction: overlapping
    /// parts stay filled, an outline running the other way cuts a hole.</summary>
    NonZero,

    /// <summary>Inside where a ray from the point crosses the outlines an odd number of times: every overlap
    /// of two parts is a hole.</summary>
    EvenOdd,
}
