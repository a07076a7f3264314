using Quorin.Engine;
using Quorin.Engine.Particles;
using RewardType = Velloran.Quorin.UISystem.RewardEffectOverlayController.RewardType;

namespace Velloran.Quorin.UISystem;

/// <summary>The reward overlay's view: the effects' parent, the three effect parts and the particles of each currency.</summary>
public sealed class RewardEffectOverlay : Behaviour
{
    public const string TemplateName = "RewardEffectOverlay";

    /// <summary>The effect the view is made with: its systems "Main", "Spawn", "Tail", and one per currency.</summary>
    public const string EffectAddress = BuiltInEffects.Folder + "RewardEffect";

    public SceneObject? ParticleParent { get; set; }

    public ParticleSystem? MainEffect { get; set; }

    public ParticleSystem? SpawnEffect { get; set; }

    public ParticleSystem? TailEffect { get; set; }

    public List<EffectData> RewardEffects { get; } = [];

    /// <summary>The particles that fly for one currency.</summary>
    public sealed record EffectData(RewardType Type, ParticleSystem Particle);

    [Template(TemplateName)]
    internal static SceneObject Build()
    {
        BuiltInEffects.Register();
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<RewardEffectOverlay>();
        view.ParticleParent = new SceneObject("ParticleParent");
        view.ParticleParent.Transform.SetParent(root.Transform, worldPositionStays: false);
        if (EffectTemplate.Load(EffectAddress)?.Instantiate(view.ParticleParent.Transform) is not { } effect) return root;
        ParticleSystem? Part(string name) => effect.Systems.Find(s => s.Name == name);
        view.MainEffect = Part("Main");
        view.SpawnEffect = Part("Spawn");
        view.TailEffect = Part("Tail");
        foreach (var type in Enum.GetValues<RewardType>())
        {
            if (Part(type.ToString()) is { } particles) view.RewardEffects.Add(new EffectData(type, particles));
        }
        return root;
    }
}
