/*
 * Runs the dialog in which a picture is picked and, outside guild mode, a frame is chosen.
 * Initialize reads the parameter and starts fetching the picture in use; ShowView then builds the
 * frame list or applies the guild layout. Frame taps and picked pictures change the two shared
 * fields, the frame id and the texture, which saving hands to OnClose directly or after an upload.
 * The asynchronous loads end through one cancellation source when the modal is destroyed.
 */
using Quorin.AssetBundles;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>
/// The player makes an icon of his own: a picture from his gallery and, for the profile, one of the
/// icon frames. For the profile the picture is uploaded when he saves; for a guild it is only handed
/// back, and the guild dialog sends it with the guild.
/// </summary>
public sealed class ProfileIconCreationModalController : ModalPrefabController<ProfileIconCreationModal>
{
    /// <summary>The picked picture's larger side at most.</summary>
    public const int TextureLargeSize = 256;

    public const string DataPrefix = "data:image/png;base64,";

    public enum Key
    {
        /// <summary>
        /// Init must hold the Parameter before the modal initializes; ListData is filled here with
        /// the frame cells' parameters.
        /// </summary>
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        /// <summary>The chosen frame and the picked picture or none; called only when the player saves.</summary>
        public Action<int, Texture2D?>? OnClose { get; init; }

        /// <summary>
        /// Zero counts as frame 1 when the list marks its selection.
        /// </summary>
        public int ProfileIconFrameId { get; init; }

        public ProfileIconSelectModalController.IconSelectMode Mode { get; init; }
    }

    /// <summary>
    /// Filled by the scroll's cell factory, so it holds the pooled cells rather than one per frame,
    /// and stays empty in guild mode.
    /// </summary>
    private readonly List<ProfileIconFrameSelectButtonComponentController> _controllers = [];
    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly CancellationTokenSource _destroyed = new();
    private Parameter? _param;
    private int _profileFrameId;
    /// <summary>
    /// Null until a picture is picked. A value here keeps a late download from drawing over the
    /// pick, and makes a profile save upload.
    /// </summary>
    private Texture2D? _loadTexture;

    public override string Name => ProfileIconCreationModal.TemplateName;

    public int ProfileFrameId => _profileFrameId;

    public Texture2D? LoadTexture => _loadTexture;

    public IReadOnlyList<ProfileIconFrameSelectButtonComponentController> FrameCells => _controllers;

    /// <summary>
    /// Without a parameter this is false, so the modal behaves as for a profile.
    /// </summary>
    private bool IsGuild => _param?.Mode == ProfileIconSelectModalController.IconSelectMode.Guild;

    /// <summary>The square from the picture's origin corner that the icon shows: the shorter side's share of the longer one.</summary>
    public static Rect SquareUv(int width, int height)
    {
        // Guards the divisions below; a picture without area gets the full rectangle.
        if (width <= 0 || height <= 0) return new Rect(0f, 0f, 1f, 1f);
        // A 400 by 300 picture gives width 0.75 and height 1, a 300 by 400 one width 1 and height
        // 0.75; both cover 300 by 300 pixels.
        return width > height ? new Rect(0f, 0f, (float)height / width, 1f)
            : height > width ? new Rect(0f, 0f, 1f, (float)width / height)
            : new Rect(0f, 0f, 1f, 1f);
    }

