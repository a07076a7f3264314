using Quorin.Engine;
using Quorin.Engine.Particles;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The touch effect overlay's view: the bursts it plays in turn where the player touches, drawn over its canvas.</summary>
public sealed class TouchEffectOverlay : Behaviour
{
    public const string TemplateName = "TouchEffectOverlay";

    /// <summary>The effects the view is made with, by address.</summary>
    public static readonly string[] EffectAddresses = [BuiltInEffects.Folder + "TouchEffect01", BuiltInEffects.Folder + "TouchEffect02"];

    public List<ParticleSystem> ParticleEffects { get; } = [];

    /// <summary>
    /// Where the bursts sort: at the end of the overlay layer's range of orders, over every overlay
    /// (their canvases take the orders of their places below it).
    /// </summary>
    public static int EffectSortingOrder => VlSceneCanvas.SortOrderOffset * (int)VlSceneLayer.Overlay;

    /// <summary>Reads the effects the view is made with, once per process; the view's first build then finds them read.</summary>
    public static void ReadEffects()
    {
        BuiltInEffects.Register();
        foreach (var address in EffectAddresses) EffectTemplate.Load(address);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        BuiltInEffects.Register();
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<TouchEffectOverlay>();
        foreach (var address in EffectAddresses)
        {
            if (EffectTemplate.Load(address)?.Instantiate(root.Transform) is not { } effect) continue;
            foreach (var system in effect.Systems) system.SortingOrder = EffectSortingOrder;
            // The effect's first system carries the others below it.
            if (effect.Systems.FirstOrDefault() is { } main) view.ParticleEffects.Add(main);
        }
        return root;
    }
}
