using System.Text.Json.Serialization;
using Ad.Common.Config.AdMob;
using Common.IO;
using DevTools;
using GooglePlayGames;
using IAP.Services;
using PlayerSettings;
using RewardPopups;
using Tavrel.Analytics;
using Tavrel.AppUpdate;
using Tavrel.GameServices;
using Tracking;

namespace App;

/// <summary>Reads the game's sections of the settings without reflection, which took a good part of the launch.</summary>
[JsonSerializable(typeof(ApplicationSettings))]
[JsonSerializable(typeof(StorePageSettings))]
[JsonSerializable(typeof(Cipher))]
[JsonSerializable(typeof(LocalConfigurationScriptable))]
[JsonSerializable(typeof(BillingSettings))]
[JsonSerializable(typeof(UpdateRewardList))]
[JsonSerializable(typeof(SingularConfig))]
[JsonSerializable(typeof(AnalyticsSettings))]
[JsonSerializable(typeof(AdMobConfigs))]
[JsonSerializable(typeof(Dictionary<AvailableTestValues, ExperimentShares>))]
[JsonSerializable(typeof(PrivacySettings))]
[JsonSerializable(typeof(DebugConsoleSettings))]
[JsonSerializable(typeof(SupportSettings))]
[JsonSerializable(typeof(AchievementIds))]
[JsonSerializable(typeof(VersionPolicySettings))]
[JsonSerializable(typeof(ServerSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
