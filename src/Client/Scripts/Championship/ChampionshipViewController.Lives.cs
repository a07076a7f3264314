using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Particles;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// Wins, best and lives; the record of the losses last shown, and the explosion of a life lost since.
public sealed partial class ChampionshipViewController
{
    /// <summary>Wins, best, the life slots of the settings' lives and which of them are lit.</summary>
    public void UpdateBattleRecord()
    {
        if (PrefabScript is not { } view || _csModel is not { } model) return;
        var record = model.BattleRecord;
        var limit = model.SettingMaster?.BattleStopLimit ?? 0;
        view.WinNumberText?.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_WINS_FORMAT2", UIUtil.CommaSeparated(record.TotalWin)) ?? "");
        view.MyBestRankText?.SceneObject.SetActive(true);
        view.MyBestRankText?.SetText(vlText.GetTextByKeyFormat2("CHAMPIONSHIP_BEST_TOTAL_WINS", record.BestScore) ?? "");
        for (var i = 0; i < view.BattleRecordLifes.Count; i++) view.BattleRecordLifes[i].Content.SetActive(i < limit);
        var current = limit - record.TotalLose;
        var active = ActiveLives(view);
        for (var i = 0; i < active.Count; i++) active[i].LifeOn.SetActive(i < (_isLostLife ? current + 1 : current));
        if (!_isLostLife)
        {
            view.LifeContents?.SetActive(current != 1);
            view.LastChance?.SetActive(current == 1);
        }
        view.LifeObject?.SetActive(IsCertification(model));
    }

    private static List<ChampionshipView.BattleRecordLife> ActiveLives(ChampionshipView view) => [.. view.BattleRecordLifes.Where(l => l.Content.ActiveSelf)];

    /// <summary>
    /// Whether a life went since this championship was last shown: the stored record names it with
    /// fewer losses. Any other stored value (another championship, none, a corrupt one) reads as no
    /// record, and the current losses are recorded.
    /// </summary>
    private bool IsLostLife()
    {
        if (_csModel is not { } model) return false;
        var stored = LocalDataManager.HasKey(LocalDataManager.DATA_KEY.CHAMPIONSHIP_PREV_LOSE_DATA)
            ? LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.CHAMPIONSHIP_PREV_LOSE_DATA).Split(',')
            : [];
        if (stored.Length >= 2
            && int.TryParse(stored[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id == model.ChampionshipId
            && long.TryParse(stored[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var losses))
        {
            return losses < model.BattleRecord.TotalLose;
        }
        SaveLoseData();
        return false;
    }

    private void SaveLoseData()
    {
        if (_csModel is not { } model || !model.BattleInfo.IsOpen) return;
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.CHAMPIONSHIP_PREV_LOSE_DATA,
            string.Format(CultureInfo.InvariantCulture, "{0},{1}", model.ChampionshipId, model.BattleRecord.TotalLose), immediate: true);
    }

    private async Task PlayExplodeAnimationAsync()
    {
        await EngineTask.WaitUntil(CanFinishTransition);
        if (!_isLostLife || PrefabScript is not { } view || _csModel is not { } model) return;
        var limit = model.SettingMaster?.BattleStopLimit ?? 0;
        var left = limit - model.BattleRecord.TotalLose;
        var active = ActiveLives(view);
        if (left < 0 || left >= limit || left >= active.Count) return;
        var target = active[left];
        if (left == 0)
        {
            view.StartEffectObj?.SetActive(true);
            await ExplodeAnimationAsync(view.StartEffectObj, view.StartEffectParticle, view.EndEffectObj, view.EndEffectParticle, () =>
            {
                target.LifeOn.SetActive(false);
                view.LastChance?.SetActive(false);
                foreach (var button in view.BattleButtons) button.SceneObject.SetActive(false);
                GetBattleButton(view, BattleButtonType.LifeZeno)?.SceneObject.SetActive(true);
                ShownBattleButton = BattleButtonType.LifeZeno;
            });
        }
        else
        {
            target.StartEffectObj.SetActive(true);
            await ExplodeAnimationAsync(target.StartEffectObj, target.StartEffectParticle, target.EndEffectObj, target.EndEffectParticle, () =>
            {
                target.LifeOn.SetActive(false);
                view.LastChance?.SetActive(left == 1);
            });
        }
    }

    /// <summary>
    /// Plays the start effect, the action and the sound at the end effect's start, then the end effect,
    /// with touch input off throughout; input comes back whatever happens on the way.
    /// </summary>
    private async Task ExplodeAnimationAsync(SceneObject? start, ParticleSystem? startParticle, SceneObject? end, ParticleSystem? endParticle, Action onAction)
    {
        var input = EventSystem.Current;
        IsExploding = true;
        if (input is not null) input.Enabled = false;
        try
        {
            var startLength = startParticle is null ? 0f : UIUtil.ChildParticleMaxLength(startParticle);
            var endLength = endParticle is null ? 0f : UIUtil.ChildParticleMaxLength(endParticle);
            start?.SetActive(true);
            startParticle?.Play(true);
            await EngineTask.Delay(Math.Max(0f, startLength - endLength));
            onAction();
            SoundManager.Ins?.PlaySe(ExplodeSeName);
            end?.SetActive(true);
            endParticle?.Play(true);
            await EngineTask.Delay(endLength);
            start?.SetActive(false);
            end?.SetActive(false);
        }
        finally
        {
            if (input is not null) input.Enabled = true;
            IsExploding = false;
            SaveLoseData();
        }
    }
}
