using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>One level's tab of the guild mission reward list: turning it on shows that level's prizes.</summary>
public sealed class GuildMissionTab : Behaviour
{
    private Action<int>? _onClick;

    public vlToggle? Toggle { get; set; }

    public vlText? Text { get; set; }

    public int Index { get; private set; }

    public void Setup(int index, Action<int> onClick)
    {
        Index = index;
        _onClick = onClick;
        UIUtil.AddValueChangedListenerForvlToggle(Toggle, OnValueChanged);
    }

    public void OnValueChanged(bool isOn)
    {
        if (isOn) _onClick?.Invoke(Index);
    }
}
