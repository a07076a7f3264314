using System.Runtime.InteropServices;
using Quorin.Engine.Rendering;
using Raylib_cs;
using NativeTexture = Raylib_cs.Texture2D;
using Shader = Raylib_cs.Shader;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The blur pass on the GPU: scale a render texture down, blur it with a separable Gaussian shader
/// (across, then down, per iteration) and draw it back tinted. Also copies the screen into a texture.
/// Every texture here keeps its top row at the top of the texture (t = 1), as drawn textures do.
/// </summary>
internal sealed partial class RaylibBlur : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private const string FragmentShader = RaylibShaders.FragmentInputs + """
        uniform vec2 texelStep;
        uniform float weights[16];
        uniform int taps;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * weights[0];
            for (int i = 1; i < taps; i++)
            {
                vec2 offset = texelStep * float(i);
                sum += (texture(texture0, fragTexCoord + offset) + texture(texture0, fragTexCoord - offset)) * weights[i];
            }
            finalColor = sum * colDiffuse * fragColor;
        }
        """;

    private readonly Dictionary<(int Width, int Height), (RenderTexture2D A, RenderTexture2D B)> _scratch = [];
    private Shader? _shader;
    private int _stepLocation;
    private int _weightsLocation;
    private int _tapsLocation;

    /// <summary>Blurs and tints <paramref name="target"/> in place.</summary>
    public void Apply(RenderTexture2D target, BlurEffect blur)
    {
        var shader = Shader();
        var width = Math.Max(1, target.Texture.Width >> blur.Downsample);
        var height = Math.Max(1, target.Texture.Height >> blur.Downsample);
        var (a, b) = Scratch(width, height);
        var weights = GaussianKernel.Weights(blur.Sigma);
        Blit(target.Texture, a, Raylib_cs.Color.White, null);
        for (var i = 0; i < blur.Iterations; i++)
        {
            BlurInto(shader, a, b, weights, 1f / width, 0f);
            BlurInto(shader, b, a, weights, 0f, 1f / height);
        }
        var (r, g, bl, al) = blur.Tint.ToBytes();
        Blit(a.Texture, target, new Raylib_cs.Color(r, g, bl, al), null);
    }

    /// <summary>Copies what is on the screen so far into <paramref name="target"/>, scaled to its size.</summary>
    public static void CaptureScreen(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), 0, 0, target.Texture.Width, target.Texture.Height, ColorBufferBit);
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

    private unsafe void BlurInto(Shader shader, RenderTexture2D source, RenderTexture2D target, float[] weights, float stepX, float stepY)
    {
        var step = new System.Numerics.Vector2(stepX, stepY);
        var taps = weights.Length;
        Raylib.SetShaderValue(shader, _stepLocation, &step, ShaderUniformDataType.Vec2);
        fixed (float* values = weights) Raylib.SetShaderValueV(shader, _weightsLocation, values, ShaderUniformDataType.Float, weights.Length);
        Raylib.SetShaderValue(shader, _tapsLocation, &taps, ShaderUniformDataType.Int);
        Blit(source.Texture, target, Raylib_cs.Color.White, shader);
    }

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
        var shader = RaylibShaders.Load(FragmentShader, "blur");
        _stepLocation = Raylib.GetShaderLocation(shader, "texelStep");
        _weightsLocation = Raylib.GetShaderLocation(shader, "weights");
        _tapsLocation = Raylib.GetShaderLocation(shader, "taps");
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
