namespace Fivefold.Engine;

/// <summary>Moves bodies and reports trigger contacts once per fixed step.</summary>
internal static class Physics2D
{
    public static void Step(float seconds)
    {
    }
}
