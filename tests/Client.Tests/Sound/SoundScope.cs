using Quorin.Engine;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Sound;

/// <summary>
/// A sound manager on the headless engine (the silent device, the virtual clock) with its three
/// sources, loading from the fixture folder or a given asset source, with a fresh data folder.
/// </summary>
internal sealed class SoundScope : IDisposable
{
    public static readonly string FixtureFolder = Path.Combine(AppContext.BaseDirectory, "Sound", "Fixtures");

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-sound-" + Guid.NewGuid().ToString("N"));

    public SoundScope(IGameAssetSource? source = null, Action<SoundManager>? setUp = null, bool withSources = true)
    {
        Directory.CreateDirectory(_folder);
        Host = new HeadlessHost(dataPath: _folder);
        LocalDataManager.Restart();
        GameAssets.Source = source ?? new FolderAssetSource(FixtureFolder);
        SceneManager.Register("Sound", _ =>
        {
            var owner = new SceneObject("SoundManager");
            var manager = owner.AddComponent<SoundManager>();
            if (withSources)
            {
                manager._AudioSourceBGM = Source(owner, "bgm");
                manager._AudioSourceIntroBGM = Source(owner, "intro");
                manager._AudioSourceSE = Source(owner, "se");
            }
            setUp?.Invoke(manager);
        });
        Load();
    }

    public HeadlessHost Host { get; }

    public SoundManager Manager => SoundManager.Ins;

    public AudioSource Bgm => Manager._AudioSourceBGM!;

    public AudioSource Intro => Manager._AudioSourceIntroBGM!;

    /// <summary>Places a new manager as a fresh start would, its preferences read again from the file.</summary>
    public void Load()
    {
        LocalDataManager.Restart();
        SceneManager.LoadScene("Sound");
        Host.Step();
    }

    /// <summary>Steps the frames in which loads answered so far (and those they start) report.</summary>
    public void Settle() => Host.StepFrames(4);

    public int Stored(LocalDataManager.DATA_KEY key)
    {
        LocalDataManager.Restart();
        return LocalDataManager.GetDataInt(key);
    }

    public void Dispose()
    {
        GameAssets.Source = null;
        PlayerDataHooks.Reset();
        Host.Dispose();
        LocalDataManager.Restart();
        Application.PersistentDataPath = null;
        Directory.Delete(_folder, recursive: true);
    }

    private static AudioSource Source(SceneObject owner, string name)
    {
        var item = new SceneObject(name);
        item.Transform.SetParent(owner.Transform);
        return item.AddComponent<AudioSource>();
    }
}
