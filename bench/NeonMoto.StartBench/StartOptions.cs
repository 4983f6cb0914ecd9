/*
 * Turns the command line into checked settings for the start bench. Parse reads the arguments in
 * order, then resolves the two build paths and validates the result. On bad input it prints the
 * reason to standard error and returns null, which Program turns into exit code 2.
 */
using System.Globalization;

namespace NeonMoto.StartBench;

/// <summary>The start bench's command line.</summary>
public sealed class StartOptions
{
    public string? JitDll { get; private set; }
    public string? AotExe { get; private set; }
    public int Runs { get; private set; } = 7;
    public double RideSeconds { get; private set; } = 60;
    public string Size { get; private set; } = "1280x720";
    /// <summary>"start" or "ride" measures only that; null both.</summary>
    public string? Only { get; private set; }

    private const string Usage = "usage: NeonMoto.StartBench [--jit NeonMoto.Desktop.dll] [--aot PACKAGE-DIR|EXECUTABLE] [--runs N] [--ride-seconds S] [--size WxH] [--only start|ride]";

    public static StartOptions? Parse(string[] args)
    {
        var o = new StartOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i on to the value, so the loop does not read it as an option. When no value is
            // left i stays put, and the message names the option itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--jit": o.JitDll = Path.GetFullPath(Next()); break;
                    case "--aot": o.AotExe = Path.GetFullPath(Next()); break;
                    case "--runs": o.Runs = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--ride-seconds": o.RideSeconds = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--size": o.Size = Next(); break;
                    // Next has already advanced i by the time args[i] is read, so this stores the
                    // value, not "--only".
                    case "--only": o.Only = Next() is "start" or "ride" ? args[i] : throw new ArgumentException("--only takes start or ride"); break;
                    default: throw new ArgumentException($"unknown option {args[i]}");
                }
            }
            catch (Exception ex) when (ex is ArgumentException or FormatException or OverflowException)
            {
                Console.Error.WriteLine($"start bench: {ex.Message}\n{Usage}");
                return null;
            }
        }
        // A package directory stands for the executable named neonmoto inside it.
        if (o.AotExe != null && Directory.Exists(o.AotExe)) o.AotExe = Path.Combine(o.AotExe, "neonmoto");
        // The search runs only without --jit, so a JIT build it finds is measured even when just
        // --aot was given. If it finds none, JitDll stays null and Program leaves that build out.
        o.JitDll ??= DefaultJitDll();
        if (o.JitDll != null && !File.Exists(o.JitDll)) { Console.Error.WriteLine($"start bench: {o.JitDll} is not built (dotnet build -c Release src/NeonMoto.Desktop)"); return null; }
        if (o.AotExe != null && !File.Exists(o.AotExe)) { Console.Error.WriteLine($"start bench: {o.AotExe} does not exist (pack/build, then unpack)"); return null; }
        if (o.Runs < 1 || o.RideSeconds <= 0) { Console.Error.WriteLine($"start bench: runs and ride seconds must be positive\n{Usage}"); return null; }
        return o;
    }

    // The developers' Release build beside this repository's bench folder.
    private static string? DefaultJitDll()
    {
        // Climbs from the bench's own output folder towards the root and takes the first ancestor
        // that holds the built dll, so the working directory does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var dll = Path.Combine(dir.FullName, "src", "NeonMoto.Desktop", "bin", "Release", "net10.0", "NeonMoto.Desktop.dll");
            if (File.Exists(dll)) return dll;
        }
        return null;
    }
}
