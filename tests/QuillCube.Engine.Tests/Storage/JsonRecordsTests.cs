/*
 * Pins down the JSON that JsonRecords writes and accepts, using small record types whose metadata
 * comes from source-generated contexts. The tests fetch a type's metadata with s_types.Of and pass
 * it to ToJson, TryFromJson or TryOverwrite. The records' initial values and declaration order are
 * part of the expectations: expected texts, kept values and defaults of new list elements are all
 * worked out from them.
 */
using System.Text.Json.Serialization;
using QuillCube.Engine.Storage;

namespace QuillCube.Engine.Tests.Storage;

public partial class JsonRecordsTests
{
    [JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(Entry))]
    [JsonSerializable(typeof(Group))]
    [JsonSerializable(typeof(Numbers))]
    [JsonSerializable(typeof(WithDictionary))]
    [JsonSerializable(typeof(WithoutDefaultConstructor))]
    sealed partial class TestRecordsJson : JsonSerializerContext;

    [JsonSerializable(typeof(Numbers))]
    sealed partial class WithoutFieldsJson : JsonSerializerContext;

    /// <summary>
    /// The constructor refuses a context generated without the record options, so stripping them
    /// from TestRecordsJson would fail here, in the static initializer, and not in a single test.
    /// </summary>
    static readonly JsonRecordTypes s_types = new(TestRecordsJson.Default);

    /// <summary>
    /// Written as its number, so the order counts: Penalty is 1 and DNF is 2 in the JSON of the
    /// tests.
    /// </summary>
    enum Status
    {
        Normal,
        Penalty,
        DNF,
    }

    class Base
    {
        public int first = 1;
    }

    /// <summary>
    /// Mixes members that are written with ones that must not be: Computed, ignored and fixedValue
    /// have no key in the expected text. Time is declared after name but written before it, since a
    /// class's properties precede its fields.
    /// </summary>
    sealed class Entry : Base
    {
        public string? name = "a";
        public float Time { get; set; } = 1.5f;
        public int Computed => first * 2;
        public Status status = Status.Penalty;
        [JsonIgnore] public int ignored = 5;
        public readonly int fixedValue = 6;
        public bool done = false;
        /// <summary>
        /// The value is beyond the range of an int, so it has to be carried as a long.
        /// </summary>
        public long ticks = 638_000_000_000_000_000;
    }

    sealed class Group
    {
        public string title = "default";
        public Entry best = new();
        public List<Entry> entries = [];
        public int[] counts = [];
        public Inner inner;
    }

    /// <summary>
    /// A struct, so a value set on a copy would be lost; the overwrite test checks that x arrives
    /// in the group while y stays.
    /// </summary>
    struct Inner
    {
        public int x;
        public int y;
    }

    sealed class Numbers
    {
        public float single;
        public double wide;
    }

    [Fact]
    public void Keys_follow_declaration_order_base_first_with_each_class_s_properties_before_its_fields()
    {
        var entry = new Entry { name = null };
        Assert.Equal("""{"first":1,"Time":1.5,"name":"","status":1,"done":false,"ticks":638000000000000000}""", JsonRecords.ToJson(entry, s_types.Of<Entry>()));
    }

    [Fact]
    public void Absent_texts_arrays_and_lists_are_written_empty_and_an_absent_nested_record_as_null()
    {
        var group = new Group { title = null!, best = null!, entries = null!, counts = null! };
        // The inner struct cannot be null, so its zeros are written even here.
        Assert.Equal("""{"title":"","best":null,"entries":[],"counts":[],"inner":{"x":0,"y":0}}""", JsonRecords.ToJson(group, s_types.Of<Group>()));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_read_back_to_the_same_value(float value)
    {
        // Dividing by 7.0 is done in double, which for a value such as 0.1f gives digits a float
        // could not hold.
        var json = JsonRecords.ToJson(new Numbers { single = value, wide = value / 7.0 }, s_types.Of<Numbers>());

        Assert.True(JsonRecords.TryFromJson(json, s_types.Of<Numbers>(), out Numbers? back, out _));
        // Bits are compared because -0 and 0 count as equal, so a lost sign would pass an ordinary
        // comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.single));
        Assert.Equal(BitConverter.DoubleToInt64Bits(value / 7.0), BitConverter.DoubleToInt64Bits(back.wide));
    }

    [Fact]
    public void Shortest_float_text()
    {
        // As a double, 0.1f is about 0.10000000149, so widening the float before writing it would
        // show up in the text.
        Assert.Equal("""{"single":0.1,"wide":0.1}""", JsonRecords.ToJson(new Numbers { single = 0.1f, wide = 0.1 }, s_types.Of<Numbers>()));
    }

    [Fact]
    public void Overwrite_sets_present_keys_keeps_absent_ones_and_ignores_unknown_ones()
    {
        var group = new Group { title = "mine", counts = [9] };
        group.best.name = "kept";
        group.inner.y = 4;
        var json = """
            {"unknown": {"deep": [1]}, "best": {"Time": 2.25, "status": 2},
             "entries": [{"name": "b"}, {}], "inner": {"x": 3}}
            """;

        // The error is also the assertion's message, so a failing test shows the reason.
        Assert.True(JsonRecords.TryOverwrite(json, group, s_types.Of<Group>(), out var error), error);

        Assert.Equal("mine", group.title);
        Assert.Equal([9], group.counts);
        Assert.Equal("kept", group.best.name);
        Assert.Equal(2.25f, group.best.Time);
        Assert.Equal(Status.DNF, group.best.status);
        // The list is filled with new entries, so the empty object {} takes its name "a" and its
        // Time 1.5 from Entry's initial values, whereas best is overwritten in place and keeps
        // "kept".
        Assert.Equal(["b", "a"], group.entries.Select(e => e.name));
        Assert.Equal(1.5f, group.entries[1].Time);
        Assert.Equal((3, 4), (group.inner.x, group.inner.y));
    }

    [Fact]
    public void Nested_records_and_lists_round_trip()
    {
        var group = new Group
        {
            title = "组 1",
            entries = [new Entry { name = "x", Time = float.MaxValue, status = Status.DNF }, new Entry()],
            counts = [1, -2],
            inner = new Inner { x = 7, y = 8 },
        };
        var json = JsonRecords.ToJson(group, s_types.Of<Group>());

        Assert.Contains("组 1", json);
        Assert.True(JsonRecords.TryFromJson(json, s_types.Of<Group>(), out Group? back, out _));
        // The records define no equality, so the two are compared by writing the second one again;
        // members that ToJson leaves out are not covered.
        Assert.Equal(json, JsonRecords.ToJson(back, s_types.Of<Group>()));
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("<html><body>502</body></html>", "Not valid JSON")]
    [InlineData("{\"title\": \"x\"", "Not valid JSON")]
    [InlineData("[{\"title\": \"x\"}]", "could not be converted to QuillCube.Engine.Tests.Storage.JsonRecordsTests+Group. Path: $ ")]
    [InlineData("null", "expected a JSON object")]
    [InlineData("{\"title\": \"x\", \"counts\": [1, \"2\"]}", "could not be converted to System.Int32. Path: $.counts[1] ")]
    [InlineData("{\"title\": \"x\", \"best\": {\"first\": 3000000000}}", "could not be converted to System.Int32. Path: $.best.first ")]
    [InlineData("{\"title\": \"x\", \"best\": {\"done\": 1}}", "could not be converted to System.Boolean. Path: $.best.done ")]
    public void Bad_text_is_a_failure_with_a_reason_and_changes_nothing(string json, string reason)
    {
        // Several texts hold a good title before the bad value, such as "x" ahead of counts [1,
        // "2"]. The title staying "default" shows that earlier members are not applied when a
        // later one fails.
        var group = new Group();

        Assert.False(JsonRecords.TryOverwrite(json, group, s_types.Of<Group>(), out var error));
        Assert.Contains(reason, error);
        Assert.Equal("default", group.title);
        Assert.False(JsonRecords.TryFromJson(json, s_types.Of<Group>(), out Group? none, out _));
        Assert.Null(none);
    }

    sealed class WithDictionary
    {
        public Dictionary<string, int> map = [];
    }

    sealed class WithoutDefaultConstructor(int value)
    {
        public int value = value;
    }

    [Fact]
    public void A_member_type_records_cannot_carry_is_refused_plainly()
    {
        // Looking up the type and writing it are both inside the lambda, so the refusal may come
        // from either; the message has to name the member.
        var exception = Assert.Throws<NotSupportedException>(() => JsonRecords.ToJson(new WithDictionary(), s_types.Of<WithDictionary>()));
        Assert.Contains("map", exception.Message);
        var constructed = new WithoutDefaultConstructor(1);
        // An instance is already at hand, yet the type is refused all the same, and the value
        // stays 1.
        Assert.Throws<NotSupportedException>(() => JsonRecords.TryOverwrite("""{"value":2}""", constructed, s_types.Of<WithoutDefaultConstructor>(), out _));
        Assert.Equal(1, constructed.value);
    }

    [Fact]
    public void A_context_generated_without_the_record_options_is_refused_before_it_stores_anything()
    {
        // The accepted context comes first, so the message has to single out the second one.
        var exception = Assert.Throws<ArgumentException>(() => new JsonRecordTypes(TestRecordsJson.Default, WithoutFieldsJson.Default));
        Assert.Contains(nameof(WithoutFieldsJson), exception.Message);
    }
}
