/*
 * Runs the faction choice from the opening of the dialog to the join request. Initialize reads the
 * caller's parameter, wires the buttons by index, then labels them from the sorted faction list. A
 * click opens a confirmation and closes this dialog, and confirming sends the join through the API
 * component this controller still holds. The steps share nothing but the button index and _param,
 * so the order of the faction list must stay the same from labelling to joining.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The choice of a faction of the current festival: one join button per faction (the player's own
/// shown but dead), a confirmation, then the join; after it the caller reloads its top data.
/// </summary>
public sealed class FesEventFactionSelectModalController : ModalPrefabController<FesEventFactionSelectModal>
{
    private Parametor _param = new();
    private readonly APiConnectComponent _apiConnect = new(true);

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parametor
    {
        public Action? RefreshCallback { get; set; }
    }

    public override string Name => FesEventFactionSelectModal.TemplateName;

    /// <summary>The two words the faction texts take as arguments, the same in every display language.</summary>
    public const string SelectFesEventFaction = "所属国";

    public const string FesEventPoint = "武勲";

    /// <summary>
    /// Read anew at each use and sorted by id, because a button index has meaning only against this
    /// order: labels, confirmation and join all resolve it here. Without a current festival the
    /// list is empty, so no button is shown and the index checks turn every click away.
    /// </summary>
    private static FesEventFactionMaster[] Factions =>
        FesEventManager.Ins.GetCurrentFesEventMaster() is { } festival ? [.. FesEventManager.Ins.GetFactionMasters(festival.FesEventId).OrderBy(f => f.FesEventFactionId)] : [];

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetButtonText();
        UpdateView();
    }

    private void LoadData() => _param = VlDataManager.GetData(Key.Init, _param);

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view._closeButton, OnCloseButtonClicked);
        for (var i = 0; i < view._joinButton.Count; i++)
        {
            // Each lambda needs its own copy. A for loop shares one variable among its lambdas, so
            // without it every click would pass the final count, 4 for four buttons, and fail the
            // range check.
            var index = i;
            UIUtil.AddClickListenerForvlButton(view._joinButton[i], () => OnFesEventFactionSelectClicked(index));
        }
    }

    private void SetButtonText()
    {
        if (PrefabScript is not { } view) return;
        foreach (var button in view._joinButton) button.SceneObject.SetActive(false);
        // 0 when there is no top answer or no faction in it; a faction whose id is not 0 then
        // stays clickable.
        var mine = FesEventManager.Ins.FesEventTop?.UserFesEventData?.FesEventFactionId ?? 0;
        var factions = Factions;
        // Bounded by both counts: factions beyond the fourth get no button, and buttons beyond the
        // last faction stay hidden from the loop above.
        for (var i = 0; i < factions.Length && i < view._joinButton.Count; i++)
        {
            view._joinButton[i].SceneObject.SetActive(true);
            view._joinButtonText[i].SetText(vlText.GetTextByKey(factions[i].FactionNameKey ?? ""));
            view._joinButton[i].Interactable = factions[i].FesEventFactionId != mine;
        }
    }

    private void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        view._joinSelectText?.SetText(vlText.GetTextByKeyFormat("FES_EVENT_FACTION_SELECT", SelectFesEventFaction, FesEventPoint) ?? "");
        view._explanationText?.SetText(vlText.GetTextByKeyFormat("FES_EVENT_FACTION_SELECT_EXPLANATION", SelectFesEventFaction, FesEventPoint) ?? "");
    }

    public void OnCloseButtonClicked() => Close();

    /// <summary>Asks to confirm the faction; the choice modal closes at once, the confirmation stays.</summary>
    public void OnFesEventFactionSelectClicked(int index)
    {
        if (index < 0 || index >= Factions.Length) return;
        var name = vlText.GetTextByKey(Factions[index].FactionNameKey ?? "");
        UIUtil.ShowConfirmFormat(() => FesEventFactionSelectConfirm(index), OnCloseButtonClicked,
            "FES_EVENT_FACTION_SELECT_TITLE", "FES_EVENT_FACTION_SELECT_CONFIRM_EXPLANATION", name, SelectFesEventFaction, FesEventPoint);
        // The confirmation's callback keeps this controller and its _param reachable after the
        // close, so the later join must not depend on the view.
        OnCloseButtonClicked();
    }

    /// <summary>Joins the faction; once the join is in, tells it and has the caller reload.</summary>
    public void FesEventFactionSelectConfirm(int index)
    {
        if (index < 0 || index >= Factions.Length) return;
        var faction = Factions[index];
        var param = FesEventRequestGroup.CreateParam((int)FesEventRequest.RequestFlg.JoinFesEventFaction);
        param.JoinFesEventFaction = new JoinFesEventFaction { JoinFesEventFactionId = faction.FesEventFactionId };
        // Taken before the request so that the answer calls the callback known when the player
        // confirmed. It runs only from the success callback, after the message is requested; no
        // failure callback is passed.
        var refresh = _param.RefreshCallback;
        _apiConnect.AccessApi(FesEventRequestGroup.Request, param, _ =>
        {
            UIUtil.ShowMessageModalFormat("FES_EVENT_FACTION_SELECT_CONFIRM_TITLE", "FES_EVENT_FACTION_SELECT_CONFIRM", vlText.GetTextByKey(faction.FactionNameKey ?? ""));
            refresh?.Invoke();
        }, null);
    }
}
