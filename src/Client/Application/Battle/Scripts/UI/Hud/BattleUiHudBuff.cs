using System.Collections;
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>
/// A unit's buffs as text, one line at a time: the count of each buff group and, while an ally covers the
/// unit, a "TARGET" line. With two lines or more the lines take turns, each shown for half a second and
/// followed by half a second of blank.
/// </summary>
public sealed class BattleUiHudBuff : Behaviour
{
    public const float SwitchSeconds = 0.5f;
    public const string CoveredText = "TARGET";
    public const string CoveredCountText = "<size=50>∞</size>";
    public static readonly Color CoveredColor = new(62f / 255f, 177f / 255f, 1f, 1f);

    private readonly List<BattleUiHudBuffText> _buffTextList = [];
    private int _buffIndex;
    private bool _isExecuteTextAnimation;

    /// <summary>The line's name.</summary>
    public vlText? _text { get; set; }

    /// <summary>The object holding the count.</summary>
    public SceneObject? _turnCountObject { get; set; }

    public vlText? _turnCountText { get; set; }

    public IReadOnlyList<BattleUiHudBuffText> Texts => _buffTextList;

    /// <summary>The lines take turns.</summary>
    public bool IsCycling => _isExecuteTextAnimation;

    public void Initialize()
    {
        _text?.SceneObject.SetActive(false);
        _turnCountObject.SetActiveSafe(false);
    }

    /// <summary>Rebuilds the lines from the unit's buff groups and its cover, and shows the first.</summary>
    public void Set(UnitParam unitParam)
    {
        ArgumentNullException.ThrowIfNull(unitParam);
        _buffTextList.Clear();
        foreach (var stack in unitParam.BuffList)
        {
            var line = new BattleUiHudBuffText();
            if (MasterDataManager.GetBuffStackMaster(stack.BuffStackId) is { } master)
                line.TurnCountText = stack.GetStack(master, null, null).ToString(CultureInfo.InvariantCulture);
            else
                Debug.LogError($"不正なBuffStackIdです。 type={stack.BuffStackId}");
            _buffTextList.Add(line);
        }
        if (unitParam.IsCovered) _buffTextList.Add(new BattleUiHudBuffText { Text = CoveredText, TurnCountText = CoveredCountText, Color = CoveredColor });
        var any = _buffTextList.Count > 0;
        _text?.SceneObject.SetActive(any);
        _turnCountObject.SetActiveSafe(any);
        _isExecuteTextAnimation = _buffTextList.Count >= 2;
        if (!any) return;
        _buffIndex = 0;
        SetText();
    }

    public void Visible(bool isVisible)
    {
        if (isVisible && _buffTextList.Count == 0) return;
        _text?.SceneObject.SetActive(isVisible);
        _turnCountObject.SetActiveSafe(isVisible);
        _isExecuteTextAnimation = isVisible;
    }

    protected override void Start() => StartCoroutine(Cycle());

    /// <summary>Writes the line at the index (the first when the index is past the end) and moves the index on.</summary>
    private void SetText()
    {
        var line = _buffIndex < _buffTextList.Count ? _buffTextList[_buffIndex] : _buffTextList.FirstOrDefault();
        if (_text != null)
        {
            _text.SetText(line?.Text ?? "");
            _text.Label.Color = line?.Color ?? Color.White;
        }
        _turnCountText?.SetText(line?.TurnCountText ?? "");
        _buffIndex = _buffTextList.Count > 0 ? (_buffIndex + 1) % _buffTextList.Count : 0;
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            yield return new WaitForSeconds(SwitchSeconds);
            if (!_isExecuteTextAnimation || _text == null) continue;
            var shown = _text.SceneObject.ActiveSelf;
            if (shown) SetText();
            _text.SceneObject.SetActive(!shown);
            _turnCountObject.SetActiveSafe(!shown);
        }
    }
}
