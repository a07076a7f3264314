using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;
using Raylib_cs;
using BlendMode = Quorin.Engine.Rendering.BlendMode;
using NativeBlend = Raylib_cs.BlendMode;
using NativeColor = Raylib_cs.Color;
using NativeTexture = Raylib_cs.Texture2D;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The windowed backend: one resizable window with its GL context, on the thread that creates it.
/// The screen keeps the shape the window opened with: a window resized to another shape shows it
/// centred, as large as it fits, with black bars beside it or above and below it. This is the only
/// code that calls the window and drawing library.
/// </summary>
public sealed partial class RaylibBackend : IEngineBackend, IDisposable
{
    private readonly Dictionary<Texture2D, (uint Id, int Version, TextureAlpha Alpha, Rect Seen)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly RaylibTargets _targets = new();
    private readonly RaylibBlur _blur = new();
    private readonly RaylibMaterials _materials = new();
    private readonly RaylibPrograms _programs = new();
    private static readonly Dictionary<KeyboardKey, KeyCode> KeysByNative = RaylibKeys.Map.ToDictionary(k => k.Native, k => k.Key);

    private static readonly NativeColor Bars = new(0, 0, 0, 255);

    private readonly InputRecorder _input = new();
    private readonly int _shapeWidth;
    private readonly int _shapeHeight;
    private long _nextFrame;

    // The quads run being drawn: consecutive quads of one texture go to the library as one run,
    // without beginning and ending a primitive per quad.
    private uint _runTexture;
    private bool _runOpen;

    // The shader the commands are drawn with; a change of it costs the library a draw of what it has batched.
    private Shading _shading;
    private bool _shaded;
    private readonly uint _defaultTexture;
    private Texture2D? _lastTexture;
    private int _lastTextureVersion;
    private uint _lastTextureId;
    private TextureAlpha _lastTextureAlpha;
    private Rect _lastTextureSeen;

    // What each command of the list being drawn samples in alpha, whether it is left out (it changes no pixel, or a later one
    // paints over it), and the order the others are drawn in.
    private TextureAlpha[] _alphas = [];
    private bool[] _leftOut = [];
    private int[] _order = [];

    private string? _screenshotPath;
    private bool _closeRequested;
    private bool _disposed;

    /// <exception cref="InvalidOperationException">No window could be opened (no display); the message is one line for the user.</exception>
    public RaylibBackend(int width, int height, string title)
        : this(width, height, title, WindowDisplay.Claim())
    {
    }

