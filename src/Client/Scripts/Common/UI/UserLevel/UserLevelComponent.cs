using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The player's level badge: the level, the experience gauge towards the next level (full at the
/// highest level) and, where the view has one, the experience. Shown only while user levels are
/// switched on. A tap opens the profile on its bonus tab, except during the tutorial.
/// </summary>
public sealed class UserLevelComponent : Behaviour
{
    public vlText? m_userLevelText;
    public vlText? m_userExpText;
    public vlSlider? m_expGauge;
    public vlButton? m_levelButton;

    private bool _tutorial;

    public bool IsTutorial => _tutorial;

    /// <summary>
    /// The share of the level's experience already earned, within 0 and 1: full at the highest level
    /// and for a level that needs no experience to the next, empty without the level's row. The
    /// player's level names its row by the row's id.
    /// </summary>
    public static float GaugeValue(int rank, int exp, IReadOnlyList<UserRankMaster> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var row = rows.FirstOrDefault(r => r.UserRankId == rank);
        if (!rows.Any(r => r.Rank > (row?.Rank ?? rank))) return 1f;
        if (row is null) return 0f;
        if (row.NextRankExp <= 0) return 1f;
        return Math.Clamp((float)((double)(exp - row.Exp) / row.NextRankExp), 0f, 1f);
    }

    protected override void Awake() => RegisterButtons();

    public void RegisterButtons() => UIUtil.AddClickListenerForvlButton(m_levelButton, OnLevelButton);

    private void OnLevelButton()
    {
        if (_tutorial) return;
        ProfileModalController.Open(new ProfileModalController.Parameter { IsShownBonusView = true });
    }

    public void ShowView(bool tutorial)
    {
        SceneObject.SetActive(SystemSettings.IsUserRankActive);
        if (!SystemSettings.IsUserRankActive) return;
        _tutorial = tutorial;
        var status = UserDataManager.Ins.Status;
        m_userLevelText?.SetText(UIUtil.CommaSeparated(status.Rank));
        if (m_expGauge is not null) m_expGauge.Value = GaugeValue(status.Rank, status.Exp, MasterDataManager.GetUserRankMasterList());
        m_userExpText?.SetText(UIUtil.CommaSeparated(status.Exp));
    }
}
