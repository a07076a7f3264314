using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Plays a burst where the player touches: one per touch-down, however long the touch is held, each
/// touch taking the next effect of the view in turn. The scenes open it when they are entered.
/// </summary>
public sealed class TouchEffectOverlayController : OverlayPrefabController<TouchEffectOverlay>
{
    private Camera? m_MainCamera;
    private int m_idx;
    private bool m_isTap;

    public override string Name => TouchEffectOverlay.TemplateName;

    /// <summary>Hides the overlay, or shows it with every effect stopped.</summary>
    public void SetHide(bool isHide)
    {
        PrefabObj.SetActiveSafe(!isHide);
        if (isHide || PrefabScript is not { } view) return;
        foreach (var effect in view.ParticleEffects) effect.Stop();
    }

    protected override void Initialize()
    {
        if (PrefabScript is { } view)
        {
            foreach (var effect in view.ParticleEffects)
            {
                effect.Stop();
                effect.SetActive(false);
            }
        }
        m_MainCamera = VlSceneCanvas.CurrentCanvas?.GetComponent<UIMainCamera>()?.MainCamera;
    }

    protected override void OnUpdate()
    {
        if (Input.TouchCount == 0)
        {
            m_isTap = false;
            return;
        }
        if (m_isTap) return;
        m_isTap = true;
        if (PrefabScript is not { ParticleEffects.Count: > 0 } view) return;
        if (m_idx >= view.ParticleEffects.Count) m_idx = 0;
        var effect = view.ParticleEffects[m_idx++];
        var screen = Input.GetTouch(0).Position;
        // Without a UI camera the screen's pixels are the world's units.
        var world = m_MainCamera != null ? m_MainCamera!.ScreenToWorldPoint(screen) : new Vector3(screen, 0f);
        effect.Transform.Position = world with { Z = 1f };
        effect.SetActive(true);
        effect.Play();
    }
}
