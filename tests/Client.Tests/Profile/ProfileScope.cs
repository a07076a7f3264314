/*
 * Gives widget and cell tests a headless engine, a fixed set of profile masters and a fake icon
 * source whose requests stay open until the test answers them. A test triggers work through
 * OnEngine, looks at Icons.Requested, answers a request by its position and then calls Settle so
 * that the result reaches the widget. The image ids differ from the row ids, so a picture address
 * built from the wrong one shows up.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Icons;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Logic;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Profile;

/// <summary>The profile masters on the headless engine, with icon pictures the test answers by hand.</summary>
internal sealed class ProfileScope : IDisposable
{
    public const string Caption = """{"Text":"GM","FontSizeMin":18,"FontSizeMax":30,"FontColor":"FF000080","PosX":4,"PosY":-6,"Width":90,"Height":24}""";

    private readonly MasterStoreScope _masters = new();

    /// <summary>
    /// The icon rows step through the caption inputs: no text, a complete caption, an empty caption
    /// with a colour, a caption whose colour cannot be read, and broken JSON.
    /// </summary>
    public ProfileScope() => MasterStoreScope.Open(
        ("profile_icon_m", Body(
            Row<ProfileIconMaster>(1, ("ImageId", 11), ("Text", "")),
            Row<ProfileIconMaster>(2, ("ImageId", 12), ("Text", Caption)),
            Row<ProfileIconMaster>(3, ("ImageId", 13), ("Text", """{"Text":"","FontColor":"red"}""")),
            Row<ProfileIconMaster>(4, ("ImageId", 14), ("Text", """{"Text":"New","FontColor":"not a colour"}""")),
            Row<ProfileIconMaster>(5, ("ImageId", 15), ("Text", "{broken")))),
        ("profile_badge_m", Body(Row<ProfileBadgeMaster>(7, ("ImageId", 70)))),
        ("profile_bg_m", Body(Row<ProfileBgMaster>(8, ("ImageId", 80)))),
        ("profile_quorin_frame_m", Body(Row<ProfileQuorinFrameMaster>(9, ("ImageId", 90)))),
        ("profile_banner_m", Body(
            Row<ProfileBannerMaster>(20, ("ImageId", 200), ("ProfileItemBannerType", BattleLogicDefine.ProfileItemBannerType.Default)),
            Row<ProfileBannerMaster>(21, ("ImageId", 210), ("ProfileItemBannerType", BattleLogicDefine.ProfileItemBannerType.LR), ("EffectType", 3)),
            Row<ProfileBannerMaster>(22, ("ImageId", 220), ("ProfileItemBannerType", BattleLogicDefine.ProfileItemBannerType.LR_Langage)))));

    public FakeIconSource Icons { get; } = new();

    public HeadlessHost Host => _masters.Host;

    public string[] LogErrors => _masters.LogErrors;

    public void OnEngine(Action work) => Host.OnEngine(work);

    /// <summary>Lets answered loads reach their widgets.</summary>
    public void Settle() => Host.StepFrames(2);

    /// <summary>Answers every request from <paramref name="from"/> on, all with the same outcome.</summary>
    public void CompleteFrom(int from, bool success = true)
    {
        // The count is read again on every pass, so a request that is added while an earlier one
        // is being answered gets its answer too.
        for (var i = from; i < Icons.Requested.Count; i++) Icons.Complete(i, success);
        Settle();
    }

    /// <summary>A widget on its own object with its image on a child, as the templates place it.</summary>
    public static T Widget<T>(out Image image) where T : Quorin.UI.ProfileImageComponent, new()
    {
        var obj = new SceneObject(typeof(T).Name, rect: true);
        var widget = obj.AddComponent<T>();
        image = new SceneObject("Image", rect: true).AddComponent<Image>();
        image.Transform.SetParent(obj.Transform);
        // No template is loaded here, so the image reference has to be set by hand.
        widget.Icon = image;
        return widget;
    }

    public void Dispose()
    {
        // The icon source goes first, in reverse order of creation, while the host inside the
        // masters scope still exists.
        Icons.Dispose();
        _masters.Dispose();
    }
}
