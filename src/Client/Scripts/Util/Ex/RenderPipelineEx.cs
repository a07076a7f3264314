using Quorin.Engine.Rendering;
using Quorin.Engine.Rendering.PostProcessing;

namespace Velloran.Quorin;

/// <summary>Camera stacking and the post-processing volumes' settings.</summary>
public static class RenderPipelineEx
{
    /// <summary>Appends the camera to the base camera's overlay stack unless either is none or it is there already.</summary>
    public static void AddStackSafe(this Camera? baseCamera, Camera? camera)
    {
        if (baseCamera == null || camera == null || baseCamera!.Stack.Contains(camera!)) return;
        baseCamera.Stack.Add(camera!);
    }

    public static void SetRenderType(this Camera? camera, CameraRenderType renderType)
    {
        if (camera == null) return;
        camera.RenderType = renderType;
    }

    /// <summary>Sets the weight, and enables the volume exactly when it is above 0.</summary>
    public static void SetWeight(this PostProcessVolume volume, float weight)
    {
        volume.Weight = weight;
        volume.Enabled = weight > 0f;
    }

    /// <summary>When the profile has chromatic aberration: an amount above 0 switches it on at that intensity, any other switches it off.</summary>
    public static void SetChromaticAberration(this PostProcessVolume volume, float amount)
    {
        if (!volume.Profile.TryGet<ChromaticAberration>(out var aberration)) return;
        aberration.Active = amount > 0f;
        if (amount > 0f) aberration.Intensity = amount;
    }

    /// <summary>The profile's effect of that kind, or none.</summary>
    public static T? TryGetVolumeComponent<T>(this PostProcessVolume volume) where T : VolumeComponent =>
        volume.Profile.TryGet<T>(out var component) ? component : null;
}
