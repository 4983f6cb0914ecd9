namespace NeonMoto.StartBench;

/// <summary>How to start one build of the game: the JIT build through dotnet, the native one directly.</summary>
public sealed record GameBuild(string Name, string File, string[] Prefix)
{
    public static GameBuild Jit(string dll) => new("JIT (dotnet NeonMoto.Desktop.dll)", "dotnet", [dll]);
    public static GameBuild Aot(string exe) => new("AOT (linux-x64 package)", exe, []);
}
