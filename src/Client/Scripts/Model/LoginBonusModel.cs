using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The login bonus calendars and the bonus received at the last login, until the home screen has shown it.</summary>
public sealed class LoginBonusModel
{
    public ProtoLoginBonusViewData?[] LoginBonusViewDataList { get; private set; } = [];

    /// <summary>Not filled by any answer.</summary>
    public List<LoginBonusRewardData> LoginBonusRewardDataList { get; } = [];

    /// <summary>The prizes received at login; the home screen sets it to none once it has shown them.</summary>
    public ProtoPrizeCategoryReceiveData? ReceiveDataList { get; set; }

    public void UpdateProtoLoginBonusViewList(ProtoLoginBonusViewData?[]? list) => LoginBonusViewDataList = list ?? [];

    /// <summary>Keeps a received bonus only when it holds at least one prize; otherwise the held one stays.</summary>
    public void UpdateReceiveDataList(ProtoPrizeCategoryReceiveData? data)
    {
        if (data?.PrizeCategoryList is { Length: > 0 }) ReceiveDataList = data;
    }
}
