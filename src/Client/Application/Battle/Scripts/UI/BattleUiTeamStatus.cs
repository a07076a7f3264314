using System.Collections;
using Quorin.Engine;
using Velloran.Quorin;
using Quorin.Engine.Rendering;
using Quorin.Engine.Routines;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>
/// One player's panel: name, icon, the side's life bar, the mana row and the special points, and the stamp
/// bubble. When all the side's characters have fallen the icon and the name frame fade to grey in half a second.
/// </summary>
public sealed class BattleUiTeamStatus : Behaviour
{
    public const string SpecialPointFormat = "SPECIAL {0}%";
    public const float GrayOutSeconds = 0.5f;
    public const float StampSeconds = 1f;
    public const string FactorName = "_Factor";

    private bool _isGrayout;
    private Material? _runtimeMaterial;

    public vlText? _userNameText { get; set; }

    public Image? _userNameFrame { get; set; }

    public ProfileIconComponent? _profileIcon { get; set; }

    public BattleUiTeamHpBar? _teamHpBar { get; set; }

    public BattleUiTeamEnergy? _teamEnergy { get; set; }

    public vlText? _specialPointText { get; set; }

    public vlText? _stampText { get; set; }

    public SceneObject? _stamp { get; set; }

    public BattleUiTeamHpBar? HpBar => _teamHpBar;

    public BattleUiTeamEnergy? Energy => _teamEnergy;

    public bool IsGrayout => _isGrayout;

    /// <summary>The name frame's grey-out factor, 0 (not grey) to 1.</summary>
    public float FrameFactor => _runtimeMaterial?.GetFloat(FactorName) ?? 0f;

    /// <summary>The message key a receiving panel shows for each stamp kind.</summary>
    public static string StampKey(BattleStampRequest.Type type) => "BATTLE_UI_STAMP_" + ((int)type + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void InitializeProfile(UserProfile? profile)
    {
        _userNameText?.SetText(profile?.UserName ?? "");
        if (profile is not null) _profileIcon?.Load(profile.UserId, profile.ProfileIconId, profile.ProfileIconFrameId, ProfileIconSelectModalController.IconSelectMode.Profile, null);
        if (_userNameFrame == null) return;
        if (_runtimeMaterial is null)
        {
            _runtimeMaterial = _userNameFrame!.Material is { } shared ? new Material(shared) : new Material(ProfileTemplates.IconShader);
            _userNameFrame!.Material = _runtimeMaterial;
        }
        _runtimeMaterial.SetFloat(FactorName, 0f);
    }

    public void InitializeBattleStatus(IReadOnlyList<UnitParam> units)
    {
        _teamHpBar?.Initialize(units);
        _teamEnergy?.Initialize();
        _specialPointText?.SetText("");
    }

    public void InitializeStamp() => _stamp.SetActiveSafe(false);

    public void SetSpecialPoint(int value) => _specialPointText?.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, SpecialPointFormat, value));

    public void PlayGrayOut()
    {
        if (_isGrayout) return;
        _isGrayout = true;
        Run(Fade(p => p), 1f);
    }

    public void ResetGrayOut()
    {
        if (!_isGrayout) return;
        _isGrayout = false;
        Run(Fade(p => 1f - p), 0f);
    }

    /// <summary>Shows the stamp's text for a second; a later stamp replaces the text, and the earlier wait still hides the bubble.</summary>
    public void ShowStamp(BattleStampRequest.Type type)
    {
        _stampText?.SetText(vlText.GetTextByKey(StampKey(type)));
        if (!SceneObject.ActiveInHierarchy) return;
        _stamp.SetActiveSafe(true);
        StartCoroutine(HideStampLater());
    }

    /// <summary>A panel of a layout not on show takes the fade's end at once.</summary>
    private void Run(System.Collections.IEnumerator fade, float end)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartCoroutine(fade);
            return;
        }
        _profileIcon?.SetGrayScale(end);
        _runtimeMaterial?.SetFloat(FactorName, end);
    }

    protected override void OnDestroy()
    {
        _runtimeMaterial = null;
    }

    private IEnumerator HideStampLater()
    {
        yield return new WaitForSeconds(StampSeconds);
        _stamp.SetActiveSafe(false);
    }

    private IEnumerator Fade(Func<float, float> progress)
    {
        for (var t = 0f; t < GrayOutSeconds; t += Time.DeltaTime)
        {
            var p = progress(Math.Clamp(2f * t, 0f, 1f));
            _profileIcon?.SetGrayScale(p);
            _runtimeMaterial?.SetFloat(FactorName, 1f - (1f - p) * (1f - p));
            yield return null;
        }
    }
}
