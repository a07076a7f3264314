using Quorin.Engine;
using Quorin.Engine.Audio;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>
/// The music of a completed matching, as the solo and the tag matching screens play it: loaded at the scene
/// move's midpoint, played once a real second after the waiting music began to fade out, and released with
/// the screen.
/// </summary>
public sealed class MatchingCompleteMusic : IDisposable
{
    public const string BgmName = "bgm_016";
    public const string Address = "Bgm/" + BgmName;

    /// <summary>How long the move waits for the music: music that does not arrive must not hold it, the screen goes on without.</summary>
    public const float LoadLimitSeconds = 3f;

    private AssetLoader? _handle;
    private AudioClip? _clip;

    public async Task LoadAsync()
    {
        _handle ??= new AssetLoader();
        var loaded = false;
        _handle.Load<AudioClip>(Address, ignoreErrorModal: true).AddListener((_, clip) =>
        {
            _clip = clip;
            loaded = true;
        });
        await Task.WhenAny(EngineTask.WaitUntil(() => loaded), EngineTask.Delay(LoadLimitSeconds, ignoreTimeScale: true));
    }

    /// <summary>Fades the waiting music out and, one real second later, plays the complete music once; nothing after <paramref name="cancellation"/>.</summary>
    public async Task PlayAsync(CancellationToken cancellation)
    {
        var sound = SoundManager.Ins;
        sound.FadeOutBgm(1f);
        try
        {
            await EngineTask.Delay(1f, ignoreTimeScale: true, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_clip is { } clip) sound.PlayBgm(clip, BgmName, 1f, false, loop: false);
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
    }
}
