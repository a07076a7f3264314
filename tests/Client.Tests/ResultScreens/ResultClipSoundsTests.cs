using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.Sound;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Audio;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.ResultScreens;

/// <summary>
/// The sounds that the result clips' "PlaySE" events call for, as the sound device is fed them: each sound a
/// constant tone of its own loudness (the factor rows' se_009 at 0.1, se_006 at 0.3), 0.1 s long.
/// </summary>
public sealed class ResultClipSoundsTests : ResultScreenTest
{
    private const float FactorTone = 0.1f;
    private const float RevealTone = 0.3f;

    private static readonly RecordingSoundDevice Device = new();

    private readonly AudioSource _source;

    public ResultClipSoundsTests()
        : base(Device)
    {
        Device.Samples.Clear();
        _source = new SceneObject("SE").AddComponent<AudioSource>();
        SoundManager.Ins._AudioSourceSE = _source;
        SoundManager.Ins.OnLoadedBundleSE([Tone(ResultDeterminingFactorModal.FactorSe, FactorTone), Tone(ResultDeterminingFactorModalController.RevealSe, RevealTone)]);
    }

    private static AudioClip Tone(string name, float level) => AudioClip.Create(name, Enumerable.Repeat(level, 4800).ToArray(), 1, 48000);

    /// <summary>The loudest sample the device is fed over the next seconds, as a fraction of the source's volume.</summary>
    private float Heard(double seconds)
    {
        Device.TakeLoudest();
        Host.StepSeconds(seconds);
        return Device.TakeLoudest() / _source.Volume;
    }

    [Fact]
    public void EachFactorsStateSoundsAsItsRowComesUpAndTheDecidingRowsRevealSoundsAfterIt()
    {
        Open(ResultDeterminingFactorModalController.Key.Init, new ResultDeterminingFactorModalController.Parameter
        {
            ResultData = Result(_ => { }),
            EndResponce = new BattleEndResponce
            {
                ResultDetail = eBattleResultDetail.QuorinLife,
                WinTeam = eTeam.Player,
                PlayerDatas = [new BattleEndPlayerData { UserId = Me, Team = eTeam.Player }, new BattleEndPlayerData { UserId = Opponent, Team = eTeam.Enemy }],
            },
        }, new ResultDeterminingFactorModalController());

        // The 0.5 s fade-in is silent; "1stFactor" sounds as it starts, then plays 0.6 s and pauses 1 s.
        Assert.Equal(0f, Heard(0.45));
        Assert.Equal(FactorTone, Heard(0.25), 3);
        Assert.Equal(0f, Heard(1.3));
        // "2ndFactor" at about 2.1 s, then its row's reveal 0.2 s after its 0.6 s, at about 2.9 s.
        Assert.Equal(FactorTone, Heard(0.3), 3);
        Assert.Equal(0f, Heard(0.4));
        Assert.Equal(RevealTone, Heard(0.35), 3);
    }

    [Fact]
    public void AJackpotDirectionsSoundEventSoundsAtItsMoment()
    {
        using var assets = new FakeGameAssets();
        assets.Assets["JackpotPrefab/Jackpot_Result_001"] = new Template("one", () =>
        {
            var root = new SceneObject("one", rect: true);
            JackpotDirection.Build(root, 1.5f, Color.White, [new AnimationEvent(0.6f, "PlaySE") { StringParameter = ResultDeterminingFactorModalController.RevealSe }]);
            return root;
        });
        Open(JackpotModalController.Key.Init, new JackpotModalController.Parameter
        {
            JackpotResultData = new BattleResultResponce.ProtoJackpotResult { Result = 1, QuorinResults = [new() { AddToken = 10m }] },
            EndJackpot = () => { },
        }, new JackpotModalController());

        Assert.Equal(0f, Heard(0.5));
        Assert.Equal(RevealTone, Heard(0.3), 3);
    }
}
