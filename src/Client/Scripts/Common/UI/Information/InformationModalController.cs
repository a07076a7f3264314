/*
 * Runs the notice modal: it turns the player's notices into button parameters, keeps one selected
 * and shows that notice's web page. Once open, it builds the recycled list and then selects the
 * first or a requested notice. Taps and that first selection go through SelectInformationButton,
 * which updates read and selection state, repaints the buttons and replaces the page. The
 * parameter list holds the state of all notices, while the button list holds just the pooled
 * controllers. The API connection is shared with the read report, and its busy state blocks
 * selecting and closing.
 */
using Velloran.Quorin.Api;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The notice modal: the notices as recycled buttons with their unread marks, the selected notice's
/// page beside them, and the read report of each notice first read here. While a report runs, taps
/// on notices and on close wait for it.
/// </summary>
public sealed class InformationModalController : ModalPrefabController<InformationModal>
{
    /// <summary>At most this many buttons exist; the scroll view rebinds them.</summary>
    public const int ButtonPoolSize = 16;

    /// <summary>
    /// Init carries the opening parameter; ListData is the key under which the recycled buttons
    /// look up their parameters.
    /// </summary>
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public string Url { get; set; } = "";

        public Dictionary<string, string>? Header { get; set; }

        public Action? SuccessedCallBack { get; set; }

        public Action? FailedCallBack { get; set; }

        public Action? CloseCallback { get; set; }

        /// <summary>The notice to select first; 0 for none.</summary>
        public int ForceOpenInfoID { get; set; }
    }

    private APiConnectComponent? _apiConnect = new(isRetry: true);
    /// <summary>
    /// One entry per notice, in the same order as the notice list, so a button's index is valid in
    /// both.
    /// </summary>
    private readonly List<InformationBannerButtonComponentController.Parameter> _paramList = [];
    /// <summary>
    /// Filled by the scroll's factory, so it holds the created buttons and not one per notice. Its
    /// order says nothing about which notice a button shows.
    /// </summary>
    private readonly List<InformationBannerButtonComponentController> _prefabList = [];
    private WebviewComponentController? _webViewController;
    private InformationRequestComponent? _informationRequest;
    private int _selectIndex;
    /// <summary>
    /// Starts as an empty parameter, which also serves as the fallback when nothing was stored, so
    /// later reads need no null check.
    /// </summary>
    private Parameter _param = new();

    public override string Name => InformationModal.TemplateName;

    /// <summary>The selected notice's index.</summary>
    public int SelectIndex => _selectIndex;

    public IReadOnlyList<InformationBannerButtonComponentController> Buttons => _prefabList;

    public WebviewComponentController? Page => _webViewController;

    public override void Close()
    {
        // A null connection, as after OnDestroy, counts as not busy.
        if (_apiConnect?.IsBusy == true) return;
        DestroyPage();
        _param.CloseCallback?.Invoke();
        base.Close();
    }

    /// <summary>Selects the notice at the list index: marks it read here, reports it once, moves the arrow and shows its page.</summary>
    public void SelectInformationButton(int index)
    {
        if (_apiConnect?.IsBusy == true || index < 0 || index >= _paramList.Count) return;
        _selectIndex = index;
        // Clearing all flags before setting one keeps a single notice selected, including those
        // whose buttons are scrolled out of view.
        foreach (var param in _paramList) param.IsSelectTarget = false;
        var notice = _paramList[index].InformationModel;
        if (notice is not null)
        {
            notice.SetReadFlg();
            // The notice is marked read locally in any case; a request is sent only when this flag
            // is set.
            if (notice.GetFirstReadFlg())
            {
                _informationRequest?.InformationReadFlgSave(() => UserDataManager.Ins.InformationList.SaveReadIdListForSendServer(), null);
            }
        }
        _paramList[index].IsSelectTarget = true;
        // Repainting the pooled buttons is enough, because a button bound later reads its flags
        // from the parameter list.
        foreach (var button in _prefabList) button.UpdateView();
        LoadURL(notice);
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        if (PrefabScript is { } view)
        {
            UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
            UIUtil.AddClickListenerForvlButton(view.SortButton, static () => { });
        }
        if (_apiConnect is { } api) _informationRequest = InformationRequestComponent.Create(api);
    }

    protected override void OnOpenComplete()
    {
        // The list must exist first: UpdateView returns at once when it is empty and otherwise
        // selects an entry in it.
        CreateList();
        UpdateView();
        if (PrefabScript?.SortButton is { } sort) sort.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _informationRequest?.Release();
        _informationRequest = null;
        _apiConnect = null;
        foreach (var button in _prefabList) button.Destroy(true);
        _prefabList.Clear();
    }

    private void CreateList()
    {
        // Old buttons go before the parameters are rebuilt, so a repeated call leaves no stale
        // controllers to be repainted.
        foreach (var button in _prefabList) button.Destroy(true);
        _prefabList.Clear();
        _paramList.Clear();
        var notices = UserDataManager.Ins.InformationList.List;
        for (var i = 0; i < notices.Count; i++)
        {
            _paramList.Add(new InformationBannerButtonComponentController.Parameter
            {
                InformationModel = notices[i],
                ButtonCallback = SelectInformationButton,
                IsSelectTarget = i == _selectIndex,
            });
        }
        UIUtil.MakeReuseScroll(PrefabScript?.ScrollView, _paramList, Key.ListData, ButtonPoolSize, () =>
        {
            var button = new InformationBannerButtonComponentController();
            // The key must be set before the scroll first binds the button, since
            // UpdateDataByIndex refuses to work with the default one.
            button.SetListEnum(Key.ListData);
            _prefabList.Add(button);
            return button;
        }, isParamUpdateOnly: false);
    }

    private void UpdateView()
    {
        if (_paramList.Count == 0) return;
        var index = _selectIndex;
        if (_param.ForceOpenInfoID >= 1)
        {
            // FindIndex gives -1 for an unknown ID, which Max turns into 0. If the requested ID
            // sits at index 3, that one is selected; if it is no longer listed, the first notice
            // is.
            index = Math.Max(0, _paramList.FindIndex(p => p.InformationModel?.InformationId == _param.ForceOpenInfoID));
            _selectIndex = index;
        }
        SelectInformationButton(index);
    }

    private void LoadURL(InformationModel? notice)
    {
        // The old page goes even when no new one can be shown, so a missing notice leaves the area
        // empty.
        DestroyPage();
        if (notice is null || PrefabScript?.WebView is not { } area) return;
        // Stored before the child is created, so the page's parameter is ready for it. Closing
        // from the page uses this modal's Close and so waits for a running report too.
        VlDataManager.SetData(WebviewComponentController.Key.Init, new WebviewComponentController.Parameter
        {
            Url = NoticeUrl(notice.InformationId, notice.Version),
            Header = WebviewComponentController.DefaultWebviewHeader,
            CloseCallback = Close,
        });
        _webViewController = new WebviewComponentController();
        CreateChild(area, _webViewController);
    }

    /// <summary>The notice's page on the web server, in the player's language.</summary>
    public static string NoticeUrl(int informationId, int version) =>
        ApiSettings.GetHttpURL(VlUtil.Format(SystemSettings.InfomationEndpoint, informationId, version), true);

    private void DestroyPage()
    {
        if (_webViewController is not null) DestroyChild(_webViewController);
        // Cleared so that a second call, such as closing after a selection without a page, does
        // nothing.
        _webViewController = null;
    }
}
