using Engine.Storage;

namespace Tavrel.GameServices.User;

public interface ILastLoginTypeManager
{
    LoginType Get();

    void Set(LoginType value);
}

public interface ILastLinkTypesManager
{
    LinkTypes Get();

    void Set(LinkTypes value);
}

public sealed class LastLoginTypeManager : ILastLoginTypeManager
{
    private const string Key = "_TAVREL_LEADERBOARD_CLIENT_BUNDLE_LAST_LOGIN_TYPE";

    private readonly Preferences preferences;

    public LastLoginTypeManager(Preferences preferences)
    {
        this.preferences = preferences;
        if (!Enum.IsDefined(Get()))
        {
            Set(LoginType.Guest);
        }
    }

    public LoginType Get() => (LoginType)preferences.GetInt(Key, (int)LoginType.Guest);

    public void Set(LoginType value)
    {
        preferences.SetInt(Key, (int)value);
        preferences.Save();
    }
}

public sealed class LastLinkTypesManager(Preferences preferences) : ILastLinkTypesManager
{
    private const string Key = "_TAVREL_LEADERBOARD_CLIENT_BUNDLE_LAST_LINK_TYPES";

    public LinkTypes Get() => (LinkTypes)preferences.GetInt(Key);

    public void Set(LinkTypes value)
    {
        preferences.SetInt(Key, (int)value);
        preferences.Save();
    }
}
