using System.Text.Json;
using System.Text.Json.Serialization;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.Common.Net.Http.Models;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Network;
using Tavrel.GameServices.Messaging.Admin;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Network;

namespace Tavrel.GameServices;

// What the clients of the account, team, leaderboard and message services send, receive and cache.
[JsonSerializable(typeof(ResponseBase<ResponseBaseStatus, JsonElement?>))]

// The account service.
[JsonSerializable(typeof(LoginRequest))]
[JsonSerializable(typeof(QuickLoginRequest))]
[JsonSerializable(typeof(GoogleLoginRequest))]
[JsonSerializable(typeof(AppleLoginRequest))]
[JsonSerializable(typeof(FacebookLoginRequest))]
[JsonSerializable(typeof(InitSessionRequest))]
[JsonSerializable(typeof(GetUserInfoRequest))]
[JsonSerializable(typeof(GetUsersInfoRequest))]
[JsonSerializable(typeof(SetUserNameRequest))]
[JsonSerializable(typeof(SetUserPictureRequest))]
[JsonSerializable(typeof(LoginResponse))]
[JsonSerializable(typeof(GoogleLoginResponse))]
[JsonSerializable(typeof(AppleLoginResponse))]
[JsonSerializable(typeof(FacebookLoginResponse))]
[JsonSerializable(typeof(QuickLoginResponse))]
[JsonSerializable(typeof(InitSessionResponse))]
[JsonSerializable(typeof(GetUserInfoResponse))]
[JsonSerializable(typeof(GetUsersInfoResponse))]
[JsonSerializable(typeof(SetUserInfoResponse))]
[JsonSerializable(typeof(UserTokenInfo))]
[JsonSerializable(typeof(CacheFile<CacheEntry<UserTokenInfo>>))]
[JsonSerializable(typeof(UserInfo))]
[JsonSerializable(typeof(CacheFile<CacheEntry<UserInfo>[]>))]

// The team service. An edit sends one value of its own type under its key.
[JsonSerializable(typeof(CreateTeamRequest))]
[JsonSerializable(typeof(GameRequest))]
[JsonSerializable(typeof(TeamsRequest))]
[JsonSerializable(typeof(TeamRequest))]
[JsonSerializable(typeof(JoinTeamRequest))]
[JsonSerializable(typeof(AvailableTeamsRequest))]
[JsonSerializable(typeof(MemberRequest))]
[JsonSerializable(typeof(SearchTeamsRequest))]
[JsonSerializable(typeof(MemberLevelRequest))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(TeamVisibility))]
[JsonSerializable(typeof(CreateTeamResponse))]
[JsonSerializable(typeof(GetCurrentTeamInfoResponse))]
[JsonSerializable(typeof(GetTeamFullInfoResponse))]
[JsonSerializable(typeof(GetTeamsMinimalInfoResponse))]
[JsonSerializable(typeof(GetAvailableTeamsResponse))]
[JsonSerializable(typeof(GetCurrentTeamMembersResponse))]
[JsonSerializable(typeof(SearchTeamsByNameResponse))]
[JsonSerializable(typeof(StatusResponse<AddTeamMemberStatus>))]
[JsonSerializable(typeof(StatusResponse<RemoveTeamMemberStatus>))]
[JsonSerializable(typeof(StatusResponse<UpdateTeamStatus>))]
[JsonSerializable(typeof(StatusResponse<UpdateMemberLevelStatus>))]
[JsonSerializable(typeof(TeamMinimalInfo))]
[JsonSerializable(typeof(CacheFile<CacheEntry<TeamMinimalInfo>[]>))]

// The leaderboard service, and the queues of scores that wait to be posted again.
[JsonSerializable(typeof(SeasonRequest))]
[JsonSerializable(typeof(RewardRequest))]
[JsonSerializable(typeof(SeasonsRequest))]
[JsonSerializable(typeof(AddScoreRequest))]
[JsonSerializable(typeof(CallRequest))]
[JsonSerializable(typeof(AddTeamScoreRequest))]
[JsonSerializable(typeof(GetActiveSeasonsResponse))]
[JsonSerializable(typeof(GetNextSeasonsResponse))]
[JsonSerializable(typeof(GetSeasonResponse))]
[JsonSerializable(typeof(GetRewardConfigurationResponse))]
[JsonSerializable(typeof(AddScoreResponse))]
[JsonSerializable(typeof(GetCurrentGroupResponse))]
[JsonSerializable(typeof(GetUserStatusResponse))]
[JsonSerializable(typeof(GetLastPeriodResultResponse))]
[JsonSerializable(typeof(SetResultDisplayedResponse))]
[JsonSerializable(typeof(AddTeamScoreResponse))]
[JsonSerializable(typeof(GetCurrentTeamGroupResponse))]
[JsonSerializable(typeof(GetTeamStatusResponse))]
[JsonSerializable(typeof(GetLastPeriodTeamResultResponse))]
[JsonSerializable(typeof(SetTeamResultDisplayedResponse))]
[JsonSerializable(typeof(GetTopLeaderboardResponse))]
[JsonSerializable(typeof(GetAllCurrentSeasonsInfoResult))]
[JsonSerializable(typeof(CacheFile<CacheEntry<GetAllCurrentSeasonsInfoResult>>))]
[JsonSerializable(typeof(AddScoreInfo))]
[JsonSerializable(typeof(CacheFile<CacheEntry<AddScoreInfo>[]>))]
[JsonSerializable(typeof(AddTeamScoreInfo))]
[JsonSerializable(typeof(CacheFile<CacheEntry<AddTeamScoreInfo>[]>))]

// The operator's messages.
[JsonSerializable(typeof(GetMessagesRequest))]
[JsonSerializable(typeof(MarkAsReceivedRequest))]
[JsonSerializable(typeof(GetMessagesResponse))]
[JsonSerializable(typeof(MarkAsReceivedResponse))]
internal sealed partial class GameServicesJson : JsonSerializerContext;
