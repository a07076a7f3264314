using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Audio;
using Quorin.Engine.Routines;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Sound;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game's one player of music and sound effects. Music is loaded by name from "Bgm/", with an
/// intro part ("bgmintro_001" before "bgm_001") scheduled on the audio clock right before its looping
/// main part; effects play by name from a table of loaded clips; jingles play on a source of their
/// own and can silence the music while they last. Volumes are kept as percentages in the preference
/// file; mutes only in memory. Missing sources, unknown names and failed loads do nothing.
/// </summary>
public sealed class SoundManager : AbstractVlSingleton<SoundManager>
{
    public const float DefaultVolumeBGM = 0.5f;
    public const float DefaultVolumeSE = 0.5f;
    public const float DuckingRate = 0.0f;

    private const int IntroPosition = 3;
    private const int JapaneseIntroPosition = 5;

    private readonly Dictionary<string, SoundData> _SEDic = new(StringComparer.Ordinal);
    private Routine? _bgmFadeRoutine;
    private Routine? _jingleFadeRoutine;
    private AudioSource? _AudioSourceSEJingle;
    private int _seSettingLoadCount;
    private AssetLoader _BGMloader = new();
    private AssetLoader _SEloader = new();
    private string? lastPlayBgmName;

    /// <summary>The name of the music last asked for; none before the first.</summary>
    public string? LastPlayBgmName => lastPlayBgmName;

    public static SoundManager Ins => Instance;

    public AudioSource? _AudioSourceBGM { get; set; }

    public AudioSource? _AudioSourceIntroBGM { get; set; }

    public AudioSource? _AudioSourceSE { get; set; }

    /// <summary>The addresses of the sound-setting templates loaded after an asset download.</summary>
    public string[] SeSettingNames { get; set; } = [];

    /// <summary>Clips built into the application, in the table from the start.</summary>
    public AudioClip?[] _SEs { get; set; } = [];

    public float VolumeBGM { get; set; }

    public float VolumeSE { get; set; }

    public bool MuteBGM { get; set; }

    public bool MuteSE { get; set; }

    public float CurrentDuckingRate { get; set; } = 1f;

    /// <summary>True while a sound effect added by name is still loading.</summary>
    public bool IsSELoading => _SEloader.Loading;

    public void Init()
    {
    }

    public void ChangeVolumeBGM(float volume)
    {
        if (_AudioSourceBGM == null) return;
        VolumeBGM = Math.Clamp(volume, 0f, 1f);
        _AudioSourceBGM!.Volume = MuteBGM ? 0f : VolumeBGM;
        if (_AudioSourceIntroBGM != null) _AudioSourceIntroBGM!.Volume = _AudioSourceBGM.Volume;
        SaveVolume(LocalDataManager.DATA_KEY.VOLUME_BGM_2, VolumeBGM);
    }

    public void ChangeVolumeSE(float volume)
    {
        if (_AudioSourceSE == null) return;
        VolumeSE = Math.Clamp(volume, 0f, 1f);
        _AudioSourceSE!.Volume = MuteSE ? 0f : VolumeSE;
        SaveVolume(LocalDataManager.DATA_KEY.VOLUME_SE_2, VolumeSE);
    }

    public void ChangeMuteBGM(bool isMute)
    {
        if (_AudioSourceBGM == null) return;
        MuteBGM = isMute;
        _AudioSourceBGM!.Volume = isMute ? 0f : VolumeBGM;
        if (_AudioSourceIntroBGM != null) _AudioSourceIntroBGM!.Volume = _AudioSourceBGM.Volume;
    }

    public void ChangeMuteSE(bool isMute)
    {
        if (_AudioSourceSE == null) return;
        MuteSE = isMute;
        _AudioSourceSE!.Volume = isMute ? 0f : VolumeSE;
    }

