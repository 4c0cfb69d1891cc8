using System.Diagnostics;

namespace Fivefold.Bench;

/// <summary>Times a repeated action after a warm-up: median and 99th percentile per call, and bytes allocated
/// per call on this thread.</summary>
internal static class Measure
{
    public readonly record struct Result(double MedianNanoseconds, double P99Nanoseconds, double BytesPerCall);

    public static Result Run(Action action, int warmup, int samples, int callsPerSample)
    {
        for (var i = 0; i < warmup; i++)
            action();
        var times = new double[samples];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var s = 0; s < samples; s++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var c = 0; c < callsPerSample; c++)
                action();
            times[s] = Stopwatch.GetElapsedTime(start).TotalNanoseconds / callsPerSample;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return new Result(times[samples / 2], times[(int)(samples * 0.99)], allocated / (double)(samples * callsPerSample));
    }
}
