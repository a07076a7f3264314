using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>One campaign's tab of the login bonus list: its title, its remaining days or rewards, and its look when chosen.</summary>
public sealed class LoginBonusTab : Behaviour
{
    /// <summary>A campaign ending in this year or later has no end.</summary>
    public const int END_YEAR_THRESHOLD = 2030;

    /// <summary>The timing type of a bonus bought as a pass.</summary>
    public const int PURCHASE_LOGIN_BONUS = 4;

    public static readonly Color OffTextColor = Color.FromHex("#A2ABC1");
    public static readonly Color PassOffTextColor = Color.FromHex("#A9996F");

    private Action<ProtoLoginBonusViewData>? _clickCallBack;
    private ProtoLoginBonusViewData? _dataCache;

    public vlText? _loginBonusTabText { get; set; }

    public vlToggle? _loginBonusTabToggle { get; set; }

    public Image? _loginBonusBegginerImage { get; set; }

    public Sprite? _tabOnSprite { get; set; }

    public Sprite? _tabOffSprite { get; set; }

    public vlText? _remainingDayText { get; set; }

    public Image? _tabOnImage { get; set; }

    public Image? _tabOffImage { get; set; }

    public ProtoLoginBonusViewData? Data => _dataCache;

    public void SetupView(ProtoLoginBonusViewData data, int remaining, Action<ProtoLoginBonusViewData> clickCallBack)
    {
        _dataCache = data;
        _clickCallBack = clickCallBack;
        _loginBonusTabToggle?.ValueChanged.AddListener(OnValueChanged);
        if (data.EnableTimingType == PURCHASE_LOGIN_BONUS)
        {
            if (_tabOnImage is { } on) on.Sprite = _tabOnSprite;
            if (_tabOffImage is { } off) off.Sprite = _tabOffSprite;
        }
        _remainingDayText?.SetText(RemainingText(data.EndDateTime, remaining, VlUtil.UtcNowDateTime));
    }

    /// <summary>The remaining rewards of a campaign without end, otherwise the whole days left.</summary>
    public static string RemainingText(DateTime end, int remaining, DateTime now) => end.Year >= END_YEAR_THRESHOLD
        ? vlText.GetTextByKeyFormat("LOGIN_BONUS_REMAINING_DAY", remaining.ToString(CultureInfo.InvariantCulture)) ?? ""
        : vlText.GetTextByKeyFormat("LOGIN_BONUS_LIMIT_TIME_TEXT", ((int)(end - now).TotalDays).ToString(CultureInfo.InvariantCulture)) ?? "";

    private void OnValueChanged(bool isOn)
    {
        if (isOn && _dataCache is not null) _clickCallBack?.Invoke(_dataCache);
        var color = isOn ? Color.White : _dataCache?.EnableTimingType == PURCHASE_LOGIN_BONUS ? PassOffTextColor : OffTextColor;
        if (_loginBonusTabText?.Label is { } title) title.Color = color;
        if (_remainingDayText?.Label is { } remaining) remaining.Color = color;
    }
}
