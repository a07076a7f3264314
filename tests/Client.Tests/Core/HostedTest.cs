using Quorin.Engine.Hosting;

namespace Quorin.Client.Tests.Core;

/// <summary>A test with its own headless engine and a fresh data folder, disposed after the test.</summary>
public abstract class HostedTest(double frameSeconds = 1d / 60d) : IDisposable
{
    protected HeadlessHost Host { get; } = new(frameSeconds: frameSeconds);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>A plain behaviour to hang routines and look-ups on.</summary>
public sealed class Probe : Quorin.Engine.Behaviour;
