/*
 * Tests choosing a picture through a file chooser that runs as a separate program.
 * GalleryPicker.Runner is replaced so that no program starts: Choose supplies the exit code and
 * output it would have given. OpenGallery then delivers a texture or null to _results after a few
 * frames. When the chooser cannot be run, a text prompt takes its place.
 */
using Quorin.Client.Tests.UISystem.Modals;
using Quorin.Engine;
using Quorin.Engine.Platform.Gallery;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Platform;

public sealed class GalleryPickerTests : ModalTest, IDisposable
{
    private readonly string _picture = Path.Combine(Path.GetTempPath(), "quorin-pick-" + Guid.NewGuid().ToString("N") + ".bmp");
    private readonly List<Texture2D?> _results = [];

    public GalleryPickerTests() => File.WriteAllBytes(_picture, Quorin.Engine.Tests.Platform.BitmapFile.Make(300, 150));

    public new void Dispose()
    {
        // The runner is static and would otherwise stay in force for later tests.
        GalleryPicker.Runner = null;
        File.Delete(_picture);
        base.Dispose();
    }

    /// <summary>
    /// The 300 by 150 picture is fitted to 128 on its longer side, which gives 128 by 64. Exit code
    /// 1 still calls back, with null.
    /// </summary>
    [Theory]
    [InlineData(0, true, 128, 64)]
    [InlineData(1, false, 0, 0)]
    public void ThePickedPictureComesBackScaledAndACancelGivesNone(int exitCode, bool picked, int width, int height)
    {
        Choose(exitCode, _picture);

        GalleryPickerUtil.OpenGallery(128, _results.Add);
        Host.StepFrames(2);

        var texture = Assert.Single(_results);
        Assert.Equal(picked, texture is not null);
        if (picked) Assert.Equal((width, height), (texture!.Width, texture.Height));
    }

    [Fact]
    public void AFileThatIsNotAPictureGivesNoneAndWithoutCallbackNothingHappens()
    {
        // The name looks like a picture but the content does not decode.
        var text = Path.ChangeExtension(_picture, ".png");
        File.WriteAllText(text, "plain text");
        try
        {
            Choose(0, text);
            GalleryPickerUtil.OpenGallery(128, _results.Add);
            GalleryPickerUtil.OpenGallery(128, null);
            Host.StepFrames(2);

            Assert.Equal([null], _results);
        }
        finally
        {
            File.Delete(text);
        }
    }

    [Fact]
    public void WithoutAFileChooserThePlayerTypesThePath()
    {
        // Starting a program that does not exist throws this exception, with code 2.
        GalleryPicker.Runner = (_, _) => throw new System.ComponentModel.Win32Exception(2, "No such file or directory");

        GalleryPickerUtil.OpenGallery(512, _results.Add);
        Host.StepSeconds(ClipSeconds);
        var prompt = Assert.IsType<TextInputModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        prompt.PrefabScript!.InputField!.EndEdit.Invoke(_picture);
        Tap(prompt.PrefabObj!, "Panel/BtnSubmit");

        // The limit of 512 exceeds both sides, so the picture keeps its size and is not enlarged.
        Assert.Equal((300, 150), (Assert.Single(_results)!.Width, _results[0]!.Height));
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    /// <summary>
    /// The path ends in a newline, as a command prints it, so the picker has to strip it.
    /// </summary>
    private static void Choose(int exitCode, string path) =>
        GalleryPicker.Runner = (_, _) => Task.FromResult((exitCode, exitCode == 0 ? path + "\n" : ""));
}
