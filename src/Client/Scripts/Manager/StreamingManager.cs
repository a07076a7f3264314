using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.Singleton;
using VlPkg.Util;
using VlPkg.UISystem;
using static Velloran.Quorin.Api.Main.Shared.StreamingRequest;

namespace Velloran.Quorin;

/// <summary>
/// The game-wide state of the player's own live stream as the server hands it out: the stream's
/// ids and token, the viewer comments not yet shown, the gift definitions, the open overlays and
/// the stream's picture size. A stream is Idle (no id), Reserved (an id) or Streaming (the create
/// answer arrived); every close returns it to Idle.
/// </summary>
public sealed class StreamingManager : AbstractVlSingleton<StreamingManager>
{
    public const int DefaultThumbnailId = 9;

    private bool _isHideCoin = true;
    private StreamShare? _share;
    private List<StreamThumbnailMaster>? _thumbnailMasters;

    public static StreamingManager Ins => Instance;

    /// <summary>Set by the create answer, cleared by every close.</summary>
    public bool IsStreaming { get; private set; }

    /// <summary>While set, a close that is not forced is ignored.</summary>
    public bool IsStopLock { get; set; }

    public int StreamingThumbnailId { get; set; } = DefaultThumbnailId;

    /// <summary>The reserved stream id; empty while none is reserved.</summary>
    public string StreamingId { get; set; } = "";

    public string StreamingToken { get; set; } = "";

    /// <summary>The streamer's user id in the streaming service.</summary>
    public string CommonUserId { get; set; } = "";

    /// <summary>Comments delivered and not yet taken by the comment overlay, in arrival order.</summary>
    public List<ProtoStreamingCommentData> StreamingComments { get; } = [];

    /// <summary>The gift definitions by gift id; the first definition of an id stays.</summary>
    public Dictionary<int, ProtoGiftMasterData> StreamingGiftMasters { get; } = [];

    /// <summary>Coin amounts read "-" while this holds: streaming with coins hidden.</summary>
    public bool IsHideCoin => IsStreaming && _isHideCoin;

    public int StreamWidth { get; private set; }

    public int StreamHeight { get; private set; }

    /// <summary>When the stream's tool bar first opened, in real seconds; none (below 0) while no stream runs. A reopened bar keeps it.</summary>
    public float ToolStartTime { get; set; } = -1f;

    /// <summary>The newest comment the feed has handled in this stream; a reopened feed asks from it.</summary>
    public int LastCommentId { get; set; }

    public StreamingCameraOverlayController? StreamingCameraOverlayController { get; set; }

    public StreamingCommentOverlayController? StreamingCommentOverlayController { get; set; }

    public StreamingRankingOverlayController? StreamingRankingOverlayController { get; set; }

    public StreamingToolOverlayController? StreamingToolOverlayController { get; set; }

    /// <summary>The thumbnail rows by picture id, ties in table order; built once and shared by the picker and its cells.</summary>
    public IReadOnlyList<StreamThumbnailMaster> ThumbnailMasters =>
        _thumbnailMasters ??= [.. MasterDataManager.GetStreamThumbnailasters().OrderBy(static row => row.ImageId)];

    /// <summary>The thumbnail address the server is told of: the static file server, the picture's number in four digits.</summary>
    public static string ThumbnailUrl(int imageId) =>
        SystemSettings.WebViewUrl.TrimEnd('/') + string.Format(CultureInfo.InvariantCulture, "/StreamThumbnail/thumbnail_{0:D4}.png", imageId);

    /// <summary>The picture size of a stream of a <paramref name="width"/> × <paramref name="height"/> screen: at most 1280 wide or 720 high.</summary>
    public static (int Width, int Height) StreamSize(int width, int height)
    {
        if ((float)height / width <= 0.5625f)
        {
            var w = Math.Min(width, 1280);
            return (w, (int)((float)w / width * height));
        }
        var h = Math.Min(height, 720);
        return ((int)((float)h / height * width), h);
    }

    /// <summary>
    /// Reserves a stream id (loading the gift definitions first when none are held) and then calls
    /// <paramref name="onSuccess"/>. With an id held it does nothing and never calls back.
    /// </summary>
    public void ReservedStreamingId(Action? onSuccess)
    {
        if (StreamingId.Length > 0) return;
        if (StreamingGiftMasters.Count > 0)
        {
            Reserve(onSuccess);
            return;
        }
        Send(new StreamingRequestGroup.Parameter { RequestBf = (int)RequestFlg.GetGiftMaster }, _ => Reserve(onSuccess));
    }

