/*
 * Turns a ReplayRun into plain bytes and back, while ReplayCodec adds the header, checksum and
 * compression around them. The bytes hold no field names, so each writing method and its reading
 * partner must go through the same fields in the same order and widths. Counts come before their
 * lists, and the start comes before the frames because its PreviousInput is what the first frame
 * is compared with. The reading side throws InvalidDataException on values it refuses, and
 * ReplayCodec.Decode passes that message on to the player.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Replays;

/// <summary>
/// The body of a replay file, unpacked: the run's result, its start and its frames. A frame is one byte
/// saying what changed since the frame before (its seconds, each half of the keys, the gamepad buttons,
/// each axis, the pointer's place and button) followed by only those values.
/// </summary>
internal static class ReplayBody
{
    /// <summary>
    /// The limit Count uses unless told otherwise: it covers splits, save entries, bindings and
    /// host actions. Frames have their own limit in ReadFrames.
    /// </summary>
    private const int MaxEntries = 100_000;
    /// <summary>
    /// Counted in characters of the decoded string, not in bytes of the file.
    /// </summary>
    private const int MaxText = 64 * 1024;

    /// <summary>
    /// These bit values are part of the file format, and all eight bits of the byte are taken. A
    /// mask of 17 is Delta plus Horizontal, so that frame takes 1 + 4 + 4 = 9 bytes.
    /// </summary>
    [Flags]
    private enum Changed : byte
    {
        None = 0, Delta = 1, Keys0 = 2, Keys1 = 4, Buttons = 8, Horizontal = 16, Vertical = 32, Pointer = 64, PointerHeld = 128,
    }

    public static byte[] Write(ReplayRun run)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            w.Write(run.GameVersion);
            // Only the ticks are kept, so the DateTime read back has an unspecified Kind.
            w.Write(run.Recorded.Ticks);
            w.Write(run.Track);
            w.Write((byte)run.Outcome);
            w.Write(run.ResultFrame);
            w.Write(run.Seconds);
            w.Write(run.Hash);
            w.Write(run.TakenOverAt);
            // One count serves both lists: Read takes the same number of split frames as splits,
            // so the two must be equally long or everything after them is read from the wrong
            // place.
            w.Write7BitEncodedInt(run.Splits.Count);
            foreach (var s in run.Splits) w.Write7BitEncodedInt(s);
            foreach (var s in run.SplitFrames) w.Write7BitEncodedInt(s);
            WriteStart(w, run.Start);
            WriteFrames(w, run.Frames, run.Start.PreviousInput);
            WritePatches(w, run.LaidPatches);
            w.Write7BitEncodedInt(run.HostActions.Count);
            foreach (var a in run.HostActions)
            {
                w.Write7BitEncodedInt(a.Frame);
                w.Write((byte)a.Kind);
                w.Write(a.At.X);
                w.Write(a.At.Y);
                w.Write(a.Name);
            }
        }
        // ToArray still works after the writer has closed the stream.
        return stream.ToArray();
    }

    public static ReplayRun Read(byte[] body)
    {
        using var r = new BinaryReader(new MemoryStream(body));
        string version = Text(r);
        long ticks = r.ReadInt64();
        // Checked before the DateTime is built, whose constructor would throw an
        // ArgumentException; Decode would report that only in general terms instead of with this
        // reason.
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) throw new InvalidDataException("its date is impossible");
        string track = Text(r);
        byte outcome = r.ReadByte();
        if (!Enum.IsDefined((ReplayOutcome)outcome)) throw new InvalidDataException("its result is unknown");
        int resultFrame = r.ReadInt32();
        float seconds = r.ReadSingle();
        ulong hash = r.ReadUInt64();
        int takenOver = r.ReadInt32();
        var splits = new List<int>();
        int n = Count(r);
        for (int i = 0; i < n; i++) splits.Add(r.Read7BitEncodedInt());
        var splitFrames = new List<int>();
        for (int i = 0; i < n; i++) splitFrames.Add(r.Read7BitEncodedInt());
        var start = ReadStart(r);
        var run = new ReplayRun
        {
            Start = start, GameVersion = version, Recorded = new DateTime(ticks), Track = track, Outcome = (ReplayOutcome)outcome,
            ResultFrame = resultFrame, Seconds = seconds, Hash = hash, TakenOverAt = takenOver,
        };
        run.Splits.AddRange(splits);
        run.SplitFrames.AddRange(splitFrames);
        // Must come before the host actions and the result check, since both are tested against
        // the number of frames read here.
        ReadFrames(r, run.Frames, start.PreviousInput);
        run.LaidPatches.AddRange(ReadPatches(r));
        n = Count(r);
        for (int i = 0; i < n; i++)
        {
            int frame = r.Read7BitEncodedInt();
            var kind = (HostActionKind)r.ReadByte();
            // A frame equal to the count is accepted: with 300 frames, 0 to 300 pass and 301 is
            // refused.
            if (!Enum.IsDefined(kind) || frame < 0 || frame > run.Frames.Count) throw new InvalidDataException("it holds a control worked at an impossible moment");
            // C# evaluates arguments from left to right, so X, Y and the name are read in the
            // order Write put them. The constructor calls in ReadStart and ReadInput rely on the
            // same rule.
            run.HostActions.Add(new HostAction(frame, kind, new Vector2(r.ReadSingle(), r.ReadSingle()), Text(r)));
        }
        // Bytes left over mean the reader and writer have fallen out of step, even if every value
        // so far looked plausible.
        if (r.BaseStream.Position != r.BaseStream.Length) throw new InvalidDataException("there is data after its last frame");
        // ResultFrame is an index and must be below the count, while TakenOverAt may equal it.
        // With 300 frames the highest accepted values are 299 and 300.
        if (run.ResultFrame >= run.Frames.Count || run.TakenOverAt > run.Frames.Count) throw new InvalidDataException("its result lies past its last frame");
        return run;
    }

    private static void WriteStart(BinaryWriter w, ReplayStart s)
    {
        w.Write(s.Seed);
        w.Write(s.BuiltInFrame);
        w.Write(s.Autopilot);
        w.Write(s.Clocks.Scaled);
        w.Write(s.Clocks.Real);
        w.Write(s.Clocks.Frames);
        w.Write(s.Clocks.PendingStep);
        w.Write(s.Clocks.Scale);
        WriteInput(w, s.PreviousInput);
        w.Write7BitEncodedInt(s.Save.Count);
        foreach (var (key, v) in s.Save)
        {
            w.Write(key);
            // The type goes ahead of the value because it tells ReadStart how many bytes to take
            // and how to read them.
            w.Write((byte)v.Type);
            switch (v.Type)
            {
                case StoreType.Int: w.Write(v.Int); break;
                case StoreType.Float: w.Write(v.Float); break;
                default: w.Write(v.Text); break;
            }
        }
        w.Write7BitEncodedInt(s.Bindings.Count);
        foreach (var (k, v) in s.Bindings) { w.Write(k); w.Write(v); }
        var rv = s.Remote;
        w.Write(rv.DamageDrones);
        w.Write(rv.DamageBoss);
        w.Write(rv.FirstFreeRevive);
        w.Write(rv.PreLevelRewardedAd);
        Bools(w, rv.FreePlayOns);
        w.Write(rv.FreePlayOns11To15);
        w.Write(rv.FreePlayOns16To20);
        Ints(w, rv.Ammo);
        Ints(w, rv.EasyPatches);
        w.Write(s.Score);
        w.Write(s.Lives);
        w.Write(s.FreePlayOn);
        w.Write(s.Restarted);
        w.Write(s.PatchCount);
        w.Write(s.FireAnswer);
        w.Write(s.AmmoDoubled);
        w.Write(s.QuickRetry);
        WritePatches(w, s.Patches);
    }

    private static void WritePatches(BinaryWriter w, IReadOnlyList<PatchData> patches)
    {
        w.Write7BitEncodedInt(patches.Count);
        foreach (var p in patches)
        {
            w.Write(p.patchIndex);
            // Three flags share a byte: a patch that is both checkpoint and tutorial is written as
            // 1 + 4 = 5.
            w.Write((byte)((p.isCheckpoint ? 1 : 0) | (p.isEndpoint ? 2 : 0) | (p.isTutorial ? 4 : 0)));
        }
    }

    private static List<PatchData> ReadPatches(BinaryReader r)
    {
        var patches = new List<PatchData>();
        // Patches get a tighter limit than other lists, for the start's patches and the laid ones
        // alike.
        int n = Count(r, 1000);
        for (int i = 0; i < n; i++)
        {
            int index = r.ReadInt32();
            byte flags = r.ReadByte();
            patches.Add(new PatchData { patchIndex = index, isCheckpoint = (flags & 1) != 0, isEndpoint = (flags & 2) != 0, isTutorial = (flags & 4) != 0 });
        }
        return patches;
    }

    private static ReplayStart ReadStart(BinaryReader r)
    {
        int seed = r.ReadInt32();
        bool inFrame = r.ReadBoolean(), autopilot = r.ReadBoolean();
        var clocks = new ClockState(r.ReadDouble(), r.ReadDouble(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle());
        // Only the floating-point clocks need this test, as a damaged file can hold NaN or
        // infinity in them.
        if (!double.IsFinite(clocks.Scaled) || !double.IsFinite(clocks.Real) || !float.IsFinite(clocks.PendingStep) || !float.IsFinite(clocks.Scale))
            throw new InvalidDataException("its clocks are not numbers");
        var previous = ReadInput(r);
        var save = new List<KeyValuePair<string, StoreValue>>();
        int n = Count(r);
        for (int i = 0; i < n; i++)
        {
            string key = Text(r);
            var type = (StoreType)r.ReadByte();
            save.Add(new(key, type switch
            {
                StoreType.Int => StoreValue.Of(r.ReadInt32()),
                StoreType.Float => StoreValue.Of(r.ReadSingle()),
                StoreType.Text => StoreValue.Of(Text(r)),
                _ => throw new InvalidDataException($"its save holds a value of unknown type ({(int)type})"),
            }));
        }
        var bindings = new List<KeyValuePair<string, string>>();
        n = Count(r);
        for (int i = 0; i < n; i++) bindings.Add(new(Text(r), Text(r)));
        var remote = new RemoteValues
        {
            DamageDrones = r.ReadInt32(), DamageBoss = r.ReadInt32(), FirstFreeRevive = r.ReadBoolean(), PreLevelRewardedAd = r.ReadBoolean(),
            FreePlayOns = Bools(r), FreePlayOns11To15 = r.ReadBoolean(), FreePlayOns16To20 = r.ReadBoolean(), Ammo = Ints(r), EasyPatches = Ints(r),
        };
        var defaults = new RemoteValues();
        // Bools and Ints accept up to 64 values, so the exact lengths are checked here.
        // RemoteValues.ApplyTo would otherwise replace the live arrays with ones of another
        // length.
        if (remote.FreePlayOns.Length != defaults.FreePlayOns.Length || remote.Ammo.Length != defaults.Ammo.Length || remote.EasyPatches.Length != defaults.EasyPatches.Length)
            throw new InvalidDataException("its tuning values are not the game's");
        int score = r.ReadInt32(), lives = r.ReadInt32();
        bool freePlayOn = r.ReadBoolean(), restarted = r.ReadBoolean();
        int patchCount = r.ReadInt32();
        int fire = r.ReadInt32();
        if (fire is < -1 or > 1) throw new InvalidDataException("its fire mode is unknown");
        bool ammoDoubled = r.ReadBoolean(), quickRetry = r.ReadBoolean();
        var patches = ReadPatches(r);
        return new ReplayStart
        {
            Seed = seed, BuiltInFrame = inFrame, Autopilot = autopilot, Clocks = clocks, PreviousInput = previous, Save = save, Bindings = bindings, Remote = remote,
            Score = score, Lives = lives, FreePlayOn = freePlayOn, Restarted = restarted, PatchCount = patchCount, Patches = patches,
            FireAnswer = fire, AmmoDoubled = ammoDoubled, QuickRetry = quickRetry,
        };
    }

    private static void WriteFrames(BinaryWriter w, List<ReplayFrame> frames, InputState previous)
    {
        w.Write7BitEncodedInt(frames.Count);
        // Starts at zero in ReadFrames too. If the first frame lasts 0.02 seconds and its input
        // equals the previous one, it takes 5 bytes (mask and seconds); an identical second frame
        // takes 1.
        float delta = 0f;
        var last = previous;
        foreach (var f in frames)
        {
            var i = f.Input;
            var c = Changed.None;
            // Compares bits instead of values, so 0 and -0 count as different and a NaN equals
            // itself. The reader then gets back exactly the float that was recorded.
            if (BitConverter.SingleToInt32Bits(f.Delta) != BitConverter.SingleToInt32Bits(delta)) c |= Changed.Delta;
            if (i.Keys0 != last.Keys0) c |= Changed.Keys0;
            if (i.Keys1 != last.Keys1) c |= Changed.Keys1;
            if (i.Buttons != last.Buttons) c |= Changed.Buttons;
            if (BitConverter.SingleToInt32Bits(i.Horizontal) != BitConverter.SingleToInt32Bits(last.Horizontal)) c |= Changed.Horizontal;
            if (BitConverter.SingleToInt32Bits(i.Vertical) != BitConverter.SingleToInt32Bits(last.Vertical)) c |= Changed.Vertical;
            if (i.Pointer != last.Pointer) c |= Changed.Pointer;
            if (i.PointerHeld != last.PointerHeld) c |= Changed.PointerHeld;
            w.Write((byte)c);
            // The values follow in this fixed order, which ReadFrames repeats. PointerHeld has no
            // value of its own, since its bit already says that the button changed.
            if (c.HasFlag(Changed.Delta)) w.Write(f.Delta);
            if (c.HasFlag(Changed.Keys0)) w.Write(i.Keys0);
            if (c.HasFlag(Changed.Keys1)) w.Write(i.Keys1);
            if (c.HasFlag(Changed.Buttons)) w.Write(i.Buttons);
            if (c.HasFlag(Changed.Horizontal)) w.Write(i.Horizontal);
            if (c.HasFlag(Changed.Vertical)) w.Write(i.Vertical);
            if (c.HasFlag(Changed.Pointer)) { w.Write(i.Pointer.X); w.Write(i.Pointer.Y); }
            delta = f.Delta;
            last = i;
        }
    }

    private static void ReadFrames(BinaryReader r, List<ReplayFrame> frames, InputState previous)
    {
        int n = r.Read7BitEncodedInt();
        // Checked before the loop, so a damaged count is refused before any frame is read.
        if (n < 0 || n > ReplayRecorder.MaxFrames) throw new InvalidDataException($"it holds an impossible number of frames ({n})");
        float delta = 0f;
        var last = previous;
        for (int k = 0; k < n; k++)
        {
            var c = (Changed)r.ReadByte();
            if (c.HasFlag(Changed.Delta)) delta = r.ReadSingle();
            // Tests the seconds in force, whether new or carried over; 0 and 1 are both allowed.
            // The IsFinite test is needed because NaN would pass both comparisons.
            if (!float.IsFinite(delta) || delta < 0f || delta > 1f) throw new InvalidDataException("a frame's seconds are impossible");
            // Begins as the previous frame's input, so whatever the mask leaves out carries over.
            var i = last;
            if (c.HasFlag(Changed.Keys0)) i = i with { Keys0 = r.ReadUInt64() };
            if (c.HasFlag(Changed.Keys1)) i = i with { Keys1 = r.ReadUInt64() };
            if (c.HasFlag(Changed.Buttons)) i = i with { Buttons = r.ReadUInt32() };
            if (c.HasFlag(Changed.Horizontal)) i = i with { Horizontal = Axis(r.ReadSingle()) };
            if (c.HasFlag(Changed.Vertical)) i = i with { Vertical = Axis(r.ReadSingle()) };
            if (c.HasFlag(Changed.Pointer)) i = i with { Pointer = new Vector2(r.ReadSingle(), r.ReadSingle()) };
            // The bit means changed, not held, so the state is flipped: a press sets it in one
            // frame, and it stays clear until the frame of the release.
            if (c.HasFlag(Changed.PointerHeld)) i = i with { PointerHeld = !i.PointerHeld };
            frames.Add(new ReplayFrame(delta, i));
            last = i;
        }
    }

    /// <summary>
    /// Refuses NaN, infinity and anything outside -1 to 1, for the starting input and for frames.
    /// </summary>
    private static float Axis(float v) => float.IsFinite(v) && v is >= -1f and <= 1f ? v : throw new InvalidDataException("an axis is out of range");

    /// <summary>
    /// Writes the whole input, 37 bytes, because the starting state has nothing earlier to be
    /// compared with.
    /// </summary>
    private static void WriteInput(BinaryWriter w, InputState i)
    {
        w.Write(i.Keys0); w.Write(i.Keys1); w.Write(i.Buttons); w.Write(i.Horizontal); w.Write(i.Vertical);
        w.Write(i.Pointer.X); w.Write(i.Pointer.Y); w.Write(i.PointerHeld);
    }

    private static InputState ReadInput(BinaryReader r) =>
        new(r.ReadUInt64(), r.ReadUInt64(), r.ReadUInt32(), Axis(r.ReadSingle()), Axis(r.ReadSingle()), new Vector2(r.ReadSingle(), r.ReadSingle()), r.ReadBoolean());

    private static void Bools(BinaryWriter w, bool[] values)
    {
        w.Write7BitEncodedInt(values.Length);
        foreach (var b in values) w.Write(b);
    }

    private static bool[] Bools(BinaryReader r)
    {
        // Count runs before the allocation, so a damaged length cannot ask for a huge array.
        var a = new bool[Count(r, 64)];
        for (int i = 0; i < a.Length; i++) a[i] = r.ReadBoolean();
        return a;
    }

    private static void Ints(BinaryWriter w, int[] values)
    {
        w.Write7BitEncodedInt(values.Length);
        // Each number takes a fixed four bytes, so ten ammunition counts take 1 + 40 = 41 bytes
        // with their length.
        foreach (var v in values) w.Write(v);
    }

    private static int[] Ints(BinaryReader r)
    {
        var a = new int[Count(r, 64)];
        for (int i = 0; i < a.Length; i++) a[i] = r.ReadInt32();
        return a;
    }

    private static int Count(BinaryReader r, int max = MaxEntries)
    {
        int n = r.Read7BitEncodedInt();
        // A 7-bit encoded number can decode to a negative int, so both ends are checked.
        return n >= 0 && n <= max ? n : throw new InvalidDataException($"it holds an impossible count ({n})");
    }

    private static string Text(BinaryReader r)
    {
        var s = r.ReadString();
        return s.Length <= MaxText ? s : throw new InvalidDataException("a text in it is too long");
    }
}
