using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The result of a special-skill or skill card level-up: the card's icon and name, its level before and
/// after and its description at both levels. A tap skips the intro, or fades out and closes; the close
/// action runs after the modal has closed.
/// </summary>
public sealed class SpecialSkillLevelupModalController : ModalPrefabController<SpecialSkillLevelupModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The card at its new level.</summary>
        public SkillCardModel? SkillCardModel { get; init; }

        public int BeforeLevel { get; init; }

        public Action? OnCloseAction { get; init; }
    }

    private Parameter? _param;
    private SkillCardIconViewController? _skillButtonController;

    public override string Name => SpecialSkillLevelupModal.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, CloseButton);
    }

    protected override void ShowView()
    {
        if (_param?.SkillCardModel is not { } card || PrefabScript is not { } view) return;
        VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillCardIconViewController.Parameter { SkillCardModel = card, IsShowLevel = false, IsButtonOff = true });
        _skillButtonController = new SkillCardIconViewController();
        CreateChild(view.SpecialSkillPosition, _skillButtonController);
        VlDataManager.RemoveData(SkillCardIconViewController.Key.Init);
        view.BeforeLevelText?.SetText(VlUtil.Format("{0}", _param.BeforeLevel));
        view.AfterLevelText?.SetText(VlUtil.Format("{0}", card.Level));
        view.BeforeDetailText?.SetText(card.GetDifferLevelDescriptioin(_param.BeforeLevel));
        view.AfterDetailText?.SetText(card.Description);
        var special = card.Rarity.IsSpecial();
        foreach (var shown in view.SpecialOnlyObj) shown?.SetActive(special);
        foreach (var shown in view.SkillOnlyObj) shown?.SetActive(!special);
        view.SkillNameText?.SetText(card.Name);
    }

    public void CloseButton() => ResultAnimation.CloseTap(PrefabScript?.Animator, null, () =>
    {
        Close();
        _param?.OnCloseAction?.Invoke();
    });

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        if (_skillButtonController is not null) DestroyChild(_skillButtonController);
        _skillButtonController = null;
    }
}
