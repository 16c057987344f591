using System.Text.Json.Nodes;
using Engine.Storage;
using StandIns.Ads;

namespace Game.Tests.Ads;

internal static class AdGame
{
    /// <summary>A game at home with every kind of ad, and without the shop's offer to remove them.</summary>
    /// <param name="unlocked">The index of the highest unlocked level, by which the tiers go.</param>
    /// <param name="remote">The text of the fetched remote configuration.</param>
    public static GameDriver Start(
        int unlocked = 11, string remote = "{}", Action<UserData>? profile = null, Action<GameDriver>? script = null) =>
        GameDriver.Start(new DriverOptions
        {
            UnaskedAds = true,
            Profile = saved =>
            {
                saved.AtLevel(unlocked + 1);
                profile?.Invoke(saved);
            },
            BeforeStart = game =>
            {
                var values = JsonNode.Parse(remote)!;
                values["ad_ad_removal_frequency_after_interstitial"] = 0;
                AtomicFile.Write(game.Folder.PathOf(RemoteConfigStream.FileName), values.ToJsonString());
                script?.Invoke(game);
            },
        }).Wait(0.3);

    public static string Preloading(bool isOn) => isOn ? """{"ad_inter_preload_cache": 2, "ad_rewarded_preload_cache": 2}""" : "{}";

    extension(GameDriver game)
    {
        public IAdService Ads => game.Get<IAdService>();

        public AdNetworkStandIn Network => game.Get<AdNetworkStandIn>();

        /// <summary>Moves the date without running the frames in between.</summary>
        public GameDriver Skip(double seconds)
        {
            game.Time.Now += TimeSpan.FromSeconds(seconds);
            return game;
        }

        /// <summary>Whether an interstitial opens now. One that does is closed.</summary>
        public bool GetsInterstitial()
        {
            var opened = game.Wait(0.2).IsShowing<InterstitialSheet>();
            if (opened)
            {
                game.CloseInterstitial();
            }

            return opened;
        }

        /// <summary>Everything that a stream publishes from now on.</summary>
        public List<T> Heard<T>(IStream<T> stream)
        {
            List<T> heard = [];
            stream.Subscribe(heard.Add);
            return heard;
        }
    }
}
