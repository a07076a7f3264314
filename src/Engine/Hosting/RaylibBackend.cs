using System.Diagnostics;
using System.Numerics;
using Quorin.Engine.Rendering;
using Raylib_cs;
using BlendMode = Quorin.Engine.Rendering.BlendMode;
using NativeBlend = Raylib_cs.BlendMode;
using NativeColor = Raylib_cs.Color;
using NativeTexture = Raylib_cs.Texture2D;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The windowed backend: one resizable window with its GL context, on the thread that creates it.
/// This is the only code that calls the window and drawing library.
/// </summary>
public sealed class RaylibBackend : IEngineBackend, IDisposable
{
    private readonly Dictionary<Texture2D, (uint Id, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly RaylibTargets _targets = new();
    private readonly RaylibBlur _blur = new();
    private readonly RaylibMaterials _materials = new();
    private string? _screenshotPath;
    private bool _disposed;

    /// <exception cref="InvalidOperationException">No window could be opened (no display).</exception>
    public RaylibBackend(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("No window could be opened; is a display available?");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(width / 4, height / 4);
        Raylib.SetTargetFPS(60);
    }

    public long NowTicks => Stopwatch.GetElapsedTime(0).Ticks;

    public int ScreenWidth => Raylib.GetScreenWidth();

    public int ScreenHeight => Raylib.GetScreenHeight();

    public Rect SafeArea => new(0f, 0f, ScreenWidth, ScreenHeight);

    public float Dpi => Raylib.GetWindowScaleDPI().X * 96f;

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsPaused => Raylib.IsWindowMinimized();

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    /// <summary>Whether the last requested screenshot was written; null while none was taken.</summary>
    public bool? ScreenshotSaved { get; private set; }

    /// <summary>Writes a PNG of the next rendered frame to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _screenshotPath = Path.GetFullPath(path);
        ScreenshotSaved = null;
    }

    public Audio.IAudioOutput? OpenAudioOutput() => RaylibAudioOutput.Open();

