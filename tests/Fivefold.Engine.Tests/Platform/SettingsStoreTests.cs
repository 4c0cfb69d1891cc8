/*
 * Checks that the settings store keeps typed values across a save and a reload, and that it falls
 * back to defaults when the file is missing, damaged or partly wrong. The tests write through one
 * store, or put raw bytes on disk, then read back through a store built on the same path, since
 * the constructor does the loading. Each test has its own temporary folder, removed in Dispose.
 */
namespace Fivefold.Engine.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TemporaryFolder temp = new();

    private string FilePath => temp.File(SettingsStore.FileName);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Values_of_every_type_survive_a_save_and_a_new_load()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("ratingAsked", 1);
        store.SetInt("min", int.MinValue);
        store.SetString("name", "Äsa \"the\" ❄ \\ hero\n");
        store.SetString("empty", "");
        store.SetFloat("MasterVolume", 0.5f);

        Assert.True(store.Save());
        var loaded = new SettingsStore(FilePath);

        Assert.Equal(1, loaded.GetInt("ratingAsked"));
        Assert.Equal(int.MinValue, loaded.GetInt("min"));
        Assert.Equal("Äsa \"the\" ❄ \\ hero\n", loaded.GetString("name", "x"));
        Assert.Equal("", loaded.GetString("empty", "x"));
        Assert.Equal(0.5f, loaded.GetFloat("MasterVolume"));
        // Save must leave no temporary file beside the real one.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(0.99999994f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var store = new SettingsStore(FilePath);
        store.SetFloat("f", value);
        store.Save();

        // The default of 42 differs from the tested values, so a lost key cannot pass for a good
        // round trip.
        var loaded = new SettingsStore(FilePath).GetFloat("f", 42f);

        // Compares bits because ordinary float equality treats -0 and 0 as equal and would miss a
        // lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded));
    }

    [Fact]
    public void Missing_keys_and_a_missing_file_give_the_defaults()
    {
        var store = new SettingsStore(FilePath);

        Assert.False(store.HasKey("MusicVolume"));
        Assert.Equal(1f, store.GetFloat("MusicVolume", 1f));
        Assert.Equal(0, store.GetInt("thankYouShown"));
        Assert.Equal("", store.GetString("page"));
        // With nothing set, Save reports success yet creates no file.
        Assert.True(store.Save());
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// In order: cut-off JSON, valid JSON whose root is not an object, binary noise, an empty file,
    /// and a complete object with invalid UTF-8 in a string. The last one holds a readable "a", yet
    /// the test expects it gone too: such damage discards the whole file, not one entry.
    /// </summary>
    public static TheoryData<byte[]> BrokenFiles =>
    [
        [.. "{\"ints\":{\"a\":"u8],
        [.. "[1,2,3]"u8],
        [0, 1, .. "garbage"u8],
        [],
        [.. "{\"ints\":{\"a\":1},\"strings\":{\"s\":\""u8, 0xFF, 0xC0, .. "\"}}"u8],
    ];

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_gives_defaults_and_stays_until_the_next_save(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var store = new SettingsStore(FilePath);

        Assert.False(store.HasKey("a"));
        Assert.Equal(7, store.GetInt("a", 7));
        // Loading must not touch the damaged file; the Save below replaces it.
        Assert.Equal(content, File.ReadAllBytes(FilePath));
        store.SetInt("a", 3);
        Assert.True(store.Save());
        Assert.Equal(3, new SettingsStore(FilePath).GetInt("a"));
    }

    [Fact]
    public void Entries_of_the_wrong_kind_are_skipped_and_the_rest_kept()
    {
        // Starts with a byte order mark, which must not count as damage. Of the ints, 1.5 and "2"
        // are dropped and 4 stays.
        File.WriteAllText(FilePath, "\uFEFF{\"ints\":{\"a\":1.5,\"b\":\"2\",\"c\":4},\"floats\":{\"v\":\"loud\",\"w\":0.25},\"strings\":{\"s\":5,\"t\":\"ok\"}}");

        var store = new SettingsStore(FilePath);

        Assert.Equal([false, false, true, false, true, false, true],
            new[] { "a", "b", "c", "v", "w", "s", "t" }.Select(store.HasKey));
        Assert.Equal(4, store.GetInt("c"));
        Assert.Equal(0.25f, store.GetFloat("w"));
        Assert.Equal("ok", store.GetString("t"));
    }

    [Fact]
    public void A_key_holds_one_type_and_an_int_reads_as_a_float()
    {
        // Setting a key replaces its value whatever the old type. An int can be read as a float,
        // but a float read as an int, or a string read as a number, gives the caller's default.
        var store = new SettingsStore(FilePath);
        store.SetInt("k", 3);

        Assert.Equal(3f, store.GetFloat("k", -1f));
        Assert.Equal("d", store.GetString("k", "d"));

        store.SetFloat("k", 2.5f);
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(2.5f, store.GetFloat("k"));

        store.SetString("k", "x");
        Assert.Equal(-1f, store.GetFloat("k", -1f));

        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }
}