    /// <summary>Plays the music of that name, after its intro when it has one; the music already playing goes on unless forced.</summary>
    public void PlayBgm(string name, float pitch = 1f, bool forceRelay = false, bool loop = true)
    {
        name = StreamBgmName(name);
        if (!forceRelay && name == lastPlayBgmName) return;
        var position = IntroPosition;
        if (name.Contains("jp", StringComparison.Ordinal))
        {
            position = JapaneseIntroPosition;
            if (PlayerDataHooks.IsJapanUser() == false)
            {
                name = MasterDataManager.GetBgmAboartMaster(name)?.AboardBgmName ?? "bgm_001";
                position = IntroPosition;
            }
        }
        StopBgmFade();
        _BGMloader.Dispose();
        lastPlayBgmName = name;
        var introName = name.Insert(Math.Min(position, name.Length), "intro");
        IsExistBGM(introName, exists =>
        {
            if (exists) LoadIntroThenMain(introName, name, pitch, loop);
            else LoadMain(name, pitch, loop);
        });
    }

    /// <summary>Plays a clip the caller has loaded, under the name given.</summary>
    public void PlayBgm(AudioClip clip, string name, float pitch = 1f, bool forceRelay = false, bool loop = true)
    {
        name = StreamBgmName(name);
        if (!forceRelay && name == lastPlayBgmName) return;
        _BGMloader.Dispose();
        lastPlayBgmName = name;
        StopBgmFade();
        if (_AudioSourceBGM == null) return;
        SetUp(_AudioSourceBGM!, clip, pitch, loop);
        _AudioSourceBGM!.Play();
    }

    /// <summary>Fades the music out; the next <see cref="PlayBgm(string, float, bool, bool)"/> of any name plays.</summary>
    public void FadeOutBgm(float duration)
    {
        StopBgmFade();
        _bgmFadeRoutine = StartCoroutine(FadeOutBgmRoutine(duration));
        lastPlayBgmName = "";
    }

    /// <summary>Tells, when the asset system answers, whether "Bgm/" plus the name is in a downloadable bundle.</summary>
    public void IsExistBGM(string name, Action<bool> onResult) =>
        AddressableUtils.LoadResourceLocations(ResourceLoadUtil.Address.Bgm(name), locations => onResult(locations.Count > 0 && locations[0].HasDependencies));

    public void PlaySe(string name)
    {
        if (_AudioSourceSE == null || LoadedClip(name) is not { } clip) return;
        _AudioSourceSE!.PlayOneShot(clip, 1f);
    }

    public static void PlaySe(SoundSettings.Se se) => Ins.PlaySe(SoundSettings.GetSeName(se));

    public void PlaySe(AudioClip clip)
    {
        if (_AudioSourceSE != null) _AudioSourceSE!.PlayOneShot(clip, 1f);
    }

    /// <summary>Plays a table clip on a source of its own for <paramref name="duration"/> seconds, its volume following the curve when there is one.</summary>
    public void PlaySe(string seName, float duration, float volume, Func<float, float>? animationCurve)
    {
        if (_AudioSourceSE == null || LoadedClip(seName) is not { } clip) return;
        var copy = CopySource(_AudioSourceSE!, seName);
        copy.PlayOneShot(clip, 1f);
        StartCoroutine(CurvedSeRoutine(copy, duration, volume, animationCurve));
    }

    public void StopSe()
    {
        if (_AudioSourceSE != null) _AudioSourceSE!.Stop();
    }

    /// <summary>Sounds are not stopped one by one.</summary>
    public static void StopSe(SoundSettings.Se se)
    {
    }

    /// <summary>Plays a table clip on the jingle source; with ducking the music is silent while it lasts.</summary>
    public void PlaySeJingle(string name, bool isDucking)
    {
        if (_AudioSourceSEJingle == null) return;
        StopCoroutine(_jingleFadeRoutine);
        _jingleFadeRoutine = null;
        if (LoadedClip(name) is not { } clip) return;
        _AudioSourceSEJingle!.Volume = MuteSE ? 0f : VolumeSE;
        _AudioSourceSEJingle.PlayOneShot(clip, 1f);
        if (isDucking) StartCoroutine(DuckingRoutine((float)clip.Length));
    }

    public void FadeOutSeJingle(float duration)
    {
        StopCoroutine(_jingleFadeRoutine);
        _jingleFadeRoutine = StartCoroutine(FadeOutJingleRoutine(duration));
    }

