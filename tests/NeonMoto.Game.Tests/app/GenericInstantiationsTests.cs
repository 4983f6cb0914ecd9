/*
 * Checks the walk over closed generic types against a small fixture whose types are each reached
 * by a different route, from a base type to the body of a generic method. Nothing in the fixture
 * is ever run: the walk reads only its metadata and method bodies, so what counts is which types
 * the code names.
 */
namespace NeonMoto.Game.Tests.App;

/// <summary>The closed generic types the statics test reads: named outright, or reached only through a generic body.</summary>
public sealed class GenericInstantiationsTests
{
    [Fact]
    public void Instantiations_named_outright_or_reached_through_generic_bodies_are_all_found()
    {
        var found = GenericInstantiations.Of([typeof(GenericInstantiationsTests).Assembly])
            .Where(t => t.DeclaringType == typeof(Fixture))
            .Select(StaticSnapshot.NameOf)
            .ToHashSet(StringComparer.Ordinal);
        // Written as names, not typeof: a typeof here would itself name them in this assembly's code.
        const string F = "NeonMoto.Game.Tests.App.GenericInstantiationsTests+Fixture+";
        var expected = new (string Name, string How)[]
        {
            (F + "Slot<" + F + "Plain>", "a base type"),
            (F + "Cache<System.Int64>", "a field's type"),
            (F + "Helper<System.Int32>", "named in a method body"),
            (F + "Cache<System.Int32>", "named only inside Helper<T>, closed by Helper<int>"),
            (F + "Cache<System.String[]>", "named only inside a generic method, closed by its call"),
        };
        Assert.All(expected, e => Assert.True(found.Contains(e.Name), $"{e.Name} ({e.How}) was not found in: {string.Join(", ", found)}"));
        // No code here closes Cache over double, so finding it would mean the walk reports types
        // it did not reach.
        Assert.DoesNotContain(F + "Cache<System.Double>", found);
    }

    private static class Fixture
    {
        public sealed class Cache<T>
        {
            public static int Uses;
        }

        public sealed class Helper<T>
        {
            /// <summary>
            /// Helper&lt;int&gt;, found in Go, has this body read with T = int, and that turns
            /// Cache&lt;T&gt; into Cache&lt;int&gt;.
            /// </summary>
            public void Use() => Cache<T>.Uses++;
        }

        public abstract class Slot<T>
        {
            public static T? Held;
        }

        public sealed class Plain : Slot<Plain>
        {
            public static Cache<long>? Kept;

            public static void Go()
            {
                Held = null;
                Kept = null;
                new Helper<int>().Use();
                Make<string>();
            }

            /// <summary>
            /// The call Make&lt;string&gt;() queues this body with U = string, so U[] resolves to
            /// string[] and gives Cache&lt;string[]&gt;.
            /// </summary>
            private static void Make<U>() => Cache<U[]>.Uses++;
        }
    }
}
