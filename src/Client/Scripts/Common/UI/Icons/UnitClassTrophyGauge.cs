using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>
/// A unit class's trophies: the count, a gauge over the class rank the count stands in, the rank's
/// icon, and the change a battle brought, animated half a second after it is asked to play.
/// </summary>
public sealed class UnitClassTrophyGauge : Behaviour
{
    public const float AnimationDelaySeconds = 0.5f;
    public const float AnimationSeconds = 0.6f;

    private int _trophies;
    private int _delta;
    private AssetLoader? _loader;

    public vlText? TrophyText { get; set; }

    public Image? GaugeFill { get; set; }

    public Image? RankIcon { get; set; }

    public vlText? PlusText { get; set; }

    public vlText? MinusText { get; set; }

    public int Trophies => _trophies;

    public int Delta => _delta;

    /// <summary>How full the gauge stands at a count: the share of the way from its rank's bound to the next one (full at the last rank).</summary>
    public static float Fill(int trophies)
    {
        var bounds = ArenaManager.UnitClassTrophyRankLowerThresholds;
        var rank = ArenaManager.UnitClassTrophyRank(trophies);
        if (rank >= bounds.Count) return bounds.Count == 0 ? 0f : 1f;
        var lower = rank == 0 ? 0 : bounds[rank - 1];
        var upper = bounds[rank];
        return upper <= lower ? 1f : Math.Clamp((trophies - lower) / (float)(upper - lower), 0f, 1f);
    }

    public void UpdateTrophy(int trophies)
    {
        _trophies = trophies;
        TrophyText?.SetText(UIUtil.CommaSeparated(trophies));
        if (GaugeFill != null) GaugeFill.FillAmount = Fill(trophies);
        PlusText?.SceneObject.SetActive(false);
        MinusText?.SceneObject.SetActive(false);
    }

    public void UpdateClassRankIcon(AssetLoader loader, int trophies)
    {
        _loader = loader;
        if (RankIcon == null) return;
        var icon = RankIcon;
        ResourceLoadUtil.LoadUnitClassTrophyRankIcon(loader, ArenaManager.UnitClassTrophyRank(trophies), (success, sprite) =>
        {
            if (!success || icon == null) return;
            icon.Sprite = sprite;
            icon.Enabled = true;
        });
    }

    public void SetDelta(int delta) => _delta = delta;

    /// <summary>Plays the stored change, if any, and forgets it; <paramref name="completion"/> runs at the end (at once without a change).</summary>
    public void PlayAnimation(Action? completion)
    {
        if (_delta == 0)
        {
            completion?.Invoke();
            return;
        }
        var from = _trophies;
        var delta = _delta;
        _delta = 0;
        _ = Animate(from, delta, completion);
    }

    private async Task Animate(int from, int delta, Action? completion)
    {
        await EngineTask.Delay(AnimationDelaySeconds);
        if (this == null) return;
        var change = delta > 0 ? PlusText : MinusText;
        change?.SetText(delta.ToString(delta > 0 ? "+#,0" : "#,0", CultureInfo.InvariantCulture));
        change?.SceneObject.SetActive(true);
        var to = Math.Max(0, from + delta);
        for (var elapsed = 0f; elapsed < AnimationSeconds; elapsed += Time.DeltaTime)
        {
            var shown = (int)MathF.Round(from + (to - from) * (elapsed / AnimationSeconds));
            TrophyText?.SetText(UIUtil.CommaSeparated(shown));
            if (GaugeFill != null) GaugeFill.FillAmount = Fill(shown);
            await EngineTask.NextFrame();
            if (this == null) return;
        }
        _trophies = to;
        TrophyText?.SetText(UIUtil.CommaSeparated(to));
        if (GaugeFill != null) GaugeFill.FillAmount = Fill(to);
        if (_loader is { } loader && ArenaManager.UnitClassTrophyRank(to) != ArenaManager.UnitClassTrophyRank(from)) UpdateClassRankIcon(loader, to);
        completion?.Invoke();
    }
}
