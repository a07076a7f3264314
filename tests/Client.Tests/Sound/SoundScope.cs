using Quorin.AssetBundles;
using Quorin.Client.Tests.AssetDelivery;
using Quorin.Client.Tests.Assets;
using Quorin.Engine;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Sound;

/// <summary>
/// A sound manager on the headless engine (the silent device, the virtual clock) with its three
/// sources, with a fresh data folder, loading the fixture sounds from a built-in bundle (or from a
/// fake asset source the test answers).
/// </summary>
internal sealed class SoundScope : IDisposable
{
    public static readonly string FixtureFolder = Path.Combine(AppContext.BaseDirectory, "Sound", "Fixtures");

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-sound-" + Guid.NewGuid().ToString("N"));

    private readonly IDisposable _assets;

    /// <param name="unbundled">Fixture addresses listed without a bundle of their own.</param>
    public SoundScope(FakeGameAssets? source = null, Action<SoundManager>? setUp = null, bool withSources = true, params string[] unbundled)
    {
        Directory.CreateDirectory(_folder);
        Host = new HeadlessHost(dataPath: _folder);
        LocalDataManager.Restart();
        try
        {
            _assets = (IDisposable?)source ?? InstallFixtures(Host, unbundled);
        }
        catch
        {
            Host.Dispose();
            throw;
        }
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

    /// <summary>Steps the frames in which loads answered so far (and those they start) report, waiting for bundle reads.</summary>
    public void Settle()
    {
        if (_assets is BuiltInContent) Host.Settle();
        else Host.StepFrames(4);
    }

    public int Stored(LocalDataManager.DATA_KEY key)
    {
        LocalDataManager.Restart();
        return LocalDataManager.GetDataInt(key);
    }

    public void Dispose()
    {
        _assets.Dispose();
        Host.Dispose();
        LocalDataManager.Restart();
        Application.PersistentDataPath = null;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The fixture sounds in one built-in bundle, each at its path without the extension ("Bgm/bgm_001").</summary>
    private static BuiltInContent InstallFixtures(HeadlessHost host, string[] unbundled)
    {
        var content = new BuiltInContent();
        var sounds = Directory.EnumerateFiles(FixtureFolder, "*.*", SearchOption.AllDirectories)
            .Where(file => AssetKinds.ForFile(file) == AssetKinds.Audio)
            .Order(StringComparer.Ordinal)
            .Select(file => (Path.ChangeExtension(Path.GetRelativePath(FixtureFolder, file), null).Replace('\\', '/'), AssetKinds.Audio, File.ReadAllBytes(file)));
        content.Bundle("sounds", sounds, unbundled).Install(host);
        return content;
    }

    private static AudioSource Source(SceneObject owner, string name)
    {
        var item = new SceneObject(name);
        item.Transform.SetParent(owner.Transform);
        return item.AddComponent<AudioSource>();
    }
}
