using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The message dialog with a check box whose every change is reported to the opener.</summary>
public sealed class MessageCheckModalController : MessageModalController
{
    public new enum Key
    {
        Init = 0,
    }

    public new record Parameter : MessageModalController.Parameter
    {
        /// <summary>The message key of the check box's label.</summary>
        public string ToggleText { get; init; } = "";

        /// <summary>Run with the new state each time the player changes the check box.</summary>
        public Action<bool>? CallbackToggle { get; init; }

        public bool IsToggleOn { get; init; }
    }

    public override string Name => MessageCheckModal.TemplateName;

    protected override Enum InitKey => Key.Init;

    protected override MessageModalController NewController() => new MessageCheckModalController();

    protected override void LoadData() =>
        m_Parameter = VlDataManager.GetData(Key.Init, m_Parameter as Parameter ?? new Parameter(), dataRemove: true);

    /// <summary>The initial state is set before the listener, so the callback hears only the player's changes.</summary>
    protected override void SetUpExtra(MessageModal view)
    {
        if (view is not MessageCheckModal { Toggle: { } toggle } checkView || m_Parameter is not Parameter parameter) return;
        toggle.SetOn(parameter.IsToggleOn);
        checkView.ToggleText?.SetTextByKey(parameter.ToggleText);
        if (parameter.CallbackToggle is { } callback) toggle.AddListener(isOn => callback(isOn));
        checkView.ToggleText?.Label.ComputeMarginSize();
    }
}
