using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Storage;
using IAP.Streams;
using Platform.SignIn;
using StandIns.Cloud;
using StandIns.SignIn;

namespace Game.Tests.Account;

/// <summary>The files of the test account "Robin", and the taps that lead to it.</summary>
internal static class AccountSteps
{
    public const string Robin = "robin.google.com";

    // The cloud's collections by the names that saves already stored under: a renamed one would leave its saves behind.
    public const string Saves = "save-states-unity";
    public const string OlderSaves = "save-states";
    public const string ReplacedSaves = "save-states-override-backup";

    extension(GameDriver game)
    {
        public CloudDocumentsStandIn Cloud => game.Get<CloudDocumentsStandIn>();

        public string ConnectedFile => game.Folder.PathOf(UserDataStore.ConnectedFileName);

        public string AnonymousFile => game.Folder.PathOf(UserDataStore.AnonymousFileName);

        public string OverruledFile(int number = 1) => $"{game.ConnectedFile}.overruled-{number}";

        public string CloudFile(string collection = Saves, string account = Robin) =>
            game.Cloud.PathOf(collection, account);

        public void RememberRobin() => AtomicFile.Write(
            game.Folder.PathOf(BackendAuthStandIn.FileName),
            JsonSerializer.Serialize(new BackendUser(Robin, ProviderIds.Google, []), TestJson.Options));

        public GameDriver OpenProviders() => game.Press("SettingsButton").Press("ConnectButton").Press("ConnectButton");

        public GameDriver SignIn(string provider = "GoogleButton") => game.OpenProviders().Press(provider).Press("Robin");

        public GameDriver AskToDeleteTheAccount() =>
            game.Press("SettingsButton").Press("DeleteAccountButton").Press("ConfirmButton").Press("ConfirmButton");

        public GameDriver SetRemoteConfig(string json)
        {
            AtomicFile.Write(game.Folder.PathOf(RemoteConfigStream.FileName), json);
            return game.Restart();
        }

        public void Buy(long coins)
        {
            game.Profile.AccountBalance = coins;
            game.Get<PurchasedProductStream>().OnNext(new(new("coins", default, "€1", 1, "EUR"), default));
            game.Wait(0.2);
        }
    }

    public static void WriteSave(string path, string userId, long saveCount, long coins) => AtomicFile.Write(path, new JsonObject
    {
        [UserData.UserIdKey] = userId,
        [UserData.SaveCountKey] = saveCount,
        [UserData.CoinsKey] = coins,
        [UserData.HighestLevelKey] = 4,
        ["authentication_reward_given"] = true,
    }.ToJsonString());

    /// <summary>Null when there is no such file.</summary>
    public static long? CoinsIn(string path) =>
        File.Exists(path) ? (long)JsonNode.Parse(File.ReadAllText(path))![UserData.CoinsKey]! : null;
}
