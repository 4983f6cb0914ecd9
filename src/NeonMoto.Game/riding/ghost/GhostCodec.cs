/*
 * Turns a ghost run into a compact byte record and back. Encode writes a plain marker, then a
 * deflated stream of variable-length integers: the header, the splits, and three channels (x, y,
 * angle) per part for each step. Decode must read the fields in exactly that order. Quantise and
 * Restore are each other's inverse up to rounding, and both sides start their running channel
 * values at zero, so the first step is stored whole.
 */
using System.IO.Compression;
using System.Numerics;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// A ghost run as bytes, small enough for a table row: positions to the centimetre and angles to half a
/// degree, the wheels and limbs relative to the frame, each channel written as its change since the last
/// step (mostly zero or tiny) and the whole deflated. A minute of riding takes a few kilobytes.
/// </summary>
public static class GhostCodec
{
    private static readonly byte[] Magic = "NMG1"u8.ToArray();
    private const float PerMetre = 100f, PerDegree = 2f;

    public static byte[] Encode(GhostRun run)
    {
        using var output = new MemoryStream();
        output.Write(Magic);
        // Leaving this block disposes the writer and then the deflater, which flushes the last
        // compressed bytes; the array must be taken only after that.
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(deflate))
        {
            w.Write7BitEncodedInt(run.Bike);
            w.Write7BitEncodedInt(run.Parts);
            w.Write7BitEncodedInt(run.Steps.Count);
            w.Write7BitEncodedInt(run.FinishStep);
            w.Write7BitEncodedInt(run.Splits.Count);
            foreach (var s in run.Splits) w.Write7BitEncodedInt(s);
            var last = new int[run.Parts * 3];
            var now = new int[last.Length];
            foreach (var step in run.Steps)
            {
                Quantise(step, now);
                for (int i = 0; i < now.Length; i++)
                {
                    // Differences are taken between rounded values, so rounding errors never add
                    // up over a run. Moving from 1.00 m to 1.03 m is 100 to 103, a change of 3,
                    // stored as 6 in one byte.
                    w.Write7BitEncodedInt(ZigZag(now[i] - last[i]));
                    last[i] = now[i];
                }
            }
        }
        return output.ToArray();
    }

    /// <summary>The run stored in <paramref name="data"/>; throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static GhostRun Decode(byte[] data)
    {
        if (data.Length < Magic.Length || !data.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new InvalidDataException("not a ghost record");
        // Running out of bytes or meeting a malformed integer surfaces as InvalidDataException;
        // the ones thrown inside for impossible sizes pass through unchanged.
        try
        {
            using var input = new MemoryStream(data, Magic.Length, data.Length - Magic.Length);
            using var deflate = new DeflateStream(input, CompressionMode.Decompress);
            using var r = new BinaryReader(deflate);
            int bike = r.Read7BitEncodedInt(), parts = r.Read7BitEncodedInt(), steps = r.Read7BitEncodedInt();
            // Checked before the channel array is sized from it; at least one part is needed
            // because Restore always fills pose 0, the frame.
            if (parts is < 1 or > 64 || steps < 0) throw new InvalidDataException("a ghost record with impossible sizes");
            var run = new GhostRun(bike, parts) { FinishStep = r.Read7BitEncodedInt() };
            int splits = r.Read7BitEncodedInt();
            if (splits is < 0 or > 10_000) throw new InvalidDataException("a ghost record with impossible splits");
            for (int i = 0; i < splits; i++) run.Splits.Add(r.Read7BitEncodedInt());
            var value = new int[parts * 3];
            for (int s = 0; s < steps; s++)
            {
                // The values carry over from step to step, so steps can only be decoded in order
                // from the first.
                for (int i = 0; i < value.Length; i++) value[i] += UnZigZag(r.Read7BitEncodedInt());
                run.Add(Restore(value, parts));
            }
            return run;
        }
        catch (Exception ex) when (ex is EndOfStreamException or FormatException)
        {
            throw new InvalidDataException("a ghost record cut short", ex);
        }
    }

    /// <summary>
    /// Pose 0 is the frame, kept in world terms. Other parts are turned into the frame's own axes,
    /// so a part fixed to the bike barely changes however the bike moves or leans.
    /// </summary>
    private static void Quantise(GhostPose[] step, int[] into)
    {
        var frame = step[0];
        into[0] = Q(frame.Position.X * PerMetre);
        into[1] = Q(frame.Position.Y * PerMetre);
        into[2] = Q(frame.Rotation * PerDegree);
        for (int p = 1; p < step.Length; p++)
        {
            var local = Rotate(step[p].Position - frame.Position, -frame.Rotation);
            into[p * 3] = Q(local.X * PerMetre);
            into[p * 3 + 1] = Q(local.Y * PerMetre);
            into[p * 3 + 2] = Q((step[p].Rotation - frame.Rotation) * PerDegree);
        }
    }

    private static GhostPose[] Restore(int[] value, int parts)
    {
        var poses = new GhostPose[parts];
        var fp = new Vector2(value[0], value[1]) / PerMetre;
        float fr = value[2] / PerDegree;
        poses[0] = new GhostPose(fp, fr);
        for (int p = 1; p < parts; p++)
        {
            var local = new Vector2(value[p * 3], value[p * 3 + 1]) / PerMetre;
            poses[p] = new GhostPose(fp + Rotate(local, fr), fr + value[p * 3 + 2] / PerDegree);
        }
        return poses;
    }

    /// <summary>
    /// A non-finite value becomes 0. The clamp keeps the cast in range and leaves room for a
    /// difference (at most 2e8) to be doubled by ZigZag without overflow.
    /// </summary>
    private static int Q(float v) => float.IsFinite(v) ? (int)MathF.Round(Math.Clamp(v, -1e8f, 1e8f)) : 0;

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>
    /// Maps 0, -1, 1, -2 to 0, 1, 2, 3, since a negative integer would otherwise take five bytes in
    /// 7-bit form.
    /// </summary>
    private static int ZigZag(int v) => (v << 1) ^ (v >> 31);

    /// <summary>
    /// The low bit holds the sign: 3 gives 1 ^ -1 = -2.
    /// </summary>
    private static int UnZigZag(int v) => (int)((uint)v >> 1) ^ -(v & 1);
}
