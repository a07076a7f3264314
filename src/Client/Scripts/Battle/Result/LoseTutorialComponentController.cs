using Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The tips after a lost battle of a low arena class: raise units, raise skill cards, get
/// equipment; each with a button to the screen where it is done and, but for the equipment, a
/// video. A step whose link is missing is logged and its video button does nothing.
/// </summary>
public sealed class LoseTutorialComponentController : ComponentPrefabController<LoseTutorialComponent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public enum LoseStep
    {
        QuorinLevelUp = 0,
        SkillLevelUp = 1,
        GetEquipItem = 2,
        Max = 3,
    }

    public sealed class Parameter
    {
        public bool IsFirst { get; set; }
    }

    /// <summary>A step's texts and where its transition goes.</summary>
    public readonly record struct StepRow(string TextKey, string TransitionKey, SceneKey Scene, bool HasMovie);

    public override string Name => LoseTutorialComponent.TemplateName;

    public Parameter? Param => _param;

    public static StepRow Row(LoseStep step) => step switch
    {
        LoseStep.QuorinLevelUp => new("LOSE_ARENA_TUTORIAL_QUORIN_LEVEL_UP", "LOSE_ARENA_TUTORIAL_LEVEL_UP", SceneKey.Nft, true),
        LoseStep.SkillLevelUp => new("LOSE_ARENA_TUTORIAL_SKILL_LEVEL_UP", "LOSE_ARENA_TUTORIAL_LEVEL_UP", SceneKey.SkillCard, true),
        LoseStep.GetEquipItem => new("LOSE_ARENA_TUTORIAL_GET_EQUIP_ITEM", "LOSE_ARENA_TUTORIAL_GACHA", SceneKey.Shop, false),
        _ => throw new ArgumentOutOfRangeException(nameof(step), step, "A lose tip is one of the three steps."),
    };

    /// <summary>Moves to the step's scene; the shop opens with a new parameter of its own, on its first tab.</summary>
    public static void Transition(SceneKey scene)
    {
        if (scene == SceneKey.Shop) VlDataManager.SetData(ShopViewController.Key.Init, new ShopViewController.Parameter());
        SceneFactory.MoveScene(scene);
    }

    /// <summary>The video link of the step for the player's language (Japanese or the rest); a missing one is logged and returned as it is.</summary>
    public static string? GetShowMovieLink(LoseStep step)
    {
        var japanese = UserDataManager.Ins.Language.Type == LanguageModel.LanguageType.Japanese;
        var link = step switch
        {
            LoseStep.QuorinLevelUp => japanese ? SystemSettings.LinkJpUrlYoutubeQuorinLevelUp : SystemSettings.LinkEnUrlYoutubeQuorinLevelUp,
            LoseStep.SkillLevelUp => japanese ? SystemSettings.LinkJpUrlYoutubeSkillLevelUp : SystemSettings.LinkEnUrlYoutubeSkillLevelUp,
            LoseStep.GetEquipItem => japanese ? SystemSettings.LinkJpUrlYoutubeGetEquipItem : SystemSettings.LinkEnUrlYoutubeGetEquipItem,
            _ => null,
        };
        if (string.IsNullOrEmpty(link)) Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Show movie link is mnot found -> LoseConductorApproachType : {0}", step));
        return link;
    }

    /// <summary>Opens the link in the browser; a missing one does nothing, and the opener refuses anything but a web address.</summary>
    public static void OnShowMovie(string? url)
    {
        if (!string.IsNullOrEmpty(url)) VlApplication.OpenURL(url);
    }

    protected override void Initialize() => LoadData();

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        view.GachaFreeObject?.SetActive(false);
        view.GachaFreeText?.SetText(vlText.GetTextByKey("LOSE_ARENA_TUTORIAL_GACHA_FIRST_FREE"));
        view.TipsWinningText?.SetText(vlText.GetTextByKey("LOSE_ARENA_TUTORIAL_TIPS_WINNING"));
        for (var i = 0; i < (int)LoseStep.Max && i < view.StepParamList.Count; i++)
        {
            var step = (LoseStep)i;
            var row = Row(step);
            var param = view.StepParamList[i];
            param.Text?.SetText(vlText.GetTextByKey(row.TextKey));
            param.TransitionText?.SetText(vlText.GetTextByKey(row.TransitionKey));
            param.ShowMovieText?.SetText(vlText.GetTextByKey("LOSE_ARENA_TUTORIAL_SHOW_MOVIE"));
            UIUtil.AddClickListenerForvlButton(param.TransitionButton, () => Transition(row.Scene));
            if (!row.HasMovie)
            {
                param.ShowMovieButton?.SceneObject.SetActive(false);
                continue;
            }
            var link = GetShowMovieLink(step);
            UIUtil.AddClickListenerForvlButton(param.ShowMovieButton, () => OnShowMovie(link));
        }
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
