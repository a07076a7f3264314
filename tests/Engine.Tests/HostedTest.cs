using Quorin.Engine.Hosting;

namespace Quorin.Engine.Tests;

/// <summary>A test with its own headless engine (540×960), disposed after the test.</summary>
public abstract class HostedTest(double frameSeconds = 1d / 60d) : IDisposable
{
    protected HeadlessHost Host { get; } = new(frameSeconds: frameSeconds);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
