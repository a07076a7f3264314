using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>
/// A gauge whose shown value follows its target at <see cref="m_Rate"/> per second, only in the
/// direction of the last change; a full value is shown at once.
/// </summary>
public class vlBarController : Behaviour
{
    public VlSliderBase? m_Slider { get; set; }

    public float m_Rate { get; set; } = 1f;

    public float m_Value { get; private set; }

    public float m_View { get; private set; }

    public bool m_Down { get; private set; } = true;

    public void Clear()
    {
        m_Value = 0f;
        m_View = 0f;
        m_Down = true;
        Show(0f);
    }

    public void SetValue(int val, int valMax)
    {
        if (val == valMax)
        {
            m_Value = 1f;
            m_View = 1f;
            Show(1f);
            return;
        }
        var target = val >= 1 ? (float)val / valMax : 0f;
        m_Down = target < m_Value;
        m_Value = target;
    }

    protected override void Update()
    {
        var step = m_Rate * Time.DeltaTime;
        if (m_Down && m_Value < m_View) m_View = Math.Max(m_View - step, m_Value);
        else if (!m_Down && m_Value > m_View) m_View = Math.Min(m_View + step, m_Value);
        Show(m_View);
    }

    private void Show(float value)
    {
        if (m_Slider != null) m_Slider!.Value = value;
    }
}