    /// <summary>Loads "Se/" plus the name into the table, once; a failed load leaves no entry.</summary>
    public void AddSE(string name)
    {
        if (_SEDic.ContainsKey(name)) return;
        var entry = new SoundData();
        _SEDic[name] = entry;
        entry.Handle = ResourceLoadUtil.LoadSe(_SEloader, name, (success, clip) =>
        {
            if (!_SEDic.TryGetValue(name, out var current) || current != entry) return;
            if (success) entry.Clip = clip;
            else _SEDic.Remove(name);
        });
    }

    /// <summary>Unloads a clip added by name; built-in and template clips stay.</summary>
    public void RemoveSE(string name)
    {
        if (!_SEDic.TryGetValue(name, out var entry) || entry.Handle is null) return;
        _SEloader.Unload(entry.Handle);
        _SEDic.Remove(name);
    }

    /// <summary>
    /// Loads the sound-setting templates once, after an asset download of any type (the type does not
    /// choose among them); completes when all have answered.
    /// </summary>
    public async Task OnAssetUpdated(AssetRequest.DownloadTypeBit dlType)
    {
        if (_seSettingLoadCount >= SeSettingNames.Length) return;
        foreach (var address in SeSettingNames)
        {
            ResourceLoadUtil.LoadSESetting(_SEloader, address, (success, template) =>
            {
                _seSettingLoadCount++;
                if (success) Instantiate(template!, Transform);
            });
        }
        await EngineTask.WaitUntil(() => _seSettingLoadCount >= SeSettingNames.Length);
    }

    /// <summary>Adds the clips of a sound-setting template whose names are not in the table yet.</summary>
    public void OnLoadedBundleSE(IEnumerable<AudioClip?> clips)
    {
        foreach (var clip in clips)
        {
            if (clip != null) _SEDic.TryAdd(clip!.Name, new SoundData { Clip = clip });
        }
    }

    protected override void Start()
    {
        OnLoadedBundleSE(_SEs);
        VolumeBGM = StoredVolume(LocalDataManager.DATA_KEY.VOLUME_BGM_2, DefaultVolumeBGM);
        VolumeSE = StoredVolume(LocalDataManager.DATA_KEY.VOLUME_SE_2, DefaultVolumeSE);
        ChangeVolumeBGM(VolumeBGM);
        ChangeVolumeSE(VolumeSE);
        if (_AudioSourceSE != null) _AudioSourceSEJingle = CopySource(_AudioSourceSE!, "jingle");
    }

    protected override void OnDestroy()
    {
        if (_AudioSourceBGM != null) _AudioSourceBGM!.Stop();
        if (_AudioSourceIntroBGM != null) _AudioSourceIntroBGM!.Stop();
        _BGMloader.Dispose();
        _SEloader.Dispose();
        base.OnDestroy();
    }

    private static float StoredVolume(LocalDataManager.DATA_KEY key, float fallback) =>
        LocalDataManager.HasKey(key) ? LocalDataManager.GetDataInt(key) / 100f : fallback;

    private static void SaveVolume(LocalDataManager.DATA_KEY key, float volume) =>
        LocalDataManager.SetInt(key, (int)MathF.Round(volume * 100f, MidpointRounding.ToEven), immediate: true);

    /// <summary>The music played instead while a live stream runs, when there is a row for it.</summary>
    private static string StreamBgmName(string name) =>
        PlayerDataHooks.IsStreaming() && MasterDataManager.GetStreamChangeBgmMaster(name)?.ToBgmName is { } streamed ? streamed : name;

    private AudioClip? LoadedClip(string name) => _SEDic.TryGetValue(name, out var entry) ? entry.Clip : null;

    private void LoadIntroThenMain(string introName, string name, float pitch, bool loop)
    {
        ResourceLoadUtil.LoadBgm(_BGMloader, introName, (introLoaded, intro) =>
        {
            if (!introLoaded) return;
            var introSource = _AudioSourceIntroBGM;
            if (introSource != null) SetUp(introSource!, intro!, pitch, loop: false);
            ResourceLoadUtil.LoadBgm(_BGMloader, name, (mainLoaded, main) =>
            {
                if (!mainLoaded) return;
                var now = AudioSettings.DspTime;
                var introPitch = introSource != null ? introSource!.Pitch : pitch;
                if (introSource != null) introSource!.PlayScheduled(now);
                if (_AudioSourceBGM == null) return;
                SetUp(_AudioSourceBGM!, main!, pitch, loop);
                _AudioSourceBGM!.PlayScheduled(now + intro!.Length / introPitch);
            });
        });
    }

