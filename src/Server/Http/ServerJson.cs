using System.Text.Json.Serialization;
using Server.Leagues;
using Server.Messages;
using Server.Promotions;
using Server.Teams;
using Server.Users;

namespace Server.Http;

/// <summary>
/// Every type that the server reads or writes as JSON: the bodies of the calls, and each result that a handler answers, since an
/// envelope writes its result as what it is. A result of a type that is missing here fails the call as an error of the server.
/// Its own options are the serializer's defaults; <see cref="Api.Json"/> uses it with the options of the calls.
/// </summary>
[JsonSerializable(typeof(Reply.Answer))]

// The accounts.
[JsonSerializable(typeof(LoginEndpoints.LoginBody))]
[JsonSerializable(typeof(LoginEndpoints.Session))]
[JsonSerializable(typeof(LoginEndpoints.GuestAccount))]
[JsonSerializable(typeof(LoginEndpoints.QuickAccount))]
[JsonSerializable(typeof(LoginEndpoints.ProviderAccount))]
[JsonSerializable(typeof(ProfileEndpoints.ProfileBody))]
[JsonSerializable(typeof(ProfileEndpoints.OneUser))]
[JsonSerializable(typeof(ProfileEndpoints.SomeUsers))]
[JsonSerializable(typeof(ProfileEndpoints.Change))]

// The operator's messages.
[JsonSerializable(typeof(AdminMessageEndpoints.MessagesBody))]
[JsonSerializable(typeof(AdminMessageEndpoints.SendBody))]
[JsonSerializable(typeof(AdminMessageEndpoints.MessageList))]
[JsonSerializable(typeof(AdminMessageEndpoints.Receipt))]
[JsonSerializable(typeof(AdminMessageEndpoints.Sent))]

// The promotion of our other game.
[JsonSerializable(typeof(CrossPromoEndpoints.SchedulesBody))]
[JsonSerializable(typeof(CrossPromoEndpoints.NoSchedule))]
[JsonSerializable(typeof(CrossPromoEndpoints.ScheduleList))]

// Seasons and their rewards.
[JsonSerializable(typeof(ConfigEndpoints.ConfigBody))]
[JsonSerializable(typeof(ConfigEndpoints.ActiveSeasons))]
[JsonSerializable(typeof(ConfigEndpoints.NextSeasons))]
[JsonSerializable(typeof(ConfigEndpoints.SeasonInfo))]
[JsonSerializable(typeof(ConfigEndpoints.RewardTable))]

// Both leagues' scores, groups and results.
[JsonSerializable(typeof(LeaderboardEndpoints.ScoreBody))]
[JsonSerializable(typeof(LeaderboardEndpoints.Posted))]
[JsonSerializable(typeof(LeaderboardEndpoints.TeamPosted))]
[JsonSerializable(typeof(LeaderboardEndpoints.CurrentGroup))]
[JsonSerializable(typeof(LeaderboardEndpoints.CurrentTeamGroup))]
[JsonSerializable(typeof(LeaderboardEndpoints.UserStatus))]
[JsonSerializable(typeof(LeaderboardEndpoints.TeamStatus))]
[JsonSerializable(typeof(LeaderboardEndpoints.LastResult))]
[JsonSerializable(typeof(LeaderboardEndpoints.LastTeamResult))]
[JsonSerializable(typeof(LeaderboardEndpoints.Marked))]
[JsonSerializable(typeof(LeaderboardEndpoints.TopList))]

// Teams and their members.
[JsonSerializable(typeof(TeamEndpoints.TeamBody))]
[JsonSerializable(typeof(TeamEndpoints.FullInfo))]
[JsonSerializable(typeof(TeamEndpoints.Edited))]
[JsonSerializable(typeof(TeamEndpoints.Created))]
[JsonSerializable(typeof(TeamEndpoints.OwnTeam))]
[JsonSerializable(typeof(TeamEndpoints.OwnMembers))]
[JsonSerializable(typeof(TeamEndpoints.Names))]
[JsonSerializable(typeof(TeamEndpoints.Suggestions))]
[JsonSerializable(typeof(TeamEndpoints.Found))]
[JsonSerializable(typeof(MemberEndpoints.MemberBody))]
[JsonSerializable(typeof(MemberEndpoints.Verdict<MemberEndpoints.JoinVerdict>))]
[JsonSerializable(typeof(MemberEndpoints.Verdict<MemberEndpoints.LeaveVerdict>))]
[JsonSerializable(typeof(MemberEndpoints.Verdict<MemberEndpoints.LevelVerdict>))]
internal sealed partial class ServerJson : JsonSerializerContext;
