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

    /// <summary>The shader a command is drawn with: a built-in effect with its amount, or a program of the content; default for the library's own.</summary>
    private readonly record struct RawShading(ShaderEffect Effect, float Amount, bool AlphaClip, bool DistanceField, ShaderProgram? Program);

    private void DrawRaw(ReadOnlySpan<DrawCommand> commands, PixelArea area)
    {
        var height = area.Height;
        Rect? clip = null;
        var additive = false;
        StencilState? stencil = null;
        RawShading shading = default;
        var shaded = false;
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
            var wanted = command.Kind is DrawKind.Quad or DrawKind.Triangles ? ShadingOf(command) : default;
            if (wanted != shading)
            {
                if (shaded) Raylib.EndShaderMode();
                shading = wanted;
                shaded = wanted.Program is { } program ? _programs.Begin(program)
                    : _materials.Begin(wanted.Effect, wanted.Amount, wanted.AlphaClip, wanted.DistanceField);
            }
            var color = ToNative(command.Color);
            switch (command.Kind)
            {
                case DrawKind.Quad:
                    QuadPrimitive(command, color, height);
                    break;
                case DrawKind.Triangles:
                    TrianglesPrimitive(command, height);
                    break;
                default:
                    DrawShape(command, color, height);
                    break;
            }
        }
        if (shaded) Raylib.EndShaderMode();
        if (clip is not null) Raylib.EndScissorMode();
        if (additive) Raylib.EndBlendMode();
        if (stencil is not null) RaylibStencil.Apply(null);
    }

    /// <summary>
    /// As the window chooses it: a built-in effect (or a stencil write's alpha clip, or a distance field) first, else a
    /// quad's program of the content, else none.
    /// </summary>
    private static RawShading ShadingOf(in DrawCommand command)
    {
        var effect = command.Material?.Shader.Effect ?? ShaderEffect.None;
        var writes = command.Stencil is { Writes: true };
        var distanceField = IsDistanceField(command);
        var program = command.Kind == DrawKind.Quad && effect == ShaderEffect.None && !writes ? command.Material?.Shader.Program : null;
        if (program is not null) return new(ShaderEffect.None, 0f, false, false, program);
        return effect != ShaderEffect.None || writes || distanceField ? new(effect, command.EffectAmount, writes, distanceField, null) : default;
    }
}
