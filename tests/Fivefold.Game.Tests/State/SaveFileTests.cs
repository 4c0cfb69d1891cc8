using Fivefold.Game.State;

namespace Fivefold.Game.Tests.State;

public class SaveFileTests : StoreFixture
{
    [Fact]
    public void Each_save_keeps_the_previous_one_as_the_backup()
    {
        var file = new SaveFile(SavePath);

        Assert.True(file.TryWrite("first"u8, out _));
        Assert.True(file.TryWrite("second"u8, out _));

        Assert.Equal("second", File.ReadAllText(file.Path));
        Assert.Equal("first", File.ReadAllText(file.BackupPath));
        Assert.False(File.Exists(file.TemporaryPath));
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_save_and_its_backup_whole()
    {
        new SaveFile(SavePath).TryWrite("old backup"u8, out _);
        new SaveFile(SavePath).TryWrite("good save"u8, out _);
        var dying = new SaveFile(SavePath, path => new FailingStream(File.Create(path), failAfter: 4));

        Assert.False(dying.TryWrite("a much longer new save"u8, out _));

        Assert.Equal("good save", File.ReadAllText(SavePath));
        Assert.Equal("old backup", File.ReadAllText(dying.BackupPath));
        Assert.False(File.Exists(dying.TemporaryPath));
    }

    [Fact]
    public void A_half_written_temporary_file_from_a_crash_is_ignored_and_replaced()
    {
        var file = new SaveFile(SavePath);
        file.TryWrite("good save"u8, out _);
        File.WriteAllText(file.TemporaryPath, "{\"firstBo");

        Assert.Equal("good save"u8.ToArray(), file.Read());
        Assert.True(file.TryWrite("next save"u8, out _));
        Assert.Equal("next save", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_save_lost_between_the_two_steps_of_a_replace_is_read_from_the_backup()
    {
        var file = new SaveFile(SavePath);
        file.TryWrite("previous"u8, out _);
        file.TryWrite("latest"u8, out _);
        File.Delete(SavePath);

        Assert.Equal("previous"u8.ToArray(), file.Read());
    }

    [Fact]
    public void Moving_aside_never_overwrites_an_earlier_unreadable_save()
    {
        var file = new SaveFile(SavePath);
        file.TryWrite("broken one"u8, out _);
        Assert.Equal(Path.Combine(Folder, "gdlqvzkp.unreadable-1.dat"), file.MoveAside());
        file.TryWrite("broken two"u8, out _);
        file.TryWrite("broken three"u8, out _);

        var movedTo = file.MoveAside();

        Assert.Equal(Path.Combine(Folder, "gdlqvzkp.unreadable-2.dat"), movedTo);
        Assert.Equal("broken one", File.ReadAllText(Path.Combine(Folder, "gdlqvzkp.unreadable-1.dat")));
        Assert.Equal("broken three", File.ReadAllText(movedTo!));
        Assert.Equal("broken two", File.ReadAllText(movedTo + ".bak"));
        Assert.Null(file.Read());
    }

    private sealed class FailingStream(Stream inner, int failAfter) : Stream
    {
        private int written;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var room = Math.Min(buffer.Length, failAfter - written);
            inner.Write(buffer[..room]);
            written += room;
            if (room < buffer.Length)
                throw new IOException("The disk was pulled out.");
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
