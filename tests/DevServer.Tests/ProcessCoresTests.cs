using System.Diagnostics;
using System.Runtime.Versioning;

namespace Quorin.DevServer.Tests;

/// <summary>The cores a child program of the tests is held to: only those the test run itself was given.</summary>
public sealed class ProcessCoresTests
{
    [Theory]
    [InlineData("8-14", 0, "8,9")]
    [InlineData("8-14", 3, "14,8")]
    [InlineData("0,3,5-7", 1, "5,6")]
    [InlineData("0,3,5-7", 2, "7,0")]
    [InlineData("4\n", 1, "4,4")]
    public void APairIsTakenFromTheAllowedCoresInTurn(string allowed, int pair, string cores) =>
        Assert.Equal(cores, ProcessCores.Pair(ProcessCores.Parse(allowed), pair));

    [Fact]
    [SupportedOSPlatform("linux")]
    public void TheAllowedCoresAreTheProcessAffinity()
    {
        var mask = (long)Process.GetCurrentProcess().ProcessorAffinity;

        Assert.Equal(Enumerable.Range(0, 64).Where(core => (mask >> core & 1) != 0), ProcessCores.Allowed());
    }
}
