using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace QuillCube.Engine.Storage;

/// <summary>
/// The stored form of the records of the contexts it is made from: the contracts their source generator made, with
/// the record rules of <see cref="RecordContracts"/> on top and the writing every stored record shares (floats'
/// named values, text as it is but for what JSON must escape, an absent text as ""). A context is generated with
/// <c>[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true,
/// GenerationMode = JsonSourceGenerationMode.Metadata)]</c>, so the members it knows are the stored ones.
/// </summary>
public sealed class JsonRecordTypes
{
    readonly JsonSerializerOptions _options;

    /// <exception cref="ArgumentException">A context was generated without public fields or with read-only members.</exception>
    public JsonRecordTypes(params JsonSerializerContext[] generated)
    {
        foreach (var context in generated)
        {
            var made = context.Options;
            if (!made.IncludeFields || !made.IgnoreReadOnlyFields || !made.IgnoreReadOnlyProperties)
                throw new ArgumentException($"{context.GetType().Name} must be generated with IncludeFields, IgnoreReadOnlyFields and IgnoreReadOnlyProperties set.", nameof(generated));
        }
        _options = new JsonSerializerOptions
        {
            IncludeFields = true,
            IgnoreReadOnlyFields = true,
            IgnoreReadOnlyProperties = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = JsonTypeInfoResolver.Combine(generated).WithAddedModifier(RecordContracts.Apply),
        };
        _options.Converters.Add(new NullAsEmptyStringConverter());
        _options.MakeReadOnly();
    }

    /// <summary>The contract of <typeparamref name="T"/>, built on first use and kept.</summary>
    /// <exception cref="NotSupportedException">None of the contexts knows <typeparamref name="T"/>.</exception>
    public JsonTypeInfo<T> Of<T>() => (JsonTypeInfo<T>)_options.GetTypeInfo(typeof(T));
}
