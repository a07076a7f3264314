using Quorin.Engine;
using VlPkg.UISystem;

namespace XdScript;

/// <summary>The imported battle layout's holder: on its first frame it labels the auto-play element.</summary>
public sealed class BattleUiManager : Behaviour
{
    public const string AutoElement = "AUTO";

    /// <summary>The layout's elements by name, set by the template.</summary>
    public ElementMapper? battleUi { get; set; }

    protected override void Start()
    {
        if (battleUi?.Get<VlTextBase>(AutoElement) is { } auto) auto.text = "AUTO";
    }
}
