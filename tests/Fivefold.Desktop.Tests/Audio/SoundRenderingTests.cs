/*
 * Checks both halves of sound rendering: the bytes a clip is encoded to, and the command that
 * writes the game's sounds into a folder. The encoder is read back field by field at fixed
 * offsets, while the command is judged by its exit code, its two writers and the files on disk.
 * Tests that touch the disk work under one temporary folder, which Dispose removes.
 */
using System.Buffers.Binary;
using Fivefold.Engine;

namespace Fivefold.Desktop.Tests.Audio;

public class SoundRenderingTests : IDisposable
{
    /// <summary>
    /// A fresh GUID for each test instance keeps runs side by side from sharing files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fivefold-sounds-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_clip_becomes_a_16_bit_wav_with_its_rate_and_every_sample_rounded_and_clamped()
    {
        var clip = new SoundClip("Two Words", 22050, 1, [0f, 0.5f, -1f, 2f, -0.25f]);
        var bytes = WavFile.Encode(clip);

        Assert.Equal("two-words.wav", WavFile.FileName(clip));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the 8 bytes of its own tag and length: a 44-byte header with 10
        // bytes of samples gives 46.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        // In order: PCM format 1, one channel, the sample rate, bytes per second (22050 × 2 =
        // 44100), bytes per frame, and bits per sample.
        Assert.Equal((1, 1, 22050, 44100, 2, 16), (
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)),
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34))));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        var samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)));
        // Scaling is by 32767: 0.5 gives 16383.5 and rounds to 16384, -0.25 gives -8191.75 and
        // rounds to -8192, and 2 is clamped to 1 first. So -1 becomes -32767, not -32768.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, -8192 }, samples);
    }

    [Fact]
    public void The_verb_writes_every_sound_of_the_game_and_says_where()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(0, SoundRendering.Run([folder], output, errors));

        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(18, files.Length);
        Assert.Contains("town.wav", files);
        Assert.Contains("battle.wav", files);
        Assert.Contains("button-click.wav", files);
        Assert.Contains(folder, output.ToString());
        Assert.Empty(errors.ToString());
    }

    /// <summary>
    /// The three cases are a file standing where the folder should go, no argument at all, and one
    /// argument too many.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_missing_or_unwritable_folder_exits_1_naming_it(bool blockedByFile, bool noFolder)
    {
        string[] args = noFolder ? [] : [Path.Combine(folder, "sounds")];
        Directory.CreateDirectory(folder);
        if (blockedByFile)
            File.WriteAllText(Path.Combine(folder, "sounds"), "a file where the folder should be");
        else if (!noFolder)
            args = [folder, "--extra"];
        var errors = new StringWriter();

        Assert.Equal(1, SoundRendering.Run(args, TextWriter.Null, errors));

        // Only the blocked case has a path to blame; the two wrong argument counts must name the
        // verb instead.
        Assert.Contains(blockedByFile ? Path.Combine(folder, "sounds") : "--render-sounds", errors.ToString());
    }

    [Fact]
    public void Any_arguments_give_one_folder_or_a_reason_and_never_an_exception()
    {
        // The fixed seed repeats the same arguments on each run, so a case number in a failure
        // message can be found again.
        var random = new Random(20261224);
        const string pool = "ab/.- \0\u00e9\u2603\t*?:|\"";
        for (var i = 0; i < 2000; i++)
        {
            // Gives 0 to 2 arguments of 0 to 11 characters, so missing, empty and surplus
            // arguments all come up.
            var args = Enumerable.Range(0, random.Next(0, 3))
                .Select(_ => new string([.. Enumerable.Range(0, random.Next(0, 12)).Select(_ => pool[random.Next(pool.Length)])]))
                .ToArray();
            var folderName = SoundRendering.FolderFrom(args, out var problem);
            // Exactly one of the two must be null; both null or both set fails.
            Assert.True(folderName is null != problem is null, $"case {i}: either a folder or a reason");
            Assert.True(folderName is null || Path.IsPathFullyQualified(folderName), $"case {i}: {folderName}");
            Assert.True(problem is null || problem.Length > 20, $"case {i}: {problem}");
        }
        // A NUL character is pinned down on its own, with its wording, apart from the random
        // cases.
        Assert.Null(SoundRendering.FolderFrom(["a\0b"], out var nul));
        Assert.Contains("cannot be a folder", nul);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // Some tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