    /// <summary>Starts a stream: the microphone is asked for, then the server creates it; returns at once.</summary>
    public void PlayStreaming(string title, string thumbnailUrl, bool isHideCoin, bool isGetMoney)
    {
        _isHideCoin = isHideCoin;
        _ = StartAsync(title, thumbnailUrl, isGetMoney);
    }

    /// <summary>Ends the stream: the overlays close, the server is told, and a forced end says so. A close that is not forced waits out the stop lock.</summary>
    public void CloseStreaming(bool isForce)
    {
        if (IsStopLock && !isForce) return;
        StreamingCameraOverlayController?.Close();
        StreamingCommentOverlayController?.Close();
        StreamingRankingOverlayController?.Close();
        StreamingToolOverlayController?.Close();
        _share?.Dispose();
        _share = null;
        StreamingCameraOverlayController = null;
        StreamingCommentOverlayController = null;
        StreamingRankingOverlayController = null;
        StreamingToolOverlayController = null;
        IsStreaming = false;
        IsStopLock = false;
        ToolStartTime = -1f;
        LastCommentId = 0;
        Send(new StreamingRequestGroup.Parameter { RequestBf = (int)RequestFlg.StopStreamingBroadcast, StreamingId = StreamingId }, null);
        StreamingId = "";
        // The header's streaming button and the wallet's amounts come back with the stream's end.
        RefreshHeaders();
        if (isForce) UIUtil.ShowMessageModal("STREAM_STOP_TITLE", "STREAM_FORCE_STOP_MESSAGE");
    }

    /// <summary>Waits <paramref name="delayMiliSec"/> of game time and then ends the stream by force.</summary>
    public async Task CloseStreamingDelayAsync(int delayMiliSec)
    {
        await EngineTask.Delay(delayMiliSec / 1000f);
        CloseStreaming(true);
    }

    /// <summary>The microphone is not sent: the stream carries the game's own sound only.</summary>
    public void MuteMicrophone(bool isMute)
    {
    }

    /// <summary>
    /// A scene move took the stream's overlays with the scene's others while the stream runs on: the
    /// tool bar (and with it the feed) comes back once the next scene stands, its clock and feed where they were.
    /// </summary>
    public void OnToolsLost()
    {
        StreamingCameraOverlayController = null;
        StreamingCommentOverlayController = null;
        StreamingRankingOverlayController = null;
        StreamingToolOverlayController = null;
        if (IsStreaming) _ = ReopenToolsAsync();
    }

    private async Task ReopenToolsAsync()
    {
        do await EngineTask.NextFrame();
        while (SceneUtil.IsMoveScene || VlSceneCanvas.CurrentCanvas is null);
        if (IsStreaming && StreamingToolOverlayController is null) VlSceneManager.OpenOverlay(new StreamingToolOverlayController(), null);
    }

    private void Reserve(Action? onSuccess) =>
        Send(new StreamingRequestGroup.Parameter { RequestBf = (int)RequestFlg.ReservedStreamingId }, _ => onSuccess?.Invoke());

    private async Task StartAsync(string title, string thumbnailUrl, bool isGetMoney)
    {
        await StreamingUtility.RunTimePermissionAuthorization.RequestMicUserAuthorizationAsync();
        if (!StreamingUtility.RunTimePermissionAuthorization.HasMicUserAuthorization()) return;
        var created = false;
        var call = VlApiManager.Access(StreamingRequestGroup.Request, new StreamingRequestGroup.Parameter
        {
            RequestBf = (int)RequestFlg.CreateStreaming,
            StreamingId = StreamingId,
            Broadcast = new ProtoStreamingBroadcastData
            {
                Title = title,
                ThumbnailUrl = thumbnailUrl,
                ShowLiveIcon = true,
                EnabledBlockList = false,
                EnabledComment = true,
                EnabledDonation = isGetMoney,
                ShowCoinInfo = !_isHideCoin,
            },
        }, _ => created = true, null);
        if (call is not null) await call;
        if (created) OnCreated();
    }

    private void OnCreated()
    {
        StreamingToken ??= "";
        (StreamWidth, StreamHeight) = StreamSize(Screen.Width, Screen.Height);
        IsStreaming = true;
        RefreshHeaders();
        _share = StreamShare.Start(StreamingId, StreamingToken, StreamWidth, StreamHeight);
        VlSceneManager.OpenOverlay(new StreamingToolOverlayController(), null);
    }

    private static void RefreshHeaders()
    {
        HeaderRightComponentController.Current?.UpdateView();
        (VlSceneManager.CurrentMainUI as HomeArenaViewController)?.HeaderLeft?.UpdateView();
    }

    private static void Send(StreamingRequestGroup.Parameter parameter, Action<IVlCallback>? onSuccess) =>
        VlApiManager.Access(StreamingRequestGroup.Request, parameter, onSuccess, null);
}
