/*
 * Runs the download demo scene twice in one engine over one data folder and checks what each pass
 * fetched. The setup order matters: the data path and built-in folder are set before the content
 * is initialised, and the scene is registered before it is loaded. The scene's director then
 * reports through Done, Fetched and Caption, which the test polls while frames run. The second
 * pass relies on the files and version records left by the first.
 */
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.FileDownload;

/// <summary>
/// The file download demo in a real window against its own development server: the set is fetched
/// under the progress bar into the data folder with both version files, and a second start fetches nothing.
/// </summary>
public sealed class FileDownloadWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-file-download-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    /// <summary>
    /// Lies inside the test's folder, so the set is absent at the first start and is removed with
    /// the rest on disposal.
    /// </summary>
    private string Data => Path.Combine(_folder, "data");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void TheSetDownloadsUnderTheBarWithBothVersionFilesAndASecondStartFetchesNothing()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = Data;
        AssetSystem.BuiltInFolder = BuiltIn;
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        // Continuations awaited from here on are posted to the host's context and so run with its
        // frames; the blocking waits above are finished before it is set.
        SynchronizationContext.SetSynchronizationContext(host.Context);
        FileDownloadScene.Register();
        SceneManager.LoadScene(FileDownloadScene.Name);

        static DownloadBarOverlayController? Bar() => VlSceneManager.GetController<DownloadBarOverlayController>(VlSceneLayer.Overlay, false);
        Assert.True(Waits.Run(host, () => Bar()?.PrefabScript?.text?.text.Length > 0), "No download bar opened.");
        var bar = Bar()!.PrefabScript!;
        var shot = WindowShots.Take(window, host, _folder, "file-download");
        var track = UIGeometry.ScreenRect(bar.slider!.SceneObject.RectTransform!);
        // The progress at the moment of the shot is unknown, so both colours are added up: 60%
        // track and 35% fill give 0.95, which passes.
        var drawn = Share(shot, track, DownloadBarOverlay.TrackColor, 8) + Share(shot, track, DownloadBarOverlay.FillColor, 8);
        Assert.True(drawn > 0.9, $"The bar's track is not drawn ({drawn:P0}).");
        Assert.StartsWith("Downloading", bar.text!.text, StringComparison.Ordinal);

        var director = Director();
        // Done is null while the download runs and then true or false, so finishing and succeeding
        // are checked apart, the latter with the caption as its message.
        Assert.True(Waits.Run(host, () => director.Done is not null), "The set did not finish.");
        Assert.True(director.Done, director.Caption?.text);
        Assert.Equal(["FileDownload/notes.txt", "FileDownload/table.bin"], director.Fetched);
        // The stored file drops its extension: notes.txt lies on disk as notes, and table.bin as
        // table.
        Assert.Equal("Quorin file download sample\nThis text is stored as it was downloaded.\n", File.ReadAllText(Path.Combine(Data, "FileDownload", "notes")));
        Assert.True(File.Exists(Path.Combine(Data, "FileDownload", "table")));
        Assert.Equal("1", File.ReadAllText(Path.Combine(Data, "ab_version.dat")));
        Assert.Equal("FileDownload/notes.txt,1,1@FileDownload/table.bin,1,2", File.ReadAllText(Path.Combine(Data, "ab_data.dat")));
        Assert.True(Waits.Run(host, () => Bar() is null), "The bar stayed open.");

        SceneManager.LoadScene(FileDownloadScene.Name);
        host.RunFrame();
        var second = Director();
        // Makes sure the results below come from the new pass and not from the first director,
        // whose Done is already set.
        Assert.NotSame(director, second);
        Assert.True(Waits.Run(host, () => second.Done is not null), "The second start did not finish.");
        Assert.True(second.Done, second.Caption?.text);
        Assert.Empty(second.Fetched);
    }

    /// <summary>
    /// Single fails on none as well as on several, so a director left over from the earlier load
    /// would show up here.
    /// </summary>
    private static FileDownloadScene.Director Director() => Assert.Single(EngineObject.FindObjectsOfType<FileDownloadScene.Director>());
}
