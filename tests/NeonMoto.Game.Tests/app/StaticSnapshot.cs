using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace NeonMoto.Game.Tests.App;

/// <summary>
/// Every class-wide field of the game's and the engine's assemblies, each written as a short description of
/// its value: numbers, texts and flags as they are; collections by their count and first items; the
/// engine's objects as live or destroyed; delegates by their handlers; anything else by its type. A fresh
/// start is read from a second copy of the two assemblies loaded into a context of their own, where nothing
/// but their type initialisers has run.
/// </summary>
public static class StaticSnapshot
{
    public static readonly string[] AssemblyNames = ["NeonMoto.Engine", "NeonMoto.Game"];

    /// <summary>Field (assembly type field) -> description, in the running process.</summary>
    public static SortedDictionary<string, string> OfThisProcess() =>
        Read(AssemblyNames.Select(n => AssemblyLoadContext.Default.Assemblies.Single(a => a.GetName().Name == n)));

    /// <summary>The same, in a fresh copy of the assemblies (nothing booted, nothing played).</summary>
    public static SortedDictionary<string, string> OfAFreshStart()
    {
        var context = new FreshContext(AppContext.BaseDirectory);
        try
        {
            return Read(AssemblyNames.Select(n => context.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, n + ".dll"))));
        }
        finally
        {
            context.Unload();
        }
    }

    private static SortedDictionary<string, string> Read(IEnumerable<Assembly> assemblies)
    {
        var list = assemblies.ToList();
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // The plain types, then each closed generic type the code reaches (its statics are its own: Foo<int>'s are not Foo<string>'s).
        var types = list.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters).Concat(GenericInstantiations.Of(list));
        foreach (var type in types)
        {
            if (type.Name.Contains('<', StringComparison.Ordinal) || IsGenerated(type)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                // An auto-property's field is read under the property's name; other generated fields (lambda caches) are left out.
                string? name = BackingFieldOf(field.Name) ?? (field.Name.Contains('<', StringComparison.Ordinal) ? null : field.Name);
                if (name == null) continue;
                string key = $"{NameOf(type)}.{name}";
                try
                {
                    values[key] = Describe(field.GetValue(null), 0);
                }
                catch (TargetInvocationException ex)
                {
                    values[key] = "type initialiser failed: " + ex.InnerException?.GetType().Name;
                }
            }
        }
        return values;
    }

    /// <summary>The type's full name, a closed generic one with its arguments written out: <c>NeonMoto.Engine.Singleton&lt;NeonMoto.Game.X&gt;</c>.</summary>
    public static string NameOf(Type type)
    {
        if (!type.IsGenericType) return type.FullName ?? type.Name;
        string outer = type.IsNested ? (type.DeclaringType!.FullName ?? type.DeclaringType.Name) + "+" : type.Namespace + ".";
        string name = type.Name.Contains('`', StringComparison.Ordinal) ? type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)] : type.Name;
        return $"{outer}{name}<{string.Join(",", type.GetGenericArguments().Select(NameOf))}>";
    }

    private static string? BackingFieldOf(string field) =>
        field.StartsWith('<') && field.EndsWith(">k__BackingField", StringComparison.Ordinal) ? field[1..field.IndexOf('>', StringComparison.Ordinal)] : null;

    private static bool IsGenerated(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Namespace?.Contains("RegularExpressions.Generated", StringComparison.Ordinal) == true) return true;
        return false;
    }

    private static string Describe(object? value, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return '"' + s + '"';
            case IFormattable f when value.GetType().IsPrimitive || value is Enum or decimal or DateTime or TimeSpan or DateTimeOffset:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case bool b: return b ? "true" : "false";
            case char c: return "'" + c + "'";
            case Delegate d:
                return "delegate [" + string.Join(", ", d.GetInvocationList().Select(h => h.Method.DeclaringType?.Name + "." + h.Method.Name)) + "]";
        }
        var type = value.GetType();
        // The engine's objects (by name, so the copy in the fresh context reads the same way).
        var destroyed = type.GetProperty("IsDestroyed", BindingFlags.Public | BindingFlags.Instance);
        if (destroyed?.PropertyType == typeof(bool) && InEngine(type))
            return type.Name + ((bool)destroyed.GetValue(value)! ? " (destroyed)" : " (live)");
        if (value is IEnumerable items && depth < 2)
        {
            List<object?> all;
            try { all = items.Cast<object?>().ToList(); }
            catch (InvalidOperationException) { return type.Name + " (being changed by another thread)"; }
            var first = all.Take(8).Select(i => Describe(i, depth + 1));
            return $"{type.Name} count {all.Count} [{string.Join(", ", first)}{(all.Count > 8 ? ", ..." : "")}]";
        }
        if (type.IsValueType && depth < 2)
        {
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            return type.Name + " {" + string.Join(", ", fields.Select(f => f.Name + " = " + Describe(f.GetValue(value), depth + 1))) + "}";
        }
        return type.Name;
    }

    private static bool InEngine(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (t.Assembly.GetName().Name == "NeonMoto.Engine") return true;
        return false;
    }

    /// <summary>Loads the game's own assemblies afresh; every other assembly is shared with the process.</summary>
    private sealed class FreshContext(string directory) : AssemblyLoadContext("fresh start", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            AssemblyNames.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(directory, name.Name + ".dll")) : null;
    }
}
