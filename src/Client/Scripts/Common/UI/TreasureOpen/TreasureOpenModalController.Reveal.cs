/*
 * Reveals the rewards of an opened chest one at a time, then their merged summary. OpenView picks
 * a panel by prize category; the method for that panel fills its texts, starts a counter where
 * there is one and hands an animation to PlayAnimation, whose watch fires the rarity effect and
 * enables the next button. OnNextButton calls OpenView again until _openIndex passes the list, and
 * OpenResult then builds the summary. The steps share _openIndex, isSkip and view.CurrentRarity,
 * which must be set before PlayAnimation reads it. TokenCountUp is a counter stepped from
 * OnUpdate.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Logic;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

public sealed partial class TreasureOpenModalController
{
    /// <summary>Reveals the next reward, or the summary after the last.</summary>
    public void UpdateView() => OpenView();

    /// <summary>
    /// Shows the reward at _openIndex and moves the index on. It runs at the end of the opening
    /// animation, on the next button and on a skip during the start state. With 3 rewards, the
    /// first three calls reveal indexes 0 to 2 and the fourth opens the summary.
    /// </summary>
    private void OpenView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        // An empty list lands here on the first call and goes straight to the summary.
        if (_openIndex >= param.RewardList.Count)
        {
            OpenResult(view, param);
            return;
        }
        var reward = param.RewardList[_openIndex];
        // The icon of the reward just shown is dropped before the next one appears. Items and
        // tokens have no entry in the map, so Remove returns false for them.
        if (_openIndex > 0 && _rewardIcons.Remove(param.RewardList[_openIndex - 1], out var previous)) DestroyChild(previous);
        // The panels are reused between rewards, so all three are hidden and the chosen method
        // turns its own back on.
        foreach (var reveal in new[] { view.EquipView, view.SkillCardView, view.GoldView }) reveal.Root?.SetActive(false);
        switch (reward.PrizeCategory)
        {
            case PrizeRewardModel.PrizeCategoryType.Weapon:
                OpenEquip(view, reward, reward.GetWeaponModel());
                break;
            case PrizeRewardModel.PrizeCategoryType.Charm:
                OpenEquip(view, reward, reward.GetCharmModel());
                break;
            case PrizeRewardModel.PrizeCategoryType.SkillCard:
                OpenSkillCard(view, param, reward);
                break;
            case PrizeRewardModel.PrizeCategoryType.Item:
                OpenItem(view, param);
                break;
            case PrizeRewardModel.PrizeCategoryType.Token:
                OpenToken(view, param);
                break;
        }
        // OpenItem and OpenToken read _openIndex themselves, so it may only move after the switch.
        _openIndex++;
    }

    /// <summary>
    /// Moves the icon made in advance by PreCreateIcon under the panel's anchor. It stays in
    /// _rewardIcons, so OpenView or OpenResult can still destroy it.
    /// </summary>
    private void MoveIcon(PrizeRewardModel reward, Transform? anchor)
    {
        if (anchor is not null && _rewardIcons.TryGetValue(reward, out var icon)) icon.SetParent(anchor);
    }

    /// <summary>
    /// Fills the panel shared by weapons and charms. A weapon shows its class and a charm its
    /// series and type, so the blocks of the other kind are switched off in case the last reward
    /// left them on.
    /// </summary>
    private void OpenEquip(TreasureOpenModal view, PrizeRewardModel reward, EquipModel equip)
    {
        var reveal = view.EquipView;
        reveal.Root?.SetActive(true);
        MoveIcon(reward, reveal.IconAnchor);
        reveal.NumberText?.SetText(PresentPrizeWidgets.CountText(reward.PrizeNum));
        reveal.SeriesBlock?.SetActive(false);
        reveal.TypeBlock?.SetActive(false);
        reveal.Exp?.Root?.SetActive(false);
        switch (equip)
        {
            case WeaponModel weapon:
                view.CurrentRarity = weapon.Rarity;
                reveal.NameText?.SetText(weapon.Name);
                reveal.RarityText?.SetText(weapon.RarityText);
                reveal.ClassBlock?.SetActive(true);
                reveal.ClassIcon?.SetClassIcon(weapon.UnitClass, false, false, false);
                break;
            case CharmModel charm:
                view.CurrentRarity = charm.Rarity;
                reveal.NameText?.SetText(charm.Name);
                reveal.RarityText?.SetText(charm.RarityText);
                reveal.ClassBlock?.SetActive(false);
                reveal.SeriesBlock?.SetActive(true);
                reveal.SeriesText?.SetText(charm.SeriesNameText ?? "");
                reveal.TypeBlock?.SetActive(true);
                reveal.TypeText?.SetText(charm.CharmKind.ToMessageString());
                break;
        }
        // Both effects look up view.CurrentRarity, so they have to follow the switch that sets it.
        PlayTreasureEffect(view);
        PlayAnimation(AnimeType.EquipOpen, null, () => PlayRarityEffect(view));
    }

    /// <summary>
    /// Fills the skill card panel and runs its gauge from the count held before the reward to that
    /// count plus PrizeNum. Level, new-mark and gauge come from the held card, while name, rarity
    /// and kind come from the reward.
    /// </summary>
    private void OpenSkillCard(TreasureOpenModal view, Parameter param, PrizeRewardModel reward)
    {
        var reveal = view.SkillCardView;
        reveal.Root?.SetActive(true);
        var card = reward.GetSkillCardModel(level: true);
        MoveIcon(reward, reveal.IconAnchor);
        view.CurrentRarity = card.Rarity;
        reveal.NumberText?.SetText(PresentPrizeWidgets.CountText(reward.PrizeNum));
        reveal.NameText?.SetText(card.Name);
        reveal.RarityText?.SetText(card.RarityText);
        reveal.ClassIcon?.SetClassIcon(card.UnitClass, false, false, false);
        reveal.KindText?.SetText(card.CardKindName);
        // The snapshot from before the opening is preferred, then the current user list. A card
        // found in neither is treated as held zero times at the reward's level, so the gauge has a
        // start.
        var held = param.BeforeUserDatas?.GetTotalSkillCard(card.SkillCardId)
            ?? UserDataManager.Ins.GetSkillCardList().Find(c => c.SkillCardId == card.SkillCardId)
            ?? new SkillCardModel(new Api.Main.Shared.ProtoUserSkillCardData { SkillCardId = card.SkillCardId, Level = card.Level, Num = 0 });
        reveal.NewMark?.SetActive(held.IsNew);
        reveal.LevelText?.SetText("Lv" + held.Level.ToString(CultureInfo.InvariantCulture));
        var info = EquipModelUtil.MakeExpInfo(held);
        reveal.Exp?.Root?.SetActive(info is not null);
        if (info is not null && reveal.Exp is { } exp)
        {
            exp.Arrow?.SetActive(info.Enough);
            // While skipping, the final count is drawn at once and no tween is made.
            if (isSkip) DrawGauge(exp, held.Num + reward.PrizeNum, info.Denominator);
            else
            {
                DrawGauge(exp, held.Num, info.Denominator);
                var value = (float)held.Num;
                // An earlier gauge tween would go on writing to the same panel, so it is ended
                // before the new one takes its place.
                _gaugeTween?.Kill();
                _gaugeTween = Tweens.To(() => value, v =>
                {
                    value = v;
                    DrawGauge(exp, (int)MathF.Round(v), info.Denominator);
                }, held.Num + reward.PrizeNum, view.GaugeDuration).SetDelay(view.GaugeInterval).SetTarget(view);
            }
        }
        PlayTreasureEffect(view);
        PlayAnimation(AnimeType.CardOpen, null, () => PlayRarityEffect(view));
    }

    /// <summary>
    /// Writes the count, the need and the fill. Having 3 of 10 gives "3", "/10" and 0.3; a need of
    /// 0 gives an empty gauge instead of a division by zero. The fill is not capped here, so 12 of
    /// 10 passes 1.2.
    /// </summary>
    private static void DrawGauge(TreasureOpenModal.ExpView exp, int have, int need)
    {
        exp.HaveText?.SetText(have.ToString(CultureInfo.InvariantCulture));
        exp.NeedText?.SetText("/" + need.ToString(CultureInfo.InvariantCulture));
        if (exp.Gauge is { } gauge) gauge.Value = need == 0 ? 0f : (float)have / need;
    }

    /// <summary>
    /// Shows an item with its total counting from start to end, both worked out by ItemTotals from
    /// the rewards, the current index and the earlier holdings.
    /// </summary>
    private void OpenItem(TreasureOpenModal view, Parameter param)
    {
        view.CurrentRarity = Rarity.Common;
        var reward = param.RewardList[_openIndex];
        var item = reward.GetItemModel();
        var (start, end, _) = TreasureOpenCounts.ItemTotals(param.RewardList, _openIndex, param.BeforeUserDatas);
        var reveal = ShowGold(view, item.Name ?? "", reward.PrizeNum.ToString(CultureInfo.InvariantCulture), item.IsNew);
        reveal.ItemIcon?.Load(item);
        var amount = UIUtil.CommaSeparated(reward.PrizeNum);
        if (isSkip) WriteTotal(reveal, end, amount);
        else
        {
            // The start total is written now because the tween only begins after ItemNumInterval.
            WriteTotal(reveal, start, amount);
            var value = (float)start;
            _itemNumTween?.Kill();
            _itemNumTween = Tweens.To(() => value, v =>
            {
                value = v;
                WriteTotal(reveal, (decimal)MathF.Round(v), amount);
            }, end, view.ItemNumDuration).SetDelay(view.ItemNumInterval).SetTarget(view);
        }
        PlayTreasureEffect(view);
        PlayAnimation(AnimeType.ItemOpen, null, null);
    }

    /// <summary>
    /// Shows a token on the same panel as items, but counts with TokenCountUp, which keeps the
    /// total in decimals rather than in a float tween.
    /// </summary>
    private void OpenToken(TreasureOpenModal view, Parameter param)
    {
        view.CurrentRarity = Rarity.Common;
        var token = param.RewardList[_openIndex].GetTokenModel();
        // The amount shown comes from TokenTotals and not straight from PrizeNum, so the label and
        // the counter agree.
        var (start, amount) = TreasureOpenCounts.TokenTotals(param.RewardList, _openIndex, param.BeforeUserDatas, param.UtTokenOpenCost);
        var amountText = UIUtil.CommaSeparated(amount);
        var reveal = ShowGold(view, token.Name ?? "", amountText, token.IsNew);
        reveal.ItemIcon?.Load(token);
        // Stop writes the old counter's final total into the same text, so it has to come before
        // the new total is written below.
        _tokenCountUp?.Stop();
        _tokenCountUp = null;
        if (isSkip) WriteTotal(reveal, start + amount, amountText);
        else
        {
            WriteTotal(reveal, start, amountText);
            _tokenCountUp = new TokenCountUp(view.ItemNumInterval, view.ItemNumDuration, start, amount, total => WriteTotal(reveal, total, amountText));
        }
        PlayTreasureEffect(view);
        PlayAnimation(AnimeType.ItemOpen, null, null);
    }

    private static TreasureOpenModal.RevealView ShowGold(TreasureOpenModal view, string name, string amount, bool isNew)
    {
        var reveal = view.GoldView;
        reveal.Root?.SetActive(true);
        reveal.NameText?.SetText(name);
        reveal.NumberText?.SetText(vlText.GetTextByKeyFormat("COMMON_ITEM_NUM_PLUS_FORMAT", amount) ?? "");
        reveal.NewMark?.SetActive(isNew);
        return reveal;
    }

    /// <summary>The total held after the reward and the reward; the total reads "-" while the live stream hides coin amounts.</summary>
    private static void WriteTotal(TreasureOpenModal.RevealView reveal, decimal total, string amount) =>
        reveal.NumberText2?.SetText(vlText.GetTextByKeyFormat("TREASURE_OPEN_ITEM_NUM_FORMAT", PlayerDataHooks.IsHideCoin() ? "-" : UIUtil.CommaSeparated(total), amount) ?? "");

    /// <summary>
    /// Clears the reveal panels and leftover icons, then adds one summary icon for each merged
    /// entry of a known category. The last reward's icon is still in the map at this point, because
    /// OpenView branches here before its own removal.
    /// </summary>
    private void OpenResult(TreasureOpenModal view, Parameter param)
    {
        foreach (var reveal in new[] { view.EquipView, view.SkillCardView, view.GoldView }) reveal.Root?.SetActive(false);
        foreach (var icon in _rewardIcons.Values) DestroyChild(icon);
        _rewardIcons.Clear();
        foreach (var entry in TreasureOpenCounts.Merge(param.RewardList))
        {
            IVlPrefabController? icon = entry.PrizeCategory switch
            {
                PrizeRewardModel.PrizeCategoryType.Weapon => TreasureOpenModalEquipIconComponentController.Make(EquipType.Weapon, entry.GetWeaponModel(), true, entry.PrizeNum),
                PrizeRewardModel.PrizeCategoryType.Charm => TreasureOpenModalEquipIconComponentController.Make(EquipType.Charm, entry.GetCharmModel(), true, entry.PrizeNum),
                PrizeRewardModel.PrizeCategoryType.SkillCard => TreasureOpenModalSkillCardIconComponentController.Make(entry.GetSkillCardModel(level: true)),
                PrizeRewardModel.PrizeCategoryType.Item => TreasureOpenModalItemIconComponentController.Make(entry.GetItemModel(), null),
                PrizeRewardModel.PrizeCategoryType.Token => TreasureOpenModalItemIconComponentController.Make(null, entry.GetTokenModel()),
                _ => null,
            };
            if (icon is null) continue;
            CreateChild(view.RewardList, icon);
            _summaryIcons.Add(icon);
        }
        view.ResultView?.SetActive(true);
        view.SkipButton?.SceneObject.SetActive(false);
        // isResult turns true only when the animation has ended; from then on the next button
        // closes the modal instead of calling OpenView.
        PlayAnimation(AnimeType.ResultOpen, () => isResult = true, null);
    }

    /// <summary>
    /// Moves to the next reward, or after the summary calls the opener back and closes. Close sets
    /// isCloseBlock, so a second press cannot run the callback again.
    /// </summary>
    private void OnNextButton()
    {
        if (!IsCloseable || isCloseBlock || PrefabScript is not { } view) return;
        StopRarityEffect(view);
        if (!isResult)
        {
            OpenView();
            return;
        }
        _param?.CloseCallback?.Invoke();
        Close();
    }

    /// <summary>
    /// Jumps the current animation to its end and sets isSkip, which stays set for the rewards that
    /// follow.
    /// </summary>
    private void OnSkipButton()
    {
        if (!IsCloseable || isCloseBlock || PrefabScript is not { } view) return;
        isSkip = true;
        // A missing clip counts as length 0, so the state is then simply played from its start.
        var duration = view.Animator?.FindClip(_stateName)?.Duration ?? 0f;
        view.Animator?.PlayInFixedTime(_stateName, DefaultLayerIndex, duration);
        SetButtons(view, next: true, skip: false);
        // OnUpdate does not end a start state while skipping, so the first reward is opened from
        // here. The watch is dropped first so that its end action cannot open a second one.
        if (_stateName == TreasureOpenModal.StartState)
        {
            _watch = null;
            OpenView();
            return;
        }
        // Only the counters are finished here. The watch stays, so OnUpdate still fires a pending
        // rarity effect and handles the end of the state.
        _itemNumTween?.Complete();
        _gaugeTween?.Complete();
        _tokenCountUp?.Stop();
    }

    /// <summary>
    /// Switches off the glow left from the last reward, then shows the one for the current rarity.
    /// With no matching entry, Show receives null and does nothing.
    /// </summary>
    private static void PlayTreasureEffect(TreasureOpenModal view)
    {
        view.TreasureEffects.Find(e => e.EffectObject is { ActiveSelf: true })?.EffectObject?.SetActive(false);
        Show(view.TreasureEffects.Find(e => e.Rarity == view.CurrentRarity));
    }

    private static void PlayRarityEffect(TreasureOpenModal view) => Show(view.RarityEffects.Find(e => e.Rarity == view.CurrentRarity));

    private static void StopRarityEffect(TreasureOpenModal view) =>
        view.RarityEffects.Find(e => e.EffectObject is { ActiveSelf: true })?.EffectObject?.SetActive(false);

    private static void Show(TreasureOpenModal.RarityEffect? effect)
    {
        if (effect is null) return;
        if (effect.Particle is { } particle)
        {
            // Clearing first makes the particles restart from nothing when two rewards in a row
            // share a rarity.
            particle.Stop(true, clear: true);
            particle.Play(true);
        }
        effect.EffectObject?.SetActive(true);
    }
}

/// <summary>
/// A token total counting up frame by frame after a wait: start plus the amount times the time run over
/// the duration, in decimals; stopped or ended, it shows the final total.
/// </summary>
public sealed class TokenCountUp(float interval, float duration, decimal start, decimal amount, Action<decimal> write)
{
    private float _wait = interval;
    private float _timer;
    private bool _ended;

    /// <summary>
    /// Advances by one frame's time: the wait runs down first, then the total climbs. The frame
    /// that uses up the wait writes nothing, and its surplus time is not carried over.
    /// </summary>
    public void Step(float deltaTime)
    {
        if (_ended) return;
        if (_wait > 0f)
        {
            _wait -= deltaTime;
            return;
        }
        // This check comes before the division below, so a duration of 0 ends the count here and
        // is never divided by.
        if (_timer >= duration)
        {
            Stop();
            return;
        }
        _timer += deltaTime;
        // With start 100, amount 50 and duration 2, a timer of 1 writes 125. Math.Min holds the
        // last frame at 150 when the timer overshoots.
        write(start + amount * (decimal)Math.Min(_timer, duration) / (decimal)duration);
    }

    /// <summary>
    /// Writes the final total once; later calls to Stop or Step do nothing. OpenToken, OnSkipButton
    /// and OnDestroy can therefore call it on a counter that has already ended.
    /// </summary>
    public void Stop()
    {
        if (_ended) return;
        _ended = true;
        write(start + amount);
    }
}
