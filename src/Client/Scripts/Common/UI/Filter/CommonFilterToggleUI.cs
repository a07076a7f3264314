using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>A filter toggle for one passive skill, captioned with the skill's name.</summary>
public sealed class CommonFilterToggleUI : Behaviour
{
    private string _text = "";

    public vlToggle? Toggle { get; set; }

    public vlText? FilterText { get; set; }

    public int PassiveId { get; private set; }

    public string Text => _text;

    /// <summary>A passive without a master row gets an empty caption.</summary>
    public void Initialize(int passiveId)
    {
        PassiveId = passiveId;
        _text = MasterDataManager.GetPassiveMaster(passiveId)?.GetLocalizedName() ?? "";
        FilterText?.SetText(_text);
    }
}
