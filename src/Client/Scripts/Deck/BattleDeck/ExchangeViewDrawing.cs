using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// What the arena and the championship equipment exchanges draw alike on the exchange view: the unit's
/// class, genesis rarity and level, its stats with the equipment bonuses, and the skill-slot choosing
/// mode's wobbles, arrows, blind and cancel button.
/// </summary>
public static class ExchangeViewDrawing
{
    public const string BonusColor = "#A3FF5F";

    private static readonly Color Bonus = Color.FromHex(BonusColor);

    /// <summary>Class, genesis rarity, level, and life, attack and speed with the member's equipment bonuses (a bonus above 0 in the bonus colour).</summary>
    public static void UnitStatus(ExchangeEquipCardModal view, UnitModel unit, IDeckTeamMember member)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(unit);
        ArgumentNullException.ThrowIfNull(member);
        view.ClassIcon?.SetClassIcon(unit.UnitClass, false, false, true);
        view.ClassText?.SetText(unit.UnitClass.ToMessageString());
        view.RarityRoot?.SetActive(unit.IsGenesis);
        if (unit.IsGenesis)
        {
            view.GenesisIcon?.SetGenesisIcon(unit.Rarityclass);
            view.RarityText?.SetText(MessageKeyText.Get("COMMON_GENESIS"));
        }
        view.LevelText?.SetText(Number(unit.Level));
        EquipModelUtil.GetSetEquipStatus(member, out var addHp, out var addAttack, out var addSpeed);
        Stat(view.HpText, unit.Hp, addHp);
        Stat(view.AttackText, unit.Attack, addAttack);
        Stat(view.SpeedText, unit.Speed, addSpeed);
    }

    /// <summary>The choosing mode: every skill slot wobbles without end, the arrows drop in, the blind covers the list and the slots are drawn above it.</summary>
    public static void EnterSkillSelect(ExchangeEquipCardModal view, IEnumerable<SkillButtonComponentController> slots, List<Tween> wobbles)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(wobbles);
        foreach (var slot in slots)
        {
            if (slot.PrefabObj?.Transform is { } target) wobbles.Add(SkillSlotWobble.Start(target, view));
        }
        foreach (var arrow in view.TapArrows)
        {
            arrow.SceneObject.SetActive(true);
            arrow.PlayClip(ExchangeEquipCardModal.ArrowIn);
        }
        view.Blind?.SetActive(true);
        view.EquipList?.SetLast();
        view.SkillSelectCancelButton?.SceneObject.SetActive(true);
    }

    /// <summary>Back from the choosing mode: the wobbles stop and the slots stand straight, the shown arrows leave, the blind and cancel button go.</summary>
    public static void LeaveSkillSelect(ExchangeEquipCardModal view, IEnumerable<SkillButtonComponentController> slots, List<Tween> wobbles)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(wobbles);
        view.SkillSelectCancelButton?.SceneObject.SetActive(false);
        foreach (var wobble in wobbles) wobble.Kill();
        wobbles.Clear();
        foreach (var slot in slots)
        {
            if (slot.PrefabObj?.Transform is not { } target) continue;
            target.LocalPosition = Vector3.Zero;
            target.LocalRotation = Quaternion.Identity;
        }
        foreach (var arrow in view.TapArrows)
        {
            if (arrow.SceneObject.ActiveSelf) arrow.PlayClip(ExchangeEquipCardModal.ArrowOut);
        }
        view.Blind?.SetActive(false);
        view.EquipList?.Return();
    }

    public static string Number(int value) => VlPkg.Util.VlUtil.Format("{0}", value);

    private static void Stat(vlText? text, int value, int bonus)
    {
        if (text is null) return;
        text.SetText(Number(value + bonus));
        text.Label.Color = bonus > 0 ? Bonus : Color.White;
    }
}
