using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Window;

/// <summary>
/// Every press and release of the left mouse button, in order, with the pointer's window position at that
/// moment. The window library only keeps the button's state per poll, so a press and release that land in
/// one poll (a quick click, a slow frame) would leave no trace; the windowing layer linked into it reports
/// each one to a button handler, which this replaces with one that notes the event and then calls the
/// library's own. Where that handler cannot be found and checked (a library without its symbol table,
/// another system), nothing is replaced and <see cref="Active"/> stays false.
/// </summary>
public static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0, Release = 0, Press = 1;
    /// <summary>More than this between two polls is a window that stopped polling: the oldest are dropped.</summary>
    private const int MaxKept = 32;

    private static readonly Queue<(bool Down, Vector2 At)> Kept = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _library;
    private static bool _tried;

    public static bool Active { get; private set; }

    /// <summary>Hooks the open window's button handler once; later calls do nothing.</summary>
    public static void Install()
    {
        if (_tried) return;
        _tried = true;
        try
        {
            Active = TryHook();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException or BadImageFormatException)
        {
            Active = false;
        }
        Log.Info(Active ? "Mouse buttons are read as events." : "Mouse buttons are read once a frame (quick clicks may be missed).");
    }

    /// <summary>The events since the last call, oldest first.</summary>
    public static int Drain(List<(bool Down, Vector2 At)> into)
    {
        int n = Kept.Count;
        while (Kept.Count > 0) into.Add(Kept.Dequeue());
        return n;
    }

    public static void Forget() => Kept.Clear();

    private static bool TryHook()
    {
        if (!OperatingSystem.IsLinux()) return false;
        string? path = MappedLibrary("libraylib");
        if (path == null) return false;
        var symbols = ElfSymbols.Find(path, "InitWindow", "glfwSetMouseButtonCallback", "MouseButtonCallback");
        if (symbols.Count != 3) return false;
        nint library = NativeLibrary.Load(path);
        nint initWindow = NativeLibrary.GetExport(library, "InitWindow");
        nint bias = initWindow - (nint)symbols["InitWindow"];
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(bias + (nint)symbols["glfwSetMouseButtonCallback"]);
        nint window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return false;
        var previous = set(window, &OnButton);
        // Only the library's own handler is ever replaced: anything else (a wrong window, a moved symbol)
        // is put back at once.
        if ((nint)previous != bias + (nint)symbols["MouseButtonCallback"])
        {
            set(window, previous);
            return false;
        }
        _library = previous;
        return true;
    }

    private static string? MappedLibrary(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            string path = line[slash..];
            if (Path.GetFileName(path).StartsWith(name, StringComparison.Ordinal) && File.Exists(path)) return path;
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        _library(window, button, action, mods);
        if (button != LeftButton || action is not (Press or Release)) return;
        if (Kept.Count >= MaxKept) Kept.Dequeue();
        // The cursor's moves before this event have been handled already, so this is where it happened.
        Kept.Enqueue((action == Press, Raylib.GetMousePosition()));
    }
}
