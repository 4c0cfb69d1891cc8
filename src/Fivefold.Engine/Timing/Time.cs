namespace Fivefold.Engine;

/// <summary>The engine's clocks, read by game code. Scaled time stops at a time scale of 0; real time never
/// stops. All values are seconds, advanced once per frame by the host.</summary>
public static class Time
{
    /// <summary>The length of one fixed step in seconds of scaled time (physics and fixed updates).</summary>
    public const float FixedStep = 0.02f;

    private static float scale = 1f;
    private static int speed = 1;

    /// <summary>Seconds of scaled game time since the host started.</summary>
    public static float Now { get; private set; }

    /// <summary>Seconds of scaled game time this frame took.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds of real time since the host started, unaffected by the time scale.</summary>
    public static float RealNow { get; private set; }

    /// <summary>Seconds of real time this frame took.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Frames started since the host started; the first frame is frame 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>How fast scaled time runs: 1 is normal, 0 freezes game time (and every scaled wait).</summary>
    public static float Scale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            scale = value;
        }
    }

    /// <summary>Whole game frames the host runs for each frame it draws: 1 is normal, 3 plays three frames of
    /// the same length and draws the last. Unlike <see cref="Scale"/> it changes no frame's length, so a game
    /// at speed 3 is frame for frame the game at speed 1, only three times as fast on the screen.</summary>
    public static int Speed
    {
        get => speed;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The game runs at least one frame per drawn frame.");
            speed = value;
        }
    }

    internal static void Reset()
    {
        Now = Delta = RealNow = RealDelta = 0f;
        FrameCount = 0;
        scale = 1f;
        speed = 1;
    }

    internal static void BeginFrame(float realDelta)
    {
        FrameCount++;
        RealDelta = realDelta;
        RealNow += realDelta;
        Delta = realDelta * scale;
        Now += Delta;
    }
}
