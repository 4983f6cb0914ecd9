/*
 * Checks the replay codec, the headless runner and the viewer against one recorded fixture file.
 * Bad files are made from the fixture's bytes by cutting, appending or patching, and both the
 * codec and a headless run must give the exact reason. A good run is decoded, encoded and decoded
 * again to compare its contents. The last theory alters a decoded run in memory and expects the
 * viewer to turn it down with the store left as it was.
 */
using System.Buffers.Binary;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Replays;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Replays;

/// <summary>The .nmreplay file: what goes in comes out, and every kind of bad file is refused by name and reason, changing nothing.</summary>
public class ReplayFileTests : GameTest
{
    /// <summary>
    /// Reads the file again on each access, so a case may change its array without spoiling the
    /// bytes of another case.
    /// </summary>
    private static byte[] Good => File.ReadAllBytes(ReplayGoldenTests.Fixture);

    private static byte[] With(Action<byte[]> change)
    {
        var b = Good;
        change(b);
        return b;
    }

    /// <summary>A file's bytes, and the reason it is refused for.</summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "text", "hello, this is no replay"u8.ToArray(), "it is not a NeonMoto replay" },
        { "empty", [], "it is not a NeonMoto replay" },
        { "header cut", Good[..12], "it is cut short (the header is incomplete)" },
        { "body cut", Good[..^9], "it is cut short" },
        { "bytes after", [.. Good, 0, 0, 0], "it is damaged (there is more data than its header gives)" },
        { "a byte flipped", With(b => b[^5] ^= 0x40), "it is damaged (its checksum does not match)" },
        { "future format", With(b => BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(4), 2)), "it was made by a newer NeonMoto (replay format 2; this game reads format 1 and older)" },
        { "format zero", With(b => BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(4), 0)), "it has an unknown replay format (0)" },
        { "huge body", With(b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(12), int.MaxValue)), "it is damaged (its header gives impossible sizes)" },
        { "body not deflated", Recrc(With(b => Array.Fill(b, (byte)0xFF, ReplayCodec.HeaderLength, 40))), "it is damaged (its body cannot be unpacked)" },
        { "oversized", [.. Good, .. new byte[ReplayCodec.MaxFileBytes]], "it is larger than 1 MB, more than any replay" },
    };

    /// <summary>The checksum made right again after a change of the body, so the next check has to catch it.</summary>
    private static byte[] Recrc(byte[] b)
    {
        // The checksum sits at offset 16 in little-endian order and covers only the bytes after
        // the header, so a patch to a header field alone does not upset it.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), Crc32.Of(b.AsSpan(ReplayCodec.HeaderLength)));
        return b;
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_naming_the_file_and_the_reason_before_the_game_starts(string what, byte[] bytes, string reason)
    {
        // The GUID keeps runs from sharing a temporary file. The name matters below, because the
        // message must start with the bare file name, without its folder.
        var file = Path.Combine(Path.GetTempPath(), $"bad-{what.Replace(' ', '-')}-{Guid.NewGuid():N}.nmreplay");
        File.WriteAllBytes(file, bytes);
        try
        {
            var ex = Assert.Throws<ReplayFileException>(() => ReplayCodec.ReadFile(file));
            Assert.Equal($"{Path.GetFileName(file)}: {reason}", ex.Message);

            var errors = new StringWriter();
            // The same file goes through the whole headless start, which must stop before it makes
            // DataDir. That check only works while no earlier step creates the folder, so this
            // test must not boot a game first.
            int code = HeadlessRunner.Run(new HeadlessRunOptions { ReplayPath = file, DataDir = DataDir, Output = new StringWriter(), Errors = errors });
            Assert.Equal(HeadlessRunner.ExitBadScript, code);
            Assert.Contains(ex.Message, errors.ToString());
            Assert.False(Directory.Exists(DataDir), "the data dir was touched");
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_run_comes_back_from_its_file_as_it_went_in()
    {
        var run = ReplayCodec.Decode(Good, "fixture");
        var again = ReplayCodec.Decode(ReplayCodec.Encode(run), "copy");
        // Equal bytes alone would miss a field that Encode leaves out, since both encodings would
        // lack it. The direct comparisons below catch that for the fields they name.
        Assert.Equal(ReplayCodec.Encode(run), ReplayCodec.Encode(again));
        Assert.Equal(run.Frames, again.Frames);
        Assert.Equal(run.Start.Save, again.Start.Save);
        Assert.Equal(run.Start.Clocks, again.Start.Clocks);
        Assert.Equal((run.Track, run.Outcome, run.ResultFrame, run.Seconds, run.Hash), (again.Track, again.Outcome, again.ResultFrame, again.Seconds, again.Hash));
    }

    /// <summary>A good file of a run this game cannot show as it was ridden: what is changed, and the reason given.</summary>
    public static TheoryData<string, string> Unreproducible => new()
    {
        { "version", "it was recorded with NeonMoto 0.9.1, and this is 1.0.0: the ride would not be the same" },
        { "track", "its track (basic-planks, no-such-patch, finish-cores) cannot be laid by this game" },
        { "hash", "this game does not ride it the same way (it was recorded on another build)" },
    };

    [Theory]
    [MemberData(nameof(Unreproducible))]
    public void A_run_the_game_cannot_reproduce_says_so_instead_of_showing_it(string changed, string reason)
    {
        var run = ReplayCodec.Decode(Good, "fixture");
        // Each case spoils one thing and leaves the rest valid, so the message shows which check
        // refused the run. The hash case flips only the lowest bit, because one bit of difference
        // must be enough.
        if (changed == "version") run = Copy(run, "0.9.1");
        if (changed == "track") run.Track = "basic-planks|no-such-patch|finish-cores";
        if (changed == "hash") run.Hash ^= 1;
        Boot();
        EnterLevel(1, 1);
        // A refusal must leave this very object as the store's backend, hence the check by
        // reference and not by content.
        var before = Store.Backend;

        Assert.False(ReplayViewer.Open(run));
        Assert.Equal($"This replay cannot be shown: {reason}.", ReplayViewer.Message);
        Assert.False(ReplayPlayer.InReplay);
        Assert.Same(before, Store.Backend);
    }

    private static ReplayRun Copy(ReplayRun run, string version)
    {
        // The frames are appended after the initializer, into the copy's own list. A field not
        // listed here keeps its default in the copy.
        var copy = new ReplayRun { Start = run.Start, GameVersion = version, Track = run.Track, Outcome = run.Outcome, ResultFrame = run.ResultFrame, Hash = run.Hash };
        copy.Frames.AddRange(run.Frames);
        return copy;
    }
}
