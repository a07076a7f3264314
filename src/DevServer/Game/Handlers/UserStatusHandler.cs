using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Api.Main.Shared.UserStatusRequest;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's status and its changes: the name, the profile icon, the pre-match cosmetics, the
/// uploaded icon picture and the birth date of the shop's age check. The ids a request carries are
/// ignored: the player is the one of the access token. Everything sent is checked here, whatever the
/// client checked, and a refused request changes nothing:
/// a new name is not blank, holds no control characters and at most <see cref="PlayerNameCharLimit"/>
/// code units; the first change is free, later ones cost <see cref="UserNameChangeCost"/> of the second token;
/// an icon is one the player owns, or the uploaded picture in frame 1 to <see cref="DefaultFrameNum"/>
/// once one was uploaded; cosmetics are owned, the kind's default or 0, badges distinct but for 0 and
/// defaults, frame backgrounds 0 to <see cref="FrameBgCount"/>; an upload is a real PNG data text.
/// </summary>
internal sealed class UserStatusHandler : RequestHandler<UserStatusRequest, UserStatusResponse>
{
    /// <summary>The longest player name, in UTF-16 code units; the settings answer tells the client the same limit.</summary>
    public const int PlayerNameCharLimit = 20;

    /// <summary>The price of a rename after the first, in the second token; the settings answer tells the client the same.</summary>
    public const int UserNameChangeCost = 500;

    /// <summary>The icon id of the player's uploaded picture.</summary>
    public const int ProfileUploadId = 9999;

    /// <summary>The icon frames an uploaded picture may be drawn in, 1 to this.</summary>
    public const int DefaultFrameNum = 2;

    /// <summary>The backgrounds behind the unit frames, 1 to this (0 stands for the first).</summary>
    public const int FrameBgCount = 20;

    public const int BadgeSlots = 3;

    public override UserStatusResponse Answer(UserStatusRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, (int)(RequestFlg.Status | RequestFlg.UpdateStatus | RequestFlg.UPdateBirthDay | RequestFlg.UploadUserIcon));
        var profile = new Profiles(call.Sql, call.UserId);
        var update = (request.RequestBf & (int)RequestFlg.UpdateStatus) != 0;
        var picture = (request.RequestBf & (int)RequestFlg.UploadUserIcon) != 0 ? CheckedPicture(request.IconImage) : null;
        var birthDate = (request.RequestBf & (int)RequestFlg.UPdateBirthDay) != 0 ? CheckedBirthDate(request.BirthDay, call.Now) : (DateOnly?)null;
        var name = update && request.Name is { } sent ? CheckedName(sent) : null;
        var rename = name is not null && !string.Equals(name, call.Player.Name, StringComparison.Ordinal);
        if (rename && profile.NameChangeCount() > 0 && TokenBalance(call) < UserNameChangeCost) throw GameApiException.Invalid("The rename costs more tokens than the player holds.");
        var icon = update && request.ProfileIcon is { } chosen ? CheckedIcon(chosen, profile, picture is not null) : ((int Icon, int Frame)?)null;
        var worn = update ? CheckedCosmetics(request, profile, call.Master) : null;

