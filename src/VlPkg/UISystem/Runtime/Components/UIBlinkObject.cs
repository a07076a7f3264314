using Quorin.Engine;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>Fades its object's canvas group through <see cref="alpha"/>, which view animations drive.</summary>
public class UIBlinkObject : Behaviour
{
    private CanvasGroup? m_canvasGroup;

    public float alpha
    {
        set
        {
            if (m_canvasGroup != null) m_canvasGroup!.Alpha = value;
        }
    }

    protected override void Awake() => m_canvasGroup = GetComponent<CanvasGroup>();
}
