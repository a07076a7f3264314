using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>One notice, with whether it was read on this device as well as what the server knows.</summary>
public sealed class InformationModel
{
    private ProtoInformationData? _protoInformationData;
    private bool _isRead;

    public InformationModel(ProtoInformationData? data) => UpdateData(data);

    public int InformationId => _protoInformationData?.InformationId ?? 0;

    public short Tab => _protoInformationData?.Tab ?? 0;

    public string? Title => _protoInformationData?.Title;

    public string? Body => _protoInformationData?.Body;

    public int InformationType => _protoInformationData?.InformationType ?? 0;

    public int Priority => _protoInformationData?.Priority ?? 0;

    public DateTime OpenDateTime => _protoInformationData?.OpenDateTime ?? default;

    public DateTime CloseDateTime => _protoInformationData?.CloseDateTime ?? default;

    public int SettingBit => _protoInformationData?.SettingBit ?? 0;

    public int DestinationId => _protoInformationData?.DestinationId ?? 0;

    public int Version => _protoInformationData?.Version ?? 0;

    public int ImgId => _protoInformationData?.ImgId ?? 0;

    /// <summary>Read on this device.</summary>
    public bool IsRead => _isRead;

    /// <summary>Takes the record and its read state as the server knows it; an absent record is ignored.</summary>
    public void UpdateData(ProtoInformationData? data)
    {
        if (data is null) return;
        _protoInformationData = data;
        _isRead = data.IsRead;
    }

    public void SetReadFlg() => _isRead = true;

    /// <summary>Read on this device but not yet known as read by the server.</summary>
    public bool GetFirstReadFlg() => _isRead && _protoInformationData?.IsRead != true;

    /// <summary>Marks the record read once the server has been told.</summary>
    public void SaveReadFlg()
    {
        if (_protoInformationData is not null) _protoInformationData.IsRead = true;
    }

    /// <summary>The notice's page: the web view address and the notice path with the id and version.</summary>
    public string GetUrl() => VlUtil.Format(SystemSettings.WebViewUrl + SystemSettings.InfomationEndpoint, InformationId, Version);

    /// <summary>Loads the notice's banner icon in the player's language; the callback gets the picture only when it arrived.</summary>
    public void LoadBannerIcon(AssetLoader? loader, Action<Sprite>? successCallBack)
    {
        if (loader is not null) ModelIcon.Load(loader, ResourceLoadUtil.Address.InformationBannerIcon(ImgId, UserDataManager.Ins.Language.LanguageKey), successCallBack);
    }
}

/// <summary>The notices in server order and the ids of those that must pop up on their own.</summary>
public sealed class InformationListModel
{
    public List<InformationModel> List { get; } = [];

    public List<int> ForcePopUpIdList { get; } = [];

    /// <summary>Refills each part the answer carries; an absent part keeps what is held.</summary>
    public void UpdateData(InformationResponse? response)
    {
        if (response?.InformationList is { } notices)
        {
            List.Clear();
            foreach (var notice in notices) List.Add(new InformationModel(notice));
        }
        if (response?.ForcePopupInformationIds is { } ids)
        {
            ForcePopUpIdList.Clear();
            ForcePopUpIdList.AddRange(ids);
        }
    }

    /// <summary>Every notice is read on this device (true for none).</summary>
    public bool IsReadFlgAll() => List.All(n => n.IsRead);

    public bool HasAnyForcePopUp() => ForcePopUpIdList.Count > 0;

    /// <summary>The ids of the notices read here that the server does not know as read yet, in list order.</summary>
    public List<int> GetReadIdListForSendServer() => [.. List.Where(n => n.GetFirstReadFlg()).Select(n => n.InformationId)];

    /// <summary>After the server was told, marks every notice read here as read in its record.</summary>
    public void SaveReadIdListForSendServer()
    {
        foreach (var notice in List.Where(n => n.IsRead)) notice.SaveReadFlg();
    }
}
