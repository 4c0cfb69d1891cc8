using Fivefold.Engine;

namespace Fivefold.Desktop.Tests;

public sealed class LayoutTests
{
    public static TheoryData<string> Moments => [.. ScreenTour.Moments.Keys];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Nothing_on_the_screen_overlaps_is_cut_off_or_hides_under_a_panel(string moment) => Check(moment, UiScale.Choices[0]);

    /// <summary>The moments checked at the largest user-interface scale as well: the screens laid out for its
    /// 1536 × 864 canvas so far. A screen joins once it fits.</summary>
    public static TheoryData<string> ScaledMoments => ["start", "settings, sound", "settings, display"];

    [Theory]
    [MemberData(nameof(ScaledMoments))]
    public void At_the_largest_user_interface_scale_the_screens_laid_out_for_it_still_fit(string moment) => Check(moment, UiScale.Choices[^1]);

    private static void Check(string moment, int scale)
    {
        using var tour = new ScreenTour();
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
        using (new ScreenTour().Start())
            scenes = Scenes.RegisteredNames();
        var faults = new List<string>();
        foreach (var scene in scenes)
        {
            using var tour = new ScreenTour().Start();
            tour.Visit(scene);
            tour.Host.Step();
            faults.AddRange(LayoutCheck.Faults(tour.Host).Select(f => $"{scene}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
