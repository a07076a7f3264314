using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of a filter dialog: its cancel, OK and reset buttons, found by name in the template.</summary>
public class FilterModalBase : Behaviour
{
    public vlButton? CloseButton { get; private set; }

    public vlButton? DecisionButton { get; private set; }

    public vlButton? ResetButton { get; private set; }

    protected override void Awake()
    {
        CloseButton = Find("CancelButton");
        DecisionButton = Find("OkButton");
        ResetButton = Find("ResetButton");
    }

    private vlButton? Find(string name) =>
        GetComponentsInChildren<vlButton>(includeInactive: true).FirstOrDefault(b => b.SceneObject.Name == name);
}
