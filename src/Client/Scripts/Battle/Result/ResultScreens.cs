using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.UISystem;

/// <summary>What the result screens share: the volume over the battle or the blurred world, the battle server's error, and the fades.</summary>
public static class ResultScreens
{
    /// <summary>Puts the volume on the battle scene's layer, or blurs the world behind the screen when there is no battle scene.</summary>
    public static void PlaceVolume(SceneObject? volume)
    {
        if (BattleManager.Instance is { } battle)
        {
            if (volume != null) volume.Layer = battle.SceneObject.Layer;
        }
        else
        {
            WorldCameraBlur.Instance?.BlurBackground(true);
        }
    }

    /// <summary>Loads the sound effects that the "PlaySE" events of an animator's clips name, so that they sound when the clips call for them.</summary>
    public static void LoadEventSounds(ViewAnimator? animator)
    {
        if (animator == null || !SoundManager.Exists) return;
        foreach (var animationEvent in animator.Clips.SelectMany(static c => c.Events))
        {
            if (animationEvent is { FunctionName: "PlaySE", StringParameter: { Length: > 0 } name }) SoundManager.Ins.AddSE(name);
        }
    }

    /// <summary>The error dialog of the battle server's settlement when the own result carries one; the screen goes on behind it.</summary>
    public static void ShowServerError(BattleResultResponce.PlayerResult? own)
    {
        if (own is not { GrpcApiStatus: not 0 }) return;
        UIErrorModal.ShowError(UIErrorModal.APIType.GrpcBattleAPI, (VlApiStatusCode)own.GrpcApiStatus, null, own.ErrorMessage, null, null, false);
    }

    /// <summary>Fades the group in (or out) over the seconds with the quadratic ease-out, a frame at a time, ending at the last value.</summary>
    public static async Task Fade(CanvasGroup? group, SceneObject view, float seconds, bool fadeIn)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var x = elapsed / seconds;
            if (group != null) group.Alpha = ResultWaits.EaseOut(fadeIn ? x : 1f - x);
            await ResultWaits.NextFrame(view);
        }
        if (group != null) group.Alpha = fadeIn ? 1f : 0f;
    }
}