    /// <summary>Opens the window on a display claimed before, which it lets go once the window is open.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened; the message is one line for the user.</exception>
    public RaylibBackend(int width, int height, string title, WindowDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        _shapeWidth = width;
        _shapeHeight = height;
        using (display)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, title);
        }
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("No window could be opened; is a display available?");
        if (RaylibStencil.WindowStencilBits() < 8) EngineLog.Warning("The window has no 8-bit stencil buffer: masks will not clip on the screen.");
        Raylib.SetExitKey(KeyboardKey.Null);
        _defaultTexture = Rlgl.GetTextureIdDefault();
        GraphicsDeviceName = RaylibGraphicsDevice.Name();
        Clipboard.System = (static () => Raylib.GetClipboardText_(), static text => Raylib.SetClipboardText(text));
        HandOverBuiltInFont();
        Raylib.SetWindowMinSize(width / 4, height / 4);
        // Frames are paced here rather than by the library, which would sleep through the input of the wait.
        Raylib.SetTargetFPS(0);
        _nextFrame = Stopwatch.GetTimestamp();
    }

    public long NowTicks => Stopwatch.GetElapsedTime(0).Ticks;

    public int ScreenWidth => ScreenArea.Width;

    public int ScreenHeight => ScreenArea.Height;

    public Rect SafeArea => new(0f, 0f, ScreenWidth, ScreenHeight);

    public float Dpi => Raylib.GetWindowScaleDPI().X * 96f;

    public string GraphicsDeviceName { get; }

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsPaused => Raylib.IsWindowMinimized();

    /// <summary>
    /// The window's close button was pressed since the window opened. The library tells only of the
    /// last poll of the devices, and the wait between frames polls many times, so each poll is asked.
    /// </summary>
    public bool IsCloseRequested => _closeRequested;

    /// <summary>
    /// The screen's place in the window. It follows the size of what is drawn into, which changes with
    /// the drawing area, when the window has really taken a new size.
    /// </summary>
    private PixelArea ScreenArea => PixelArea.Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), _shapeWidth, _shapeHeight);

    /// <summary>Frames per second the window is paced to; 0 runs frames as fast as they come.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Draws one frame in this many to the screen, for a window nobody watches (a test's): the others keep their
    /// pace and the device's upkeep but leave the screen as it was. A frame that draws into a render texture,
    /// captures or reads the screen or is to be a screenshot is always drawn.
    /// </summary>
    public int DrawsOneFrameIn { get; set; } = 1;

    private long _frames;

    /// <summary>Whether the last requested screenshot was written; null while none was taken.</summary>
    public bool? ScreenshotSaved { get; private set; }

    /// <summary>Resizes the window, as a user dragging its border does; the frames see it once the window has taken the size.</summary>
    public void SetWindowSize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Writes a PNG of the next rendered frame to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _screenshotPath = Path.GetFullPath(path);
        ScreenshotSaved = null;
    }

    public Audio.IAudioOutput? OpenAudioOutput() => RaylibAudioOutput.Open();

    public bool LoadProgram(ShaderProgram program)
    {
        ArgumentNullException.ThrowIfNull(program);
        return _programs.Load(program);
    }

    /// <summary>The textures held on the graphics device, and their pixels' bytes.</summary>
    public (int Count, long Bytes) UploadedTextures => (_textures.Count, _textures.Keys.Sum(t => (long)t.Width * t.Height * 4));

    /// <summary>The render textures held on the graphics device, and their bytes.</summary>
    public (int Count, long Bytes) RenderTargets => _targets.Held;

    /// <summary>Hands over what was recorded after each poll of the devices since the last frame.</summary>
    public void ReadInput(InputSnapshot snapshot) => _input.Fill(snapshot);

    public void Render(DrawList drawList) => Render(drawList, null);

    public void Render(DrawList drawList, Action? whileWaiting)
    {
        ReleaseDestroyedTextures();
        _targets.ReleaseDestroyed();
        if (++_frames % DrawsOneFrameIn != 0 && _screenshotPath is null && drawList.Passes.Count == 0 && drawList.Captures.Count == 0 && drawList.PixelReads.Count == 0)
        {
            Raylib.PollInputEvents();
            Record();
            WaitForNextFrame(whileWaiting);
            return;
        }
        DrawFrame(drawList, raw: false);
        foreach (var read in drawList.PixelReads) read.Done(ReadScreen(read.Width, read.Height));
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            ScreenshotSaved = SaveScreen(path);
        }
        Raylib.EndDrawing();
        Record();
        WaitForNextFrame(whileWaiting);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var (id, _, _, _) in _textures.Values) Rlgl.UnloadTexture(id);
        _textures.Clear();
        _blur.Dispose();
        _materials.Dispose();
        _programs.Dispose();
        _targets.Dispose();
        Clipboard.System = null;
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Waits until the next frame is due, looking at the input devices about every millisecond, so that a
    /// tap shorter than a frame is recorded as a press and a release, and running <paramref name="whileWaiting"/> as often.
    /// </summary>
    private void WaitForNextFrame(Action? whileWaiting)
    {
        if (TargetFrameRate <= 0) return;
        var frameTicks = Stopwatch.Frequency / TargetFrameRate;
        _nextFrame = Math.Max(_nextFrame + frameTicks, Stopwatch.GetTimestamp() - frameTicks);
        while (Stopwatch.GetTimestamp() < _nextFrame)
        {
            whileWaiting?.Invoke();
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            Record();
        }
    }

    /// <summary>Records what the window and the input devices did since the library last polled them; each poll forgets the last one's.</summary>
    private void Record()
    {
        _closeRequested |= Raylib.WindowShouldClose();
        var mouse = Raylib.GetMousePosition();
        var screen = ScreenArea;
        _input.Pointer = new Vector2(mouse.X - screen.X, screen.Y + screen.Height - mouse.Y);
        _input.SetButtons((Raylib.IsMouseButtonDown(MouseButton.Left) ? 1 : 0)
            | (Raylib.IsMouseButtonDown(MouseButton.Right) ? 2 : 0)
            | (Raylib.IsMouseButtonDown(MouseButton.Middle) ? 4 : 0));
        _input.Scrolled(Raylib.GetMouseWheelMoveV());
        // The library queues every key that went down, also one that is up again by now.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (KeysByNative.TryGetValue((KeyboardKey)key, out var code)) _input.KeyPressed(code);
        }
        foreach (var (key, native) in RaylibKeys.Map) _input.SetKey(key, Raylib.IsKeyDown(native));
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) _input.Typed(char.ConvertFromUtf32(c));
        }
    }

    /// <summary>Gives the engine's built-in font the library's bitmap font, loaded with the window.</summary>
    private static unsafe void HandOverBuiltInFont()
    {
        var font = Raylib.GetFontDefault();
        var glyphs = new List<(int, byte[], int, int, int, int, int)>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var image = info.Image;
            var bytesPerPixel = image.Format switch
            {
                PixelFormat.UncompressedGrayAlpha => 2,
                PixelFormat.UncompressedR8G8B8A8 => 4,
                _ => 0,
            };
            if (bytesPerPixel == 0 || image.Data is null) continue;
            var pixels = (byte*)image.Data;
            var coverage = new byte[image.Width * image.Height];
            // Coverage is the alpha channel, the last of each pixel.
            for (var p = 0; p < coverage.Length; p++) coverage[p] = pixels[p * bytesPerPixel + bytesPerPixel - 1];
            glyphs.Add((info.Value, coverage, image.Width, image.Height, info.AdvanceX, info.OffsetX, info.OffsetY));
        }
        BuiltInFontFace.Instance.SetBitmaps(font.BaseSize, glyphs);
    }

    /// <summary>
    /// Paints the window's bars, then makes the screen's place the drawing area, at one unit a pixel from its
    /// top-left corner, filled with <paramref name="clear"/>; answers that place.
    /// </summary>
    private PixelArea BeginScreen(Color clear)
    {
        var screen = ScreenArea;
        var bottom = screen.Bottom(Raylib.GetRenderHeight());
        Raylib.ClearBackground(Bars);
        Rlgl.Viewport(screen.X, bottom, screen.Width, screen.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screen.Width, screen.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(screen.X, bottom, screen.Width, screen.Height);
        Raylib.ClearBackground(ToNative(clear));
        Rlgl.DisableScissorTest();
        return screen;
    }

    /// <summary>
    /// Draws the frame's render passes, then begins the screen's drawing and draws its commands and captures,
    /// as the window does or, <paramref name="raw"/>, as they stand (see <see cref="RenderRaw"/>).
    /// </summary>
    private void DrawFrame(DrawList drawList, bool raw)
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var pass in drawList.Passes)
        {
            var target = _targets.Get(pass.Target);
            Raylib.BeginTextureMode(target);
            if (pass.ClearColor is { } clear) Raylib.ClearBackground(ToNative(clear));
            DrawCommands(pass.Commands, PixelArea.Whole(target.Texture.Width, target.Texture.Height), raw);
            Raylib.EndTextureMode();
            if (pass.Blur is { } blur) _blur.Apply(target, blur);
        }
        Raylib.BeginDrawing();
        var screen = BeginScreen(drawList.ClearColor);
        Rlgl.DisableBackfaceCulling();
        DrawCommands(drawList.Commands, screen, raw);
        foreach (var capture in drawList.Captures)
        {
            var target = _targets.Get(capture.Target);
            RaylibBlur.CaptureScreen(target, screen);
            if (capture.Blur is { } blur) _blur.Apply(target, blur);
        }
    }

    /// <summary>
    /// Draws commands given in pixels from the lower-left corner of <paramref name="area"/>, the part of the target being drawn,
    /// leaving out those that change no pixel of it or that a later opaque quad paints over, drawing together those of one state
    /// that touch no pixel of the others between them (each texture, shader or stencil change costs the library a draw of its
    /// own), drawing large opaque quads unblended (the software rasteriser then writes their pixels without reading what
    /// lies under them, and drops what it had gathered for the tiles they cover whole), and drawing a quad or triangle of a
    /// texture with clear margins only where the texture can be seen (<see cref="SeenTexels"/>). <paramref name="raw"/> draws
    /// them as they stand (see <see cref="RenderRaw"/>).
    /// </summary>
    private void DrawCommands(IReadOnlyList<DrawCommand> list, PixelArea area, bool raw)
    {
        // Commands are large: they are read in place.
        var commands = list switch
        {
            List<DrawCommand> recorded => CollectionsMarshal.AsSpan(recorded),
            DrawCommand[] array => array,
            _ => [.. list],
        };
        if (raw)
        {
            DrawRaw(commands, area);
            return;
        }
        var height = area.Height;
        if (_alphas.Length < commands.Length)
        {
            _alphas = new TextureAlpha[Math.Max(commands.Length, _alphas.Length * 2)];
            _leftOut = new bool[_alphas.Length];
            _order = new int[_alphas.Length];
        }
        for (var i = 0; i < commands.Length; i++) _alphas[i] = TextureAlphaOf(commands[i]);
        DrawList.MarkCovered(commands, area.Width, height, _alphas, _leftOut);
        for (var i = 0; i < commands.Length; i++) _leftOut[i] |= !DrawList.Shows(commands[i], area.Width, height, _alphas[i]);
        var drawn = DrawList.OrderForBatches(commands, _leftOut, area.Width, height, _order);
        Rect? clip = null;
        var blend = Blending.Alpha;
        StencilState? stencil = null;
        RaylibStencil.Clear();
        foreach (var i in _order.AsSpan(0, drawn))
        {
            ref readonly var command = ref commands[i];
            var textureAlpha = _alphas[i];
            if (command.Clip != clip)
            {
                EndRun();
                if (clip is not null) Raylib.EndScissorMode();
                clip = command.Clip;
                if (clip is { } clipped) BeginClip(clipped, area);
            }
            var wanted = BlendingOf(command, textureAlpha);
            if (wanted != blend)
            {
                EndRun();
                SetBlending(blend, wanted);
                blend = wanted;
            }
            if (command.Stencil != stencil)
            {
                EndRun();
                stencil = command.Stencil;
                RaylibStencil.Apply(stencil);
            }
            Draw(command, height);
        }
        EndRun();
        Shade(default);
        if (clip is not null) Raylib.EndScissorMode();
        SetBlending(blend, Blending.Alpha);
        if (stencil is not null) RaylibStencil.Apply(null);
    }

    /// <summary>How the target mixes a command's colour in; the library's alpha blending, which is on, is the default.</summary>
    private enum Blending
    {
        Alpha,
        Additive,
        Off,
    }

    /// <summary>A switch of blending costs a draw of all that is batched: it is worth it for an opaque quad of at least a tile of the rasteriser (64 × 64 pixels).</summary>
    private static Blending BlendingOf(in DrawCommand command, TextureAlpha textureAlpha)
    {
        if (command.Blend == BlendMode.Additive) return Blending.Additive;
        if (!DrawList.IsOpaque(command, textureAlpha)) return Blending.Alpha;
        var bounds = command.Bounds;
        return bounds.Width * bounds.Height >= 64f * 64f ? Blending.Off : Blending.Alpha;
    }

    private static void SetBlending(Blending from, Blending to)
    {
        if (from == to) return;
        // The library switches blending on and off without drawing what it has batched under the old state.
        Rlgl.DrawRenderBatchActive();
        if (from == Blending.Off) Rlgl.EnableColorBlend();
        if (to == Blending.Additive) Raylib.BeginBlendMode(NativeBlend.Additive);
        else Raylib.EndBlendMode();
        if (to == Blending.Off) Rlgl.DisableColorBlend();
    }

    private void EndRun()
    {
        if (!_runOpen) return;
        _runOpen = false;
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Draw(in DrawCommand command, int height)
    {
        var color = ToNative(command.Color);
        var wanted = command.Kind is DrawKind.Quad or DrawKind.Triangles ? ShadingOf(command) : default;
        if (wanted != _shading) EndRun();
        Shade(wanted);
        // A program or an effect may sample beside a pixel or make alpha of its own: its drawing is not trimmed.
        var seen = wanted is { Effect: ShaderEffect.None, Program: null, DistanceField: false } ? SeenOf(command) : SeenTexels.Whole;
        if (command.Kind == DrawKind.Quad)
        {
            RunQuad(command, color, height, seen);
            return;
        }
        EndRun();
        if (command.Kind == DrawKind.Triangles) TrianglesPrimitive(command, height, seen);
        else DrawShape(command, color, height);
    }

    /// <summary>The shader a command is drawn with: a built-in effect with its amount, or a program of the content; default for the library's own.</summary>
    private readonly record struct Shading(ShaderEffect Effect, float Amount, bool AlphaClip, bool DistanceField, ShaderProgram? Program);

    /// <summary>
    /// As commands are drawn: a built-in effect (or a stencil write's alpha clip, or a distance field) first, else a quad's
    /// program of the content, else none. A program that does not compile leaves its quads drawn as they are.
    /// </summary>
    private static Shading ShadingOf(in DrawCommand command)
    {
        var effect = command.Material?.Shader.Effect ?? ShaderEffect.None;
        var writes = command.Stencil is { Writes: true };
        var distanceField = IsDistanceField(command);
        var program = command.Kind == DrawKind.Quad && effect == ShaderEffect.None && !writes ? command.Material?.Shader.Program : null;
        if (program is not null) return new(ShaderEffect.None, 0f, false, false, program);
        return effect != ShaderEffect.None || writes || distanceField ? new(effect, command.EffectAmount, writes, distanceField, null) : default;
    }

    /// <summary>Draws from now on with <paramref name="wanted"/>, changing the library's shader only when it differs from the one drawn with.</summary>
    private void Shade(in Shading wanted)
    {
        if (wanted == _shading) return;
        if (_shaded) Raylib.EndShaderMode();
        _shading = wanted;
        _shaded = wanted.Program is { } program ? _programs.Begin(program)
            : _materials.Begin(wanted.Effect, wanted.Amount, wanted.AlphaClip, wanted.DistanceField);
    }

    /// <summary>An ellipse, a line or text, through the library's own shapes or glyph by glyph.</summary>
    private void DrawShape(in DrawCommand command, NativeColor color, int height)
    {
        switch (command.Kind)
        {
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

    /// <summary>A quad added to the run of its texture, over its part where the texture is seen (<see cref="SeenTexels"/>).</summary>
    private void RunQuad(in DrawCommand command, NativeColor color, int height, Rect seen)
    {
        var uv = command.Uv;
        var (p0, p1, p2, p3) = (command.P0, command.P1, command.P2, command.P3);
        if (!SeenTexels.TrimQuad(ref p0, ref p1, ref p2, ref p3, ref uv, seen)) return;
        var (id, fromTop) = TextureOf(command);
        if (!_runOpen || id != _runTexture)
        {
            EndRun();
            // Beginning another mode than the last starts a draw with the default texture: the texture comes after.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(id);
            _runOpen = true;
            _runTexture = id;
        }
        var bottom = fromTop ? 1f - uv.Y : uv.Y;
        var top = fromTop ? 1f - uv.YMax : uv.YMax;
        RlglVertices.Color4ub(color.R, color.G, color.B, color.A);
        RunVertex(p0, uv.X, bottom, height);
        RunVertex(p1, uv.XMax, bottom, height);
        RunVertex(p2, uv.XMax, top, height);
        RunVertex(p3, uv.X, top, height);
    }

    private static void RunVertex(Vector2 point, float u, float v, int height)
    {
        RlglVertices.TexCoord2f(u, v);
        RlglVertices.Vertex2f(point.X, height - point.Y);
    }

    /// <summary>The quad as one primitive of its own.</summary>
    private void QuadPrimitive(in DrawCommand command, NativeColor color, int height)
    {
        var uv = command.Uv;
        var (id, fromTop) = TextureOf(command);
        var bottom = fromTop ? 1f - uv.Y : uv.Y;
        var top = fromTop ? 1f - uv.YMax : uv.YMax;
        // Beginning another mode than the last starts a draw with the default texture: the texture comes after.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(command.P0, uv.X, bottom, height);
        Vertex(command.P1, uv.XMax, bottom, height);
        Vertex(command.P2, uv.XMax, top, height);
        Vertex(command.P3, uv.X, top, height);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The triangles as one primitive, each over its part where the texture is seen (<see cref="SeenTexels"/>), in a fan.
    /// Each triangle goes as a quad whose last corner is its third, as the library draws its own textured triangles: a
    /// texture change gives a draw that starts in the quad mode, so triangles of a second texture in a row would be read as quads.
    /// </summary>
    private void TrianglesPrimitive(in DrawCommand command, int height, Rect seen)
    {
        var vertices = command.Vertices!;
        var (id, fromTop) = TextureOf(command);
        Span<DrawVertex> corners = stackalloc DrawVertex[7];
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(id);
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var count = SeenTexels.ClipTriangle(vertices[i], vertices[i + 1], vertices[i + 2], seen, corners);
            for (var fan = 1; fan + 1 < count; fan++)
            {
                var (r, g, b, a) = (corners[0].Color * command.Color).ToBytes();
                Rlgl.Color4ub(r, g, b, a);
                Corner(command, corners[0], fromTop, height);
                Corner(command, corners[fan], fromTop, height);
                Corner(command, corners[fan + 1], fromTop, height);
                Corner(command, corners[fan + 1], fromTop, height);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in DrawCommand command, in DrawVertex vertex, bool fromTop, int height) =>
        Vertex(vertex.Position * command.P1 + command.P0, vertex.Uv.X, fromTop ? 1f - vertex.Uv.Y : vertex.Uv.Y, height);

    /// <summary>Where the texture a command samples is seen; the whole of it for a texture without pixels here (a render texture) or none.</summary>
    private Rect SeenOf(in DrawCommand command)
    {
        if ((command.Material?.MainTexture ?? command.Texture) is not Texture2D texture) return SeenTexels.Whole;
        TextureId(texture);
        return _lastTextureSeen;
    }

    /// <summary>
    /// The texture a command samples (its material's main texture first) and whether its rows run from the top:
    /// rows of a texture in memory do, so a fraction v from the bottom is 1 − v there; a render texture is
    /// drawn into with its top at the top already.
    /// </summary>
    private (uint Id, bool FromTop) TextureOf(in DrawCommand command) => (command.Material?.MainTexture ?? command.Texture) switch
    {
        Texture2D texture => (TextureId(texture), true),
        RenderTexture target => (_targets.Get(target).Texture.Id, false),
        _ => (_defaultTexture, true),
    };

    /// <summary>What the texture a command samples holds in alpha; no texture is the library's white.</summary>
    private TextureAlpha TextureAlphaOf(in DrawCommand command)
    {
        switch (command.Material?.MainTexture ?? command.Texture)
        {
            case Texture2D texture:
                TextureId(texture);
                return _lastTextureAlpha;
            case RenderTexture:
                return TextureAlpha.Mixed;
            default:
                return TextureAlpha.Opaque;
        }
    }

    private static bool IsDistanceField(in DrawCommand command) => (command.Material?.MainTexture ?? command.Texture) is Texture2D { AlphaIsDistance: true };

    private static void Vertex(Vector2 point, float u, float v, int height)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(point.X, height - point.Y);
    }

    /// <summary>A text command is laid out in the game's system font and drawn glyph by glyph, as labels are.</summary>
    private void DrawText(in DrawCommand command, NativeColor color, int height)
    {
        var box = command.Bounds;
        var settings = new TextSettings(SystemFonts.For())
        {
            FontSize = command.Size,
            Width = box.Width,
            Height = box.Height,
            Alignment = command.Anchor,
            Wrap = false,
            RichText = false,
        };
        foreach (var glyph in TextLayout.Build(command.Text!, settings).Glyphs)
        {
            if (glyph.Texture is not Texture2D texture || glyph.Box.Width <= 0f || glyph.Box.Height <= 0f) continue;
            var rect = new Rect(MathF.Round(box.X + glyph.Box.X), MathF.Round(box.YMax + glyph.Box.Y), glyph.Box.Width, glyph.Box.Height);
            var program = _materials.Begin(ShaderEffect.None, 0f, alphaClip: false, texture.AlphaIsDistance);
            Rlgl.SetTexture(TextureId(texture));
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(rect.Min, glyph.Uv.X, 1f - glyph.Uv.Y, height);
            Vertex(new Vector2(rect.XMax, rect.Y), glyph.Uv.XMax, 1f - glyph.Uv.Y, height);
            Vertex(rect.Max, glyph.Uv.XMax, 1f - glyph.Uv.YMax, height);
            Vertex(new Vector2(rect.X, rect.YMax), glyph.Uv.X, 1f - glyph.Uv.YMax, height);
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (program) RaylibMaterials.End();
        }
    }

    /// <summary>Clips to <paramref name="clip"/>, given in pixels from the lower-left corner of <paramref name="area"/>.</summary>
    private static void BeginClip(Rect clip, PixelArea area)
    {
        var left = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(area.Height - clip.YMax);
        Raylib.BeginScissorMode(area.X + left, area.Y + top, (int)MathF.Ceiling(clip.XMax) - left, (int)MathF.Ceiling(area.Height - clip.Y) - top);
    }

    /// <summary>The drawn screen scaled to the size, as RGBA rows from the top.</summary>
    private static unsafe byte[] ReadScreen(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageResize(ref image, width, height);
            return new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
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
        // Runs of quads mostly share a texture (a font's glyph page, the default white).
        if (ReferenceEquals(texture, _lastTexture) && texture.Version == _lastTextureVersion) return _lastTextureId;
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version) return Remember(texture, entry);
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
        // A distance field's alpha is not its coverage.
        var alpha = texture.AlphaIsDistance ? TextureAlpha.Mixed : DrawList.AlphaOf(texture.Pixels);
        var seen = alpha == TextureAlpha.Mixed && !texture.AlphaIsDistance ? SeenTexels.Box(texture.Pixels, texture.Width, texture.Height) : SeenTexels.Whole;
        entry = (entry.Id, texture.Version, alpha, seen);
        _textures[texture] = entry;
        return Remember(texture, entry);
    }

    private uint Remember(Texture2D texture, (uint Id, int Version, TextureAlpha Alpha, Rect Seen) entry)
    {
        _lastTexture = texture;
        _lastTextureVersion = texture.Version;
        _lastTextureId = entry.Id;
        _lastTextureAlpha = entry.Alpha;
        _lastTextureSeen = entry.Seen;
        return entry.Id;
    }

    private void ReleaseDestroyedTextures()
    {
        _lastTexture = null;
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
