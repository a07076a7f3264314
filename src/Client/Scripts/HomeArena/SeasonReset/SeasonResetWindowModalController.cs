using System.Globalization;
using System.Numerics;
using Quorin.Engine.Tweening;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The season comparison inside the season notice: the previous season (its number one below the
/// new one, "-" for trophies and class, when there is no record) beside the new season; hidden
/// until <see cref="Anim"/> widens its mask to 2000 over 0.75 seconds.
/// </summary>
public sealed class SeasonResetWindowModalController : UIMultiScrollItem<SeasonResetWindowModal>
{
    public const float RevealWidth = 2000f;
    public const float RevealSeconds = 0.75f;

    private Parameter? _param;
    private float _maskSize;
    private bool _isAnim;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
    }

    public override string Name => SeasonResetWindowModal.TemplateName;

    public float MaskSize => _maskSize;

    public bool IsAnim => _isAnim;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        VlDataManager.RemoveData(Key.Init);
        UpdateView();
    }

    protected override void ShowView()
    {
    }

    /// <summary>The window takes no taps.</summary>
    public void RegisterButtons()
    {
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private void UpdateView()
    {
        if (_param is null || PrefabScript is not { } view || UserDataManager.Ins.Season is not { SeasonNow: { } now } season) return;
        SetMask(0f);
        if (season.SeasonPrevious is { } previous)
        {
            view.SeasonNameBeforeText?.SetText(SeasonName(previous.SeasonId));
            view.TrophyBeforeText?.SetText(previous.TrophyCount.ToString(CultureInfo.InvariantCulture));
            if (season.PreviousJoin)
            {
                view.ArenaNonParticipation?.SetActive(false);
                view.ArenaBeforeText?.SetText(GetArenaClassName(previous.ArenaClass));
            }
            else
            {
                view.ArenaBeforeText?.SceneObject.SetActive(false);
                view.ArenaNonParticipation?.SetActive(true);
                view.ArenaNonParticipation_ArenaBeforeText?.SetText(GetArenaClassName(previous.ArenaClass));
                view.ArenaNonParticipationText?.SetText(vlText.GetTextByKey("SEASON_RESET_NOT_JOIN"));
            }
        }
        else
        {
            view.SeasonNameBeforeText?.SetText(SeasonName(now.SeasonId - 1));
            view.TrophyBeforeText?.SetText("-");
            view.ArenaBeforeText?.SetText("-");
            view.ArenaNonParticipation?.SetActive(false);
        }
        view.SeasonNameAfterText?.SetText(SeasonName(now.SeasonId));
        view.TrophyAfterText?.SetText(now.TrophyCount.ToString(CultureInfo.InvariantCulture));
        view.ArenaAfterText?.SetText(GetArenaClassName(now.ArenaClass));
    }

    private static string SeasonName(int seasonId) => vlText.GetTextByKeyFormat("SEASON_RESET_SEASON_NAME", seasonId.ToString(CultureInfo.InvariantCulture)) ?? "";

    /// <summary>The name of an arena class of the trophy arena; "-" for an id no class has.</summary>
    public static string GetArenaClassName(int arenaClassId) =>
        TrophyArenaModel.GetClassList().FirstOrDefault(c => c.ClassId == arenaClassId)?.ClassName ?? "-";

    /// <summary>Reveals the window: the mask widens from where it stands to 2000.</summary>
    public void Anim()
    {
        _isAnim = true;
        Tweens.To(() => _maskSize, size => _maskSize = size, RevealWidth, RevealSeconds).SetEase(Ease.InOutQuart).SetTarget(this);
    }

    /// <summary>While the reveal runs, the mask follows its width each frame.</summary>
    protected override void OnUpdate()
    {
        if (!_isAnim) return;
        if (_maskSize >= RevealWidth)
        {
            _maskSize = RevealWidth;
            _isAnim = false;
        }
        SetMask(_maskSize);
    }

    private void SetMask(float width)
    {
        if (PrefabScript?.MaskTrans is { } mask) mask.SizeDelta = new Vector2(width, mask.SizeDelta.Y);
    }
}
