using System.Text.Json.Serialization;

namespace Quorin.Engine.Platform.Notifications;

/// <summary>
/// The notification file's serializer metadata, made when the code is compiled, so that the game's
/// start does not first build it by reflection.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(List<LocalNotification>))]
internal sealed partial class NotificationFileJson : JsonSerializerContext;
