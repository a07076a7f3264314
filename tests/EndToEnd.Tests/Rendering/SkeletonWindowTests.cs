using System.Globalization;
using System.Numerics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.Skeletal;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// The skeleton demo in a real window at three frames: idling in the red skin, mid-swing after the hit
/// event, and idling again in the blue skin. Where the body and the sword should be is read from the
/// same scene run headless to the same frame.
/// </summary>
public sealed class SkeletonWindowTests : IDisposable
{
    private const int IdleFrame = 40;
    private const int SwingFrame = 92;
    private const int ReskinnedFrame = 160;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-skeleton-" + Guid.NewGuid().ToString("N"));

    public SkeletonWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void TheSwordMovesAsTheAttackSaysTheHitShowsAsTextAndTheSkinSwitchRecoloursTheBody()
    {
        var idle = Pose(IdleFrame);
        var swing = Pose(SwingFrame);
        var reskinned = Pose(ReskinnedFrame);
        var idleImage = Screenshot(IdleFrame);
        var swingImage = Screenshot(SwingFrame);
        var reskinnedImage = Screenshot(ReskinnedFrame);

        AssertColour(idleImage, idle.Body, SkeletonScene.RedBody);
        AssertColour(idleImage, idle.Blade, SkeletonScene.Blade);
        // Mid-swing the sword is elsewhere, and glowing; where it rested there is only background.
        Assert.True(Vector2.Distance(idle.Blade, swing.Blade) > 40f, $"The sword barely moved: {idle.Blade} to {swing.Blade}.");
        AssertColour(swingImage, swing.Blade, SkeletonScene.GlowingBlade);
        AssertColour(swingImage, idle.Blade, SkeletonScene.Background);
        AssertColour(idleImage, swing.Blade, SkeletonScene.Background);
        AssertColour(swingImage, swing.Body, SkeletonScene.RedBody);

        Assert.Equal(0, Ink(idleImage));
        Assert.True(Ink(swingImage) > 100, "The hit event's text does not show.");

        AssertColour(reskinnedImage, reskinned.Body, SkeletonScene.BlueBody);
        AssertColour(reskinnedImage, reskinned.Blade, SkeletonScene.Blade);
    }

    /// <summary>Screen points of the body's middle and of a point 0.6 along the sword at a frame, from the scene run headless.</summary>
    private (Vector2 Body, Vector2 Blade) Pose(int frame)
    {
        using var host = new HeadlessHost(dataPath: Path.Combine(_folder, "headless"));
        SkeletonScene.Register();
        SceneManager.LoadScene(SkeletonScene.Name);
        host.StepFrames(frame);
        var spine = SceneObject.Find("Unit/Spine")!;
        var skeleton = spine.GetComponent<SkeletonAnimation>()!.Skeleton!;
        var matrix = spine.Transform.LocalToWorldMatrix;
        Vector2 ToScreen(Vector2 p) => new(p.X * matrix.M11 + p.Y * matrix.M21 + matrix.M41, p.X * matrix.M12 + p.Y * matrix.M22 + matrix.M42);
        var body = skeleton.FindBone("body")!;
        return (ToScreen(new(body.WorldX, body.WorldY)), ToScreen(skeleton.FindBone("hand")!.LocalToWorld(new(0.6f, 0f))));
    }

    private PngImage Screenshot(int frames)
    {
        var file = Path.Combine(_folder, $"skeleton-{frames}.png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", SkeletonScene.Name, "--screenshot", file, "--frames", frames.ToString(CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (image.Width, image.Height));
        return image;
    }

    /// <summary>Pixels of the event text's place that are not background.</summary>
    private static int Ink(PngImage image) => (int)Math.Round((1 - Share(image, SkeletonScene.EventTextRect, SkeletonScene.Background)) * SkeletonScene.EventTextRect.Width * SkeletonScene.EventTextRect.Height);

    /// <summary>Checks the pixel at a screen point from the lower-left corner.</summary>
    private static void AssertColour(PngImage image, Vector2 point, Color expected) =>
        PixelChecks.AssertColour(image, (int)point.X, image.Height - 1 - (int)point.Y, Bytes(expected), tolerance: 6);
}
