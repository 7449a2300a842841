using System.Text.Json.Serialization;

namespace QuillCube.Core.Timer;

/// <summary>
/// The contracts of the timer's stored records, made when the code is built rather than by reflection, so the app
/// and the trimmed command-line tool read them alike: public fields, statuses as numbers, and NaN and the
/// infinities as the strings the app writes for them. The app writes its records document through these too.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(TimeRecordWrapper))]
[JsonSerializable(typeof(List<TimeRecordEntry>))]
public sealed partial class TimerRecordsJson : JsonSerializerContext;