        if (picture is not null) profile.SetPicture(picture);
        if (birthDate is { } date) call.Shop.SetBirthDate(date);
        if (rename)
        {
            if (profile.NameChangeCount() > 0) call.Holdings.AddToken((int)FungibleTokenId.UtToken, -UserNameChangeCost);
            call.Accounts.SetName(call.UserId, name!);
            profile.Renamed();
        }
        if (icon is { } set) profile.SetIcon(set.Icon, set.Frame);
        if (worn is not null) profile.Wear(worn);
        return new UserStatusResponse { UserStatus = StatusRecord.Of(call) };
    }

    private static decimal TokenBalance(GameCall call) => call.Holdings.Tokens().Find(t => t.TokenId == (int)FungibleTokenId.UtToken).Amount;

    /// <summary>The age check's birth date: a day from 1900 up to the day of the call.</summary>
    private static DateOnly CheckedBirthDate(DateTime? birthDay, DateTimeOffset now)
    {
        if (birthDay is not { } day) throw GameApiException.Invalid("The birth date is missing.");
        var date = DateOnly.FromDateTime(day);
        if (date.Year < 1900 || date > DateOnly.FromDateTime(now.UtcDateTime)) throw GameApiException.Invalid("The birth date is out of range.");
        return date;
    }

    private static string CheckedName(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw GameApiException.Invalid("The name is blank.");
        if (name.Length > PlayerNameCharLimit) throw GameApiException.Invalid($"The name is longer than {PlayerNameCharLimit} characters.");
        if (name.Any(char.IsControl)) throw GameApiException.Invalid("The name holds control characters.");
        return name;
    }

    private static byte[] CheckedPicture(string? text) =>
        (text is null ? null : GuildPicture.Decode(text)) ?? throw GameApiException.Invalid($"The icon is no PNG data text of at most {GuildPicture.MaxSize} pixels a side.");

    /// <summary>An owned preset icon (its frame kept), or the uploaded picture in one of the offered frames.</summary>
    private static (int Icon, int Frame) CheckedIcon(ProtoUserProfileIconItemData icon, Profiles profile, bool uploading)
    {
        if (icon.ProfileIconId == ProfileUploadId)
        {
            if (!uploading && profile.Picture() is null) throw GameApiException.Invalid("No picture was uploaded.");
            if (icon.ProfileIconFrameId is < 1 or > DefaultFrameNum) throw GameApiException.Invalid($"The icon frame is not one of 1 to {DefaultFrameNum}.");
            return (ProfileUploadId, icon.ProfileIconFrameId);
        }
        if (!profile.OwnedIcons().Contains(icon.ProfileIconId)) throw GameApiException.Invalid("The player does not own the icon.");
        return (icon.ProfileIconId, profile.IconFrameId());
    }

    private static CosmeticsRow CheckedCosmetics(UserStatusRequest request, Profiles profile, MemoryDatabase master)
    {
        var defaultBadges = master.ProfileBadgeMasterTable.All.Where(row => row.IsDefault != 0).Select(row => row.ProfileBadgeId).ToHashSet();
        int Checked(ProfileItemType kind, int id, IEnumerable<int> defaults)
        {
            if (id != 0 && !defaults.Contains(id) && !profile.Owned(kind).Contains(id)) throw GameApiException.Invalid($"The player does not own {kind} {id}.");
            return id;
        }
        var badges = request.ProfileBadgeId ?? [];
        if (badges.Length > BadgeSlots) throw GameApiException.Invalid($"More than {BadgeSlots} badges.");
        var worn = badges.Concat(Enumerable.Repeat(0, BadgeSlots - badges.Length)).Select(id => Checked(ProfileItemType.Badge, id, defaultBadges)).ToArray();
        var shared = worn.Where(id => id != 0 && !defaultBadges.Contains(id));
        if (shared.Count() != shared.Distinct().Count()) throw GameApiException.Invalid("A badge is worn twice.");
        if (request.ProfileQuorinFrameBgId is < 0 or > FrameBgCount) throw GameApiException.Invalid($"The frame background is not one of 0 to {FrameBgCount}.");
        return new CosmeticsRow(
            Checked(ProfileItemType.Bg, request.ProfileBgId, master.ProfileBgMasterTable.All.Where(row => row.IsDefault != 0).Select(row => row.ProfileBgId)),
            Checked(ProfileItemType.Frame, request.ProfileQuorinFrameId, master.ProfileQuorinFrameMasterTable.All.Where(row => row.IsDefault != 0).Select(row => row.ProfileQuorinFrameId)),
            request.ProfileQuorinFrameBgId,
            Checked(ProfileItemType.Banner, request.ProfileBannerId, master.ProfileBannerMasterTable.All.Where(row => row.IsDefault != 0).Select(row => row.ProfileBannerId)),
            worn);
    }
}
