/*
 * Adds a row of prize icons to the plain screen. The parameter is read when the modal initializes
 * and kept in a field, because its end action is needed again on destruction, after the registry
 * slot has been cleared.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The received-rewards modal: the icons of the prizes received; its end action runs when it closes.</summary>
public sealed class PresentBoxGetModalController : PlainScreenModalController
{
    public enum Key
    {
        Init = 0,
    }

    public enum ModalMode
    {
        Normal = 0,
        FriendInvite = 1,
    }

    public enum OpenModalScene
    {
        PresentBox = 0,
        OtherScene = 1,
    }

    public sealed class Parameter
    {
        public ModalMode ModalMode { get; set; }

        public OpenModalScene OpenModalScene { get; set; }

        public List<PrizeRewardModel> PrizeRewardModelList { get; set; } = [];

        public Action? EndCallback { get; set; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override string TitleKey => "PRESENT_BOX_GET_TITLE";

    protected override string BodyKey => "";

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        base.Initialize();
        // Without a panel or a parameter the modal still opens with its title, only without the
        // row.
        if (PrefabScript?.Panel is not { } panel || _param is null) return;
        var row = UILayout.Place("Prizes", panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(480f, 140f));
        // The layout group positions the icons, so they are created without coordinates; an empty
        // list leaves an empty row.
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var prize in _param.PrizeRewardModelList)
        {
            var icon = new ItemIconComponentController();
            // Each icon gets its prize before CreateChild attaches it to the row.
            icon.LoadData(new ItemIconComponentController.Parameter { PrizeRewardModel = prize });
            CreateChild(row.Transform, icon);
        }
    }

    protected override void OnDestroy()
    {
        // The order matters: the slot is emptied first, so the callbacks may store a new
        // parameter; then EndCallback runs, and Closed last, through the base.
        VlDataManager.RemoveData(Key.Init);
        _param?.EndCallback?.Invoke();
        base.OnDestroy();
    }
}
