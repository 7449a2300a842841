using System.Text.Json.Serialization;
using QuillCube.Core.Timer;

namespace QuillCube.Cli.Commands;

/// <summary>
/// How the stored records are read, made when the tool is built rather than by reflection at run time, so the
/// trimmed single-file tool reads them as the app wrote them (public fields, as the app's serialiser stores them).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TimeRecordWrapper))]
internal sealed partial class StoredRecordsJson : JsonSerializerContext;
