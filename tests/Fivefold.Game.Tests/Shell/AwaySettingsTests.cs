/*
 * Checks that the time a player was last seen is kept exactly and that damaged text under its key
 * is handled without touching the settings file. Both tests go through FromFile, which writes JSON
 * into a folder of its own, points the shared data folder there and reads AwaySettings.LastSeen.
 * The fixture's folder is put back before the result is judged.
 */
using System.Text.Json;
using Fivefold.Engine;
using Fivefold.Game.Shell.Away;
using Fivefold.Game.Tests.State;

namespace Fivefold.Game.Tests.Shell;

public class AwaySettingsTests : StoreFixture
{
    [Fact]
    public void A_last_sighting_survives_the_settings_file_to_the_tick()
    {
        // The extra ticks are 0.1234567 s, so a format that keeps only milliseconds would fail the
        // comparison.
        var seen = new DateTime(2031, 7, 1, 14, 3, 59, DateTimeKind.Utc).AddTicks(1234567);
        AwaySettings.SeenAt(seen, save: true);

        // The saved text is copied to a second folder and read there, so the result comes from
        // what was written to the file.
        var kept = FromFile(File.ReadAllText(Path.Combine(Folder, SettingsStore.FileName)), "reread");

        Assert.Equal(seen, kept);
    }

    [Fact]
    public void Any_text_kept_as_the_last_sighting_is_read_or_refused_with_a_reason_and_the_file_left_alone()
    {
        // A fixed seed gives the same 120 cases on each run, so a failing case number can be
        // repeated.
        var random = new Random(17);
        var valid = new DateTime(2031, 7, 1, 14, 0, 0, DateTimeKind.Utc).ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < 120; i++)
        {
            // 40 cases are random text and 80 are a valid time with a few characters changed.
            var text = i % 3 == 0 ? RandomText(random) : Mutate(valid, random);
            var json = JsonSerializer.Serialize(new { strings = new Dictionary<string, string> { [AwaySettings.LastSeenKey] = text } });

            var kept = FromFile(json, $"case-{i}", out var folder);

            var file = Path.Combine(folder, SettingsStore.FileName);
            Assert.Equal(json, File.ReadAllText(file));
            // A mutation may still leave a readable time, so only a null result has to have its
            // key named in that folder's log.
            if (kept is null)
                Assert.Contains(AwaySettings.LastSeenKey, File.ReadAllText(Path.Combine(folder, GameLog.FileName)));
        }
    }

    private DateTime? FromFile(string json, string name) => FromFile(json, name, out _);

    // A run that finds this settings file in its data folder.
    private DateTime? FromFile(string json, string name, out string folder)
    {
        folder = Directory.CreateDirectory(Path.Combine(Folder, name)).FullName;
        File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), json);
        DataFolder.Override(folder);
        try
        {
            return AwaySettings.LastSeen;
        }
        finally
        {
            // Runs even when the read throws; otherwise the fixture's later file work would use
            // the case folder.
            DataFolder.Override(Folder);
        }
    }

    /// <summary>
    /// Lengths run from 0 to 39. The characters stay below the surrogate range, so JSON can carry
    /// each one unchanged.
    /// </summary>
    private static string RandomText(Random random) =>
        new([.. Enumerable.Range(0, random.Next(0, 40)).Select(_ => (char)random.Next(0, 0x3000))]);

    private static string Mutate(string text, Random random)
    {
        var chars = text.ToCharArray();
        // One to three replacements with printable ASCII; the same place may be hit twice, or get
        // the character it already had.
        for (var n = random.Next(1, 4); n > 0; n--)
            chars[random.Next(chars.Length)] = (char)random.Next(32, 127);
        return new string(chars);
    }
}
