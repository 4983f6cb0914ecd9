using System.Reflection;
using NeonMoto.Engine;

namespace NeonMoto.Desktop.Tests;

/// <summary>
/// The world learns that a type leaves a per-frame method alone when one of its components reaches the
/// empty base body, so an override that also called the base would be dropped after its first frame.
/// Every component of the engine, the game and the host is read here for such a call.
/// </summary>
public class FrameOverrideContractTests
{
    private const byte Call = 0x28;
    private static readonly string[] FrameMethodNames = { "Update", "FixedUpdate", "LateUpdate" };

    [Fact]
    public void No_override_of_a_frame_method_calls_the_base_method()
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var bases = FrameMethodNames.Select(n => typeof(Component).GetMethod(n, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!).ToHashSet();
        var assemblies = new[] { typeof(Component).Assembly, typeof(Game.App.BootList).Assembly, typeof(CommandLine.HostCommandLine).Assembly };
        var offenders = new List<string>();
        int overrides = 0;
        foreach (var type in assemblies.SelectMany(static a => a.GetTypes()).Where(static t => t.IsSubclassOf(typeof(Component))))
        {
            foreach (var m in type.GetMethods(Declared))
            {
                if (m.GetParameters().Length != 0 || !bases.Contains(m.GetBaseDefinition())) continue;
                overrides++;
                if (CallsAny(m, bases)) offenders.Add($"{type.FullName}.{m.Name}");
            }
        }
        Assert.True(overrides > 20, $"only {overrides} overrides found: the scan is not reading the game");
        Assert.Empty(offenders);
    }

    private static bool CallsAny(MethodInfo method, HashSet<MethodInfo> targets)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return false;
        for (int i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] != Call) continue;
            int token = BitConverter.ToInt32(il, i + 1);
            MethodBase? callee;
            try { callee = method.Module.ResolveMethod(token); }
            catch (ArgumentException) { continue; }
            if (callee is MethodInfo mi && targets.Contains(mi)) return true;
        }
        return false;
    }
}
