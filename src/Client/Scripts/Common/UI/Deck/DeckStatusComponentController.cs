using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The status panel of a formation square: the member's unit's hit points, attack and speed with
/// what its weapon and charms add, each raised value tinted green. Its square creates it once and
/// gives it new members through <see cref="UpdateData"/>.
/// </summary>
public sealed class DeckStatusComponentController : ComponentPrefabController<DeckStatusComponent>
{
    public static readonly Color RaisedColor = Color.FromHex("#A3FF5F");

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public IDeckTeamMember? OutGameTeamMemberModel { get; init; }
    }

    private Parameter? _param;

    public override string Name => DeckStatusComponent.TemplateName;

    /// <summary>The panel's object; none once the view is gone.</summary>
    public SceneObject? Parent => PrefabObj;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true);

    protected override void ShowView() => SetupView();

    public void UpdateData(Parameter param)
    {
        _param = param;
        SetupView();
    }

    public void SetupView()
    {
        if (PrefabScript is not { } view || _param?.OutGameTeamMemberModel is not { } member) return;
        if (member.GetUnitModel() is not { } unit)
        {
            foreach (var label in new[] { view.HpText, view.AttackText, view.SpeedText }) label?.SetText("");
            return;
        }
        EquipModelUtil.GetSetEquipStatus(member, out var addHp, out var addAttack, out var addSpeed);
        Show(view.HpText, unit.Hp, addHp);
        Show(view.AttackText, unit.Attack, addAttack);
        Show(view.SpeedText, unit.Speed, addSpeed);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private static void Show(vlText? label, int value, int added)
    {
        if (label == null) return;
        label.SetText((value + added).ToString(CultureInfo.InvariantCulture));
        label.Label.Color = added > 0 ? RaisedColor : Color.White;
    }
}
