/*
 * Checks picture loading with files written to a temporary folder, and the desktop's file chooser
 * through a replaced runner, so no dialog opens. The constructor creates the folder before a test
 * writes into it. Dispose takes the runner away again and then disposes of the folder.
 */
using System.Diagnostics;
using Quorin.Engine.Platform.Gallery;

namespace Quorin.Engine.Tests.Platform;

public sealed class GalleryTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public GalleryTests() => Directory.CreateDirectory(_folder.Path);

    public void Dispose()
    {
        // The runner is static, so one left in place would also answer later tests.
        GalleryPicker.Runner = null;
        _folder.Dispose();
    }

    [Fact]
    public void APictureIsReadWithItsTopRowFirst()
    {
        var path = Path.Combine(_folder.Path, "two.bmp");
        File.WriteAllBytes(path, BitmapFile.Make(3, 2));

        var texture = PictureFile.Load(path, 64)!;

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // BitmapFile stores the red row last, so finding it at y = 0 shows that the loader turned
        // the rows over.
        Assert.Equal(Color.FromBytes(255, 0, 0, 255), texture.GetPixel(1, 0));
        Assert.Equal(Color.FromBytes(0, 0, 255, 255), texture.GetPixel(1, 1));
    }

    [Fact]
    public void ALargePictureIsScaledDownToTheSizeWithItsProportions()
    {
        var path = Path.Combine(_folder.Path, "wide.bmp");
        File.WriteAllBytes(path, BitmapFile.Make(400, 100));

        var texture = PictureFile.Load(path, 200)!;

        // The limit of 200 halves the width of 400, so the height of 100 is halved too, to 50.
        Assert.Equal((200, 50), (texture.Width, texture.Height));
    }

    [Theory]
    [InlineData("notes.png", "not a picture")]
    [InlineData("noext", "BM")]
    [InlineData("missing.png", null)]
    public void WhatIsNotAReadablePictureGivesNone(string name, string? content)
    {
        var path = Path.Combine(_folder.Path, name);
        // The null row writes nothing, so its path leads to no file.
        if (content is not null) File.WriteAllText(path, content);

        Assert.Null(PictureFile.Load(path, 64));
    }

    [Theory]
    [InlineData(0, "/home/player/Pictures/me.png\n", GalleryOutcome.Chosen, "/home/player/Pictures/me.png")]
    [InlineData(1, "", GalleryOutcome.Cancelled, null)]
    [InlineData(0, "", GalleryOutcome.Cancelled, null)]
    public async Task TheChooserRunsWithoutAShellAndItsAnswerIsThePath(int exitCode, string output, GalleryOutcome outcome, string? path)
    {
        ProcessStartInfo? started = null;
        GalleryPicker.Runner = (start, _) =>
        {
            started = start;
            return Task.FromResult((exitCode, output));
        };

        // The first row's line break is cut from the path, and exit code 0 with no output still
        // counts as cancelled.
        Assert.Equal((outcome, path), await GalleryPicker.PickAsync());
        Assert.Equal(("zenity", false), (started!.FileName, started.UseShellExecute));
        Assert.Equal("--file-selection", started.ArgumentList[0]);
    }
}
