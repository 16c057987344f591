using System.Text.Json.Serialization;
using Collections;
using EventManager.WordGame;
using IAP.Models;
using Leaderboard.Entities;

namespace App;

/// <summary>What the game keeps in its files and the profile, and the texts that the server and the shipped content hand it.</summary>
[JsonSerializable(typeof(InAppPurchaseSaveData))]
[JsonSerializable(typeof(LeaderboardReward))]
[JsonSerializable(typeof(LeaderboardChestsConfig))]
[JsonSerializable(typeof(CollectiblesController.CollectionCountData))]
[JsonSerializable(typeof(EventSchedule))]
[JsonSerializable(typeof(EventDataSave))]
[JsonSerializable(typeof(List<EventDataSave>))]
[JsonSerializable(typeof(string))]
internal sealed partial class GameJson : JsonSerializerContext;
