using System.Text;
using System.Text.Json.Nodes;
using Words;

namespace Game.Tests.App;

public sealed class StartUpTests
{
    [Fact]
    public void TheLoadingBarOnlyFillsAndThenGivesWayToTheGame()
    {
        using var game = new GameDriver(new DriverOptions { Offline = true, Language = Language.pl });
        game.WaitUntil(() => game.Host.Application.SceneIndex == SceneData.StartUpScene);
        var view = game.Find<StartUpExposer>();
        List<float> shown = [];
        game.WaitUntil(() =>
        {
            shown.Add(view.LoadingBar.Value);
            return view.IsDestroyed;
        }).Settle();

        Assert.Equal(shown.Order(), shown);
        Assert.True(shown is [< 0.5f, .., 1]);
        Assert.Equal(Language.pl, game.Get<ICorpus>().Language);
        Assert.NotEqual("None", Experiments.GetExperimentName(game.Profile));
        Assert.True(File.Exists(game.Folder.PathOf(UserDataStore.AnonymousFileName)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ChangingTheLanguageStartsOverAndLeavesNothingOfTheOldScene()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var (oldProfile, oldRoot, oldLanguages) = (game.Profile, game.Get<SceneRoot>(), game.Get<ILanguageChangedStream>());
        var oldSubscriptions = game.Get<CommonInjectables>().Disposable;
        var cameras = game.Stage.BaseCamera.Stack.Count;

        oldLanguages.AskChange(Language.de);
        oldProfile.AccountBalance = 123;
        game.WaitUntil(() => game.Shows(Texts.StartUp.Loading) && oldRoot.IsDestroyed).Settle();

        Assert.Equal((Language.de, "de"), (game.Get<ICorpus>().Language, game.Stage.Localizer.Locale));
        Assert.Equal((123, oldProfile.UserId), (game.Profile.AccountBalance, game.Profile.UserId));
        Assert.True(oldSubscriptions.IsDisposed);
        Assert.Equal(cameras, game.Stage.BaseCamera.Stack.Count);

        oldLanguages.AskChange(Language.fr);
        oldProfile.AccountBalance = 0;
        game.Wait(1).Restart();

        Assert.Equal((Language.de, 123), (game.Profile.Language, game.Profile.AccountBalance));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void NoDamageToTheProfileKeepsTheGameFromStarting()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var path = game.Profile.GetPath(connected: false);
        var sound = EveryKeyOf(game.Profile);
        var random = new Random(1);
        JsonNode?[] nonsense =
            [-1, 0, 7, int.MaxValue - 1, long.MaxValue, long.MinValue, 0.5, true, "", "AAAA", "?", null, new JsonArray(-1, 99)];

        for (var round = 0; round < 24; round++)
        {
            game.Quit();
            var profile = sound.DeepClone().AsObject();
            foreach (var key in sound.Select(field => field.Key).Where(_ => random.Next(3) == 0))
            {
                profile[key] = nonsense[random.Next(nonsense.Length)]?.DeepClone();
            }

            var bytes = Encoding.UTF8.GetBytes(profile.ToJsonString());
            for (var flips = round % 3; flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            }

            File.WriteAllBytes(path, bytes);
            game.Restart();

            Assert.True(game.Host.Loop.Log.UnhandledCount == 0, $"{string.Join('\n', game.Errors)}\n{Encoding.UTF8.GetString(bytes)}");
        }
    }

    /// <summary>Stores every value as it reads now, so that the defaults too have their key in the file.</summary>
    private static JsonObject EveryKeyOf(UserData profile)
    {
        foreach (var property in typeof(UserData).GetProperties())
        {
            var value = property.GetValue(profile);
            if (value is ReactiveProperty<long> count)
            {
                count.OnNext(count.Value);
            }
            else if (property.SetMethod is { IsPublic: true })
            {
                property.SetValue(profile, value);
            }
        }

        Array.ForEach(Enum.GetValues<GameSaveType>(), type => profile.SetSaveData(new GameSave(type, DateTime.UnixEpoch, puzzleHash: 1)));
        profile.SetFoundWords(Language.en, "");
        return JsonNode.Parse(profile.GetJsonData())!.AsObject();
    }
}
