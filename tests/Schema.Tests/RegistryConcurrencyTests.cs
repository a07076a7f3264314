using System.Reflection;
using System.Runtime.Loader;
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>
/// The registry's first requests, raced by many threads. The schema is loaded afresh into a context of its
/// own so that no slot has been filled by other tests.
/// </summary>
public sealed class RegistryConcurrencyTests
{
    private const int Threads = 32;

    [Fact]
    public void Threads_asking_at_the_same_moment_all_get_the_one_formatter_of_each_type()
    {
        var context = new FreshSchemaContext();
        try
        {
            var schema = context.LoadFromAssemblyPath(typeof(ApiRequest).Assembly.Location);
            Assert.NotSame(typeof(ApiRequest).Assembly, schema);
            var resolver = (IFormatterResolver)schema.GetType("Velloran.Quorin.Api.Main.Shared.Resolvers.ApiMessagePackResolver")!
                .GetField("Instance")!.GetValue(null)!;
            var types = new ApiTypeTable(schema).Types;
            var getters = types.Select(t => typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!.MakeGenericMethod(t)).ToArray();
            Assert.Equal(386, getters.Length);

            var seen = new object?[Threads][];
            using var start = new Barrier(Threads);
            var threads = Enumerable.Range(0, Threads).Select(i => new Thread(() =>
            {
                start.SignalAndWait();

                // Each thread walks the table from a different place, so that first requests collide everywhere.
                seen[i] = new object?[getters.Length];
                for (var n = 0; n < getters.Length; n++)
                {
                    var index = (n + i * 12) % getters.Length;
                    seen[i][index] = getters[index].Invoke(resolver, null);
                }
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());

            for (var index = 0; index < getters.Length; index++)
            {
                var first = seen[0][index];
                Assert.NotNull(first);
                Assert.All(seen, s => Assert.Same(first, s[index]));
            }
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Loads the schema and the battle messages anew; everything else is shared with the test.</summary>
    private sealed class FreshSchemaContext() : AssemblyLoadContext(isCollectible: true)
    {
        private static readonly string[] Fresh = ["Quorin.Schema", "Quorin.Battle"];

        protected override Assembly? Load(AssemblyName assemblyName) => Fresh.Contains(assemblyName.Name)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll"))
            : null;
    }
}
