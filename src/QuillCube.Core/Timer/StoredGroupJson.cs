using System.Text.Json.Serialization;

namespace QuillCube.Core.Timer;

/// <summary>
/// How one stored group is read, made when the code is built rather than by reflection, so the app and the
/// trimmed command-line tool read it alike: public fields, statuses as numbers, and NaN and the infinities as
/// the strings the app's serialiser writes for them.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(TimeRecordGroup))]
internal sealed partial class StoredGroupJson : JsonSerializerContext;
