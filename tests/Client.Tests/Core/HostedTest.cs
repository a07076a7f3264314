using Quorin.Engine.Hosting;

namespace Quorin.Client.Tests.Core;

/// <summary>A test with its own headless engine and a fresh data folder, disposed after the test.</summary>
public abstract class HostedTest(double frameSeconds = 1d / 60d) : IDisposable
{
    protected HeadlessHost Host { get; } = new(frameSeconds: frameSeconds);

    public void Dispose()
    {
        TearDown();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts back what the test changed, before the engine goes.</summary>
    protected virtual void TearDown()
    {
    }
}

/// <summary>A plain behaviour to hang routines and look-ups on.</summary>
public sealed class Probe : Quorin.Engine.Behaviour;
