/*
 * Checks that a failed write, a leftover temp file or a corrupt file never costs the stores their
 * last good contents. The theories run against a key-value store, a save file and a save file read
 * in the background. Open picks the store by a kind string, and Set, Get and Save dispatch on its
 * runtime type, so one test body serves them all. Results are read back through a new medium on
 * the same path, which shows what is on disk and not what the first store still holds in memory.
 */
using Quarnel.Engine.Storage;

namespace Quarnel.Engine.Tests.Storage;

/// <summary>What both stores promise about their file on disk.</summary>
public class AtomicFileTests
{
    public static TheoryData<string> Stores => new() { "key-value", "save", "save read in background" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_write_interrupted_midway_keeps_the_previous_contents(string kind)
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        var medium = new FileStorageMedium(path);
        var store = Open(kind, medium);
        Set(store, "first");
        Assert.True(Save(store));
        var before = File.ReadAllBytes(path);

        // The stream fails after 8 bytes, so the second save stops partway through its output.
        medium.InterceptWrite = inner => new FailingStream(inner, failAfter: 8);
        Set(store, "second, much longer than the first value so the write is cut in the middle");
        Assert.False(Save(store));

        Assert.Equal(before, File.ReadAllBytes(path));
        // A failed save also has to remove its temp file.
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Equal("first", Get(Open(kind, new FileStorageMedium(path))));

        // The change was not lost: the next save lands it.
        medium.InterceptWrite = null;
        Assert.True(Save(store));
        Assert.StartsWith("second", Get(Open(kind, new FileStorageMedium(path))), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_temp_file_left_by_a_crash_is_ignored(string kind)
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        var store = Open(kind, new FileStorageMedium(path));
        Set(store, "kept");
        Save(store);
        // Half a JSON object stands in for a write cut off by a crash. Opening the store must read
        // the main file and delete this one.
        File.WriteAllText(path + ".tmp", "{\"half");

        Assert.Equal("kept", Get(Open(kind, new FileStorageMedium(path))));
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// The contents cover truncated JSON, an array where an object is expected, bytes that are not
    /// JSON, and repeated property names, both at the top level and nested. A repeated name counts
    /// as corrupt; neither value wins.
    /// </summary>
    [Theory]
    [InlineData("key-value", "{\"value\": ")]
    [InlineData("key-value", "")]
    [InlineData("save", "[1, 2]")]
    [InlineData("save", "\u0000\u0001garbage")]
    [InlineData("key-value", "{\"value\": {\"string\": \"a\"}, \"value\": {\"string\": \"b\"}}")]
    [InlineData("save", "{\"spec\": {\"id\": 1, \"id\": 2}}")]
    [InlineData("save read in background", "\u0000\u0001garbage")]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_empty(string kind, string contents)
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        File.WriteAllText(path, contents);
        var reports = new List<string>();

        var store = Open(kind, new FileStorageMedium(path), reports.Add);

        Assert.Equal("", Get(store));
        // One corrupt file gives exactly one report, and it names the path.
        var message = Assert.Single(reports);
        Assert.Contains(path, message, StringComparison.Ordinal);
        Assert.Contains("corrupt", message, StringComparison.Ordinal);
        // The bad file is moved, not copied: its text is under .corrupt and the original path is
        // free again.
        Assert.Equal(contents, File.ReadAllText(path + ".corrupt"));
        Assert.False(File.Exists(path));

        // A second corrupt file does not overwrite the first one kept aside.
        File.WriteAllText(path, "{bad");
        Open(kind, new FileStorageMedium(path));
        Assert.Equal(contents, File.ReadAllText(path + ".corrupt"));
        // With .corrupt taken, the next file goes to .corrupt1, so both survive.
        Assert.Equal("{bad", File.ReadAllText(path + ".corrupt1"));
    }

    [Fact]
    public void A_clean_store_does_not_touch_its_file()
    {
        using var dir = new TempDirectory();
        var path = dir.File("store.json");
        var store = new KeyValueStore(new FileStorageMedium(path));
        store.SetInt("prologue", 1);
        store.Save();
        // A time far in the past makes any rewrite visible, even on a file system with coarse
        // timestamps.
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, stamp);

        var again = new KeyValueStore(new FileStorageMedium(path));
        again.SetInt("prologue", 1);
        // Setting an equal value is no change, so Save reports success without writing.
        Assert.True(again.Save());
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));
    }

    /// <summary>
    /// The result is typed as object because the helpers below tell the two store classes apart by
    /// a type test. Any kind other than the two save names gives a key-value store.
    /// </summary>
    private static object Open(string kind, IStorageMedium medium, Action<string>? report = null) => kind switch
    {
        "save" => new SaveFile(medium, report),
        // Its first use waits for the read, so what it did to the file is done when this returns.
        "save read in background" => Used(SaveFile.OpenInBackground(medium, report)),
        _ => new KeyValueStore(medium, report),
    };

    private static SaveFile Used(SaveFile save)
    {
        // Reading the property is enough to count as the first use; its value does not matter
        // here.
        _ = save.Problem;
        return save;
    }

    private static void Set(object store, string value)
    {
        if (store is SaveFile save)
        {
            save.SetString("value", value);
        }
        else
        {
            ((KeyValueStore)store).SetString("value", value);
        }
    }

    private static string Get(object store) =>
        store is SaveFile save ? save.GetString("value") : ((KeyValueStore)store).GetString("value");

    private static bool Save(object store) => store is SaveFile save ? save.Save() : ((KeyValueStore)store).Save();

    /// <summary>Lets a few bytes through, then fails the way a full disk or a crash would.</summary>
    private sealed class FailingStream(Stream inner, int failAfter) : Stream
    {
        /// <summary>
        /// Counts bytes over all writes, so the limit holds for the stream and not for each call.
        /// </summary>
        private int written;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        /// <summary>
        /// Forwards to the span overload so that both ways of writing share one byte count.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // With a limit of 8, a write of 5 passes whole; a following write of 10 passes 3 bytes
            // and then throws. Once the limit is used up, any write that is not empty throws
            // without passing a byte.
            var allowed = Math.Min(buffer.Length, failAfter - written);
            inner.Write(buffer[..allowed]);
            written += allowed;
            if (allowed < buffer.Length)
            {
                // Pushes the partial bytes out of the inner stream's buffer first, so the failure
                // leaves a cut file and not an empty one.
                inner.Flush();
                throw new IOException("No space left on device");
            }
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
