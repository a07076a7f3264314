/*
 * Loads the built particle shaders and the effects named by the timeline clips inside a headless
 * engine, and checks that the two sets agree. Loading finishes only while the host is stepped, so
 * the first test hands each wait to Settle, which drives the frames. The second test needs no
 * loading: it gives the catalogue's build a hand-written effect and expects a refusal.
 */
using System.Diagnostics;
using Quorin.ContentBuilder.Timelines;
using Quorin.ContentFormats;
using Quorin.ContentFormats.Effects;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Particles;
using Velloran.Quorin;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The particle shaders of the built content, loaded as the title road loads them, and the effects that name them.</summary>
[Collection(SampleContentCollection.Name)]
public sealed class ParticleShaderContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Null means "not yet", so a false result ends the wait at once and is returned; after twenty
    /// seconds without a value it throws.
    /// </summary>
    private T Settle<T>(Func<T?> result) where T : struct
    {
        var clock = Stopwatch.StartNew();
        while (result() is null && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            _host.Step();
            Thread.Sleep(1);
        }
        return result() ?? throw new TimeoutException("nothing came in twenty seconds");
    }

    [Fact]
    public void EveryShaderTheTimelinesEffectsNameIsInTheBuiltShaderFile()
    {
        bool? loaded = null;
        ParticleShaderLoad.Run(result => loaded = result);
        Assert.True(Settle(() => loaded));
        Assert.Equal(ParticleShaderCatalogue.Shaders.Select(s => s.Name), ParticleShaders.Names);

        var addresses = TimelineCatalogue.Timelines().SelectMany(t => t.Clips).SelectMany(c => TimelineCatalogue.EffectsOf(c.Clip)).Distinct().ToList();
        var loads = addresses.Select(AssetSystem.LoadAssetAsync<TextAsset>).ToList();
        // An unfinished load must give null here, since false would count as an answer and stop
        // the stepping.
        Settle(() => loads.All(l => l.IsDone) ? true : (bool?)null);
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (address, load) in addresses.Zip(loads))
        {
            foreach (var system in EffectTemplate.Parse(address, load.Result!.Bytes).Instantiate().Systems)
            {
                if (system.ShaderName is not { } shader) continue;
                Assert.NotNull(ParticleShaders.Find(shader));
                named.Add(shader);
            }
            load.Release();
        }
        // Equality works both ways: a made shader that no timeline effect names fails too. Both
        // sides are sorted because the set keeps no order.
        Assert.Equal(ParticleShaderCatalogue.Shaders.Select(s => s.Name).Order(), named.Order());
    }

    [Fact]
    public void AnEffectThatNamesAShaderNotMadeStopsTheBuild()
    {
        var effect = Formats.Effect.Write(new EffectFile { Objects = [new EffectObject { Name = "Smoke", Particles = new Particles { Shader = "smoke" } }] });

        var error = Assert.Throws<InvalidDataException>(() => ParticleShaderCatalogue.Build([("BattleEffects/smoke", effect)]));

        Assert.Equal("The effect \"BattleEffects/smoke\" draws \"Smoke\" through the particle shader \"smoke\", which is not made.", error.Message);
    }
}
