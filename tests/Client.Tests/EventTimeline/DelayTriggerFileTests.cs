/*
 * Builds a timeline from JSON text in which an SPFXDelayTrigger refers by object name to the
 * particle effect of a TimelineParticleEffect. The constructor registers the effect template under
 * an address, and the timeline text names the same address, so registration has to come before the
 * build. The test then steps game time past the delay and counts particles to see when the kick
 * arrives.
 */
using System.Text;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Velloran.Quorin;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>A timeline file whose delayed trigger names the effect its template holds: the kick comes once, after the delay of game time.</summary>
public sealed class DelayTriggerFileTests : IDisposable
{
    private const string EffectAddress = "TestEffects/flare";

    /// <summary>Trigger 1 emits five particles into "Kicks", which emits nothing of itself and keeps them for a long while.</summary>
    private const string Effect = """
        { "version": 1,
          "objects": [ { "name": "Kicks", "particles": { "playOnAwake": false, "rate": 0, "lifetime": 100, "speed": 0, "loop": false } } ],
          "triggers": [ { "number": 1, "action": "emit", "target": "Kicks", "count": 5 } ] }
        """;

    private readonly TimelineScope _scope = new();

    public DelayTriggerFileTests() =>
        Resources.Register(EffectAddress, () => EffectTemplate.Parse("flare", Encoding.UTF8.GetBytes(Effect)));

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The invariant culture keeps the decimal point: a culture that writes 0,25 would break the
    /// JSON.
    /// </summary>
    private static string Flare(string target, double delay) => $$"""
        { "name": "Flare", "components": [
            { "type": "TimelineParticleEffect", "fields": { "_effect": "{{EffectAddress}}" } },
            { "type": "SPFXDelayTrigger", "fields": { "_Instance": { "object": "{{target}}" }, "_Trigger": 1, "_Delay": {{delay.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } } ] }
        """;

    /// <summary>
    /// Find looks below the root, which matters because the test gives the root and its child the
    /// same name, Flare.
    /// </summary>
    private static int Kicks(SceneObject copy) =>
        copy.Transform.Find("Flare")!.SceneObject.GetComponent<TimelineParticleEffect>()!.Effect!.Systems.Single(s => s.Name == "Kicks").ParticleCount;

    [Fact]
    public void TheTriggerNamedInTheFileKicksItsTemplatesEffectOnceAfterItsDelay()
    {
        var copy = TimelineScope.Build(TimelineScope.Timeline("Flare", children: Flare("Flare", 0.25))).SceneObject;
        var trigger = copy.Transform.Find("Flare")!.SceneObject.GetComponent<SPFXDelayTrigger>()!;
        // The name in the file must have become the very effect instance that the component beside
        // it created, or the kick would go elsewhere.
        Assert.Same(copy.Transform.Find("Flare")!.SceneObject.GetComponent<TimelineParticleEffect>()!.Effect, trigger._Instance);

        // The delay is 0.25 s: nothing at 0.2 s, the kick by 0.3 s, and no second one by 0.8 s.
        // The particles live for 100 s, so a count that stays at 5 really means no further kick.
        _scope.Host.StepSeconds(0.2);
        Assert.Equal(0, Kicks(copy));
        _scope.Host.StepSeconds(0.1);
        Assert.Equal(5, Kicks(copy));
        Assert.False(trigger.Enabled);
        _scope.Host.StepSeconds(0.5);
        Assert.Equal(5, Kicks(copy));
    }
}
