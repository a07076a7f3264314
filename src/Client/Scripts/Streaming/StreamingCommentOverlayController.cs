/*
 * Polls the server for viewers' comments and turns each answer into ticker and list lines, gift
 * effects and a ranking. Initialize hooks CorrectUpdate to the view's frame callback, and that
 * method drives both the polling and the effects. OnSuccessCommentApi and OnErrorCommentApi decide
 * when the next request may go out; _canSendApi is false while an answer is awaited. _nowCommentId
 * marks the last comment handled and is mirrored in StreamingManager, so a newly opened overlay
 * goes on from there. After Close the frame step and a late successful answer do nothing.
 */
using Velloran.Quorin.Addressable;
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Text;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using static Velloran.Quorin.Api.Main.Shared.StreamingRequest;

namespace Velloran.Quorin;

/// <summary>
/// What viewers send during a stream. It asks for comments on its first frame and then 3 s after each
/// answer; ordinary comments go to the ticker and the list, gifts become effects (one large at a time,
/// the others dropping aside) and build the gift ranking. A failed request is repeated at once, three
/// times over the overlay's life; the fourth failure is reported and ends polling.
/// </summary>
public sealed partial class StreamingCommentOverlayController : OverlayPrefabController<StreamingCommentOverlay>
{
    public const float ONECOMMENT_ERASE_TIME = 5f;
    public const float GET_COMMENT_POLING_TIME = 3f;
    /// <summary>
    /// Measured on the polling timer, which already stands at about 3 when a regular request
    /// leaves, so its answer counts as lost some 57 s after sending.
    /// </summary>
    public const float GET_COMMENT_LOST_TIME = 60f;
    public const int ERROR_LIMIT = 3;
    public const int CommentLimit = 100;

    private readonly List<GiftEffectData> _giftReserveDatas = [];
    private readonly List<GiftEffectData> _giftDropDatas = [];
    /// <summary>
    /// Newest first and of fixed length, as Initialize adds one entry per list row; an empty string
    /// is a row not yet filled and stays hidden.
    /// </summary>
    private readonly List<string> _commentList = [];
    private readonly Dictionary<string, GiftRankingData> _rankingData = [];
    /// <summary>
    /// Runs parallel to the view's GiftEffectSubs: the entry at an index is what that slot plays,
    /// null while it is free.
    /// </summary>
    private GiftEffectData?[] _giftDropingDatas = [];
    private List<GiftRankingData>? _rankingList;
    private AssetLoader? _loader;
    private bool _isClose;
    private bool _inAnswer;
    /// <summary>
    /// The line waiting to be drawn on the ticker; ShowLines clears it once drawn, and null leaves
    /// the ticker as it is.
    /// </summary>
    private string? _tickerText;
    private bool _canSendApi = true;
    private bool _isPlayGiftEffect;
    private int _nowCommentId;
    /// <summary>
    /// Never reset: 1 to 3 are failures that were retried, 4 means the limit was passed and polling
    /// has ended.
    /// </summary>
    private int _errorCount;
    private int _dropingIndex;
    private float _oneCommentEraseTimer;
    private float _commentPolingTime;
    private Color _colorTemp = Color.White;
    private Color _colorTextTemp = Color.White;
    private Vector3 _tempScale = Vector3.One;
    private GiftEffectData? _giftFrontData;

    public override string Name => StreamingCommentOverlay.TemplateName;

    /// <summary>The gift totals, highest first, ties in the order of their first gift; none before the first gift.</summary>
    public IReadOnlyList<GiftRankingData>? RankingList => _rankingList;

    public int NowCommentId => _nowCommentId;

    public IReadOnlyList<string> CommentLines => _commentList;

    public GiftEffectData? GiftFrontData => _giftFrontData;

    public IReadOnlyList<GiftEffectData> GiftReserveDatas => _giftReserveDatas;

    public IReadOnlyList<GiftEffectData> GiftDropDatas => _giftDropDatas;

    /// <summary>What each small slot plays; none for an empty slot.</summary>
    public IReadOnlyList<GiftEffectData?> GiftDropingDatas => _giftDropingDatas;

    public bool IsPolling => _errorCount <= ERROR_LIMIT;

