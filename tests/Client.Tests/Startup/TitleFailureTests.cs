/*
 * Takes the road from the start button with one thing broken per row, and checks which dialog
 * shows, where the road ends and which server calls were made. The row's fault is set on Game,
 * Assets or the settings before the launch; those that must strike later hang on a token count or
 * on the product list's callback. After the tap, a loop closes each dialog or notice until the
 * row's end condition holds. A second test puts a lost table back and walks the road to home.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.Http;
using Velloran.Quorin;
using Velloran.Quorin.DuskwellScene;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Startup;

/// <summary>Each failure of the title road, from the tap on start to where the road ends: the start button, the title anew, or home.</summary>
public sealed class TitleFailureTests(LoopbackApiServer api, LoopbackHttpServer login)
    : TitleRoadTest(api, login), IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    public enum End
    {
        /// <summary>Still on the same title, the start button enabled again.</summary>
        StartButton,

        /// <summary>On a title built anew, the start button enabled.</summary>
        TitleAnew,

        /// <summary>The home scene.</summary>
        Home,
    }

    public static TheoryData<string, string?, End> Rows => new()
    {
        // row, the title of the dialog the player closes on the way (none: no dialog), where the road ends
        { "tap during the cool-down", "Internal error", End.TitleAnew },
        { "token under maintenance", "Down", End.StartButton },
        { "token refused", "Token error", End.TitleAnew },
        { "login fails", "Try later", End.StartButton },
        { "maintenance", "Down", End.StartButton },
        { "terms declined", null, End.StartButton },
        { "penalty ban", "Suspended", End.StartButton },
        { "penalty warning", "Warning", End.Home },
        { "settings invalid", "Settings error", End.TitleAnew },
        // Mended: a failed asset call before a first-time download left the road stopped with the start button disabled.
        { "asset call fails", "Try later", End.StartButton },
        { "reload after the download fails", "Data error", End.TitleAnew },
        { "last reload fails", "Data error", End.TitleAnew },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachFailureEndsWhereTheRoadSays(string row, string? dialogTitle, End end)
    {
        SetInt(DATA_KEY.LANGUAGE_TYPE, (int)LanguageModel.LanguageType.English, immediate: true);
        // With 0 stored the road stops at the terms; the other rows store 1 so that no terms
        // dialog stands in their way.
        SetInt(DATA_KEY.ACCEPT_TERMS, row == "terms declined" ? 0 : 1, immediate: true);
        switch (row)
        {
            case "tap during the cool-down":
                SystemSettings.ApiRetryLimitCoolTime = 60;
                // A limit that cannot pass keeps the tap inside the cool-down however long the
                // launch takes.
                UIErrorModal.RetryLimitCoolTime = DateTime.MaxValue;
                break;
            // The first token request is still answered with a token; the refusal starts at the
            // second. The part of the message before @@ is the title the row expects.
            case "token under maintenance": Game.TokenStatusFrom = (2, """ "token":"","status":"102","message":"Down@@Back at six" """); break;
            case "token refused": Game.TokenStatusFrom = (2, """ "token":"","status":"7" """); break;
            // The detail is empty, so the expected title "Try later" cannot come from the server's
            // words.
            case "login fails": Game.LoginFailure = (110, ""); break;
            case "maintenance": Game.LoginFailure = (102, "Down@@Back at six"); break;
            case "penalty ban": Game.PenaltyLevel = 3; break;
            case "penalty warning": Game.PenaltyLevel = 2; break;
            case "settings invalid": Game.IsValid = 0; break;
            // Gone before the launch, yet the title is still reached: the table is first missed by
            // the reload after the login.
            case "reload after the download fails": Assets.Files.Remove("MasterData/item_m"); break;
            case "asset call fails":
                // A new player's first-time download asks for the asset list first.
                Game.TutorialStatus = 0;
                Game.AssetFailure = 110;
                break;
            // Removes the table only when the products are asked for, so the earlier reload finds
            // it and the last one does not.
            case "last reload fails": Game.OnProducts = () => Assets.Files.Remove("MasterData/item_m"); break;
        }
        LaunchToTitle();
        // Kept to tell, by reference, whether the road ends on this title or on one built anew.
        var title = TitleView;

        TapStart();
        var seen = new List<string>();
        if (row == "terms declined")
        {
            RunUntil(() => VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false) is not null, "the terms");
            Tap(VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false)!.PrefabScript!.BtnClose!.SceneObject);
        }
        // The scene is SceneTitle both before the tap and after a return to the title, so the anew
        // case compares view objects. Both scene-changing ends also wait until the move is over.
        Func<bool> ended = end switch
        {
            End.StartButton => () => StartEnabled && Dialog is null && Notice is null,
            End.TitleAnew => () => VlSceneManager.CurrentScene is SceneTitle && !ReferenceEquals(TitleView, title) && TitleView is not null && !SceneUtil.IsMoveScene && StartEnabled,
            _ => () => VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene,
        };
        for (var dialogs = 0; ; dialogs++)
        {
            // A dialog that comes back after each close fails here with the titles seen, instead
            // of looping for good.
            Assert.True(dialogs < 8, "Dialogs without end: " + string.Join(", ", seen));
            RunUntil(() => ended() || Dialog is not null || Notice is not null, "the end of the road");
            // Looked at before the loop may stop, so a dialog still open when the end condition
            // holds is recorded and closed too.
            if (Dialog is { } dialog)
            {
                seen.Add(dialog.PrefabScript!.Title!.text);
                TapDialogRight();
            }
            else if (Notice is { } notice)
            {
                seen.Add(notice.PrefabScript!.TitleText!.text);
                Assert.True(notice.PrefabScript.ButtonWrap[0].ActiveSelf);
                Tap(notice.PrefabScript.BtnClose!.SceneObject);
                // Waits the notice out, or the next pass could record and tap the same one again.
                RunUntil(() => Notice is null, "the notice's close");
            }
            else
            {
                break;
            }
        }

        // Repeats of one title count once; a second, different title fails the row.
        Assert.Equal(dialogTitle is null ? [] : [dialogTitle], seen.Distinct());
        Assert.Equal(end == End.StartButton, ReferenceEquals(TitleView, title));
        Assert.False(UIUtil.IsVisibleLoadingOverlay());
        // The penalty, settings and asset call rows are not listed, so they must have asked for
        // the products before they ended.
        var beforeProducts = row is "tap during the cool-down" or "token under maintenance" or "token refused" or "login fails" or "maintenance" or "terms declined" or "reload after the download fails";
        Assert.Equal(!beforeProducts, Game.Calls.Contains("ShopRequest"));
        // A failed login counts as well, since ScriptedGame notes the call before it throws.
        Assert.Equal(row is not ("tap during the cool-down" or "token under maintenance" or "token refused"), Game.Calls.Contains("LoginRequest"));
    }

    [Fact]
    public void TheRoadCanBeTakenAgainAfterAFailedMasterReload()
    {
        SetInt(DATA_KEY.LANGUAGE_TYPE, (int)LanguageModel.LanguageType.English, immediate: true);
        SetInt(DATA_KEY.ACCEPT_TERMS, 1, immediate: true);
        var table = Assets.Files["MasterData/item_m"];
        Assets.Files.Remove("MasterData/item_m");
        LaunchToTitle();

        TapStart();
        RunUntil(() => Dialog is not null, "the data error");
        Assert.Equal("Data error", Dialog!.PrefabScript!.Title!.text);
        Assert.Contains(LogErrors, line => line.Contains("item_m", StringComparison.Ordinal));
        Assert.IsType<SceneTitle>(VlSceneManager.CurrentScene);
        // Put back before the dialog is closed, so the second walk finds the table.
        Assets.Files["MasterData/item_m"] = table;
        TapDialogRight();
        RunUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && StartEnabled && TitleView is not null, "the title anew");

        TapStart();
        RunUntil(() => VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene, "the home scene");
    }

    /// <summary>
    /// Null until the scene manager exists, which lets the waiting conditions poll it at any time.
    /// </summary>
    private static TitleMaintenanceModalController? Notice =>
        VlSceneManager.Exists ? VlSceneManager.GetController<TitleMaintenanceModalController>(VlSceneLayer.Modal, false) : null;
}
