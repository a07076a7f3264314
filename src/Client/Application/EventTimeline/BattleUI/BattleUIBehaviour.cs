using Quorin;
using Quorin.Engine;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// Raises the scene driver's HUD event of a <see cref="BattleUIClip"/> when it starts; nothing without a
/// clip, a player, the player's binding for the track's slot or the driver.
/// </summary>
public sealed class BattleUIBehaviour : ClipBehaviour
{
    private Transform? _boundTransform;

    public BattleUIClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is not { Track: { } track } clip || EventTimeline.Find(playable) is not { } player) return;
        _boundTransform = player.GetBindTransform(track.BindTransformType, track.BindEffectOrder);
        if (_boundTransform is null || BattleCore_View.Instance is not { } driver) return;
        switch (clip.ControlType)
        {
            case BattleUIControlType.ShowHUD:
                driver.OnHUDShow?.Invoke();
                break;
            case BattleUIControlType.HideHUD:
                driver.OnHUDHide?.Invoke();
                break;
            case BattleUIControlType.PlaySkillNameBackEffect:
                driver.OnPlaySkillNameBackEffect?.Invoke(clip.EffectPrefab, clip.TriggerNum, !player.IsDirectionReversal);
                break;
        }
    }
}
