/*
 * Drives the guild create modal through its buttons and checks the messages it shows and the
 * requests the loopback server receives. OpenCreate stores the modal's parameter, sets the
 * server's answers and opens it; EnterName and Save then act as the user would. Creating a guild
 * takes two requests in a row, a create and then a settings update that carries the picture texts,
 * while editing sends the update alone. Refused names are checked by their message and by the
 * absence of any guild request.
 */
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Guild;

/// <summary>Creating a guild and editing one's own: the save's checks, the create request and the settings with or without a picture, the name's limit.</summary>
public sealed class GuildCreateTests(LoopbackApiServer server) : GuildScreenTest(server)
{
    private const int NewGuild = 77;

    /// <summary>
    /// Class and answers are set before the modal opens, and the parameter has to be in
    /// VlDataManager by then as well. Only a create request is answered with guild 77; the settings
    /// update gets an empty response.
    /// </summary>
    private GuildCreateModalController OpenCreate(GuildCreateModalController.ModalMode mode = GuildCreateModalController.ModalMode.Create)
    {
        SetClass(7000);
        GuildAnswer = request => request.RequestBf == (int)GuildRequest.RequestFlg.Create ? new GuildResponse { SelfGuildData = Guild(NewGuild) } : new GuildResponse();
        VlDataManager.SetData(GuildCreateModalController.Key.Init, new GuildCreateModalController.Parameter { Mode = mode });
        OpenAndWait(() => VlSceneManager.OpenModal(new GuildCreateModalController(), null), () => Open<GuildCreateModalController>()?.PrefabScript is not null);
        Host.StepFrames(4);
        return Open<GuildCreateModalController>()!;
    }

