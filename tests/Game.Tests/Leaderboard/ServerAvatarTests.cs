using Avatar.Entities;
using Avatar.Screens;
using Tavrel.GameServices;
using Tavrel.GameServices.User;

namespace Game.Tests.Leaderboard;

public sealed class ServerAvatarTests
{
    private static readonly AvatarConfiguration Catalogue = AvatarCatalogue.Create();

    [Theory]
    [InlineData("special_bee", "u-1", "special_bee")]
    [InlineData("", "u-1", "default")]
    [InlineData("", null, null)]
    public async Task TheServicesAvatarOrTheDefaultOfThePlayersNumberButNeverAnEmptyOne(string picture, string? userId, string? expected)
    {
        var id = await ServerAvatar.ReadAsync(new Profile(picture, userId), Catalogue, CancellationToken.None);
        if (expected == "default")
        {
            Assert.Equal(Catalogue.GetDefaultId(global::Leaderboard.Installers.LeaderBoardInstaller.GetUserDefaultNumber(userId!)), id);
        }
        else
        {
            Assert.Equal(expected, id);
        }
    }

    private sealed class Profile(string picture, string? userId) : IUserService
    {
        public Task<Result<string, ClientBundleError<GenericError>>> GetUserIdAsync(CancellationToken cancellationToken) =>
            Task.FromResult(userId is { } id
                ? Result<string, ClientBundleError<GenericError>>.Ok(id)
                : Result<string, ClientBundleError<GenericError>>.Err(ClientBundleError<GenericError>.Create(GenericError.InnerException)));

        public Task<Result<string, ClientBundleError<GenericError>>> GetUserNameAsync(CancellationToken cancellationToken) =>
            throw new NotSupportedException();

        public Task<Result<string, ClientBundleError<GenericError>>> GetProfilePictureIdAsync(CancellationToken cancellationToken) =>
            Task.FromResult(Result<string, ClientBundleError<GenericError>>.Ok(picture));

        public Task<Result<ClientBundleError<SetUserInfoError>>> SetUserNameAsync(string userName, CancellationToken cancellationToken) =>
            throw new NotSupportedException();

        public Task<Result<ClientBundleError<SetUserInfoError>>> SetUserPictureIdAsync(string userPictureId, CancellationToken cancellationToken) =>
            throw new NotSupportedException();
    }
}
