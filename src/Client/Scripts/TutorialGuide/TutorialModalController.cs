using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A guide's pages from the guide book of the player's language, paged with previous and next; a book that does not load closes it.</summary>
public sealed class TutorialModalController : ModalPrefabController<TutorialModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public TutorialRequest.GuideBit GuideId { get; init; }
    }

    private Parameter? _param;
    private TutorialGuideSetting? _setting;
    private AssetLoader? _loader;
    private int _page;

    public override string Name => TutorialModal.TemplateName;

    /// <summary>The page on show.</summary>
    public int Page => _page;

    protected override void Initialize()
    {
        _loader = PrefabObj is { } view ? new AssetLoader(view) : new AssetLoader();
        LoadData();
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OkButton, Close);
        UIUtil.AddClickListenerForvlButton(view.NextButton, () => Turn(1));
        UIUtil.AddClickListenerForvlButton(view.PrevButton, () => Turn(-1));
    }

    /// <summary>Draws the page again, once the guide's parameter has been read.</summary>
    public void UpdateView()
    {
        if (_param is not null) ShowPage();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is null || PrefabScript is not { } view || _loader is null) return;
        view.Panel?.SetActive(false);
        ResourceLoadUtil.LoadTutorialGuide(_loader, UserDataManager.Ins.Language.LanguageKey, (loaded, book) =>
        {
            if (PrefabScript is null) return;
            if (!loaded || book is null)
            {
                _ = CloseWhenOpen();
                return;
            }
            view.Panel?.SetActive(true);
            _setting = book[_param.GuideId];
            ShowPage();
        });
    }

    /// <summary>Closes once the modal stands open: a book that failed while it opened closes it a frame later.</summary>
    private async Task CloseWhenOpen()
    {
        await EngineTask.NextFrame();
        if (PrefabScript != null) Close();
    }

    private void Turn(int by)
    {
        _page += by;
        ShowPage();
    }

    /// <summary>The page's picture, its count and the buttons that fit it; a guide without pages counts 0 of 0.</summary>
    private void ShowPage()
    {
        if (_setting is null || PrefabScript is not { } view) return;
        var count = _setting.GuideImage.Length;
        if (_page < 0) _page = 0;
        if (_page >= count) _page = count - 1;
        if (view.TutorialImage is { } image) image.Enabled = true;
        view.PageCountText?.SceneObject.SetActive(true);
        view.PrevButton?.SceneObject.SetActive(_page > 0);
        view.NextButton?.SceneObject.SetActive(_page + 1 != count);
        view.OkButton?.SceneObject.SetActive(_page + 1 == count);
        view.PageCountText?.SetText(vlText.GetTextByKeyFormat("TUTORIALGUIDE_PAGER_FORMAT",
            (_page + 1).ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture)) ?? "");
        if (view.TutorialImage is { } picture) picture.Sprite = _page >= 0 && _page < count ? _setting.GuideImage[_page] : null;
        view.TitleText?.SetTextByKey(_setting.GuideTitleKey);
    }
}
