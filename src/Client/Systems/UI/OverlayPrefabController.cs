/*
 * Runs an overlay's opening and closing: Load starts the open animation, and Destroy plays the
 * close animation before CloseComplete has the base remove the view.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The base of overlays: "ui-open" when opened, "ui-close" before the view goes unless the close is immediate.</summary>
public abstract class OverlayPrefabController<T> : AbstractVlResourcePrefabController<T>
    where T : Component
{
    private bool m_closeTweenStarted;

    public override void Load(Transform parent)
    {
        base.Load(parent);
        // Reset on each load, or an overlay opened again after an animated close would ignore its
        // next one.
        m_closeTweenStarted = false;
        if (PrefabObj != null) ViewAnimator.PlayInChildren(PrefabObj, ViewAnimation.OpenTag);
    }

    public override void Destroy(bool immediate)
    {
        if (immediate || PrefabObj == null)
        {
            CloseComplete();
            return;
        }
        // A repeated close must not restart the animation; an immediate one has already been
        // handled above.
        if (m_closeTweenStarted) return;
        m_closeTweenStarted = true;
        ViewAnimation.Play(PrefabObj, ViewAnimation.CloseTag, CloseComplete);
    }

    public virtual void Close() => VlSceneManager.CloseController(this, false);

    protected void CloseComplete() => base.Destroy(true);
}
