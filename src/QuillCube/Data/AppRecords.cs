/*
 * Hands out the JSON metadata with which stored records are written and read, each property asking
 * one shared table built from two source-generated contexts. PlayerData, for instance, passes its
 * entry both when saving and when overwriting a fresh instance on load.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using QuillCube.Engine.Storage;
using QuillCube.Timer.Sync;

namespace QuillCube.Data;

/// <summary>The stored form of every record the app keeps: its own and the timer's records the core describes.</summary>
static class AppRecords
{
    /// <summary>
    /// AppRecordsJson is generated with IncludeFields, without which PlayerData's settings and
    /// counters, being public fields, would be missing from the JSON.
    /// </summary>
    static readonly JsonRecordTypes s_types = new(AppRecordsJson.Default, TimerRecordsJson.Default);

    public static JsonTypeInfo<PlayerData> PlayerData => s_types.Of<PlayerData>();

    public static JsonTypeInfo<StorageUtility.StorageData> StorageData => s_types.Of<StorageUtility.StorageData>();

    /// <summary>
    /// AppRecordsJson does not list this type, so its description is left to the timer's context.
    /// </summary>
    public static JsonTypeInfo<TimeRecordWrapper> RecordsDocument => s_types.Of<TimeRecordWrapper>();

    public static JsonTypeInfo<List<TimeRecordEntry>> Records => s_types.Of<List<TimeRecordEntry>>();

    public static JsonTypeInfo<SyncOp> SyncOp => s_types.Of<SyncOp>();
}

[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(StorageUtility.StorageData))]
[JsonSerializable(typeof(SyncOp))]
sealed partial class AppRecordsJson : JsonSerializerContext;
