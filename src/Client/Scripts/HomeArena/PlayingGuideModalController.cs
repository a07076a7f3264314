/*
 * Opens the playing guide and fills it from the master data. BuildLines turns the rows of the
 * player's language into line parameters, and OnOpenComplete creates one
 * PlayingGuideComponentController for each of them under the view's column. The lines are handed
 * over one at a time through a single data key, so storing a parameter and creating its child must
 * stay together.
 */
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The playing guide: the game's official pages in the player's language, full-width rows alone and half-width rows two a line.</summary>
public sealed class PlayingGuideModalController : ModalPrefabController<PlayingGuideModal>
{
    /// <summary>
    /// Values of BannerType in the master rows; BuildLines leaves out rows with any other value.
    /// </summary>
    public const int FullWidth = 1;
    public const int HalfWidth = 2;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action? SuccessedCallBack { get; set; }

        public Action? FailedCallBack { get; set; }

        public Action? CloseCallback { get; set; }
    }

    private readonly List<PlayingGuideComponentController> _lines = [];
    /// <summary>
    /// Starts as an empty parameter, so Close can read it even when the opener stored none.
    /// </summary>
    private Parameter _param = new();

    public override string Name => PlayingGuideModal.TemplateName;

    public IReadOnlyList<PlayingGuideComponentController> Lines => _lines;

    /// <summary>The lines of the rows of <paramref name="language"/>: each full-width row in slot 1, then the half-width rows in pairs in slots 2 and 3.</summary>
    public static List<PlayingGuideComponentController.Parameter> BuildLines(IEnumerable<PlayingGuideMaster> rows, string language)
    {
        var own = rows.Where(r => r.Lang == language).OrderBy(r => r.PlayingGuideId).ToList();
        var lines = own.Where(r => r.BannerType == FullWidth)
            .Select(r => new PlayingGuideComponentController.Parameter { Url1 = r.Url1, Image1 = r.ImageId, Text1 = r.Text, playingGuidId1 = r.PlayingGuideId })
            .ToList();
        // Full-width lines come first whatever their ids. With rows 1 full, 2 half, 3 full, 4 half
        // and 5 half, the lines are 1, then 3, then 2 with 4, then 5 alone.
        foreach (var pair in own.Where(r => r.BannerType == HalfWidth).Chunk(2))
        {
            var line = new PlayingGuideComponentController.Parameter { Url2 = pair[0].Url1, Image2 = pair[0].ImageId, Text2 = pair[0].Text, playingGuidId2 = pair[0].PlayingGuideId };
            // An odd last row fills slot 2 only; slot 3 keeps a null URL and is therefore hidden.
            if (pair.Length == 2)
            {
                (line.Url3, line.Image3, line.Text3, line.playingGuidId3) = (pair[1].Url1, pair[1].ImageId, pair[1].Text, pair[1].PlayingGuideId);
            }
            lines.Add(line);
        }
        return lines;
    }

    public override void Close()
    {
        // The opener's callback runs before the dialog itself begins to close.
        _param.CloseCallback?.Invoke();
        base.Close();
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
    }

    protected override void ShowView()
    {
    }

    protected override void OnOpenComplete()
    {
        if (PrefabScript is not { } view) return;
        view.TitleText?.SetTextByKey("HOME_OFFICIAL_SNS");
        foreach (var line in BuildLines(MasterDataManager.GetPlayingGuideMasters(), UserDataManager.Ins.Language.LanguageKey))
        {
            // Must precede CreateChild, since the new line reads its parameter from this key in
            // Initialize.
            VlDataManager.SetData(PlayingGuideComponentController.Key.Init, line);
            var component = new PlayingGuideComponentController();
            CreateChild(view.ContentHeader, component);
            _lines.Add(component);
        }
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