    /// <summary>The upload's text: the PNG of the picture in standard Base64 behind the data prefix.</summary>
    public static string UploadText(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return DataPrefix + Convert.ToBase64String(PngEncoder.Encode(texture.Width, texture.Height, texture.Pixels));
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _profileFrameId = _param?.ProfileIconFrameId ?? 0;
        if (PrefabScript is not { } view) return;
        view._profileIconFrameComponent?.Hide();
        // Not awaited, so the buttons below are wired at once and the player can pick or save
        // while the download is still running.
        _ = LoadUploadIconWeb(view);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OkButton, OnSaveClicked);
        UIUtil.AddClickListenerForvlButton(view._loadPictureButton, OnLoadPictureButtonClicked);
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        if (IsGuild) view.UpdateGuildModeView();
        else CreateScrollList(view);
    }

    /// <summary>The picture in use now, with its frame, once both have arrived; the placeholder stays without one.</summary>
    private async Task LoadUploadIconWeb(ProfileIconCreationModal view)
    {
        var frame = view._profileIconFrameComponent;
        // Loaded hidden, because the frame may arrive before the picture and the two should appear
        // together.
        frame?.Load(_profileFrameId, false, false);
        var status = UserDataManager.Ins.Status;
        var url = IsGuild ? GuildUtil.GetUploadGuildIconUrl(status.GuildId, true) : ProfileIconComponent.GetUploadProfileIconUrl(status.UserId);
        bool fetched;
        try
        {
            fetched = view._uploadIconImage != null && await view._uploadIconImage.LoadAsync(url, _destroyed.Token, isShow: false);
            while (frame != null && !frame.IsLoadingFinished) await EngineTask.NextFrame(_destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // The player may have picked a picture during the waits; it wins over the downloaded one.
        // The view may also be gone by then.
        if (_loadTexture != null || view == null) return;
        if (!fetched)
        {
            frame?.Hide();
            return;
        }
        if (view._profileIconNoneBg != null) view._profileIconNoneBg.Color = view._profileIconNoneBg.Color.WithAlpha(0f);
        frame?.Show();
        view._uploadIconImage?.Show();
    }

    private void CreateScrollList(ProfileIconCreationModal view)
    {
        // Frame ids run from 1 while list indexes run from 0, so the cell at index 2 offers frame
        // 3.
        var cells = Enumerable.Range(1, SystemSettings.DefaultFrameNum).Select((id, index) => new ProfileIconFrameSelectButtonComponentController.Parameter
        {
            ProfileFrameId = id,
            Index = index,
            IsSmall = false,
            ButtonCallback = (_, frameId) => ProfileFrameButton(frameId),
            IsSelectedFunc = frameId => frameId == _profileFrameId || (frameId == 1 && _profileFrameId == 0),
        }).ToList();
        // Drops cells of an earlier build, so that selection updates reach only those the factory
        // below creates.
        _controllers.Clear();
        UIUtil.MakeReuseScroll(view._frameScrollView, cells, Key.ListData, ProfileIconSelectModalController.CellPoolSize, () =>
        {
            var cell = new ProfileIconFrameSelectButtonComponentController();
            cell.SetListEnum(Key.ListData);
            _controllers.Add(cell);
            return cell;
        }, isParamUpdateOnly: false);
    }

    public void ProfileFrameButton(int frameId)
    {
        // Set before the cells refresh, since their IsSelectedFunc reads this field.
        _profileFrameId = frameId;
        foreach (var cell in _controllers) cell.UpdateSelected();
        // Without a visible picture there is nothing to redraw, so only the id and the selection
        // marks change.
        if (PrefabScript is not { } view || view._uploadIconImage?.Image is not { Enabled: true }) return;
        _ = ShowInFrame(view, frameId);
    }

    private async Task ShowInFrame(ProfileIconCreationModal view, int frameId)
    {
        // The picture stays hidden until the new frame has loaded, so it is not seen in the
        // previous one.
        view._uploadIconImage?.Hide();
        var frame = view._profileIconFrameComponent;
        frame?.Load(frameId, false, true);
        try
        {
            while (frame != null && !frame.IsLoadingFinished) await EngineTask.NextFrame(_destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        view._uploadIconImage?.Show();
        frame?.Show();
    }

    private void OnLoadPictureButtonClicked() => GalleryPickerUtil.OpenGallery(TextureLargeSize, ShowPicked);

    /// <summary>A picked picture shows its square from the origin corner, in the chosen frame; none changes nothing.</summary>
    public void ShowPicked(Texture2D? texture)
    {
        if (texture == null || PrefabScript is not { } view || view._uploadIconImage?.Image is not { } image) return;
        _loadTexture = texture;
        image.Texture = texture;
        // Only the display is cropped; the texture keeps its full size, and saving encodes or
        // hands back all of it.
        image.UvRect = SquareUv(texture.Width, texture.Height);
        view._uploadIconImage.Show();
        if (view._profileIconNoneBg != null) view._profileIconNoneBg.Color = view._profileIconNoneBg.Color.WithAlpha(0f);
        view._profileIconFrameComponent?.Show();
    }

    private void OnSaveClicked()
    {
        // With no new picture, or for a guild, nothing is uploaded: the frame id and the texture,
        // possibly null, go straight to the caller.
        if (_loadTexture is not { } texture || IsGuild)
        {
            _param?.OnClose?.Invoke(_profileFrameId, _loadTexture);
            Close();
            return;
        }
        // Ignores further taps on save while a request is running, so one picture is not sent
        // twice.
        if (_apiConnect.IsBusy) return;
        _apiConnect.AccessApi(UserStatusRequestGroup.Request, new UserStatusRequestGroup.Parameter
        {
            RequestBf = (int)UserStatusRequest.RequestFlg.UploadUserIcon,
            IconImage = UploadText(texture),
        }, _ =>
        {
            // Reached only when the request succeeds; the failure handler closes the modal without
            // calling OnClose, so the caller's choice stays unchanged.
            _param?.OnClose?.Invoke(_profileFrameId, texture);
            Close();
        }, _ => Close());
    }

    protected override void OnDestroy()
    {
        // Cancelling comes before disposing, so that pending waits end in the
        // OperationCanceledException their methods catch and do not go on to touch the view.
        _destroyed.Cancel();
        _destroyed.Dispose();
        // Both keys live in the shared data manager and would otherwise outlast this modal.
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }
}
