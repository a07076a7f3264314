using System.Runtime.InteropServices;
using Quorin.Engine.Rendering;
using Raylib_cs;
using NativeTexture = Raylib_cs.Texture2D;
using Shader = Raylib_cs.Shader;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The blur on the GPU: the passes of a <see cref="BlurEffect"/>, each drawn with the four-tap program
/// into a scratch texture of its size, the last back into the blurred texture. Also copies the screen
/// into a texture. Every texture here keeps its top row at the top of the texture (t = 1), as drawn textures do.
/// </summary>
internal sealed partial class RaylibBlur : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private readonly Dictionary<(int Width, int Height), (RenderTexture2D A, RenderTexture2D B)> _scratch = [];
    private Shader? _shader;
    private int _spreadLocation;

    /// <summary>Blurs and tints <paramref name="target"/> in place.</summary>
    public void Apply(RenderTexture2D target, BlurEffect blur)
    {
        var shader = Shader();
        var steps = blur.Steps(target.Texture.Width, target.Texture.Height);
        var source = target;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var destination = i == steps.Count - 1 ? target : Other(Scratch(step.Width, step.Height), source);
            Draw(shader, source, destination, step);
            source = destination;
        }
    }

    /// <summary>Copies what is on the <paramref name="screen"/> part of the window so far into <paramref name="target"/>, scaled to its size.</summary>
    public static void CaptureScreen(RenderTexture2D target, PixelArea screen)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        var bottom = screen.Bottom(Raylib.GetRenderHeight());
        // The library hands the corners over as they are: the far one goes where its names say width and height.
        BlitFramebuffer(screen.X, bottom, screen.X + screen.Width, bottom + screen.Height, 0, 0, target.Texture.Width, target.Texture.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose()
    {
        foreach (var (a, b) in _scratch.Values)
        {
            Raylib.UnloadRenderTexture(a);
            Raylib.UnloadRenderTexture(b);
        }
        _scratch.Clear();
        if (_shader is { } shader) Raylib.UnloadShader(shader);
        _shader = null;
    }

    private unsafe void Draw(Shader shader, RenderTexture2D source, RenderTexture2D target, BlurStep step)
    {
        var spread = step.Spread;
        Raylib.SetShaderValue(shader, _spreadLocation, &spread, ShaderUniformDataType.Float);
        var (r, g, b, a) = step.Tint.ToBytes();
        Blit(source.Texture, target, new Raylib_cs.Color(r, g, b, a), shader);
    }

    private static RenderTexture2D Other((RenderTexture2D A, RenderTexture2D B) pair, RenderTexture2D current) => pair.A.Id == current.Id ? pair.B : pair.A;

    /// <summary>Draws all of <paramref name="source"/> over all of <paramref name="target"/>, replacing its pixels.</summary>
    private static void Blit(NativeTexture source, RenderTexture2D target, Raylib_cs.Color tint, Shader? shader)
    {
        var width = target.Texture.Width;
        var height = target.Texture.Height;
        Raylib.BeginTextureMode(target);
        Rlgl.DisableColorBlend();
        if (shader is { } program) Raylib.BeginShaderMode(program);
        Rlgl.SetTexture(source.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(0f, height);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(width, height);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(width, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (shader is not null) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    // The binding's own declaration of this function takes no arguments; the library's takes these.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private Shader Shader()
    {
        if (_shader is { } loaded) return loaded;
        var shader = RaylibShaders.Load(RaylibMaterials.ConeTap, "cone-tap blur");
        _spreadLocation = Raylib.GetShaderLocation(shader, "amount");
        _shader = shader;
        return shader;
    }

    private (RenderTexture2D A, RenderTexture2D B) Scratch(int width, int height)
    {
        if (_scratch.TryGetValue((width, height), out var pair)) return pair;
        pair = (RaylibTargets.Load(width, height), RaylibTargets.Load(width, height));
        _scratch[(width, height)] = pair;
        return pair;
    }
}
