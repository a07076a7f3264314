using Quorin.Engine.Rendering;
using Raylib_cs;
using BlendMode = Quorin.Engine.Rendering.BlendMode;
using NativeBlend = Raylib_cs.BlendMode;

namespace Quorin.Engine.Hosting;

/// <summary>The frame drawn as a program without the engine would draw the same picture with the same library.</summary>
public sealed partial class RaylibBackend
{
    /// <summary>
    /// Draws a frame's draw list again as it stands: its render passes, the screen's commands and its captures, every
    /// command in order, each quad and each command's triangles a primitive of their own given straight to the library,
    /// the clip, blending, stencil and shader changed only where a command's differ from the one before. Nothing is left
    /// out, nothing joined into runs, blending never switched off; no pixel is read and no screenshot taken. The
    /// benchmarks' peer of the window's drawing: beside it, the engine's frame shows what the engine adds.
    /// </summary>
    public void RenderRaw(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        DrawFrame(drawList, raw: true);
        Raylib.EndDrawing();
        Record();
    }

    private void DrawRaw(ReadOnlySpan<DrawCommand> commands, PixelArea area)
    {
        var height = area.Height;
        Rect? clip = null;
        var additive = false;
        StencilState? stencil = null;
        RaylibStencil.Clear();
        foreach (ref readonly var command in commands)
        {
            if (command.Clip != clip)
            {
                if (clip is not null) Raylib.EndScissorMode();
                clip = command.Clip;
                if (clip is { } clipped) BeginClip(clipped, area);
            }
            if (command.Blend == BlendMode.Additive != additive)
            {
                additive = !additive;
                if (additive) Raylib.BeginBlendMode(NativeBlend.Additive);
                else Raylib.EndBlendMode();
            }
            if (command.Stencil != stencil)
            {
                stencil = command.Stencil;
                RaylibStencil.Apply(stencil);
            }
            Shade(command.Kind is DrawKind.Quad or DrawKind.Triangles ? ShadingOf(command) : default);
            var color = ToNative(command.Color);
            switch (command.Kind)
            {
                case DrawKind.Quad:
                    QuadPrimitive(command, color, height);
                    break;
                case DrawKind.Triangles:
                    TrianglesPrimitive(command, height, SeenTexels.Whole);
                    break;
                default:
                    DrawShape(command, color, height);
                    break;
            }
        }
        Shade(default);
        if (clip is not null) Raylib.EndScissorMode();
        if (additive) Raylib.EndBlendMode();
        if (stencil is not null) RaylibStencil.Apply(null);
    }
}
