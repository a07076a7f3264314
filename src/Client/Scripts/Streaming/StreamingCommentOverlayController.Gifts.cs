/*
 * Decides which gift effect plays large, which wait and which fall aside, and animates them. New
 * gifts enter through Queue; the frame step then runs StepFront for the large slot and
 * StartSmallEffect and StepSmallEffects for the falling ones. When the front's life ends, the next
 * one is taken from the reserve or, if that is empty, from the drops that have not fallen yet. The
 * lists, the front and the playing flag are shared with the answer handling in the same class.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

// The gift effects: one large slot, the reserve of equal or higher priority waiting for it, and the
// drops that fall aside in the small slots, one every 0.6 s in turn, each for a second.
public sealed partial class StreamingCommentOverlayController
{
    /// <summary>Queues a gift's effect against the current front.</summary>
    private void Queue(GiftEffectData effect)
    {
        if (_giftFrontData is not { } front)
        {
            // Only stored here: the answer handler starts the front after all gifts of the answer
            // are queued, so a stronger one can still replace it.
            _giftFrontData = effect;
            return;
        }
        // Equal priority always waits. A higher one waits only while the front is already playing,
        // and does not cut it short.
        if (effect.DisplayPriority == front.DisplayPriority || (_isPlayGiftEffect && effect.DisplayPriority >= front.DisplayPriority))
        {
            _giftReserveDatas.Add(effect);
        }
        else if (effect.DisplayPriority < front.DisplayPriority)
        {
            _giftDropDatas.Add(effect);
        }
        else
        {
            // A higher gift displaces a front that has not started, and whatever waited behind it
            // falls too: front 1 with reserve 1, then a gift of 3, gives front 3 and drops 1, 1.
            _giftDropDatas.Add(front);
            _giftDropDatas.AddRange(_giftReserveDatas);
            _giftReserveDatas.Clear();
            _giftFrontData = effect;
        }
    }

    private void AddToRanking(ProtoStreamingCommentUserData? user, int price)
    {
        var id = user?.CommonUserId ?? "";
        // Users without an id share the entry under the empty key; a known id only gains price and
        // keeps the name from its first gift.
        if (_rankingData.TryGetValue(id, out var entry)) entry.TotalPrice += price;
        else _rankingData[id] = new GiftRankingData { TotalPrice = price, CommonUserId = id, UserName = user?.Name ?? "" };
        // The map keeps the order entries were added in, so the stable sort leaves ties by first gift.
        _rankingList = [.. _rankingData.Values.OrderByDescending(static r => r.TotalPrice)];
    }

    private void StepFront(StreamingCommentOverlay view, GiftEffectData front, float dt)
    {
        front.DurationTime += dt;
        // The erase timer is only read here, not advanced, so the gift's message stays on the
        // ticker for the whole effect and its 5 s run afterwards.
        view.OneCommentText?.SceneObject.SetActive(_oneCommentEraseTimer < ONECOMMENT_ERASE_TIME);
        if (front.DurationTime >= front.LifeTime)
        {
            view.GiftEffectMain?.RootTrans?.SceneObject.SetActive(false);
            _giftFrontData = null;
            _isPlayGiftEffect = false;
            if (_giftReserveDatas.Count == 0)
            {
                if (TakeHighest(_giftDropDatas) is { } drop) PlayFront(view, drop);
                return;
            }
            var next = TakeHighest(_giftReserveDatas)!;
            PlayFront(view, next);
            // Those below the new front fall aside while equals stay for their turn: reserve 5, 3,
            // 5 gives front 5, reserve 5 and drop 3.
            var lower = _giftReserveDatas.Where(r => r.DisplayPriority < next.DisplayPriority).ToList();
            _giftReserveDatas.RemoveAll(lower.Contains);
            _giftDropDatas.AddRange(lower);
            return;
        }
        // Fade and growth fill the first 0.5 s: at 0.25 s t is 0.5, the alpha 0.75 and, for
        // anything but a stamp, the scale about 0.86.
        var t = Math.Min(front.DurationTime, 0.5f) * 2f;
        var a = view.BaseCurve(t);
        _colorTemp = _colorTemp with { A = a };
        _colorTextTemp = _colorTextTemp with { A = a };
        ApplyColours(view.GiftEffectMain);
        var s = front.EffectEnum == GiftEffectEnum.Stamp ? a : view.OverCurve(t);
        if (view.GiftEffectMain?.ScaleTrans is { } scale) scale.LocalScale = new Vector3(s, s, _tempScale.Z);
    }

    private void PlayFront(StreamingCommentOverlay view, GiftEffectData effect)
    {
        _giftFrontData = effect;
        if (view.GiftEffectMain is { } main) PlayGiftEffect(effect, main, true);
    }

    /// <summary>The entry of highest priority, the earliest among equals, taken out of the list.</summary>
    private static GiftEffectData? TakeHighest(List<GiftEffectData> list)
    {
        if (list.Count == 0) return null;
        var best = list[0];
        foreach (var entry in list)
        {
            if (entry.DisplayPriority > best.DisplayPriority) best = entry;
        }
        list.Remove(best);
        return best;
    }

    private void StartSmallEffect(StreamingCommentOverlay view)
    {
        if (_dropingIndex >= _giftDropingDatas.Length || _giftDropingDatas[_dropingIndex] is not null || _giftDropDatas.Count == 0) return;
        var drop = _giftDropDatas[0];
        PlayGiftEffect(drop, view.GiftEffectSubs[_dropingIndex], false);
        var start = view.GiftEffectStartPos;
        drop.ToPos = new Vector2(start.X + EngineRandom.Range(-100f, 100f), start.Y + EngineRandom.Range(-1000f, -800f));
        _giftDropingDatas[_dropingIndex] = drop;
        _giftDropDatas.RemoveAt(0);
    }

    private void StepSmallEffects(StreamingCommentOverlay view, float dt)
    {
        for (var i = 0; i < _giftDropingDatas.Length; i++)
        {
            if (_giftDropingDatas[i] is not { } drop) continue;
            drop.DurationTime += dt;
            // The turn passes on once the drop is over 0.6 s old, and before the slot is cleared,
            // so a long frame that jumps past 1 s still moves it.
            if (i == _dropingIndex && drop.DurationTime > 0.6f) _dropingIndex = (_dropingIndex + 1) % _giftDropingDatas.Length;
            var slot = view.GiftEffectSubs[i];
            if (drop.DurationTime > 1f)
            {
                slot.RootTrans?.SceneObject.SetActive(false);
                _giftDropingDatas[i] = null;
                continue;
            }
            var t = Math.Clamp(drop.DurationTime, 0f, 1f);
            var r = Math.Clamp(view.ReverseCurve(t), 0f, 1f);
            var start = view.GiftEffectStartPos;
            // Sideways the drop moves evenly, downwards by the curve: at 0.5 s it is half way
            // across but only a quarter of the way down.
            if (slot.RootTrans is { } rect) rect.AnchoredPosition = new Vector2(start.X + t * (drop.ToPos.X - start.X), start.Y + r * (drop.ToPos.Y - start.Y));
        }
    }

    /// <summary>Shows an effect in a slot: its message, its count, its icon; the large slot starts unseen and grows in.</summary>
    public void PlayGiftEffect(GiftEffectData effect, StreamingCommentOverlay.GiftFffect slot, bool isMain)
    {
        // For the large slot the flag puts the message on the ticker and at the top of the list,
        // even though the front is already set.
        AddComment(effect.Message, isMain);
        slot.RootTrans?.SceneObject.SetActive(true);
        if (slot.RootTrans is { } rect && PrefabScript is { } view) rect.AnchoredPosition = view.GiftEffectStartPos;
        slot.NumberText?.SetText(effect.GiftCount > 1 ? string.Format(CultureInfo.InvariantCulture, "×{0}", effect.GiftCount) : "");
        if (_loader is not null) StreamThumbnails.LoadInto(_loader, StreamThumbnails.GiftAddress(effect.IconId), slot.IconImage);
        if (!isMain) return;
        if (slot.ScaleTrans is { } scale) scale.LocalScale = Vector3.Zero;
        _colorTextTemp = (slot.NumberText?.Label.Color ?? Color.White) with { A = 0f };
        _colorTemp = _colorTemp with { A = 0f };
        ApplyColours(slot);
        _isPlayGiftEffect = true;
    }

    private void ApplyColours(StreamingCommentOverlay.GiftFffect? slot)
    {
        if (slot is null) return;
        if (slot.IconImage != null) slot.IconImage.Color = _colorTemp;
        if (slot.FrameImage != null) slot.FrameImage.Color = _colorTemp;
        if (slot.NumberText != null) slot.NumberText.Label.Color = _colorTextTemp;
    }
}