    public void ReadInput(InputSnapshot snapshot)
    {
        var mouse = Raylib.GetMousePosition();
        snapshot.PointerPosition = new Vector2(mouse.X, ScreenHeight - mouse.Y);
        snapshot.Buttons = (Raylib.IsMouseButtonDown(MouseButton.Left) ? 1 : 0)
            | (Raylib.IsMouseButtonDown(MouseButton.Right) ? 2 : 0)
            | (Raylib.IsMouseButtonDown(MouseButton.Middle) ? 4 : 0);
        snapshot.Scroll = Raylib.GetMouseWheelMoveV();
        foreach (var (key, native) in RaylibKeys.Map)
        {
            if (Raylib.IsKeyDown(native)) snapshot.Keys.Add(key);
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) snapshot.Text.Append(char.ConvertFromUtf32(c));
        }
    }

    public void Render(DrawList drawList)
    {
        ReleaseDestroyedTextures();
        _targets.ReleaseDestroyed();
        Rlgl.DisableBackfaceCulling();
        foreach (var pass in drawList.Passes) DrawPass(pass);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToNative(drawList.ClearColor));
        Rlgl.DisableBackfaceCulling();
        DrawCommands(drawList.Commands, ScreenHeight);
        foreach (var capture in drawList.Captures)
        {
            var target = _targets.Get(capture.Target);
            RaylibBlur.CaptureScreen(target);
            if (capture.Blur is { } blur) _blur.Apply(target, blur);
        }
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            ScreenshotSaved = SaveScreen(path);
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var (id, _) in _textures.Values) Rlgl.UnloadTexture(id);
        _textures.Clear();
        _blur.Dispose();
        _materials.Dispose();
        _targets.Dispose();
        Raylib.CloseWindow();
    }

    private void DrawPass(RenderPass pass)
    {
        var target = _targets.Get(pass.Target);
        Raylib.BeginTextureMode(target);
        if (pass.ClearColor is { } clear) Raylib.ClearBackground(ToNative(clear));
        DrawCommands(pass.Commands, target.Texture.Height);
        Raylib.EndTextureMode();
        if (pass.Blur is { } blur) _blur.Apply(target, blur);
    }

    /// <summary>Draws commands given in pixels from the lower-left corner of a target <paramref name="height"/> pixels high.</summary>
    private void DrawCommands(IReadOnlyList<DrawCommand> commands, int height)
    {
        Rect? clip = null;
        var blend = BlendMode.Alpha;
        foreach (var command in commands)
        {
            if (command.Clip != clip)
            {
                if (clip is not null) Raylib.EndScissorMode();
                clip = command.Clip;
                if (clip is { } area) BeginClip(area, height);
            }
            if (command.Blend != blend)
            {
                blend = command.Blend;
                if (blend == BlendMode.Additive) Raylib.BeginBlendMode(NativeBlend.Additive);
                else Raylib.EndBlendMode();
            }
            Draw(command, height);
        }
        if (clip is not null) Raylib.EndScissorMode();
        if (blend != BlendMode.Alpha) Raylib.EndBlendMode();
    }

    private void Draw(in DrawCommand command, int height)
    {
        var color = ToNative(command.Color);
        switch (command.Kind)
        {
            case DrawKind.Quad:
                DrawQuad(command, color, height);
                break;
            case DrawKind.Ellipse:
                Raylib.DrawEllipse((int)MathF.Round(command.P0.X), (int)MathF.Round(height - command.P0.Y), command.P1.X, command.P1.Y, color);
                break;
            case DrawKind.Line:
                Raylib.DrawLineEx(Flip(command.P0, height), Flip(command.P1, height), command.Size, color);
                break;
            case DrawKind.Text:
                DrawText(command, color, height);
                break;
        }
    }

    private void DrawQuad(in DrawCommand command, NativeColor color, int height)
    {
        var uv = command.Uv;
        // Rows of a texture in memory run from the top, so a fraction v from the bottom is 1 - v there;
        // a render texture is drawn into with its top at the top already.
        var (id, fromTop) = (command.Material?.MainTexture ?? command.Texture) switch
        {
            Texture2D texture => (TextureId(texture), true),
            RenderTexture target => (_targets.Get(target).Texture.Id, false),
            _ => (Rlgl.GetTextureIdDefault(), true),
        };
        var bottom = fromTop ? 1f - uv.Y : uv.Y;
        var top = fromTop ? 1f - uv.YMax : uv.YMax;
        var effect = _materials.Begin(command.Material?.Shader.Effect ?? ShaderEffect.None, command.EffectAmount);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(command.P0, uv.X, bottom, height);
        Vertex(command.P1, uv.XMax, bottom, height);
        Vertex(command.P2, uv.XMax, top, height);
        Vertex(command.P3, uv.X, top, height);
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (effect) RaylibMaterials.End();
    }

    private static void Vertex(Vector2 point, float u, float v, int height)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(point.X, height - point.Y);
    }

    private static void DrawText(in DrawCommand command, NativeColor color, int height)
    {
        var text = command.Text!;
        var font = Raylib.GetFontDefault();
        var spacing = command.Size / 10f;
        var size = Raylib.MeasureTextEx(font, text, command.Size, spacing);
        var box = command.Bounds;
        var top = height - box.YMax;
        var column = (int)command.Anchor % 3;
        var row = (int)command.Anchor / 3;
        var x = column switch { 0 => box.X, 1 => box.X + (box.Width - size.X) / 2f, _ => box.XMax - size.X };
        var y = row switch { 0 => top, 1 => top + (box.Height - size.Y) / 2f, _ => top + box.Height - size.Y };
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(x), MathF.Round(y)), command.Size, spacing, color);
    }

    private static void BeginClip(Rect area, int height)
    {
        var left = (int)MathF.Floor(area.X);
        var top = (int)MathF.Floor(height - area.YMax);
        Raylib.BeginScissorMode(left, top, (int)MathF.Ceiling(area.XMax) - left, (int)MathF.Ceiling(height - area.Y) - top);
    }

    private static bool SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private unsafe uint TextureId(Texture2D texture)
    {
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version) return entry.Id;
        fixed (byte* pixels = texture.Pixels)
        {
            if (entry.Id != 0)
            {
                Rlgl.UpdateTexture(entry.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
            else
            {
                entry.Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                var native = new NativeTexture { Id = entry.Id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetTextureFilter(native, TextureFilter.Bilinear);
            }
        }
        _textures[texture] = (entry.Id, texture.Version);
        return entry.Id;
    }

    private void ReleaseDestroyedTextures()
    {
        List<Texture2D>? gone = null;
        foreach (var texture in _textures.Keys)
        {
            if (texture.IsDestroyed) (gone ??= []).Add(texture);
        }
        if (gone is null) return;
        foreach (var texture in gone)
        {
            Rlgl.UnloadTexture(_textures[texture].Id);
            _textures.Remove(texture);
        }
    }

    private static Vector2 Flip(Vector2 point, int height) => new(point.X, height - point.Y);

    private static NativeColor ToNative(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new NativeColor(r, g, b, a);
    }
}
