/*
 * Checks the text format of log lines and how FileLogSink behaves on disk: appending, flushing,
 * many threads, failure to open, use after closing and oversized files. Each test gets its own
 * temporary folder, which Dispose removes along with the log. The clock stands still unless a test
 * moves it, so whole lines can be compared, time stamp included. Results are read back through
 * ReadShared, which also works while a sink is still open.
 */
using Engine.Diagnostics;
using Engine.Tests.Storage;
using Engine.Timing;

namespace Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FixedClock _clock = new(new DateTime(2025, 3, 4, 5, 6, 7, 89));

    private string LogPath => _folder.File("game.log");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(LogLevel.Debug, "tree built", "2025-03-04 05:06:07.089 DEBUG tree built")]
    [InlineData(LogLevel.Info, "Scene 'Inventory' loaded.", "2025-03-04 05:06:07.089 INFO  Scene 'Inventory' loaded.")]
    [InlineData(LogLevel.Warning, "low", "2025-03-04 05:06:07.089 WARN  low")]
    [InlineData(LogLevel.Error, "a\nb\r\nc", "2025-03-04 05:06:07.089 ERROR a\n    b\n    c")]
    [InlineData(LogLevel.Info, "Circuit\u001b[2J\u001b[31mWorkshop", "2025-03-04 05:06:07.089 INFO  Circuit\\u001b[2J\\u001b[31mWorkshop")]
    [InlineData(LogLevel.Info, "nul\0bell\a del\u007f c1\u009b tab\t", "2025-03-04 05:06:07.089 INFO  nul\\u0000bell\\u0007 del\\u007f c1\\u009b tab\\u0009")]
    [InlineData(LogLevel.Info, "lone\rreturn\u0085next", "2025-03-04 05:06:07.089 INFO  lone\n    return\n    next")]
    [InlineData(LogLevel.Info, "1.8″ 128×160 – ’", "2025-03-04 05:06:07.089 INFO  1.8″ 128×160 – ’")]
    public void Lines_read_time_level_message(LogLevel level, string message, string expected) =>
        Assert.Equal(expected, LogLine.Format(_clock.Now, level, message));

    [Fact]
    public void No_control_character_but_the_line_feed_reaches_the_file()
    {
        using (var sink = new FileLogSink(LogPath, _clock)) sink.Write(LogLevel.Info, "Analytics ready for Circuit\u001b]0;x\a\0\nWorkshop\r1.0.0");

        // The raw bytes are checked because a text reader would treat a stray carriage return as a
        // line end and hide it.
        var bytes = File.ReadAllBytes(LogPath);
        Assert.DoesNotContain(bytes, b => b < 0x20 && b != (byte)'\n');
        // Each line starts either with a time stamp or with the indent, so a line break inside a
        // message cannot produce something that looks like a separate entry.
        Assert.All(ReadShared(), line => Assert.True(line.StartsWith("2025-", StringComparison.Ordinal) || line.StartsWith("    ", StringComparison.Ordinal), line));
    }

    [Fact]
    public void Each_line_is_on_disk_at_once_and_later_sessions_append()
    {
        using (var sink = new FileLogSink(LogPath, _clock))
        {
            sink.Write(LogLevel.Info, "first");
            // Read while the sink is still open, so the line must have been flushed by Write and
            // not by Dispose.
            Assert.Equal(["2025-03-04 05:06:07.089 INFO  first"], ReadShared());
        }
        using (var sink = new FileLogSink(LogPath, _clock))
        {
            // Moved after the sink was opened: the stamp must be taken at each write, giving
            // 05:06:08.
            _clock.Now = _clock.Now.AddSeconds(1);
            sink.Write(LogLevel.Warning, "second");
        }

        Assert.Equal(["2025-03-04 05:06:07.089 INFO  first", "2025-03-04 05:06:08.089 WARN  second"], ReadShared());
    }

    [Fact]
    public void Lines_from_many_threads_arrive_whole()
    {
        const int threads = 8, perThread = 200;
        using (var sink = new FileLogSink(LogPath, _clock))
        {
            Parallel.For(0, threads, t =>
            {
                for (var i = 0; i < perThread; i++) sink.Write(LogLevel.Info, $"thread {t} line {i} " + new string('x', 100));
            });
        }

        var lines = ReadShared();
        Assert.Equal(threads * perThread, lines.Length);
        // A line mixed with another thread's text breaks the pattern. The single \d for the thread
        // holds only while there are at most ten threads.
        Assert.All(lines, l => Assert.Matches(@"^2025-03-04 05:06:07\.089 INFO  thread \d line \d+ x{100}$", l));
        // Thread and line number make each message unique, so a line written twice cannot make up
        // for a lost one in the count of 1600.
        Assert.Equal(threads * perThread, lines.Distinct().Count());
    }

    [Fact]
    public void A_log_that_cannot_be_opened_drops_lines_without_throwing()
    {
        // A file stands where the log's folder would have to be, so the log cannot be opened.
        File.WriteAllText(_folder.File("blocker"), "a file where a folder should be");
        using var sink = new FileLogSink(Path.Combine(_folder.File("blocker"), "game.log"), _clock);

        sink.Write(LogLevel.Error, "nowhere to go");

        Assert.False(sink.IsOpen);
    }

    [Fact]
    public void A_closed_sink_drops_lines_without_throwing()
    {
        var sink = new FileLogSink(LogPath, _clock);
        sink.Dispose();

        sink.Write(LogLevel.Info, "late");

        // ReadShared needs an existing file, so this also shows that opening the sink created one.
        Assert.Empty(ReadShared());
    }

    [Fact]
    public void An_oversized_log_is_set_aside_at_opening()
    {
        // One byte over the limit is enough. The old content must end up whole under the ".1" name
        // while the new log starts empty.
        using (var big = File.Create(LogPath)) big.SetLength(FileLogSink.MaxBytes + 1);

        using (var sink = new FileLogSink(LogPath, _clock)) sink.Write(LogLevel.Info, "fresh");

        Assert.Equal(FileLogSink.MaxBytes + 1, new FileInfo(LogPath + ".1").Length);
        Assert.Equal(["2025-03-04 05:06:07.089 INFO  fresh"], ReadShared());
    }

    /// <summary>
    /// Shares both reading and writing, because the sink may still hold the file open for writing.
    /// The last line feed would leave an empty string after the split, which is dropped.
    /// </summary>
    private string[] ReadShared()
    {
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
