using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>
/// The text label of the widget kit: the behaviour beside the engine label on the same object, which
/// draws it. It can turn the text about its vertical axis for mirrored layouts.
/// </summary>
public class VlTextBase : Behaviour
{
    private Label? _label;

    protected Quaternion m_Quaternion;
    protected TextAnchor m_Alignment;

    public Label Label => _label ??= GetComponent<Label>()
        ?? throw new InvalidOperationException($"The text widget \"{Name}\" needs a label on its object.");

    /// <summary>The text as it is shown.</summary>
    public string text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    /// <summary>Mirrored: turned half about the vertical axis, with left and right alignment exchanged; else as created.</summary>
    public void SetMirrored(bool mirror)
    {
        if (!mirror)
        {
            Transform.LocalRotation = m_Quaternion;
            Label.Alignment = m_Alignment;
            return;
        }
        var q = m_Quaternion;
        Transform.LocalRotation = Quaternion.Normalize(new Quaternion(q.X, q.Y - 180f, q.Z, q.W));
        Label.Alignment = Label.Alignment switch
        {
            TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
            TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
            var other => other,
        };
    }

    protected override void Awake()
    {
        base.Awake();
        m_Quaternion = Transform.LocalRotation;
        m_Alignment = Label.Alignment;
    }
}
