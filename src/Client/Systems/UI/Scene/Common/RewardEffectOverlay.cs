using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The reward overlay's view: the effects' parent, the three effect parts and the particles of each currency.</summary>
public sealed class RewardEffectOverlay : Behaviour
{
    public const string TemplateName = "RewardEffectOverlay";

    public SceneObject? ParticleParent { get; set; }

    public IRewardParticleSystem? MainEffect { get; set; }

    public IRewardParticleSystem? SpawnEffect { get; set; }

    public IRewardParticleSystem? TailEffect { get; set; }

    public List<EffectData> RewardEffects { get; } = [];

    /// <summary>The particles that fly for one currency.</summary>
    public sealed record EffectData(RewardEffectOverlayController.RewardType Type, IRewardParticleSystem Particle);

    /// <summary>Registers the view's template in the built-in resources, once.</summary>
    public static void RegisterTemplate()
    {
        if (!Resources.Contains(TemplateName)) Resources.RegisterTemplate(TemplateName, Build);
    }

    internal static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<RewardEffectOverlay>();
        view.ParticleParent = new SceneObject("ParticleParent");
        view.ParticleParent.Transform.SetParent(root.Transform, worldPositionStays: false);
        return root;
    }
}
