using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.UI;

/// <summary>
/// The icon choice. For the profile: the player's owned icons by priority and his own uploaded
/// picture, the choice saved here. For a guild: the built-in guild icons and an uploaded picture,
/// the choice handed back to the guild dialog. The upload entry opens the icon creation.
/// </summary>
public sealed partial class ProfileIconSelectModalController : ModalPrefabController<ProfileIconSelectModal>
{
    /// <summary>At most this many cells exist; the list recycles them.</summary>
    public const int CellPoolSize = 30;

    /// <summary>The built-in guild icons, ids 1 to this.</summary>
    public const int GuildIconCount = 10;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        /// <summary>The chosen icon id, icon frame id and the picture uploaded during the visit, or none.</summary>
        public Action<int, int, Texture2D?>? IconChangeCallback { get; init; }

        public IconSelectMode Mode { get; init; }

        /// <summary>The first choice in guild mode when the player has no guild yet.</summary>
        public int OverrideSelectIconId { get; init; }
    }

    private readonly List<ProfileIconButtonComponentController> _controllers = [];
    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;
    private int _selectIconId;
    private int _profileFrameId;
    private UserStatusRequestComponent? _userStatusRequest;
    private Texture2D? _changedTexture;
    private bool _saving;

    public override string Name => ProfileIconSelectModal.TemplateName;

    public int SelectIconId => _selectIconId;

    public int ProfileFrameId => _profileFrameId;

    public IReadOnlyList<ProfileIconButtonComponentController> Cells => _controllers;

    /// <summary>The id that stands for an uploaded picture in the mode.</summary>
    public static int GetUploadIconId(IconSelectMode mode) => mode == IconSelectMode.Guild ? 0 : SystemSettings.ProfileUploadId;

    /// <summary>Owned icons by priority, highest first, equal priorities by ascending id; ids without a row are left out.</summary>
    public static List<ProfileIconMaster> SortedIcons(IEnumerable<int> ownedIds) =>
        [.. ownedIds.Select(MasterDataManager.GetProfileIconMaster).OfType<ProfileIconMaster>()
            .OrderByDescending(row => row.Priority).ThenBy(row => row.ProfileIconId)];

    protected override void Initialize()
    {
        _changedTexture = null;
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        LoadData();
        UIUtil.AddClickListenerForvlButton(PrefabScript?.OkButton, OnOkClicked);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CancelButton, Close);
        _userStatusRequest = UserStatusRequestComponent.Create(_apiConnect);
    }

    private void LoadData()
    {
        var status = UserDataManager.Ins.Status;
        _selectIconId = _param?.Mode == IconSelectMode.Guild
            ? UserDataManager.Ins.Guild.SelfGuildData is not null ? UserDataManager.Ins.Guild.SelfGuildIconId : _param.OverrideSelectIconId
            : status.ProfileIconId;
        _profileFrameId = status.ProfileIconFrameId;
    }

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        var guild = _param.Mode == IconSelectMode.Guild;
        view.TitleText?.SetTextByKey(guild ? "GUILD_ICON_CHANGE" : "USER_PROFILE_USER_ICON_CHANGE");
        if (guild) CreateScrollGuildIconList();
        else CreateScrollList();
    }

    /// <summary>The owned icons by priority, then the upload entry; nothing at all without an owned-icon list.</summary>
    private void CreateScrollList()
    {
        var status = UserDataManager.Ins.Status;
        if (status.ProfileIconList is not { } owned)
        {
            UpdateList([]);
            return;
        }
        var cells = SortedIcons(owned.OfType<ProtoUserProfileIconItemData>().Select(icon => icon.ProfileIconId))
            .Select(row => Cell(row.ProfileIconId, IconSelectMode.Profile)).ToList();
        cells.Add(Cell(SystemSettings.ProfileUploadId, IconSelectMode.Profile));
        UpdateList(cells);

        ProfileIconButtonComponentController.Parameter Cell(int iconId, IconSelectMode mode) => new()
        {
            IconId = iconId,
            ProfileFrameId = status.ProfileIconFrameId,
            ProfileUserId = status.UserId,
            Mode = mode,
        };
    }

    /// <summary>The built-in guild icons, then the upload entry (id 0).</summary>
    private void CreateScrollGuildIconList() =>
        UpdateList([.. Enumerable.Range(1, GuildIconCount).Append(0).Select(id => new ProfileIconButtonComponentController.Parameter { IconId = id, Mode = IconSelectMode.Guild })]);

    private void UpdateList(List<ProfileIconButtonComponentController.Parameter> cells)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Index = i;
            cells[i].ButtonCallback = (_, iconId) => ProfileIconButton(iconId);
            cells[i].IsSelectedFunc = iconId => iconId == _selectIconId;
        }
        _controllers.Clear();
        UIUtil.MakeReuseScroll(PrefabScript?.ScrollView, cells, Key.ListData, CellPoolSize, () =>
        {
            var cell = new ProfileIconButtonComponentController();
            cell.SetListEnum(Key.ListData);
            _controllers.Add(cell);
            return cell;
        }, isParamUpdateOnly: false);
    }

    public void ProfileIconButton(int iconId)
    {
        _selectIconId = iconId;
        foreach (var cell in _controllers) cell.UpdateSelected();
        if (_param is null || iconId != GetUploadIconId(_param.Mode)) return;
        VlDataManager.SetData(ProfileIconCreationModalController.Key.Init, new ProfileIconCreationModalController.Parameter
        {
            OnClose = OnProfileIconCreationModalClosed,
            ProfileIconFrameId = _profileFrameId,
            Mode = _param.Mode,
        });
        VlSceneManager.OpenModal(new ProfileIconCreationModalController(), null);
    }

    public void OnProfileIconCreationModalClosed(int frameId, Texture2D? texture)
    {
        if (texture != null) _changedTexture = texture;
        _profileFrameId = frameId;
        var upload = _param is null ? SystemSettings.ProfileUploadId : GetUploadIconId(_param.Mode);
        _controllers.FirstOrDefault(cell => cell.IconId == upload)?.UpdateFrame(_profileFrameId, _changedTexture, _param?.Mode ?? IconSelectMode.Profile);
    }

    private void OnOkClicked()
    {
        if (_param is null || _saving) return;
        if (_param.Mode == IconSelectMode.Guild)
        {
            Report();
            return;
        }
        var status = UserDataManager.Ins.Status;
        var upload = SystemSettings.ProfileUploadId;
        var changed = _selectIconId != status.ProfileIconId || (_selectIconId == upload && _profileFrameId != status.ProfileIconFrameId);
        if (!changed)
        {
            if (_changedTexture != null) Report();
            else Close();
            return;
        }
        var record = _selectIconId == upload
            ? new ProtoUserProfileIconItemData { ProfileIconId = upload, ProfileIconFrameId = _profileFrameId }
            : status.ProfileIconList?.FirstOrDefault(icon => icon?.ProfileIconId == _selectIconId);
        if (record is null)
        {
            Close();
            return;
        }
        _saving = true;
        _userStatusRequest?.SaveProfileIcon(record, ReportSaved, ReportSaved);
    }

    /// <summary>After the save, whether it succeeded or not: the choice is reported; a failed one the opener reloads from the player data.</summary>
    private void ReportSaved()
    {
        _saving = false;
        Report();
    }

    /// <summary>The choice to the opener: the chosen icon and frame and the picture uploaded during the visit.</summary>
    private void Report()
    {
        _param?.IconChangeCallback?.Invoke(_selectIconId, _profileFrameId, _changedTexture);
        _changedTexture = null;
        Close();
    }

    /// <summary>A picture uploaded for the picture already in use is reported on the way out too.</summary>
    public override void Close()
    {
        var status = UserDataManager.Ins.Status;
        var upload = _param is null ? SystemSettings.ProfileUploadId : GetUploadIconId(_param.Mode);
        if (_changedTexture != null && _param?.Mode == IconSelectMode.Profile && status.ProfileIconId == _selectIconId && _selectIconId == upload)
        {
            _param.IconChangeCallback?.Invoke(_selectIconId, _profileFrameId, _changedTexture);
            _changedTexture = null;
        }
        base.Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _userStatusRequest?.Release();
    }
}
