/*
 * Supplies the source-generated JSON metadata used to parse the configuration answer;
 * IncludeFields matters because ConfigResponse holds its data in public fields, which the
 * serializer skips by default.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using QuillCube.Engine.Storage;

namespace QuillCube.AdsKit.Ads;

/// <summary>The stored and received form of the kit's records.</summary>
static class KitRecords
{
    static readonly JsonRecordTypes s_types = new(KitRecordsJson.Default);

    /// <summary>
    /// Another record type would also need its own JsonSerializable attribute on KitRecordsJson.
    /// </summary>
    public static JsonTypeInfo<ConfigResponse> ConfigResponse => s_types.Of<ConfigResponse>();
}

[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ConfigResponse))]
sealed partial class KitRecordsJson : JsonSerializerContext;
