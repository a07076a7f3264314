using Quorin.Engine;
using Quorin.Engine.Tweening;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The result view's jackpot lottery: a hit draws from the hit productions (and turns the win image red
/// when no share holds the draw), a miss from the miss productions. It draws from a generator of its
/// own, so the engine's random state is left alone.
/// </summary>
public sealed class BattleResultJackpotController : Behaviour
{
    public const float FlashEffDuration = 0.2f;

    public vlImage? WinImage { get; set; }
    public vlImage? VsImage { get; set; }
    public List<ProductionData> HitProductionDataList { get; set; } = [];
    public List<ProductionData> MissProductionDataList { get; set; } = [];
    public Color RedEff { get; set; } = new(1f, 0.5f, 0f, 1f);
    public Color GreenEff { get; set; } = new(0f, 1f, 0f, 1f);
    public Color FlashEff { get; set; } = new(1f, 0.5f, 0.5f, 1f);

    /// <summary>The generator of the draws; a test gives its own.</summary>
    public Random Generator { get; set; } = new();

    public void JackpotLottery(bool isJackpotHit)
    {
        if (isJackpotHit) IsExeProduction(HitProductionDataList, () => ExeProduction(ProductionType.WIN_RED));
        else IsExeProduction(MissProductionDataList, null);
    }

    private void IsExeProduction(List<ProductionData> list, Action? endAction)
    {
        if (UISystem.JackpotLottery.Choose(list, UISystem.JackpotLottery.Draw(Generator)) is { } chosen) ExeProduction(chosen.prodictionType);
        else endAction?.Invoke();
    }

    private void ExeProduction(ProductionType type)
    {
        if (type == ProductionType.VS_FLASH) VsImageColorChange();
        else WinImageColorChange(type);
    }

    private void WinImageColorChange(ProductionType type)
    {
        if (WinImage != null) WinImage.Image.Color = type == ProductionType.WIN_GREEN ? GreenEff : RedEff;
    }

    private void VsImageColorChange()
    {
        if (VsImage != null) VsImage.Image.TweenColor(FlashEff, FlashEffDuration).SetLoops(-1, LoopType.Yoyo);
    }
}
