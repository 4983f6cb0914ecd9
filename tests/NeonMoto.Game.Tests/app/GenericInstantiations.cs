using System.Reflection;
using System.Reflection.Emit;

namespace NeonMoto.Game.Tests.App;

/// <summary>
/// The closed generic types of some assemblies that their own code can reach, found in the code itself:
/// every instantiation named with concrete arguments (a base type, a field's type, a type, field or method
/// named in a method body), then, from each closed generic type and generic method found, the bodies of its
/// methods read again with its arguments put in, until nothing new turns up (so <c>Helper&lt;int&gt;</c> whose
/// code names <c>Cache&lt;T&gt;</c> reaches <c>Cache&lt;int&gt;</c>). Only a type put together by reflection at run
/// time (<c>MakeGenericType</c>) escapes it.
/// </summary>
public static class GenericInstantiations
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>The closed generic types whose definition is in <paramref name="assemblies"/>.</summary>
    public static IReadOnlyCollection<Type> Of(IReadOnlyCollection<Assembly> assemblies)
    {
        var walk = new Walk(assemblies.ToHashSet());
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            if (type.ContainsGenericParameters) continue;
            walk.NoteShape(type);
            foreach (var method in Methods(type).Where(m => !m.ContainsGenericParameters))
                walk.Enqueue(method, [], []);
        }
        walk.Run();
        return walk.Found;
    }

    private static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).Concat(type.TypeInitializer is { } init ? [init] : []);

    private sealed class Walk(HashSet<Assembly> ours)
    {
        public readonly HashSet<Type> Found = [];
        private readonly HashSet<string> _read = new(StringComparer.Ordinal);
        private readonly Queue<(MethodBase Method, Type[] TypeArgs, Type[] MethodArgs)> _todo = new();

        public void Enqueue(MethodBase method, Type[] typeArgs, Type[] methodArgs)
        {
            string key = $"{method.Module.ModuleVersionId}:{method.MetadataToken}<{string.Join(",", typeArgs.Select(t => t.AssemblyQualifiedName))}><{string.Join(",", methodArgs.Select(t => t.AssemblyQualifiedName))}>";
            if (_read.Add(key)) _todo.Enqueue((method, typeArgs, methodArgs));
        }

        public void Run()
        {
            while (_todo.TryDequeue(out var item)) Read(item.Method, item.TypeArgs, item.MethodArgs);
        }

        /// <summary>A type's base, interfaces and fields: what naming the type itself brings along.</summary>
        public void NoteShape(Type type)
        {
            if (type.BaseType is { } b) Note(b);
            foreach (var i in type.GetInterfaces()) Note(i);
            foreach (var f in type.GetFields(Declared)) Note(f.FieldType);
        }

        private void Note(Type type)
        {
            if (type.HasElementType)
            {
                Note(type.GetElementType()!);
                return;
            }
            if (!type.IsGenericType || type.ContainsGenericParameters) return;
            foreach (var arg in type.GetGenericArguments()) Note(arg);
            if (!ours.Contains(type.Assembly) || !Found.Add(type)) return;
            NoteShape(type);
            var args = type.GetGenericArguments();
            foreach (var method in Methods(type).Where(m => !m.IsGenericMethodDefinition))
                Enqueue(method, args, []);
        }

        private void Read(MethodBase method, Type[] typeArgs, Type[] methodArgs)
        {
            var il = method.GetMethodBody()?.GetILAsByteArray();
            if (il == null) return;
            for (int i = 0; i < il.Length;)
            {
                short value = il[i] == 0xFE ? unchecked((short)(0xFE00 | il[i + 1])) : il[i];
                i += il[i] == 0xFE ? 2 : 1;
                var op = Codes[value];
                switch (op.OperandType)
                {
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                        Resolved(method.Module, BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                        i += 4;
                        break;
                    case OperandType.InlineNone: break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                    case OperandType.InlineVar: i += 2; break;
                    case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                    case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                    default: i += 4; break;
                }
            }
        }

        private void Resolved(Module module, int token, Type[] typeArgs, Type[] methodArgs)
        {
            MemberInfo? member;
            try { member = module.ResolveMember(token, typeArgs, methodArgs); }
            catch (ArgumentException) { return; }
            switch (member)
            {
                case Type t: Note(t); break;
                case FieldInfo f:
                    if (f.DeclaringType is { } owner) Note(owner);
                    Note(f.FieldType);
                    break;
                case MethodBase m:
                    if (m.DeclaringType is { } declaring) Note(declaring);
                    if (m is MethodInfo { IsGenericMethod: true } g && !g.ContainsGenericParameters && ours.Contains(g.Module.Assembly))
                        Enqueue(g, g.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : [], g.GetGenericArguments());
                    break;
            }
        }
    }
}
