using System.Globalization;
using Quorin.Engine;
using VlPkg.UISystem;

namespace XdScript;

/// <summary>A layout label that shows a text of the layout text table by its id.</summary>
public sealed class LocalizeText : Behaviour
{
    private VlTextBase? _textMashComponent;

    public string masterTextId { get; set; } = "";

    /// <summary>The label's material type as the template last named it; empty by default.</summary>
    public string materialTypeCache { get; set; } = "";

    protected override void Awake()
    {
        _textMashComponent = GetComponent<VlTextBase>();
        UpdateText();
    }

    public void SetMasterTextId(string id)
    {
        masterTextId = id;
        UpdateText();
    }

    public void SetUniqueMasterTextId(int uniqueId)
    {
        masterTextId += uniqueId.ToString(CultureInfo.InvariantCulture);
        UpdateText();
    }

    public void UpdateText()
    {
        if (_textMashComponent != null) _textMashComponent.text = JsonManager.GetMasterData(masterTextId);
    }
}