    /// <summary>Types into the name's input dialog and submits it.</summary>
    private void EnterName(GuildCreateModalController modal, string name)
    {
        Tap(modal.PrefabScript!.NameEditButton);
        // The dialog's prefab appears some frames after the tap, so its input field can be used
        // only once this wait ends.
        RunUntil(() => VlSceneManager.GetController<TextInputModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null);
        var input = VlSceneManager.GetController<TextInputModalController>(VlSceneLayer.Modal, false)!.PrefabScript!;
        Do(() => input.InputField!.Text = name);
        Tap(input.BtnSubmit);
        // No condition is awaited after the submit: callers read the name or tap the modal
        // straight away and rely on this half second.
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Six frames are enough for a refusal's message to show. Tests that expect requests to arrive
    /// go on with RunUntil after this.
    /// </summary>
    private void Save(GuildCreateModalController modal)
    {
        Tap(modal.PrefabScript!.GuildCreateButton);
        Host.StepFrames(6);
    }

    /// <summary>
    /// The description is prefilled when the modal opens but the name is not, so the save stops at
    /// the name and sends nothing.
    /// </summary>
    [Fact]
    public void WithoutANameTheSaveSaysSoThoughADescriptionIsSuggested()
    {
        var modal = OpenCreate();

        Save(modal);

        Assert.StartsWith("GUILD_EXPLANATION_PLEASE", modal.ExplanationSetting);
        Assert.Equal("ERROR_CREATE_GUILD_NAME", Message());
        Assert.Empty(GuildBatches());
    }

    /// <summary>
    /// Three spaces are not an empty name, so the refusal has its own message, different from the
    /// one for a missing name.
    /// </summary>
    [Fact]
    public void ANameOfBlanksIsRefused()
    {
        var modal = OpenCreate();
        EnterName(modal, "   ");

        Save(modal);

        Assert.Equal("GUILD_NAME_CAN_NOT_CHANGE_TEXT", Message());
        Assert.Empty(GuildBatches());
    }

    /// <summary>
    /// The cut shows in both the stored name and the label, so what the user sees is what would be
    /// saved.
    /// </summary>
    [Fact]
    public void AFortyCharacterNameIsCutToTwentyEight()
    {
        var modal = OpenCreate();

        EnterName(modal, new string('n', 40));

        Assert.Equal(new string('n', 28), modal.GuildNameSetting);
        Assert.Equal(new string('n', 28), modal.PrefabScript!.NameEditText!.text);
    }

    /// <summary>
    /// Opens the modal itself instead of through OpenCreate, because it needs the finish callback
    /// and an answer that also changes the user's status.
    /// </summary>
    [Fact]
    public void TheDefaultIconCreatesWithIconOneAndUpdatesWithEmptyPictureTexts()
    {
        var finished = 0;
        SetClass(7000);
        GuildAnswer = request =>
        {
            // The status names guild 77 before the create's response is returned, so the id is in
            // place when the client goes on to the update, which is expected to carry it.
            if (request.RequestBf == (int)GuildRequest.RequestFlg.Create) UserDataManager.Ins.Status.SetGuildId(NewGuild);
            return request.RequestBf == (int)GuildRequest.RequestFlg.Create ? new GuildResponse { SelfGuildData = Guild(NewGuild) } : new GuildResponse();
        };
        VlDataManager.SetData(GuildCreateModalController.Key.Init, new GuildCreateModalController.Parameter { OnGuildCreateFinished = () => finished++ });
        OpenAndWait(() => VlSceneManager.OpenModal(new GuildCreateModalController(), null), () => Open<GuildCreateModalController>()?.PrefabScript is not null);
        var modal = Open<GuildCreateModalController>()!;
        EnterName(modal, "Night Owls");

        Save(modal);
        RunUntil(() => Message() == "GUILD_CREATE");

        var (create, update) = (Received<GuildRequest>()[0], Received<GuildRequest>()[1]);
        // Two batches with one request each: 4 is the create, 32 the settings update.
        Assert.Equal([[4], [32]], GuildBatches());
        // The create leaves the picture text null, while the update sends empty texts.
        Assert.Equal(("Night Owls", 1, (string?)null), (create.GuildStatus!.GuildName, create.GuildStatus.GuildIconId, create.GuildStatus.IconImageLarge));
        Assert.Equal((NewGuild, "", ""), (update.GuildId, update.GuildStatus!.IconImageLarge, update.GuildStatus.IconImageSmall));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AChosenPictureCreatesWithIconZeroAndSendsItsPngDataTextTwice()
    {
        var modal = OpenCreate();
        EnterName(modal, "Night Owls");
        // The sides differ, so swapping them would decode as 2 by 3, and a vertical flip would
        // move the white pixel from (1, 1) to (1, 0).
        var picture = new Texture2D(3, 2);
        picture.SetPixel(1, 1, Color.White);
        picture.Apply();
        Tap(modal.PrefabScript!.GuildIconButton);
        RunUntil(() => Open<ProfileIconSelectModalController>()?.PrefabScript is not null);
        // The create modal stored this parameter for the icon picker. The test takes the callback
        // from it and calls it directly, in place of choosing a picture in the picker.
        var choice = VlDataManager.GetData<ProfileIconSelectModalController.Parameter?>(ProfileIconSelectModalController.Key.Init, null);
        Do(() => Open<ProfileIconSelectModalController>()!.Close());
        Host.StepSeconds(0.5f);
        Do(() => choice!.IconChangeCallback!(0, 0, picture));

        Save(modal);
        RunUntil(() => Received<GuildRequest>().Count == 2);

        var (create, update) = (Received<GuildRequest>()[0], Received<GuildRequest>()[1]);
        Assert.Equal(0, create.GuildStatus!.GuildIconId);
        var text = update.GuildStatus!.IconImageLarge!;
        Assert.Equal(text, update.GuildStatus.IconImageSmall);
        Assert.StartsWith("data:image/png;base64,", text);
        // What follows the prefix has to be plain Base64 of a PNG; decoding it proves the size and
        // the pixel survived the trip.
        var png = Convert.FromBase64String(text["data:image/png;base64,".Length..]);
        var decoded = Quorin.Engine.Assets.PngDecoder.Decode(png, "sent")!;
        Assert.Equal((3, 2, Color.White), (decoded.Width, decoded.Height, decoded.GetPixel(1, 1)));
    }

    [Fact]
    public void EditingAGuildWithAnUploadedPictureWithoutANewOneSaysSoAndSavesEmptyPictureTexts()
    {
        UserDataManager.Ins.Status.SetGuildId(12);
        // The guild has to be in the user data before the modal opens, since the name and entry
        // type are read back from the modal without being typed. Icon id 0 marks an uploaded
        // picture.
        UserDataManager.Ins.Guild.UpdateSelfGuildData(Guild(12, entryType: 1, iconId: 0));
        var modal = OpenCreate(GuildCreateModalController.ModalMode.Setting);

        Save(modal);
        RunUntil(() => Received<GuildRequest>().Count == 1);

        Assert.Equal("Guild 12", modal.GuildNameSetting);
        Assert.Equal(1, modal.PrefabScript!.EntryTypeSelectUI!.SelectButtonType);
        var update = Received<GuildRequest>().Single();
        // Icon id 0 is kept and both picture texts are empty. A single request arrives, so no
        // create precedes the update.
        Assert.Equal((32, 12, 0, "", ""), (update.RequestBf, update.GuildId, update.GuildStatus!.GuildIconId, update.GuildStatus.IconImageLarge, update.GuildStatus.IconImageSmall));
        RunUntil(() => Message() == "GUILD_SETTING_CHHANGED");
    }
}