    /// <summary>A gift's life in seconds: a second for each thousand of its price (whole thousands), plus 1.5.</summary>
    public static float LifeTimeOf(int sellPrice) => sellPrice / 1000 + 1.5f;

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        view.OnUpdateAction = CorrectUpdate;
        StreamingManager.Ins.StreamingCommentOverlayController = this;
        _loader = new AssetLoader(view.SceneObject);
        RegisterButtons();
        OnClickCloseComment();
        // Both timers start at their limits, so the ticker begins hidden and the first frame
        // already sends a request.
        _oneCommentEraseTimer = ONECOMMENT_ERASE_TIME;
        _commentPolingTime = GET_COMMENT_POLING_TIME;
        _nowCommentId = StreamingManager.Ins.LastCommentId;
        _giftDropingDatas = new GiftEffectData?[view.GiftEffectSubs.Count];
        view.OneCommentText?.SceneObject.SetActive(false);
        view.GiftEffectMain?.RootTrans?.SceneObject.SetActive(false);
        foreach (var sub in view.GiftEffectSubs) sub.RootTrans?.SceneObject.SetActive(false);
        foreach (var row in view.AllCommentTexts)
        {
            row.Label.RaycastTarget = false;
            row.SceneObject.SetActive(false);
            _commentList.Add("");
        }
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.OpenCommentButton, OnClickOpenComment);
        UIUtil.AddClickListenerForvlButton(view.CloseCommentButton, OnClickCloseComment);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        // Clearing the field as well makes PlayGiftEffect skip the icon instead of using a
        // disposed loader.
        _loader?.Dispose();
        _loader = null;
    }

    public void Show(bool isShow) => PrefabScript?.ViewRootObject?.SetActive(isShow);

    public void OnClickOpenComment()
    {
        PrefabScript?.AllLineObject?.SetActive(true);
        PrefabScript?.OneLineObject?.SetActive(false);
    }

    public void OnClickCloseComment()
    {
        PrefabScript?.OneLineObject?.SetActive(true);
        PrefabScript?.AllLineObject?.SetActive(false);
    }

    /// <summary>Closes once: the scene manager takes the controller, the view goes.</summary>
    public override void Close()
    {
        if (_isClose) return;
        _isClose = true;
        base.Close();
    }

    public void CorrectUpdate()
    {
        if (_isClose || PrefabScript is not { } view) return;
        var dt = Time.DeltaTime;
        Poll(dt);
        if (_giftFrontData is { } front) StepFront(view, front, dt);
        else
        {
            view.OneCommentText?.SceneObject.SetActive(_oneCommentEraseTimer < ONECOMMENT_ERASE_TIME);
            if (_oneCommentEraseTimer < ONECOMMENT_ERASE_TIME) _oneCommentEraseTimer += dt;
        }
        StartSmallEffect(view);
        StepSmallEffects(view, dt);
    }

    private void Poll(float dt)
    {
        _commentPolingTime += dt;
        if (_commentPolingTime >= GET_COMMENT_POLING_TIME && _canSendApi)
        {
            _canSendApi = false;
            VlApiManager.Access(StreamingRequestGroup.Request, new StreamingRequestGroup.Parameter
            {
                RequestBf = (int)RequestFlg.GetComments,
                StreamingId = StreamingManager.Ins.StreamingId,
                CommentOldestId = _nowCommentId,
                CommentLimit = CommentLimit,
            }, _ => OnSuccessCommentApi(), _ => OnErrorCommentApi());
        }
        // A missing answer is not counted as a failure: setting the timer back to 3 and lifting
        // the block makes the next frame ask again from the same comment id.
        if (!_canSendApi && _errorCount <= ERROR_LIMIT - 1 && _commentPolingTime > GET_COMMENT_LOST_TIME)
        {
            Debug.LogWarning("Streaming Comment Response Lost");
            Report("Streaming Comment Response Lost. StreamingId:{0} , CommentOldestId:{1}", "Streaming Cooment Lost");
            _canSendApi = true;
            _commentPolingTime = GET_COMMENT_POLING_TIME;
        }
    }

    public void OnSuccessCommentApi()
    {
        if (_isClose) return;
        var manager = StreamingManager.Ins;
        // The answer is read from the manager's list, not from the callback's argument. Ids are
        // parsed so that they sort as numbers, 9 before 10, and those already handled are dropped,
        // for example when a late answer follows a repeated request.
        var comments = new List<(int Id, ProtoStreamingCommentData Comment)>();
        foreach (var comment in manager.StreamingComments)
        {
            // Digits only: a sign, a space or a value too large for int makes the parse fail.
            if (!int.TryParse(comment.Id, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                Debug.LogWarning("A stream comment id is not a number: skipped.");
                continue;
            }
            if (id > _nowCommentId) comments.Add((id, comment));
        }
        manager.StreamingComments.Clear();
        var gifted = false;
        // The lines of one answer are drawn once, after all of them are in.
        _inAnswer = true;
        foreach (var (id, comment) in comments.OrderBy(static c => c.Id))
        {
            // Advanced before the checks below, so a gift that is skipped is not asked for again.
            _nowCommentId = manager.LastCommentId = id;
            // Names and texts go into rich-text lines, so tags typed by a viewer are escaped and
            // do not act as markup.
            var userName = RichTextEscape.Escape(comment.User?.Name);
            if (comment.ActionType != "gift")
            {
                AddComment("<color=#9DDDE6>" + userName + "</color> " + RichTextEscape.Escape(comment.Comment), false);
                continue;
            }
            if (comment.Gift is null || !manager.StreamingGiftMasters.TryGetValue(comment.Gift.Id, out var master))
            {
                Debug.LogError("A stream gift has no definition: skipped.");
                continue;
            }
            AddToRanking(comment.User, master.SellPrice);
            Queue(new GiftEffectData
            {
                IconId = comment.Gift.Id,
                DisplayPriority = master.CommentListDisplayPriority,
                LifeTime = LifeTimeOf(master.SellPrice),
                Message = "<color=#FFEA00>" + (vlText.GetTextByKeyFormat("STREAM_MONEY_MESSAGE", userName, RichTextEscape.Escape(comment.Gift.Name)) ?? "") + "</color>",
                EffectEnum = (GiftEffectEnum)master.TypeId,
                GiftCount = comment.Count,
            });
            gifted = true;
        }
        // Started after the loop so that the front is the highest of the whole answer; one already
        // playing goes on. _inAnswer is still set, so the gift's message is drawn together with
        // the other lines.
        if (!_isPlayGiftEffect && _giftFrontData is { } front && PrefabScript?.GiftEffectMain is { } main) PlayGiftEffect(front, main, true);
        _inAnswer = false;
        ShowLines();
        _ = SortLayoutGroupAsync();
        // Reset by the answer, not by the request, so 3 s pass between an answer and the next
        // request however long the answer took.
        _commentPolingTime = 0f;
        _canSendApi = true;
        // Called once per answer, however many gifts it held, and skipped when there is no tool
        // overlay.
        if (gifted) manager.StreamingToolOverlayController?.OnClickCommentOnButton();
    }

    public void OnErrorCommentApi()
    {
        if (_errorCount < ERROR_LIMIT)
        {
            // The polling timer is left alone; it is past 3 already, so the next frame sends the
            // request again.
            _errorCount++;
            _canSendApi = true;
            return;
        }
        if (_errorCount != ERROR_LIMIT) return;
        Debug.LogWarning("Streaming Comment Error Over Limit");
        Report("Streaming Comment Error Over Limit. StreamingId:{0} , CommentOldestId:{1}", "Streaming Cooment Error");
        // Going to 4 makes IsPolling false and a further failure return silently; _canSendApi
        // stays false, so no new request goes out.
        _errorCount = ERROR_LIMIT + 1;
    }

    /// <summary>Puts a line at the top of the list (and on the ticker), or below a large effect's message while one plays.</summary>
    public void AddComment(string message, bool isPenerate)
    {
        var position = 0;
        if (_giftFrontData is null || isPenerate)
        {
            _tickerText = message;
            _oneCommentEraseTimer = 0f;
        }
        else position = 1;
        if (_commentList.Count > 0)
        {
            // Count - 1 is the last valid insert index after the removal, so a list of one row
            // works too. With a gift in front, adding X to A, B, C gives A, X, B.
            position = Math.Min(position, _commentList.Count - 1);
            _commentList.RemoveAt(_commentList.Count - 1);
            _commentList.Insert(position, message);
        }
        if (!_inAnswer) ShowLines();
    }

    /// <summary>The ticker's newest line and each list row's line.</summary>
    private void ShowLines()
    {
        if (PrefabScript is not { } view) return;
        if (_tickerText is { } ticker) view.OneCommentText?.SetText(ticker);
        _tickerText = null;
        for (var i = 0; i < view.AllCommentTexts.Count && i < _commentList.Count; i++)
        {
            view.AllCommentTexts[i].SetText(_commentList[i]);
            view.AllCommentTexts[i].SceneObject.SetActive(_commentList[i].Length > 0);
        }
    }

    public async Task SortLayoutGroupAsync()
    {
        await EngineTask.NextFrame();
        // The overlay can be destroyed during the one-frame wait, so the list is checked before
        // its layout is rebuilt.
        if (PrefabScript?.AllLineObject is { } list && !list.IsDestroyed) global::Quorin.Engine.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(list.RectTransform!);
    }

    /// <summary>
    /// Here position is a format string: {0} is filled with the stream id and {1} with the last
    /// handled comment id.
    /// </summary>
    private void Report(string position, string title) =>
        Reporter.ReportError(Reporter.REPORT_ERROR.API_EXCEPTION,
            string.Format(CultureInfo.InvariantCulture, position, StreamingManager.Ins.StreamingId, _nowCommentId), null, title, null, null, null);
}
