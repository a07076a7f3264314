using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using A = Velloran.Quorin.Logic.BattleLogicDefine.EffResultAttribute;

namespace Quorin;

/// <summary>
/// Turns one result of an effect into a pop-up over a unit: its text, kind and colour, its slot in the
/// unit's column for the action, and the pool that draws that kind. Special-point changes and discarded
/// cards go to the HUD controller's own animations instead.
/// </summary>
public sealed class BattleUIHudPopMgr : Behaviour
{
    public const string EffectFailedKey = "BATTLE_EFFECT_FAILED";
    public const string CriticalKey = "BATTLE_CRITICAL";

    /// <summary>The first matching bit gives the text: a message key, a sign before the number, or the bare number (a null key).</summary>
    private static readonly (A Bit, string? Key, string Sign, bool NeedsWholeNumber)[] Texts =
    [
        (A.EffectFailed, EffectFailedKey, "", false),
        (A.Miss, "BATTLE_MISS", "", false),
        (A.Kill, "BATTLE_KILL", "", false),
        (A.RiviveFailed, "BATTLE_REVIVE_FAILED", "", false),
        (A.ManaDamage, null, "-", false),
        (A.ManaHeal, null, "+", false),
        (A.AddCoolTime, "BATTLE_ADD_COOL_TIME", "", false),
        (A.ManaLevelGain, "BATTLE_MANA_LEVEL", "+", true),
        (A.ManaLevelLoss, "BATTLE_MANA_LEVEL", "-", true),
        (A.Curse, null, "", true),
        (A.KikoLevelGain, "BATTLE_KIKO_LEVEL", "+", true),
        (A.KikoLevelLoss, "BATTLE_KIKO_LEVEL", "-", true),
        (A.KillDisable, "BATTLE_KILL_DISABLE", "", false),
        (A.ResetCoolTime, "BATTLE_RESET_COOL_TIME", "", false),
        (A.ReduceCoolTime, "BATTLE_REDUCE_COOL_TIME", "", false),
    ];

    /// <summary>The first matching bit gives the kind; Damage's own kind depends on Special and DamageUp.</summary>
    private static readonly (A Bits, PopNumberKind Kind)[] Kinds =
    [
        (A.Poison, PopNumberKind.Poison),
        (A.Burn, PopNumberKind.Burn),
        (A.Miss, PopNumberKind.Miss),
        (A.Damage, PopNumberKind.Damage),
        (A.Heal, PopNumberKind.Heal),
        (A.Kill | A.Curse, PopNumberKind.Kill),
        (A.RiviveFailed, PopNumberKind.RiviveFailed),
        (A.ManaDamage, PopNumberKind.ManaDamage),
        (A.ManaHeal, PopNumberKind.ManaHeal),
        (A.AddCoolTime, PopNumberKind.AddCoolTime),
        (A.ManaLevelGain | A.ManaLevelLoss, PopNumberKind.ManaLevel),
        (A.KikoLevelGain | A.KikoLevelLoss, PopNumberKind.KikoLevel),
        (A.KillDisable, PopNumberKind.KillDisable),
    ];

    public enum PopNumberKind
    {
        None = 0,
        Damage = 1,
        Special = 2,
        DamageUp = 3,
        Heal = 4,
        Poison = 5,
        Burn = 6,
        Miss = 7,
        Kill = 8,
        RiviveFailed = 9,
        ManaDamage = 10,
        ManaHeal = 11,
        AddCoolTime = 12,
        ManaLevel = 13,
        KikoLevel = 14,
        KillDisable = 15,
        Buff = 100,
        Debuff = 101,
        Ailments = 102,
        Pleasant = 103,
        BuffOther = 104,
    }

    public PopSetting[] _popSettings { get; set; } = [];

    public int _popRadius { get; set; } = 60;

    public int _popHeightInterval { get; set; } = 60;

    public static bool IsCritical(A atter) => (atter & A.Critical) != 0;

    /// <summary>Routes one result: the special-point flight, a discard, a buff name or a number.</summary>
    public BattleUiHudPop? PopEffect(A atter, int num, Vector3 world, BattleUiHud.PopupPosParam? popupPos, eTeam team, bool isSecondPlayerIn2v2, int cell,
        BattleReactionData? battleReactionData, int buffStackId)
    {
        var duration = battleReactionData?.PopupDuration ?? -1f;
        if ((atter & A.SpecialGaugeUpdate) != 0)
        {
            if (BattleManager.Instance?.BattleUI is { } ui && team == ui.MyTeam && isSecondPlayerIn2v2 == ui.IsSecondPlayerIn2v2) ui.PopSpecialPointAnimation(world, num, null);
            return buffStackId > 0 ? PopBuff(atter, buffStackId, world, popupPos, duration) : null;
        }
        if ((atter & (A.DiscardSelectedCard | A.DiscardSelectedNormalCard)) != 0)
        {
            BattleManager.Instance?.BattleUI?.PopDiscardSelectedCardAnimation(team, cell, num, (atter & A.DiscardSelectedCard) == 0);
            return null;
        }
        if ((atter & A.Buff) != 0) return PopBuff(atter, num, world, popupPos, duration);
        return PopNumber(atter, num.ToString(CultureInfo.InvariantCulture), world, popupPos, duration);
    }

