using VlPkg.UISystem;

namespace Quorin.Client.Tests.Seams;

/// <summary>The maker's packages are built on the engine and the master data alone, never on the game.</summary>
public sealed class PackageBoundaryTests
{
    [Fact]
    public void ThePackagesReferenceNoAssemblyOfOursButTheEngineAndTheMasterData()
    {
        var ours = typeof(VlSceneManager).Assembly.GetReferencedAssemblies()
            .Select(static reference => reference.Name!)
            .Where(static name => name.StartsWith("Quorin.", StringComparison.Ordinal));

        Assert.Subset(new HashSet<string>(["Quorin.Engine", "Quorin.MasterData"]), ours.ToHashSet());
    }
}
