using System.Text.Json.Serialization;
using Tavrel.Common.Net.Http.Models;
using Tavrel.GameServices.CrossPromo;
using ResponseBaseStatus = Tavrel.GameServices.CrossPromo.Entities.Http.Base.ResponseBaseStatus;

namespace Tavrel.GameServices;

/// <summary>The promotion service, apart: its language and envelope statuses share their names with the other services'.</summary>
[JsonSerializable(typeof(GetActiveOrComingSchedulesRequest))]
[JsonSerializable(typeof(ResponseBase<ResponseBaseStatus, GetActiveOrComingSchedulesResponse>))]
internal sealed partial class CrossPromoJson : JsonSerializerContext;
