/*
 * Checks the JSON form of records, which is made from public fields, and the tolerant parsing
 * helpers. JsonHelper throws on text that does not fit, whereas ParseHelper answers a default or
 * null. The small classes at the end are the records used here.
 */
using System.Text.Json;
using Hueknot.Framework.Serialization;
using Hueknot.Game.StartUp;

namespace Hueknot.Tests.Framework.Serialization;

public class JsonTests
{
    [Fact]
    public void A_record_is_written_by_its_public_fields_with_the_inherited_ones_first()
    {
        // The variable has the base type, yet the fields of Save are written, so the object's own
        // type decides. Count is a property and is left out, and the enum is written as its
        // number.
        Versioned save = new Save { name = "绳 \"a\"", parts = [new() { version = 2 }] };
        Assert.Equal("""{"version":1,"name":"绳 \"a\"","share":0.5,"day":1,"parts":[{"version":2}]}""", JsonHelper.ToJson(save));
        Assert.Equal("{\n  \"version\": 1\n}", JsonHelper.ToJson(new Versioned(), JsonHelper.JsonLib.Indented));
        Assert.Null(JsonHelper.ToJson(null));
    }

    [Fact]
    public void Reading_keeps_defaults_skips_unknown_keys_and_throws_on_a_misfit()
    {
        // The text starts with a byte order mark, which must be skipped. The share is missing and
        // keeps 0.5, and Count stays 7 because properties are not read either.
        Save save = JsonHelper.ToObject<Save>("\uFEFF" + """{"extra":[1,{}],"name":"n","Count":9,"version":3}""")!;
        Assert.Equal((3, "n", 0.5f, 7), (save.version, save.name, save.share, save.Count));

        Assert.Null(JsonHelper.ToObject<Save>(""));
        // ThrowsAny also accepts types derived from JsonException, so a wrong type and a text cut
        // short may throw different ones.
        Assert.ThrowsAny<JsonException>(() => JsonHelper.ToObject<Save>("""{"version":"x"}"""));
        Assert.ThrowsAny<JsonException>(() => JsonHelper.ToObject<Save>("""{"version":"""));
    }

    [Fact]
    public void Values_of_no_declared_type_come_back_as_plain_values()
    {
        const string Json = """{"a":"x","b":2,"c":5000000000,"d":0.25,"e":true,"f":null,"g":[1],"h":{"i":"j"}}""";
        var map = JsonHelper.ToObject<Dictionary<string, object?>>(Json)!;
        // A whole number becomes an int if it fits and a long otherwise: 5000000000 is past
        // 2147483647. The list and the inner map are checked by writing everything back.
        Assert.Equal(["x", 2, 5000000000L, 0.25, true, null], map.Values.Take(6));
        Assert.Equal(Json, JsonHelper.ToJson(map));
    }

    [Fact]
    public void Every_record_prepared_at_start_can_be_sampled_as_can_one_that_holds_itself()
    {
        foreach (Type type in GameManager.PreparedRecords)
            JsonHelper.Prepare(type);
        // There is nothing to assert: the test passes if no call throws. Tree reaches itself
        // through a list and through a dictionary of arrays, so preparation must not follow types
        // without end.
        JsonHelper.Prepare(typeof(Tree));
    }

    [IsolatedFact]
    public void Tolerant_parsing_answers_defaults_in_any_culture()
    {
        // In this culture 1.5 would be written as "1,5", and the point in "1.5" would be taken for
        // a group separator, so a helper that used the current culture would fail.
        Thread.CurrentThread.CurrentCulture =
            new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        // "12x" gives the default of 5, not the 12 at its start.
        Assert.Equal((5, -12), (ParseHelper.TryParseInt("12x", 5), ParseHelper.TryParseInt("-12", 5)));
        Assert.Equal((1.5f, 2f), (ParseHelper.TryParseFloat("1.5"), ParseHelper.TryParseFloat(null, 2)));
        Assert.Equal("a=1.5&b=x", ParseHelper.ParseDicToUrlStr(new() { ["a"] = 1.5f, ["b"] = "x" }));
        Assert.Null(ParseHelper.TryParseStringToJsonData("{"));
        Assert.Equal("""{"a":[1]}""",
            ParseHelper.TryParseJsonDataToString(ParseHelper.TryParseStringToJsonData("""{ "a": [1] }""")));
    }

    public class Tree
    {
        public List<Tree> children = [];
        public Dictionary<string, Tree[]>? named;
        public int? size;
    }

    public class Versioned
    {
        public int version = 1;
    }

    public class Save : Versioned
    {
        public string? name;
        public float share = 0.5f;
        public DayOfWeek day = DayOfWeek.Monday;
        public List<Versioned> parts = [];

        public int Count { get; set; } = 7;
    }
}