    /// <summary>A non-buff pop-up with the text the result's bits give the number; none when a level or curse is not a whole number of 1 or more.</summary>
    public BattleUiHudPop? PopNumber(A atter, string num, Vector3 world, BattleUiHud.PopupPosParam? popupPos, float popupDuration)
    {
        if (Text(atter, num) is not { } text) return null;
        var pop = Pop(false, ConvertKind(atter), text, world, popupPos, popupDuration);
        if (pop is BattleUiHudPopNumber number) number.Additional(IsCritical(atter) ? vlText.GetTextByKey(CriticalKey) : "");
        pop?.Play(popupDuration);
        return pop;
    }

    /// <summary>A buff name pop-up of the buff stack row; none without the row.</summary>
    public BattleUiHudPop? PopBuff(A atter, int buffStackId, Vector3 world, BattleUiHud.PopupPosParam? popupPos, float popupDuration)
    {
        if (MasterDataManager.GetBuffStackMaster(buffStackId) is not { } master) return null;
        var pop = Pop(true, ConvertKind(master), master.GetLocalizedPopText(), world, popupPos, popupDuration);
        if (pop is BattleUiHudPopBuff buff) buff.Additional((atter & A.EffectFailed) != 0 ? vlText.GetTextByKey(EffectFailedKey) : master.PopAdditional);
        pop?.Play(popupDuration);
        return pop;
    }

    /// <summary>The text of a non-buff result; null when nothing is to be shown.</summary>
    public static string? Text(A atter, string num)
    {
        foreach (var (bit, key, sign, needsWholeNumber) in Texts)
        {
            if ((atter & bit) == 0) continue;
            if (needsWholeNumber && !(int.TryParse(num, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 1)) return null;
            return (key is null ? "" : vlText.GetTextByKey(key)) + (key is null || sign.Length > 0 ? sign + num : "");
        }
        return num;
    }

    public static PopNumberKind ConvertKind(A atter)
    {
        foreach (var (bits, kind) in Kinds)
        {
            if ((atter & bits) == 0) continue;
            if (kind != PopNumberKind.Damage) return kind;
            return (atter & A.Special) != 0 ? PopNumberKind.Special : (atter & A.DamageUp) != 0 ? PopNumberKind.DamageUp : PopNumberKind.Damage;
        }
        return PopNumberKind.None;
    }

    public static PopNumberKind ConvertKind(BuffStackMaster stack)
    {
        var tag = BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId)?.Tag ?? 0;
        if ((tag & BuffTag.Ailments) != 0) return PopNumberKind.Ailments;
        if ((tag & BuffTag.Pleasant) != 0) return PopNumberKind.Pleasant;
        if ((tag & BuffTag.Debuff) != 0) return PopNumberKind.Debuff;
        if ((tag & BuffTag.Buff) != 0) return PopNumberKind.Buff;
        return PopNumberKind.BuffOther;
    }

    /// <summary>A pop-up of the kind's pool, set and placed in the unit's column: numbers in the lower slots, buff names after them.</summary>
    public BattleUiHudPop? Pop(bool isBuff, PopNumberKind kind, string? text, Vector3 world, BattleUiHud.PopupPosParam? popupPos, float popupDuration)
    {
        if (_popSettings.Length == 0) return null;
        var setting = Array.Find(_popSettings, s => s._kind == kind) ?? _popSettings[0];
        if (setting._pop?.Pop() is not { } pop) return null;
        pop.Set(text, setting._color, popupDuration);
        pop.Transform.Position = world;
        if (popupPos is not null)
        {
            var dy = popupPos.Offset.Y * _popRadius;
            if (popupPos.Count >= 2)
            {
                var slot = isBuff ? popupPos.NumberCount + popupPos.CurrentBuffIndex : popupPos.CurrentNumberIndex;
                dy += -popupPos.Count * _popHeightInterval / 2f + slot * _popHeightInterval;
            }
            pop.Transform.LocalPosition += new Vector3(popupPos.Offset.X * _popRadius, dy, 0f);
        }
        return pop;
    }

    /// <summary>One kind's colour and the pool that draws it.</summary>
    public sealed class PopSetting
    {
        public PopNumberKind _kind { get; set; }

        public Color _color { get; set; } = Color.White;

        public BattleUIHudPopCtrl? _pop { get; set; }
    }
}
