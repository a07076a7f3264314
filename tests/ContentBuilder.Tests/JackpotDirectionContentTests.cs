/*
 * Takes the jackpot result prefabs from the built location list, instantiates each one and gathers
 * the sound hooks from its animation clips' events. Each hook's parameter is turned into an asset
 * address, which must be listed and must be found as an AudioClip. The headless host is created
 * before the test body and disposed after it.
 */
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The jackpot directions as the content builds them: every sound their hooks call is a clip of the kind the hook plays.</summary>
[Collection(SampleContentCollection.Name)]
public sealed class JackpotDirectionContentTests(SampleContentFixture content) : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_sound_a_direction_calls_is_built_as_music_or_as_an_effect_as_its_hook_plays_it()
    {
        var list = LocationListJson.ReadAssets(File.ReadAllText(Path.Combine(content.BuiltIn, LocationListJson.AssetsFileName)));
        var keys = list.AssetLocations.Select(a => a.Key).ToHashSet(StringComparer.Ordinal);
        var directions = keys.Where(k => k.StartsWith("JackpotPrefab/Jackpot_Result_", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        // Without a known direction in the list, an empty selection would let the final check pass
        // with nothing examined.
        Assert.Contains("JackpotPrefab/Jackpot_Result_001", directions);

        // Each template is loaded synchronously and instantiated, since the clips are reached
        // through the controller's animator; events calling other functions are dropped.
        var called = directions.SelectMany(address => AssetSystem.LoadAssetAsync<Template>(address).WaitForCompletion().Instantiate()
                .GetComponent<JackpotAnimController>()!.Animator!.Clips.SelectMany(clip => clip.Events)
                .Select(hook => (address, hook.FunctionName, hook.StringParameter)))
            .Where(hook => hook.FunctionName is "PlayBgm" or "PlaySE").ToList();
        Assert.Contains(called, hook => hook.FunctionName == "PlayBgm");

        // The function chooses the folder: PlayBgm with parameter "x" needs "Bgm/x", and PlaySE
        // with "x" needs "Se/x". An effect stored only as music is therefore reported, together
        // with the direction that calls it.
        var missing = called.Select(hook => (hook.address, Clip: (hook.FunctionName == "PlayBgm" ? "Bgm/" : "Se/") + hook.StringParameter))
            .Where(hook => !keys.Contains(hook.Clip) || AssetSystem.Locate(hook.Clip, typeof(AudioClip)).FirstOrDefault() is null)
            .Select(hook => hook.address + " calls " + hook.Clip).ToList();
        Assert.Empty(missing);
    }
}
