using System.Text.Json.Serialization;
using Common.IO;

namespace Foundation;

[JsonSerializable(typeof(ApplicationSettings))]
[JsonSerializable(typeof(Cipher))]
internal sealed partial class FoundationJson : JsonSerializerContext;
