using System.Numerics;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The outcome of a promotion challenge: the new unit in its win pose with its rarity before and after,
/// or what a failure gave back (the first item, else the token, else nothing), and the present-box note
/// when the server sends one. A tap during the intro skips to the loop, a later one fades out, runs the
/// close callback once and closes; taps during the fade-out do nothing.
/// </summary>
public sealed class GenesisChallengeResultModalController : ModalPrefabController<GenesisChallengeResultModal>
{
    public const int Success = 1;
    public const int Failure = 2;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The new unit of a success.</summary>
        public ProtoUserNftUnitData? UnitData { get; init; }

        /// <summary>The token a failure gave back.</summary>
        public ProtoUserTokenData? TokenData { get; init; }

        /// <summary>The items a failure gave back; only the first is shown.</summary>
        public ProtoUserItemData?[]? ItemDatas { get; init; }

        /// <summary>Shown as a success when there is no <see cref="UnitData"/>.</summary>
        public UnitModel? UnitModel { get; init; }

        public Action? CloseCallback { get; init; }

        public int PromoteMessageCode { get; init; }
    }

    private readonly List<VlPkg.UISystem.IVlPrefabController> _children = [];
    private Parameter? _param;
    private int _result;

    public override string Name => GenesisChallengeResultModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>1 for a success, 2 for a failure, once drawn.</summary>
    public int Result => _result;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.OkButton, OkButton);
    }

    protected override void ShowView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        var success = param.UnitData is { } data ? new UnitModel(data) : param.UnitModel;
        if (success is not null) ShowSuccess(view, success);
        else if (param.ItemDatas is [{ } item, ..]) ShowGiven(view, new ItemIconComponentController.Parameter { ItemModel = new ItemModel(item), IsNumView = false }, UIUtil.CommaSeparated(item.Num));
        else if (param.TokenData is { } token)
        {
            ShowGiven(view, new ItemIconComponentController.Parameter { TokenModel = new FungibleTokenModel(token), IsNumView = false }, UIUtil.CommaSeparated(token.Num));
        }
        else
        {
            ShowFailure(view, showItem: false);
            if (view.DescriptionWrap is { } wrap) wrap.LocalPosition = Vector3.Zero;
        }
        var note = param.PromoteMessageCode switch
        {
            (int)UpdateUnitResponse.PromoteMessageCode.SendItemToPresentBox => "COMMON_SEND_PRESENT_BOX_TEXT",
            (int)UpdateUnitResponse.PromoteMessageCode.LaterSentPresent => "COMMON_SEND_PRESENT_BOX_LATER_TEXT",
            _ => null,
        };
        view.DescriptionText?.SetText(note is null ? "" : MessageKeyText.Get(note));
        if (note is not null) view.RarityTextOff?.SetActive(false);
        view.Animator?.SetInteger(GenesisChallengeResultModal.ResultParameter, _result);
        view.Animator?.PlayInFixedTime(_result == Success ? GenesisChallengeResultModal.SuccessFadeInState : GenesisChallengeResultModal.FailedFadeInState, 0, 0f);
    }

    /// <summary>During the intro a tap skips to the loop; during the fade-out it does nothing; otherwise it fades out and closes.</summary>
    public void OkButton()
    {
        if (PrefabScript?.Animator is not { } animator)
        {
            Finish();
            return;
        }
        var state = animator.Layers[0].CurrentStateName;
        if (state is GenesisChallengeResultModal.IdleState or GenesisChallengeResultModal.SuccessFadeInState or GenesisChallengeResultModal.FailedFadeInState)
        {
            animator.PlayInFixedTime(GenesisChallengeResultModal.LoopState, 0, 0f);
            return;
        }
        if (state == GenesisChallengeResultModal.FadeOutState) return;
        UIUtil.PlayOnComplete(animator, GenesisChallengeResultModal.FadeOutState, Finish);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var child in _children) DestroyChild(child);
        _children.Clear();
    }

    private void Finish()
    {
        _param?.CloseCallback?.Invoke();
        Close();
    }

    private void ShowSuccess(GenesisChallengeResultModal view, UnitModel unit)
    {
        _result = Success;
        view.QuorinPlace?.SceneObject.SetActive(true);
        view.BackEffect?.SetActive(true);
        view.FrontEffect?.SetActive(true);
        view.ItemIcon?.Parent?.SceneObject.SetActive(false);
        view.TitleText?.SetText(MessageKeyText.Get("QUORIN_GENESIS_PROMOTION_CHALLENGE_SUCCESS"));
        if (view.QuorinPlace is { } place)
        {
            VlDataManager.SetData(UIQuorinSpineComponentController.Key.Init, new UIQuorinSpineComponentController.Parameter
            {
                UnitModel = unit,
                Pose = UIQuorinSpineComponentController.Pose.Win,
                CollaboReverse = unit.Master?.CollaboReverse ?? false,
            });
            var figure = new UIQuorinSpineComponentController();
            CreateChild(place, figure);
            _children.Add(figure);
        }
        view.BeforeRarityText?.SetText(unit.GetBeforeRarityText());
        view.AfterRarityText?.SetText(unit.GetRarityText());
    }

    private void ShowGiven(GenesisChallengeResultModal view, ItemIconComponentController.Parameter icon, string count)
    {
        ShowFailure(view, showItem: true);
        if (view.ItemIcon is { } place)
        {
            VlDataManager.SetData(ItemIconComponentController.Key.Init, icon);
            var controller = new ItemIconComponentController();
            CreateChild(place, controller);
            _children.Add(controller);
        }
        view.NumberText?.SetText(MessageKeyText.Format("COMMON_ITEM_NUM_FORMAT", count));
    }

    private void ShowFailure(GenesisChallengeResultModal view, bool showItem)
    {
        _result = Failure;
        view.QuorinPlace?.SceneObject.SetActive(false);
        view.BackEffect?.SetActive(false);
        view.FrontEffect?.SetActive(false);
        view.ItemIcon?.Parent?.SceneObject.SetActive(showItem);
        view.RarityTextOff?.SetActive(false);
        view.TitleText?.SetText(MessageKeyText.Get("QUORIN_GENESIS_PROMOTION_CHALLENGE_FAILED"));
    }
}
