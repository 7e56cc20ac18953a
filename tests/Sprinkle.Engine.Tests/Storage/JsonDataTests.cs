/*
 * Reads loosely typed server replies through JsonData, a tree that is walked by key and index.
 * Most tests share one Reply text whose values mix numbers, numbers in quotes and null. They fix
 * how each form converts, and how an absent value differs from a null one. The last test hands a
 * subtree to To, which fills the Numbers class from JsonTextTests.
 */
namespace Sprinkle.Engine.Tests.Storage;

public class JsonDataTests
{
    /// <summary>
    /// The forms vary on purpose: is_recommend is a number in one app and text in the other, and
    /// 4.50 and 1e3 would change if they were reformatted.
    /// </summary>
    private const string Reply = """
        {"status":"success","data":{"num":"2","apps":[
          {"app_name":"A","app_link":"market://details?id=a","is_recommend":1},
          {"app_name":"B","app_link":"b","is_recommend":"2","score":4.50,"big":1e3,"none":null}
        ]}}
        """;

    [Fact]
    public void WalksNestedObjectsAndArrays()
    {
        var root = JsonData.Parse(Reply);
        Assert.True(root.IsValid);
        Assert.Equal("success", root["status"].AsText());
        Assert.Equal(2, root["data"]["num"].AsInt());
        var apps = root["data"]["apps"];
        Assert.Equal(2, apps.Count);
        Assert.Equal("b", apps[1]["app_link"].AsText());
        // Keys keep the order of the text and include the one whose value is null.
        Assert.Equal(["app_name", "app_link", "is_recommend", "score", "big", "none"], apps[1].Keys);
        Assert.Equal(["A", "B"], apps.Items.Select(a => a["app_name"].AsText()));
    }

    [Fact]
    public void ValuesReadAsTextKeepTheirDigits()
    {
        var app = JsonData.Parse(Reply)["data"]["apps"][1];
        // Text comes from the digits as written; going through a number would give 4.5.
        Assert.Equal("4.50", app["score"].AsText());
        Assert.Equal("1", JsonData.Parse(Reply)["data"]["apps"][0]["is_recommend"].AsText());
        Assert.Equal("fallback", app["none"].AsText("fallback"));
        Assert.Equal(1000, app["big"].AsInt());
    }

    [Fact]
    public void AbsentKeysAreDetectableAndReadAsFallbacks()
    {
        var data = JsonData.Parse(Reply)["data"];
        Assert.True(data.Has("num"));
        // Keys are case-sensitive.
        Assert.False(data.Has("Num"));
        Assert.True(data["apps"][1].Has("none"));
        // A key holding null is present, so Has is true and IsNull tells it apart from IsMissing.
        Assert.True(data["apps"][1]["none"].IsNull);

        // Looking inside a missing value gives another missing value, so a long path needs no
        // check at each step.
        var missing = data["nothing"]["deeper"][3];
        Assert.True(missing.IsMissing);
        Assert.Equal("fb", missing.AsText("fb"));
        Assert.Equal(-5, missing.AsInt(-5));
        Assert.Equal(0, missing.Count);
        Assert.Empty(missing.Keys);
        Assert.True(data["apps"][9].IsMissing);
        Assert.True(data["apps"]["key on an array"].IsMissing);
    }

    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("\"1.5\"", 1.5f)]
    [InlineData("\"-2e-1\"", -0.2f)]
    [InlineData("\"1,5\"", -1f)]
    [InlineData("true", 1f)]
    [InlineData("{}", -1f)]
    public void NumbersReadInvariantlyUnderCommaDecimalCulture(string json, float expected)
    {
        // In German culture the comma is the decimal mark. "1,5" must still be rejected and give
        // the fallback -1, and "1.5" must not read as 15.
        using var _ = new CultureScope("de-DE");
        Assert.Equal(expected, JsonData.Parse(json).AsFloat(-1f));
    }

    [Theory]
    [InlineData("")]
    [InlineData("获取数据失败")]
    [InlineData("H<html>404</html>")]
    [InlineData("{\"status\":")]
    [InlineData("{} {}")]
    public void NonJsonIsDetected(string text)
    {
        // Parse does not throw: the invalid result can still be indexed, and its text is empty. A
        // second value after the first, as in {} {}, also makes the text invalid.
        var d = JsonData.Parse(text);
        Assert.False(d.IsValid);
        Assert.False(JsonText.IsJson(text));
        Assert.Equal("", d["status"].AsText());
    }

    [Fact]
    public void SubtreeTurnsIntoARecord()
    {
        var r = JsonData.Parse("""{"data":{"s":12,"f":"0.5"}}""")["data"].To<JsonTextTests.Numbers>();
        Assert.True(r.Ok, r.Error);
        Assert.Equal("12", r.Value!.s);
        Assert.Equal(0.5f, r.Value.f);
        // The subtree has no i, so the field keeps its initial -1.
        Assert.Equal(-1, r.Value.i);
    }
}
