using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine.Platform.Devices;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Streaming;

/// <summary>The stream's screens on the headless engine: thumbnail rows, the stream's texts and a scripted streaming API.</summary>
public abstract class StreamingTest : ScenesTest
{
    protected StreamingTest(int thumbnailRows = 12)
    {
        UseMasterData([Enumerable.Range(1, thumbnailRows).Select(i => Row<StreamThumbnailMaster>(i, ("ImageId", thumbnailRows + 1 - i))).ToArray()],
            ("STREAM_STOP_TITLE", "End the stream"), ("STREAM_STOP_MESSAGE", "End it?"), ("STREAM_FORCE_STOP_MESSAGE", "Time is up"),
            ("STREAM_MONEY_MESSAGE", "{0} sent {1}!"), ("COMMON_BUTTON_OK", "OK"), ("COMMON_BUTTON_CANCEL", "Cancel"));
        // The first load takes the message table alone, as before the splash; the second all of them.
        var load = Host.Run(() => MasterDataManager.TryLoad(true));
        Assert.True(Host.StepUntil(() => load.IsCompleted, Quorin.Client.Tests.MasterData.MasterLoad.Patience));
        VlDataManager.SetData(VlApiDataKey.Setting, Stream);
        Stream.Answer = Answer;
    }

    internal StreamApi Stream { get; } = new();

    protected static StreamingManager Manager => StreamingManager.Ins;

    protected static IReadOnlyList<ProtoGiftMasterData> Gifts { get; } =
    [
        new() { Id = 1, Name = "Cheer", SellPrice = 999, CommentListDisplayPriority = 1, TypeId = 1 },
        new() { Id = 2, Name = "Cup", SellPrice = 2999, CommentListDisplayPriority = 2, TypeId = 2 },
        new() { Id = 3, Name = "Crown", SellPrice = 10000, CommentListDisplayPriority = 3, TypeId = 3 },
    ];

    /// <summary>What the server answers each call: gifts, a reserved id, a created stream with its token.</summary>
    protected virtual StreamingResponse? Answer(Velloran.Quorin.Api.Main.StreamingRequestGroup.Parameter sent) => sent.RequestBf switch
    {
        32 => new StreamingResponse { Gifts = [.. Gifts] },
        1 => new StreamingResponse { StreamingId = "s1" },
        2 => new StreamingResponse { Token = "t1", CommonUserId = "c1" },
        _ => new StreamingResponse(),
    };

    /// <summary>Steps until the condition holds, at most a minute of frames.</summary>
    protected void Until(Func<bool> condition, string what) => Assert.True(Host.StepUntil(condition, 3600), what);

    /// <summary>A stream reserved and created: the tool bar and the comment feed are open.</summary>
    protected void GoLive()
    {
        DevicePermissions.SetAnswer(StreamingUtility.RunTimePermissionAuthorization.MicPermission, DevicePermission.Granted);
        Host.Engine.Invoke(() => Manager.ReservedStreamingId(null));
        Until(() => Manager.StreamingId == "s1", "No stream id was reserved.");
        Host.Engine.Invoke(() => Manager.PlayStreaming("My stream", "https://web/StreamThumbnail/thumbnail_0009.png", true, true));
        Until(() => Manager.StreamingCommentOverlayController is not null, "The stream did not start.");
    }

    protected static T? Overlay<T>()
        where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Overlay, false);
}