    private void LoadMain(string name, float pitch, bool loop)
    {
        ResourceLoadUtil.LoadBgm(_BGMloader, name, (loaded, main) =>
        {
            if (!loaded || _AudioSourceBGM == null) return;
            SetUp(_AudioSourceBGM!, main!, pitch, loop);
            _AudioSourceBGM!.Play();
        });
    }

    private void SetUp(AudioSource source, AudioClip clip, float pitch, bool loop)
    {
        source.Volume = MuteBGM ? 0f : VolumeBGM;
        source.Clip = clip;
        source.Pitch = pitch;
        source.Loop = loop;
    }

    private void StopBgmFade()
    {
        StopCoroutine(_bgmFadeRoutine);
        _bgmFadeRoutine = null;
    }

    private void SetBgmVolume(float factor)
    {
        var volume = MuteBGM ? 0f : factor * VolumeBGM * CurrentDuckingRate;
        if (_AudioSourceBGM != null) _AudioSourceBGM!.Volume = volume;
        if (_AudioSourceIntroBGM != null) _AudioSourceIntroBGM!.Volume = volume;
    }

    /// <summary>1 − clamp01(p × (2 − p)): the ease-out fade, (1 − p)².</summary>
    private static float FadeFactor(float t, float duration)
    {
        var p = t / duration;
        return 1f - Math.Clamp(p * (2f - p), 0f, 1f);
    }

    private IEnumerator FadeOutBgmRoutine(float duration)
    {
        if (_AudioSourceBGM == null && _AudioSourceIntroBGM == null) yield break;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            SetBgmVolume(FadeFactor(t, duration));
            yield return null;
        }
        _BGMloader.Dispose();
        if (_AudioSourceBGM != null) _AudioSourceBGM!.Clip = null;
        if (_AudioSourceIntroBGM != null) _AudioSourceIntroBGM!.Clip = null;
    }

    private IEnumerator DuckingRoutine(float seconds)
    {
        if (_AudioSourceBGM == null && _AudioSourceIntroBGM == null) yield break;
        CurrentDuckingRate = DuckingRate;
        SetBgmVolume(1f);
        yield return new WaitForSeconds(seconds);
        CurrentDuckingRate = 1f;
        SetBgmVolume(1f);
    }

    private IEnumerator FadeOutJingleRoutine(float duration)
    {
        if (_AudioSourceSEJingle == null) yield break;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            _AudioSourceSEJingle!.Volume = MuteSE ? 0f : FadeFactor(t, duration) * VolumeSE;
            yield return null;
        }
        // The jingle plays as a one-shot, which a cleared clip would leave sounding at the faded volume.
        _AudioSourceSEJingle!.Clip = null;
        _AudioSourceSEJingle.Stop();
    }

    private IEnumerator CurvedSeRoutine(AudioSource copy, float duration, float volume, Func<float, float>? curve)
    {
        if (curve is null)
        {
            yield return new WaitForSeconds(duration);
        }
        else
        {
            for (var t = 0f; t < duration; t += Time.DeltaTime)
            {
                copy.Volume = MuteSE ? 0f : curve(t / duration) * volume * VolumeSE;
                yield return null;
            }
        }
        copy.Stop();
        Destroy(copy.SceneObject);
    }

    /// <summary>A new source under the manager with the settings of <paramref name="source"/>.</summary>
    private AudioSource CopySource(AudioSource source, string name)
    {
        var owner = new SceneObject(name);
        owner.Transform.SetParent(Transform);
        var copy = owner.AddComponent<AudioSource>();
        copy.Volume = source.Volume;
        copy.Pitch = source.Pitch;
        copy.Loop = source.Loop;
        copy.Mute = source.Mute;
        copy.Clip = source.Clip;
        return copy;
    }

    /// <summary>An entry of the effect table: its load (none for clips that came without one) and its clip once loaded.</summary>
    private sealed class SoundData
    {
        public IAssetLoadHandle? Handle { get; set; }

        public AudioClip? Clip { get; set; }
    }
}
