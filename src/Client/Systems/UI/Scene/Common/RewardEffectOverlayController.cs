using System.Collections;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Routines;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A burst of particles that flies from a reward to its counter: past half their life the particles
/// are pulled to the target, and the first to arrive runs <see cref="Parameter.OnStart"/> with a
/// sound. The overlay closes one second after it is shown.
/// </summary>
public sealed class RewardEffectOverlayController : OverlayPrefabController<RewardEffectOverlay>
{
    /// <summary>The fraction of its start lifetime a particle lives before it is pulled to the target.</summary>
    public const float Delay = 0.5f;

    /// <summary>World units: a particle this close to the target is removed.</summary>
    public const float RemoveRadius = 5.0f;

    public const string ArrivalSe = "se_039_2";

    private const float ShowSeconds = 1f;

    // The tail points along the line to the target less this many degrees.
    private const float TailAngleOffset = 80f;

    private Parameter m_param;
    private ParticleSystem? m_targetParticle;
    private Particle[] m_particleList = [];
    private bool m_firstAction;

    public enum RewardType
    {
        Gold = 0,
        UtToken = 1,
        DrvToken = 2,
    }

    public enum Key
    {
        Init = 0,
    }

    public record struct Parameter(Action? OnInit, RewardType Type, Transform? From, Transform? Target, Action? OnStart);

    public override string Name => RewardEffectOverlay.TemplateName;

    protected override void Initialize()
    {
        m_param = VlDataManager.GetData(Key.Init, default(Parameter), dataRemove: true);
        if (PrefabScript is not { } view) return;
        m_targetParticle = null;
        foreach (var effect in view.RewardEffects)
        {
            var on = effect.Type == m_param.Type;
            effect.Particle.Transform.SceneObject.SetActive(on);
            if (on) m_targetParticle = effect.Particle;
        }
        m_particleList = new Particle[m_targetParticle?.MaxParticles ?? 0];
        m_firstAction = false;
        view.ParticleParent.SetActiveSafe(true);
    }

    protected override void ShowView()
    {
        m_param.OnInit?.Invoke();
        if (PrefabScript is not { } view) return;
        if (view.ParticleParent != null && m_param.From != null) view.ParticleParent.Transform.Position = m_param.From.Position;
        if (view.TailEffect?.Transform is { } tail && m_param.Target != null)
        {
            var to = m_param.Target.Position - tail.Position;
            var angles = tail.LocalEulerAngles;
            tail.LocalEulerAngles = angles with { Z = angles.Z + float.RadiansToDegrees(MathF.Atan2(to.Y, to.X)) - TailAngleOffset };
        }
        view.StartCoroutine(CloseLater());
    }

    protected override void OnUpdate()
    {
        if (m_targetParticle == null || m_param.Target == null) return;
        var system = m_targetParticle!;
        var target = m_param.Target.Position;
        // The system ages its particles after this update by the frame's time; a pulled particle whose
        // life ends in that step has come onto the target (the pull's end), even when slow frames left
        // it short of the radius.
        var step = Time.DeltaTime * system.SimulationSpeed;
        var count = system.GetParticles(m_particleList);
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref m_particleList[i];
            var half = particle.StartLifetime * Delay;
            var age = particle.StartLifetime - particle.RemainingLifetime;
            if (age - half <= 0f) continue;
            var position = system.Transform.TransformPoint(particle.Position);
            if (particle.RemainingLifetime > 0f && (Vector3.Distance(position, target) < RemoveRadius || particle.RemainingLifetime <= step))
            {
                particle.RemainingLifetime = 0f;
                if (m_firstAction) continue;
                m_firstAction = true;
                m_param.OnStart?.Invoke();
                SoundManager.Ins.PlaySe(ArrivalSe);
                continue;
            }
            var t = Math.Clamp(1f - particle.RemainingLifetime / (particle.StartLifetime - half), 0f, 1f);
            particle.Position = system.Transform.InverseTransformPoint(position + (target - position) * t);
        }
        system.SetParticles(m_particleList.AsSpan(0, count));
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        Close();
    }
}
