/*
 * Fills one guide line with up to three links and handles their taps. PlayingGuideModalController
 * stores a Parameter under Key.Init and then creates this controller; Initialize takes the
 * parameter and wires the buttons, and ShowView fills the slots that have a URL. A tap goes to
 * OnTap, which either opens the page directly or first asks the server about the channel's
 * mission. The asset loader belongs to this controller, which disposes it when the view is shown
 * again or destroyed.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// One line of the playing guide. A tap opens the slot's page; for an official channel the first
/// visit achieves the channel's mission first, so the page opens once the server has it.
/// </summary>
public sealed class PlayingGuideComponentController : ComponentPrefabController<PlayingGuideComponent>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// The values are matched against PlayingGuideId from the master rows through a cast in
    /// MissionDetailIdOf, so they must stay equal to the ids in that data.
    /// </summary>
    public enum PlayingGuidType
    {
        X = 1,
        Wiki = 2,
        Youtube = 3,
    }

    public sealed class Parameter
    {
        public string? Url1 { get; set; }

        public string? Url2 { get; set; }

        public string? Url3 { get; set; }

        public int Image1 { get; set; }

        public int Image2 { get; set; }

        public int Image3 { get; set; }

        public string? Text1 { get; set; }

        public string? Text2 { get; set; }

        public string? Text3 { get; set; }

        /// <summary>
        /// The row's PlayingGuideId, which decides whether a tap involves a mission. An unset slot
        /// keeps 0, which matches no channel.
        /// </summary>
        public int playingGuidId1 { get; set; }

        public int playingGuidId2 { get; set; }

        public int playingGuidId3 { get; set; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;
    private AssetLoader? _assetLoader;

    public override string Name => PlayingGuideComponent.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The mission the first visit of an official channel achieves; none for other guide rows.</summary>
    public static int? MissionDetailIdOf(int playingGuideId) => (PlayingGuidType)playingGuideId switch
    {
        PlayingGuidType.X => 40004,
        PlayingGuidType.Wiki => 40002,
        PlayingGuidType.Youtube => 40003,
        _ => null,
    };

    /// <summary>
    /// Opens the page of a guide row. An official channel asks the mission list first: an open mission
    /// is achieved before the page opens; a channel whose mission is missing or done opens at once.
    /// </summary>
    public void OnTap(int playingGuideId, string url)
    {
        if (MissionDetailIdOf(playingGuideId) is not { } missionId)
        {
            VlApplication.OpenURL(url);
            return;
        }
        _apiConnect.AccessApi(MissionRequestGroup.Request, new MissionRequestGroup.Parameter { RequestBf = (int)MissionRequest.RequestFlg.MissionList }, _ =>
        {
            // The list is read inside the reply callback, because the request for it has to finish
            // first.
            var mission = UserDataManager.Ins.GetMissionInfoList().Find(m => m.MissionDetailId == missionId);
            // Only an unfulfilled mission needs the second request. For example, row id 3 gives
            // mission 40003: if it is unfulfilled it is sent as achieved, and with any other
            // status the page opens here.
            if (mission is null || mission.MissionStatusId != (int)MissionInfo.MissionStatus.Unfulfilled)
            {
                VlApplication.OpenURL(url);
                return;
            }
            _apiConnect.AccessApi(MissionRequestGroup.Request,
                new MissionRequestGroup.Parameter { RequestBf = (int)MissionRequest.RequestFlg.MissionAchivement, CompleteMissionDetailId = [missionId] }, _ =>
                {
                    var store = UserDataManager.Ins;
                    // The three mission resets come after the server has accepted the achievement
                    // and before the player leaves for the page.
                    store.ResetHomeMissionInfo();
                    store.ResetSeasonMissionInfo();
                    store.ResetBeginnerMissionInfo();
                    VlApplication.OpenURL(url);
                }, null);
        }, null);
    }

    protected override void Initialize()
    {
        // The key is shared by all lines, so the value must be taken before the next line's
        // parameter is stored under it. With nothing stored, no listener is added and ShowView
        // leaves the template as built.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view || _param is not { } param) return;
        UIUtil.AddClickListenerForvlButton(view.Button1, () => OnTap(param.playingGuidId1, param.Url1 ?? ""));
        UIUtil.AddClickListenerForvlButton(view.Button2, () => OnTap(param.playingGuidId2, param.Url2 ?? ""));
        UIUtil.AddClickListenerForvlButton(view.Button3, () => OnTap(param.playingGuidId3, param.Url3 ?? ""));
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param is not { } param) return;
        // A second showing replaces the loader, so the earlier one is released first.
        _assetLoader?.Dispose();
        _assetLoader = PrefabObj is { } owner ? new AssetLoader(owner) : new AssetLoader();
        var slots = new[]
        {
            (view.Button1, view.Image1, view.Text1, param.Url1, param.Image1, param.Text1),
            (view.Button2, view.Image2, view.Text2, param.Url2, param.Image2, param.Text2),
            (view.Button3, view.Image3, view.Text3, param.Url3, param.Image3, param.Text3),
        };
        foreach (var (button, image, text, url, icon, caption) in slots)
        {
            // Icon and caption start hidden; the caption returns below once its text is set, the
            // icon only when its sprite has loaded.
            image.SetActive(false);
            text.SetActive(false);
            // A full-width line has only Url1, so buttons 2 and 3 go off; a pair has no Url1, so
            // button 1 goes off.
            button.SetActive(!string.IsNullOrEmpty(url));
            if (string.IsNullOrEmpty(url)) continue;
            ResourceLoadUtil.LoadPlayingGuideIcon(_assetLoader, icon, (ok, sprite) =>
            {
                // The load can finish after the line has been closed, so the image is checked
                // before it is touched.
                if (image is null || image.IsDestroyed) return;
                if (ok) image.Sprite = sprite;
                image.SceneObject.SetActive(ok);
            }, UserDataManager.Ins.Language.LanguageKey);
            text?.SetText(caption ?? "");
            text.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _assetLoader?.Dispose();
        _assetLoader = null;
    }
}
