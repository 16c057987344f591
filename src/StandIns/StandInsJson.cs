using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Device;
using Platform.SignIn;
using StandIns.Cloud;
using StandIns.Device;
using StandIns.Games;
using StandIns.Network;
using StandIns.Store;

namespace StandIns;

/// <summary>The stand-ins' settings and the files in which they keep what a real service would keep.</summary>
[JsonSerializable(typeof(CloudSettings))]
[JsonSerializable(typeof(LocalServerSettings))]
[JsonSerializable(typeof(DeviceSettings))]
[JsonSerializable(typeof(Order[]))]
[JsonSerializable(typeof(Dictionary<string, decimal>))]
[JsonSerializable(typeof(List<LocalNotification>))]
[JsonSerializable(typeof(BackendUser))]
[JsonSerializable(typeof(GamesServiceStandIn.State))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
// A cloud document holds the profile's kinds of value.
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(long[]))]
internal sealed partial class StandInsJson : JsonSerializerContext;
