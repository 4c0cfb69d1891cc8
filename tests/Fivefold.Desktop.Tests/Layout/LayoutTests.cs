/*
 * Runs the layout check over the program's screens and fails with a list of the faults found. Two
 * theories take their rows from ScreenTour.Moments, one at the first interface scale and one at
 * the rest, and both go through Check; the fact visits each registered scene by name instead. A
 * case builds and disposes a tour of its own, because the game keeps state in statics.
 */
using Fivefold.Engine;

namespace Fivefold.Desktop.Tests;

public sealed class LayoutTests
{
    public static TheoryData<string> Moments => [.. ScreenTour.Moments.Keys];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Nothing_on_the_screen_overlaps_is_cut_off_or_hides_under_a_panel(string moment) => Check(moment, UiScale.Choices[0]);

    /// <summary>Every moment again at each larger user-interface scale: a canvas grows where its layout has room
    /// and keeps the largest scale that has room elsewhere, so every screen must still pass.</summary>
    public static TheoryData<string, int> ScaledMoments
    {
        get
        {
            var data = new TheoryData<string, int>();
            // The first scale has its own theory above, so it is skipped here and no pair runs
            // twice.
            foreach (var scale in UiScale.Choices.Skip(1))
            {
                foreach (var moment in ScreenTour.Moments.Keys)
                    data.Add(moment, scale);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ScaledMoments))]
    public void At_the_larger_user_interface_scales_every_screen_still_fits(string moment, int scale) => Check(moment, scale);

    private static void Check(string moment, int scale)
    {
        using var tour = new ScreenTour();
        // The scale is set before Start, so the first screen is already built with it in force.
        UiScale.Percent = scale;
        tour.Start();
        ScreenTour.Moments[moment](tour);
        tour.Host.Step();
        var faults = LayoutCheck.Faults(tour.Host);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_scene_the_program_registers_passes_the_layout_check()
    {
        List<string> scenes;
        // This tour only supplies the names. It is disposed before the loop builds others, since
        // two live tours would share the same statics.
        using (new ScreenTour().Start())
            scenes = Scenes.RegisteredNames();
        var faults = new List<string>();
        foreach (var scene in scenes)
        {
            using var tour = new ScreenTour().Start();
            tour.Visit(scene);
            tour.Host.Step();
            // Faults are collected over all the scenes, each with its scene's name in front, so
            // one run reports them together.
            faults.AddRange(LayoutCheck.Faults(tour.Host).Select(f => $"{scene}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
