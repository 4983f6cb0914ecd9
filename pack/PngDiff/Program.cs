using System.Globalization;
using NeonMoto.Imaging;

// pack/check compares the packaged game's screenshot with the developers' build's: the same size, and at
// most a small share of pixels (default 1 %) whose colour differs by more than a small step in any channel.
// Exit 0 when they match, 1 when they do not, 2 on bad input.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: PngDiff A.png B.png [--max-share PERCENT] [--step N]");
    return 2;
}
double maxShare = 1.0;
int step = 24;
for (int i = 2; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--max-share") maxShare = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--step") step = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
}
try
{
    var a = PngImage.Read(args[0]);
    var b = PngImage.Read(args[1]);
    if (a.Width != b.Width || a.Height != b.Height)
    {
        Console.WriteLine($"PngDiff: {a.Width}x{a.Height} against {b.Width}x{b.Height}");
        return 1;
    }
    long differing = 0;
    int colours = a.DistinctColours;
    for (int p = 0; p < a.Width * a.Height; p++)
    {
        for (int c = 0; c < 3; c++)
        {
            if (Math.Abs(a.Rgb[p * 3 + c] - b.Rgb[p * 3 + c]) <= step) continue;
            differing++;
            break;
        }
    }
    double share = 100.0 * differing / (a.Width * a.Height);
    bool same = share <= maxShare && colours > 16;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"PngDiff: {a.Width}x{a.Height}, {differing} pixels ({share:0.###} %) differ by more than {step}; {colours} colours; {(same ? "same" : "DIFFERENT")}"));
    return same ? 0 : 1;
}
catch (Exception ex) when (ex is IOException or InvalidDataException)
{
    Console.Error.WriteLine($"PngDiff: {ex.Message}");
    return 2;
}
