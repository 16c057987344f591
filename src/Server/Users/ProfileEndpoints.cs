using System.Text.Json.Serialization;
using Server.Http;

namespace Server.Users;

public sealed class ProfileEndpoints(UserStore users)
{
    private const int ShortestName = 3;
    private const int LongestName = 15;
    private const int LongestPicture = 64;
    private const int MostUsersAsked = 500;

    [Flags]
    internal enum Verdict
    {
        None = 0,
        Success = 1,
        Error = 2,
        NameIsOffensive = 4,
        NameIsTooLong = 8,
        PictureIsTooLong = 16,
        NameIsTooShort = 32,
    }

    public void Map(Api api)
    {
        api.Post<ProfileBody>("/UserProfile/GetUserInfo", body => new OneUser(Describe(body.UserId)));
        api.Post<ProfileBody>("/UserProfile/GetUsersInfo", GetUsers);
        api.Post<ProfileBody>("/UserProfile/SetUserName", SetName);
        api.Post<ProfileBody>("/UserProfile/SetUserPicture", SetPicture);
    }

    private UserInfo? Describe(string? id) => users.Find(Require.Text(id, minLength: 0)) is { } user
        ? new UserInfo(user.Id, user.Name, user.Picture, user.IsBadBehaviour)
        : null;

    private object GetUsers(ProfileBody body)
    {
        Require.That(body.UserIds is { Length: <= MostUsersAsked });
        return new SomeUsers([.. body.UserIds!.Distinct().Select(Describe).OfType<UserInfo>()]);
    }

    private object SetName(User caller, ProfileBody body)
    {
        var name = Require.Text(body.Name, int.MaxValue, minLength: 0).Trim();
        var length = NameRules.Length(name);
        var faults = (length < ShortestName ? Verdict.NameIsTooShort : 0)
            | (length > LongestName ? Verdict.NameIsTooLong : 0)
            | (NameRules.IsOffensive(name) ? Verdict.NameIsOffensive : 0)
            | (NameRules.IsName(name) ? 0 : Verdict.Error);
        return SaveUnless(faults, caller with { Name = name });
    }

    private object SetPicture(User caller, ProfileBody body)
    {
        var picture = Require.Text(body.Picture, int.MaxValue, minLength: 0);
        return SaveUnless(picture.Length > LongestPicture ? Verdict.PictureIsTooLong : Verdict.None, caller with { Picture = picture });
    }

    private object SaveUnless(Verdict faults, User changed)
    {
        if (faults != Verdict.None)
        {
            return new Change(Verdict.Error | faults);
        }

        users.Save(changed);
        return new Change(Verdict.Success);
    }

    internal sealed record ProfileBody(
        [property: JsonPropertyName("uid")] string? UserId,
        [property: JsonPropertyName("uids")] string?[]? UserIds,
        [property: JsonPropertyName("n")] string? Name,
        [property: JsonPropertyName("p")] string? Picture);

    internal sealed record UserInfo(
        [property: JsonPropertyName("uid")] string Id,
        [property: JsonPropertyName("n")] string Name,
        [property: JsonPropertyName("p")] string Picture,
        [property: JsonPropertyName("bb")] bool IsBadBehaviour);

    internal sealed record OneUser([property: JsonPropertyName("u")] UserInfo? User);

    internal sealed record SomeUsers([property: JsonPropertyName("u")] List<UserInfo> Users);

    internal sealed record Change([property: JsonPropertyName("s")] Verdict Verdict);
}
