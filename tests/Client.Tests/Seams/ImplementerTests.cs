using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Seams;

/// <summary>
/// Every public interface of the game, the maker's packages and the engine that has members has a
/// real implementer: one in the game's assemblies or the layers below them (the desktop program adds
/// none of its own). An interface that only a test implements is a seam the game never fills.
/// </summary>
public sealed class ImplementerTests
{
    /// <summary>Extension points that the game itself leaves open, by full name, each with the reason.</summary>
    private static readonly Dictionary<string, string> LeftOpen = new(StringComparer.Ordinal)
    {
        ["Velloran.Quorin.Api.ILoadSpinner"] = "no request group of the game chooses its own loading overlay; the call's begin honours one that does",
    };

    [Fact]
    public void EveryInterfaceOfTheGameThePackagesAndTheEngineHasARealImplementer()
    {
        var roots = new[] { typeof(SceneObject).Assembly, typeof(VlSceneManager).Assembly, typeof(UIUtil).Assembly };
        var declared = roots.SelectMany(assembly => assembly.GetTypes());
        var missing = Implementers.Missing(declared, Implementers.TypesWithReferences(roots, "Quorin."));

        Assert.Equal([.. LeftOpen.Keys.Order(StringComparer.Ordinal)], missing);
    }

    [Fact]
    public void TheCheckFindsAnInterfaceThatLostItsImplementerAndPassesOverWhatIsNoSeam()
    {
        var declared = typeof(Fixture).GetNestedTypes();
        var candidates = declared.Append(typeof(Filled));

        Assert.Equal([Name<Fixture.IOnlyAbstract>(), Name<Fixture.IOpen>()], Implementers.Missing(declared, candidates));
        // The same interface without its one implementer is found.
        Assert.Equal([Name<Fixture.IFilled>(), Name<Fixture.IOnlyAbstract>(), Name<Fixture.IOpen>()], Implementers.Missing(declared, declared));
        Assert.Empty(Implementers.Missing([typeof(Hidden.IInternalOne)], []));
    }

    [Fact]
    public void TheTypesOfTheRootsComeWithThoseOfTheAssembliesOfOursTheyReference()
    {
        var types = Implementers.TypesWithReferences([typeof(UIUtil).Assembly], "Quorin.");

        Assert.Contains(typeof(SceneObject), types);
        Assert.Contains(typeof(Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic), types);
        Assert.DoesNotContain(typeof(ImplementerTests), types);
        Assert.DoesNotContain(typeof(Xunit.Assert), types);
    }

    private static string Name<T>() => typeof(T).FullName!;

    /// <summary>The interfaces the check is tried on: one filled, one open, a marker, a generic one filled by a construction, one only an abstract class implements.</summary>
    public static class Fixture
    {
        public interface IFilled
        {
            void Run();
        }

        public interface IOpen
        {
            int Value { get; }
        }

        public interface IMarker;

        public interface IGeneric<T>
        {
            T Get();
        }

        public interface IOnlyAbstract
        {
            void Run();
        }

        public abstract class Partial : IOnlyAbstract
        {
            public abstract void Run();
        }

        public sealed class Numbers : IGeneric<int>
        {
            public int Get() => 1;
        }
    }

    private sealed class Filled : Fixture.IFilled
    {
        public void Run()
        {
        }
    }

    private static class Hidden
    {
        public interface IInternalOne
        {
            void Run();
        }
    }
}
