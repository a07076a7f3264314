/*
 * Shows the passive a re-roll gave and leads back to the re-roll screen. The opener stores a
 * Parameter under Key.Init; Initialize reads it, covers the screen in white, creates the child
 * window and starts Reveal without awaiting it. Reveal waits for the opening animation, plays the
 * white fade, then ends the window's effect and shows the decorations, checking after each wait
 * that the prefab still exists. Close passes the unit and the close callback on to the next screen
 * in the same stored-parameter way.
 */
using Quorin.Engine;
using Quorin.Engine.Tweening;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The passive a re-roll gave: shown in its window as the white screen fades; a touch returns to the re-roll screen.</summary>
public sealed class ReRollPassiveSkillGetModalController : ModalPrefabController<ReRollPassiveSkillGetModal>
{
    /// <summary>
    /// Shorter than the 0.3 second fade clip, so the decorations appear while the last 0.1 second
    /// of white is still fading.
    /// </summary>
    private const float FlashDelaySeconds = 0.2f;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; set; }

        public PassiveSkillModel? PassiveSkillModel { get; set; }

        public Action? CloseCallback { get; set; }

        public int Index { get; set; } = -1;
    }

    private Parameter? _param;
    private PassiveSkillWindowController? _passiveSkillWindowController;

    public override string Name => ReRollPassiveSkillGetModal.TemplateName;

    public PassiveSkillWindowController? Window => _passiveSkillWindowController;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Without a view or a parameter no window is made and Reveal is not started.
        if (PrefabScript is not { } view || _param is not { } param) return;
        if (view.white is { } white)
        {
            // Opaque white matches the first key of the fade clip, so the picture does not jump
            // when the clip starts.
            white.Color = Color.White;
            white.SceneObject.SetActive(true);
        }
        view.TouchScreenText?.SetActive(false);
        // The window takes its parameter from shared data, so it is stored before CreateChild and
        // removed once the child has been created.
        VlDataManager.SetData(PassiveSkillWindowController.Key.Init, new PassiveSkillWindowController.Parameter
        {
            PassiveSkillModel = param.PassiveSkillModel,
            TitleNo = param.Index,
            ButtonMode = PassiveSkillWindowController.PassiveSkillButtonMode.Result,
        });
        _passiveSkillWindowController = new PassiveSkillWindowController();
        CreateChild(view.PassiveSkillWindow, _passiveSkillWindowController);
        VlDataManager.RemoveData(PassiveSkillWindowController.Key.Init);
        foreach (var decoration in view._skillOnlyObj.Concat(view._specialOnlyObj)) decoration.SetActive(false);
        _passiveSkillWindowController.EffectAlpha(255);
        _passiveSkillWindowController.PlateAlpha(192);
        _ = Reveal(view);
    }

    protected override void ShowView()
    {
    }

    /// <summary>Back to the re-roll screen with the candidates dropped and the change told; nothing more while "end" plays.</summary>
    public override void Close()
    {
        // A second touch during the closing animation would otherwise open another re-roll screen.
        if (PrefabScript is not { } view || EndStateModal.IsEnding(view.ModalAnimator)) return;
        UserDataManager.Ins.PassiveSkillList.List.Clear();
        // The unit is looked up again by its id, so the next screen gets the entry held in user
        // data; a missing unit is passed on as null.
        VlDataManager.SetData(ReRollPassiveSkillSelectModalController.Key.Init, new ReRollPassiveSkillSelectModalController.Parameter
        {
            UnitModel = _param?.UnitModel is { } unit ? UserDataManager.Ins.GetUnitFromUniqueId(unit.NftUnitId) : null,
            CloseCallback = _param?.CloseCallback,
        });
        EndStateModal.Close(this, view.ModalAnimator);
        VlSceneManager.OpenModal(new ReRollPassiveSkillSelectModalController(), null);
        PopTextComponentController.Open("REROLL_CHANGED_PASSIVESKILL");
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        if (_passiveSkillWindowController is not null) DestroyChild(_passiveSkillWindowController);
        if (PrefabScript is { } view) Tweens.Kill(view);
    }

    // After the opening state, counted in unscaled time: the white fades out, then the flash and the decorations.
    // The opening plays once the view is made, so its length is read a frame later.
    private async Task Reveal(ReRollPassiveSkillGetModal view)
    {
        await EngineTask.NextFrame();
        if (PrefabObj == null || PrefabObj.IsDestroyed) return;
        // A missing animator or clip counts as zero length, so the fade starts without a further
        // wait.
        var opening = view.ModalAnimator?.GetCurrentClip(0)?.Duration ?? 0f;
        await EngineTask.Delay(opening, ignoreTimeScale: true);
        // A modal that is already closing is left alone, as playing the fade would replace its
        // "end" state on the same animator.
        if (PrefabObj == null || PrefabObj.IsDestroyed || EndStateModal.IsEnding(view.ModalAnimator)) return;
        view.ModalAnimator?.PlayInFixedTime(ReRollPassiveSkillGetModal.WhiteFadeOutState, 0, 0f);
        await EngineTask.Delay(FlashDelaySeconds, ignoreTimeScale: true);
        if (PrefabObj == null || PrefabObj.IsDestroyed) return;
        _passiveSkillWindowController?.EffectOff();
        foreach (var decoration in view._skillOnlyObj) decoration.SetActive(true);
    }
}
