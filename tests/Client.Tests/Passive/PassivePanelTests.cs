/*
 * Shows the two ways of presenting a passive's details, a pop-up that reports its closing and a
 * panel that closes itself. Both take their parameter from VlDataManager, stored under their
 * Key.Init before Show, and both are closed by a tap on CloseButton.
 */
using System.Numerics;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Passive;

/// <summary>The passive detail pop-up's templates and the passive panels placed at a point.</summary>
public sealed class PassivePanelTests : IDisposable
{
    private const int IronWill = 60;

    private readonly WidgetScope _scope = new(null, null, ("passive_m", Body(Row<PassiveMaster>(IronWill, ("NameKey", "PASSIVE_60")))));

    public void Dispose()
    {
        // The scene is cleared while the scope still exists, and the scope goes last.
        SceneUtil.ForceClearScene();
        _scope.Dispose();
    }

    /// <summary>
    /// The value 7 has no template of its own and falls back to Skill1Template.
    /// </summary>
    [Theory]
    [InlineData(PassiveSkillDetailComponentController.ComponentType.Skill2, PassiveSkillDetailComponent.Skill2Template)]
    [InlineData(PassiveSkillDetailComponentController.ComponentType.ExchangeSkill2, PassiveSkillDetailComponent.ExchangeSkill2Template)]
    [InlineData((PassiveSkillDetailComponentController.ComponentType)7, PassiveSkillDetailComponent.Skill1Template)]
    public void The_detail_pop_up_takes_the_template_of_its_type_and_the_first_one_for_any_other(PassiveSkillDetailComponentController.ComponentType type, string template)
    {
        var closed = 0;
        VlDataManager.SetData(PassiveSkillDetailComponentController.Key.Init, new PassiveSkillDetailComponentController.Parameter
        {
            PassiveSkillModel = new PassiveSkillModel(IronWill, 4),
            CloseCallback = () => closed++,
        });
        var popup = new PassiveSkillDetailComponentController();
        // The type must be set before Show, because it decides which template is built; the name
        // checked below is that of the template.
        popup.SetComponentType(type);
        var view = _scope.Show(popup).PrefabScript!;

        Assert.Equal(template, popup.Name);
        Assert.Equal(("PASSIVE_60", "4"), (view.SkillNameText!.text, view.LvText!.text));
        _scope.Tap(view.CloseButton!);
        // One tap must call back exactly once.
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// An empty text means that none was given, and the passive's own detail text takes its place.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("Told otherwise", true)]
    public void A_panel_shows_its_given_text_or_the_passives_own_at_its_point_and_closes_itself(string text, bool given)
    {
        var passive = new PassiveSkillModel(IronWill, 2);
        var point = new Vector3(120f, 300f, 0f);
        // The parameter goes under the key of PassiveSkillPanelController, which the
        // PassiveSkill2ComponentController shown below reads as well.
        VlDataManager.SetData(PassiveSkillPanelController.Key.Init, new PassiveSkillPanelController.Parameter { PassiveSkillModel = passive, DetailText = text, Position = point });
        var panel = _scope.Show(new PassiveSkill2ComponentController());
        var view = panel.PrefabScript!;

        Assert.Equal(given ? text : passive.DetailText, view.DetailText!.text);
        Assert.Equal(("PASSIVE_60", "2"), (view.SkillNameText!.text, view.LvText!.text));
        Assert.Equal(point, view.Parent!.Position);
        _scope.Tap(view.CloseButton!);
        // The panel has no close callback; it destroys itself, and PrefabObj is null once that has
        // settled.
        _scope.Settle();
        Assert.Null(panel.PrefabObj);
    }
}
