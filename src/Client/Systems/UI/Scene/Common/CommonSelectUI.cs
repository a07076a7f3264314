using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>An in-place option selector that works like a drop-down list: the main button shows the choice and opens the list of options.</summary>
public sealed class CommonSelectUI : Behaviour
{
    /// <summary>Height of one option in the list.</summary>
    public const float HEIGHT_SIZE = 66.0f;

    /// <summary>Extra height of the list's background.</summary>
    public const float HEADER_SIZE = 18.0f;

    public sealed class Parameter
    {
        public List<CommonSelectButtonPanel.Parameter> Parameters { get; init; } = [];

        /// <summary>Run with the chosen option's type.</summary>
        public Action<int>? SelectButtonClickCallback { get; init; }

        /// <summary>Run when the list opens.</summary>
        public Action? ShowSelectUICallback { get; init; }
    }

    private readonly List<CommonSelectButtonPanel> _buttonPanels = [];
    private int _selectButtonType;
    private Parameter? _param;

    public SceneObject? _buttonRoot { get; set; }

    public RectTransform? _bgRect { get; set; }

    public Template? _panelButtonPrefab { get; set; }

    public vlButton? _button { get; set; }

    public vlButton? _closeButton { get; set; }

    public SceneObject? _selectUIRoot { get; set; }

    public vlText? _buttonText { get; set; }

    /// <summary>The chosen option's type.</summary>
    public int SelectButtonType => _selectButtonType;

    /// <summary>Builds one option button per option under the list, shows the first choice and closes the list.</summary>
    public void Initialize(Parameter param, int firstSelectButtonType)
    {
        _param = param;
        _selectButtonType = firstSelectButtonType;
        foreach (var option in param.Parameters)
        {
            if (_panelButtonPrefab is null || _buttonRoot == null) break;
            if (_panelButtonPrefab.Instantiate(_buttonRoot.Transform).GetComponent<CommonSelectButtonPanel>() is not { } panel) continue;
            panel.SetupView(option.ButtonType, firstSelectButtonType);
            panel.RegisterButton(option, OnSelectButtonClicked);
            _buttonPanels.Add(panel);
        }
        UIUtil.AddClickListenerForvlButton(_button, OnButtonClicked);
        UIUtil.AddClickListenerForvlButton(_closeButton, OnCloseButtonClicked);
        RefreshMainLabel();
        _selectUIRoot?.SetActive(false);
        if (_bgRect != null) _bgRect.SizeDelta = _bgRect.SizeDelta with { Y = param.Parameters.Count * HEIGHT_SIZE + HEADER_SIZE };
        _button?.SceneObject.SetActive(true);
    }

    private void OnButtonClicked()
    {
        _selectUIRoot?.SetActive(true);
        _param?.ShowSelectUICallback?.Invoke();
    }

    private void OnCloseButtonClicked() => _selectUIRoot?.SetActive(false);

    private void OnSelectButtonClicked(int type)
    {
        _selectButtonType = type;
        foreach (var panel in _buttonPanels) panel.RefreshView(type);
        _param?.SelectButtonClickCallback?.Invoke(type);
        RefreshMainLabel();
        _selectUIRoot?.SetActive(false);
    }

    /// <summary>The chosen option's text on the main button; a text that is no key shows as it stands.</summary>
    private void RefreshMainLabel()
    {
        if (_param?.Parameters.Find(option => option.ButtonType == _selectButtonType) is { } chosen) _buttonText?.SetTextByKey(chosen.ButtonText);
    }
}
