/*
 * Runs the lottery component against real images and reads the outcome from their colours.
 * JackpotLottery takes true for the hit list and false for the miss list; a win production
 * recolours the win image, and a flash tweens the versus image. The tests set the lists first, as
 * each call draws from them.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.ProductionType;

namespace Quorin.Client.Tests.ResultScreens;

/// <summary>The result view's lottery component on its images, with the generator given.</summary>
public sealed class ResultJackpotLotteryTests : HostedTest
{
    private readonly BattleResultJackpotController _lottery;
    private readonly Color _start;

    public ResultJackpotLotteryTests()
    {
        _lottery = BattleResultJackpotLook.Attach(UILayout.Stretched("Parent", null).Transform)!;
        _start = _lottery.WinImage!.Image.Color;
    }

    [Fact]
    public void AnEmptyHitListTurnsTheWinImageRedAndAnEmptyMissListChangesNothing()
    {
        _lottery.HitProductionDataList = [];
        _lottery.MissProductionDataList = [];
        _lottery.JackpotLottery(false);
        Assert.Equal(_start, _lottery.WinImage!.Image.Color);

        _lottery.JackpotLottery(true);
        Assert.Equal(_lottery.RedEff, _lottery.WinImage.Image.Color);
    }

    [Fact]
    public void AFlashDrawTweensTheVersusImageBackAndForth()
    {
        // A share of 99 holds every draw from 1 to 99, so the flash is certain whatever the
        // generator gives.
        _lottery.HitProductionDataList = [new(VS_FLASH, 99)];
        var before = _lottery.VsImage!.Image.Color;
        _lottery.JackpotLottery(true);
        var greens = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Host.Step();
            greens.Add(_lottery.VsImage.Image.Color.G);
        }

        // Frames need not land exactly on the turning point, so the lowest green may miss the
        // flash colour by 0.05.
        Assert.InRange(greens.Min(), _lottery.FlashEff.G - 0.05f, _lottery.FlashEff.G + 0.05f);
        Assert.InRange(greens[^1], _lottery.FlashEff.G, before.G);
        Assert.True(greens.IndexOf(greens.Min()) is > 5 and < 25, "The flash turns back after 0.2 s.");
        Assert.Equal(_start, _lottery.WinImage!.Image.Color);
    }

    [Fact]
    public void TheDrawsComeFromTheLotterysOwnGenerator()
    {
        _lottery.MissProductionDataList = [new(WIN_GREEN, 50)];
        EngineRandom.InitState(11);
        var engineDraws = Enumerable.Range(0, 3).Select(_ => EngineRandom.Range(0, 1000)).ToList();
        // Seeding again rewinds the engine's generator, so the same three numbers must still come
        // next after the lottery's 200 draws.
        EngineRandom.InitState(11);
        var greens = 0;
        _lottery.Generator = new Random(5);
        for (var i = 0; i < 200; i++)
        {
            // Without this reset, the green of an earlier round would be counted again in a round
            // that draws nothing.
            _lottery.WinImage!.Image.Color = _start;
            _lottery.JackpotLottery(false);
            if (_lottery.WinImage.Image.Color == _lottery.GreenEff) greens++;
        }
        // 50 of the 99 draws are green, so about 101 of 200 rounds are expected.
        Assert.InRange(greens, 70, 130);
        // The engine's generator was neither drawn from nor reseeded.
        Assert.Equal(engineDraws, Enumerable.Range(0, 3).Select(_ => EngineRandom.Range(0, 1000)));
    }
}
