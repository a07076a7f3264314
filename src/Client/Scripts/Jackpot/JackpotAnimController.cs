using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Animation;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The root of a jackpot direction: it writes the amount won into its coin labels, waits until its
/// animator's "Jackpot_Result_Anime" state has played to its end, and only then lets its tap-close button
/// hand back. Its animation calls the music, sound and time-scale hooks at its own moments.
/// </summary>
public sealed class JackpotAnimController : Behaviour
{
    public const string ResultAnimeState = "Jackpot_Result_Anime";

    private readonly int _jackpoteResultAnimeHash = ViewAnimator.StringToHash(ResultAnimeState);

    private bool _isCompleterd;
    private AnimStatus _currentAnimStatus = AnimStatus.StandByPlay;
    private Parameter? _param;

    public enum AnimStatus
    {
        StandByPlay = 0,
        Play = 1,
        Stop = 2,
        Complete = 3,
    }

    public sealed class Parameter
    {
        public Action? CloseTap { get; init; }

        public bool IsDebugPlay { get; init; }

        public int GetRewardNum { get; init; }
    }

    public ViewAnimator? Animator { get; set; }
    public vlButton? TapCloseButton { get; set; }
    public vlText? CoinsGetTextA { get; set; }
    public vlText? CoinsGetTextB { get; set; }

    public AnimStatus CurrentAnimStatus => _currentAnimStatus;

    public bool IsCompleted => _isCompleterd;

    public void Init(Parameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        _param = param;
        var amount = param.GetRewardNum.ToString("#,0", CultureInfo.InvariantCulture);
        CoinsGetTextA?.SetText(amount);
        CoinsGetTextB?.SetText(amount);
        UIUtil.AddClickListenerForvlButton(TapCloseButton, TapClose);
    }

    /// <summary>Ends once the result state has played; a direction without an animator counts as played at once.</summary>
    public async Task PlayAnimation()
    {
        _currentAnimStatus = AnimStatus.Play;
        while (true)
        {
            if (Animator == null)
            {
                _isCompleterd = true;
                _currentAnimStatus = AnimStatus.Complete;
                return;
            }
            var layer = Animator.Layers[0];
            if (layer.ShortNameHash == _jackpoteResultAnimeHash)
            {
                _isCompleterd = layer.NormalizedTime >= 1f;
                if (_isCompleterd)
                {
                    _currentAnimStatus = AnimStatus.Complete;
                    return;
                }
            }
            else
            {
                _isCompleterd = false;
            }
            await ResultWaits.NextFrame(SceneObject);
        }
    }

    public void TapClose()
    {
        if (_currentAnimStatus == AnimStatus.Complete && _isCompleterd) _param?.CloseTap?.Invoke();
    }

    public void PlayBgm(string bgm) => SoundManager.Ins.PlayBgm(bgm, 1f, true, true);

    public void PlaySE(string se) => SoundManager.Ins.PlaySe(se);

    public void StopBgm()
    {
        _currentAnimStatus = AnimStatus.Stop;
        SoundManager.Ins.FadeOutBgm(0.5f);
    }

    public void SetTimeScale(float timeScale) => Time.TimeScale = timeScale;
}
