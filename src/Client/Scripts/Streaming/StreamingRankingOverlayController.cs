/*
 * Copies the comment overlay's ranking into the rows of the view. Initialize checks the row lists,
 * hooks CorrectUpdate to the view's update action and stores this controller on StreamingManager.
 * CorrectUpdate reads the ranking afresh each time and keeps no copy.
 */
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The names of the ten viewers who gave the most, refreshed each frame from the comment feed's ranking.</summary>
public sealed class StreamingRankingOverlayController : OverlayPrefabController<StreamingRankingOverlay>
{
    public const int MAX_RANKING = 10;

    private bool _isClose;

    public override string Name => StreamingRankingOverlay.TemplateName;

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        // Checked once here so that CorrectUpdate can index both lists up to MAX_RANKING without
        // testing their length.
        if (view.RankingObjects.Count != MAX_RANKING || view.NameTexts.Count != MAX_RANKING) throw new InvalidOperationException("ランキングは10位までで固定です");
        view.OnUpdateAction = CorrectUpdate;
        StreamingManager.Ins.StreamingRankingOverlayController = this;
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
    }

    public void Show(bool isShow) => PrefabObj?.SetActive(isShow);

    public void CorrectUpdate()
    {
        if (PrefabScript is not { } view) return;
        // A missing comment overlay or a null list shows the message and hides the rows. With
        // three entries, rows 0 to 2 get names and rows 3 to 9 are hidden.
        var ranking = StreamingManager.Ins.StreamingCommentOverlayController?.RankingList;
        view.LostText?.SceneObject.SetActive(ranking is null);
        for (var i = 0; i < MAX_RANKING; i++)
        {
            var shown = ranking is not null && i < ranking.Count;
            if (shown) view.NameTexts[i].SetText(ranking![i].UserName);
            view.RankingObjects[i].SetActive(shown);
        }
    }

    public override void Close()
    {
        if (_isClose) return;
        _isClose = true;
        base.Close();
    }
}
