using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A unit's special card at its special level and its passive skills; the deck screen and the replay's deck open it.</summary>
public sealed class BattleDeckSkillInfoModalController : ModalPrefabController<BattleDeckSkillInfoModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? Unit { get; init; }
    }

    private Parameter? _param;

    public override string Name => BattleDeckSkillInfoModal.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
    }

    /// <summary>Passive views past the unit's passives stay as the template has them.</summary>
    protected override void ShowView()
    {
        if (_param?.Unit is not { } unit || PrefabScript is not { } view) return;
        if (unit.SpecialCardMaster is { } special) view.SpecialCard?.SetCard(special, unit.SpecialLevel);
        var passives = unit.PassiveSkills ?? [];
        for (var i = 0; i < passives.Length && i < view.Passives.Count; i++)
        {
            if (passives[i] is { } passive) view.Passives[i].SetPassive(new PassiveParameter((int)passive.PassiveSkillId, passive.ParameterLv));
        }
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
