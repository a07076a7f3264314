/*
 * Fills the card level-up result dialog from a Parameter that must be stored under Key.Init before
 * the dialog opens. Initialize reads it and starts the icon load, and OnDestroy drops both the
 * stored data and the loader.
 */
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>What a skill card's level-up changed: the result card's picture and name, its effect before and after.</summary>
public sealed class CardLevelUpResultModalController : ModalPrefabController<CardLevelUpResultModal>
{
    private AssetLoader? _loader;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public SkillCardModel? BaseSkillCardModel { get; init; }

        public SkillCardModel? ResultSkillCardModel { get; init; }

        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? ResultUnitModel { get; init; }
    }

    public override string Name => CardLevelUpResultModal.TemplateName;

    protected override void Initialize()
    {
        var param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        // The close listener is attached before the card models are checked, so the dialog can
        // still be closed when the data is absent.
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        if (param is not { BaseSkillCardModel: { } before, ResultSkillCardModel: { } after }) return;
        view.BeforeText?.SetText(before.Description);
        view.AfterText?.SetText(after.Description);
        view.SkillCardNameText?.SetText(after.Name);
        _loader = new AssetLoader(view.SceneObject);
        after.LoadSkillCardIcon(_loader, sprite =>
        {
            // The icon arrives through a callback, by which time the image may already be
            // destroyed.
            if (view.SkillCardIconImage is { IsDestroyed: false } image) image.Sprite = sprite;
        });
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        // The data stays stored while the dialog lives, and is removed here so a later opening
        // does not read it.
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }
}
