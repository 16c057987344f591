using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Server.Storage;

namespace Server.Users;

public sealed record User(string Id, string GameId, string Name, string Picture, bool IsBadBehaviour);

/// <summary>Users, their public profiles and their tokens. What proves an identity is only ever kept as a hash.</summary>
public sealed class UserStore(Database database)
{
    // A player may be logged in on a few devices at once; older tokens stop working.
    private const int TokensPerUser = 16;

    /// <summary>The same game, realm and key always give the same user. Realms keep guests, providers' accounts and rivals apart.</summary>
    public User GetOrCreate(string gameId, string realm, string key)
    {
        var id = Hash($"{gameId.Length}:{gameId}:{realm}:{key}")[..32];
        database.Execute($"INSERT INTO users (id, game_id) VALUES ({id}, {gameId}) ON CONFLICT DO NOTHING");
        return Find(id)!;
    }

    public User? Find(string id) => database.Query($"SELECT * FROM users WHERE id = {id}", Read).FirstOrDefault();

    public User? FindByToken(string? token) => string.IsNullOrEmpty(token)
        ? null
        : database.Query($"SELECT users.* FROM tokens JOIN users ON id = user_id WHERE hash = {Hash(token)}", Read).FirstOrDefault();

    public string IssueToken(User user)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        database.Execute($"INSERT INTO tokens (hash, user_id) VALUES ({Hash(token)}, {user.Id})");
        database.Execute($"""
            DELETE FROM tokens WHERE user_id = {user.Id} AND serial <= (
                SELECT serial FROM tokens WHERE user_id = {user.Id} ORDER BY serial DESC LIMIT 1 OFFSET {TokensPerUser});
            """);
        return token;
    }

    public void Save(User user) => database.Execute(
        $"UPDATE users SET name = {user.Name}, picture = {user.Picture}, bad_behaviour = {user.IsBadBehaviour} WHERE id = {user.Id}");

    private static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static User Read(DbDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetBoolean(4));
}
