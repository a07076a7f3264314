using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>One option of a <see cref="CommonSelectUI"/>: a button with its text and a mark shown while it is the chosen one.</summary>
public sealed class CommonSelectButtonPanel : Behaviour
{
    /// <summary>An option: the text shown and the type reported when it is chosen.</summary>
    public sealed class Parameter
    {
        public string ButtonText { get; init; } = "";

        public int ButtonType { get; init; }

        public static Parameter CreateFactory(string buttonText, int buttonType) => new() { ButtonText = buttonText, ButtonType = buttonType };

        public static Parameter CreateFactoryByKey(string buttonTextKey, int buttonType) =>
            new() { ButtonText = vlText.GetTextByKey(buttonTextKey), ButtonType = buttonType };
    }

    private Parameter? _param;
    private int _index;
    private Action<int>? _buttonCallback;

    public vlButton? _button { get; set; }

    public vlText? _buttonText { get; set; }

    public SceneObject? _selectObj { get; set; }

    /// <summary>Takes the option's type and shows the mark when it is the first choice.</summary>
    public void SetupView(int index, int firstSelectIndex)
    {
        _index = index;
        RefreshView(firstSelectIndex);
    }

    /// <summary>The mark shows exactly when this option is the chosen one.</summary>
    public void RefreshView(int selectIndex) => _selectObj?.SetActive(selectIndex == _index);

    public void RegisterButton(Parameter param, Action<int> callback)
    {
        _param = param;
        _buttonCallback = callback;
        _buttonText?.SetText(param.ButtonText);
        UIUtil.AddClickListenerForvlButton(_button, () => _buttonCallback?.Invoke(_param.ButtonType));
    }
}
