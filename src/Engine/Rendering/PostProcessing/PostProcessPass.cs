using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorin.Engine.Rendering.PostProcessing;

/// <summary>
/// Puts the volumes' effects on the screen's cameras: a camera under an effect draws into a texture of
/// its own, which then goes on the screen through the effect's shader.
/// </summary>
internal static class PostProcessPass
{
    private static readonly ConditionalWeakTable<Camera, RenderTexture> Targets = [];

    /// <summary>How strongly chromatic aberration applies to what the camera draws: the weighted intensities of the volumes it sees, at most 1.</summary>
    public static float ChromaticAberrationOn(Camera camera, IReadOnlyList<PostProcessVolume> volumes)
    {
        var amount = 0f;
        foreach (var volume in volumes)
        {
            if (!volume.IsActiveAndEnabled || (camera.CullingMask & (1 << volume.SceneObject.Layer)) == 0) continue;
            if (volume.Profile.TryGet<ChromaticAberration>(out var effect) && effect.Active) amount += effect.Intensity * volume.Weight;
        }
        return Math.Min(amount, 1f);
    }

    /// <summary>The camera's texture of <paramref name="size"/>, made anew when the size changed.</summary>
    public static RenderTexture TargetOf(Camera camera, Vector2 size)
    {
        var (width, height) = ((int)MathF.Max(1f, size.X), (int)MathF.Max(1f, size.Y));
        if (Targets.TryGetValue(camera, out var target) && target.Width == width && target.Height == height && !target.IsDestroyed) return target;
        Release(camera);
        target = new RenderTexture(width, height, $"PostProcess {camera.Name}");
        Targets.AddOrUpdate(camera, target);
        return target;
    }

    /// <summary>Frees the texture of a camera that no effect applies to any more.</summary>
    public static void Release(Camera camera)
    {
        if (!Targets.TryGetValue(camera, out var target)) return;
        Targets.Remove(camera);
        EngineObject.Destroy(target);
    }

    /// <summary>The texture over the whole screen, through the chromatic aberration shader by <paramref name="amount"/>.</summary>
    public static void DrawOnScreen(DrawList drawList, RenderTexture target, float amount)
    {
        var shader = Shader.ChromaticAberration;
        var material = new Material(shader);
        material.SetTexture(shader.MainTextureProperty!, target);
        material.SetFloat(shader.AmountProperty!, amount);
        var (width, height) = (Screen.Width, Screen.Height);
        drawList.Quad(Vector2.Zero, new Vector2(width, 0f), new Vector2(width, height), new Vector2(0f, height), Color.White, target, material: material);
    }
}
