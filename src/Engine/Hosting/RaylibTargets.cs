using Raylib_cs;
using RenderTexture = Quorin.Engine.Rendering.RenderTexture;

namespace Quorin.Engine.Hosting;

/// <summary>The GPU side of the engine's render textures, made on first use and freed when they are destroyed.</summary>
internal sealed class RaylibTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>A render texture with smooth sampling, cleared to transparent black.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target)) throw new InvalidOperationException($"A render texture of {width}×{height} could not be made.");
        // Masks drawn into the texture need a stencil beside its depth.
        RaylibStencil.AttachTo(target.Id, target.Depth.Id, width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        return target;
    }

    /// <summary>The render textures held, and their pixels' bytes (colour, depth and stencil).</summary>
    public (int Count, long Bytes) Held => (_targets.Count, _targets.Keys.Sum(t => (long)t.Width * t.Height * 8));

    public RenderTexture2D Get(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var target)) return target;
        target = Load(texture.Width, texture.Height);
        _targets[texture] = target;
        return target;
    }

    public void ReleaseDestroyed()
    {
        List<RenderTexture>? gone = null;
        foreach (var texture in _targets.Keys)
        {
            if (texture.IsDestroyed) (gone ??= []).Add(texture);
        }
        if (gone is null) return;
        foreach (var texture in gone)
        {
            Raylib.UnloadRenderTexture(_targets[texture]);
            _targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
