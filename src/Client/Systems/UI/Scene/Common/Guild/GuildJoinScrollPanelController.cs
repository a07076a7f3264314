using System.Globalization;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A recycled row of a guild list: the guild of the row index the list gives it, read from the
/// registry entry named by <see cref="SetListEnum"/>. Its button opens the guild's detail to join,
/// or in the cancel mode withdraws the player's application.
/// </summary>
public sealed class GuildJoinScrollPanelController : UIMultiScrollItem<GuildJoinScrollPanel>
{
    public enum Key
    {
        Init = 0,
    }

    public enum ModalMode
    {
        Detail = 0,
        CancelJoin = 1,
    }

    public sealed class Parameter
    {
        public GuildRankingData? GuildData { get; init; }

        public Action? JoinSuccessCallback { get; init; }

        public Action? JoinCancelCallback { get; init; }

        public ModalMode Mode { get; init; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Enum _listEnum = Key.Init;
    private Parameter? _param;
    private GuildIconComponentController? _icon;

    public override string Name => GuildJoinScrollPanel.TemplateName;

    public Parameter? Param => _param;

    public int Index { get; private set; } = -1;

    public void SetListEnum(Enum key) => _listEnum = key;

    /// <summary>Binds the panel to a parameter; without one it reads its own registry entry.</summary>
    public void LoadData(Parameter? param = null)
    {
        _param = param ?? VlDataManager.GetData<Parameter?>(Key.Init, null);
        UpdateView();
    }

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum.Equals(Key.Init))
        {
            Debug.LogError("SetListEnum関数でEnumを設定してください");
            return;
        }
        Index = -1;
        var rows = VlDataManager.GetData<IReadOnlyList<Parameter?>?>(_listEnum, null);
        if (rows is null || index >= rows.Count || index < 0) return;
        Index = index;
        _param = rows[index] ?? _param;
        UpdateView();
    }

    protected override void Initialize()
    {
    }

    protected override void ShowView() => UpdateView();

    private void UpdateView()
    {
        if (_param?.GuildData is not { } guild || PrefabScript is not { } view) return;
        // The recycling list may give the panel a view of its own after it was made: the buttons are bound with each row.
        UIUtil.AddClickListenerForvlButton(view.GuildDetailButton, OpenDetail);
        UIUtil.AddClickListenerForvlButton(view.CancelJoinButton, CancelJoin);
        GuildLook.SetPlainText(view.GuildNameText, guild.GuildName);
        view.TrophyCountText?.SetText(guild.TrophyCount.ToString(CultureInfo.InvariantCulture));
        var detail = _param.Mode == ModalMode.Detail;
        view.GuildDetailButton.SetActive(detail);
        view.CancelJoinButton.SetActive(!detail);
        view.FreeEntryMarker.SetActiveSafe(guild.EntryType == 0);
        view.RequestEntryMarker.SetActiveSafe(guild.EntryType == 1);
        view.MemberCountText?.SetText(guild.MemberNum.ToString(CultureInfo.InvariantCulture) + "/" + SystemSettings.MaxGuildMemberCount.ToString(CultureInfo.InvariantCulture));
        if (view.GuildIconRoot is not { } root) return;
        if (_icon is not null) DestroyChild(_icon);
        root.Transform.RemoveChildren();
        GuildIconComponentController.Store(guild.GuildId, guild.GuildIconId);
        _icon = new GuildIconComponentController(GuildIconComponentController.SizeType.Small);
        CreateChild(root.Transform, _icon);
    }

    private void OpenDetail()
    {
        if (_param?.GuildData is not { } guild) return;
        var joined = _param.JoinSuccessCallback;
        VlDataManager.SetData(GuildDetailModalController.Key.Api, new GuildDetailModalController.ApiParameter
        {
            GuildId = guild.GuildId,
            Mode = GuildDetailModalController.eGuildDetailModalMode.Join,
            JoinSuccessCallback = () => joined?.Invoke(),
        });
        VlSceneManager.OpenModal(new GuildDetailModalController(), null);
    }

    /// <summary>Withdraws the application and fetches the applications again in the same call.</summary>
    private void CancelJoin()
    {
        if (_param?.GuildData is not { } guild) return;
        var cancelled = _param.JoinCancelCallback;
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.CancelJoinRequest, GuildId = guild.GuildId },
            Request2 = new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.GetSelfJoinRequest },
        }, _ =>
        {
            GuildUtil.ShowMessageGuildModal("GUILD_CANCEL_JOIN");
            cancelled?.Invoke();
        }, null);
    }
}
