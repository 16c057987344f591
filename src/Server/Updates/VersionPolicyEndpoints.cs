using Server.Http;

namespace Server.Updates;

/// <summary>Serves one plain text file per application: the lowest version code still allowed, and the one to offer.</summary>
public static class VersionPolicyEndpoints
{
    public const string Root = "/VersionPolicy";

    public static void Map(Api api, ServerOptions options)
    {
        foreach (var (application, policy) in options.VersionPolicies)
        {
            api.Raw("GET", $"{Root}/{application}", _ => Reply.Text(policy, "text/plain; charset=utf-8"));
        }
    }
}
