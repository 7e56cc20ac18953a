/*
 * Pins the JSON form that JsonText writes and the many forms it accepts when reading. The nested
 * classes are the shapes used for this: a pose with vectors, a base and derived pair for member
 * order, one field per basic type, and a record filled through its constructor. Writing is
 * compared with exact text, reading with values. Bad input has to end in a failed result with a
 * reason.
 */
using System.Numerics;

namespace Sprinkle.Engine.Tests.Storage;

public class JsonTextTests
{
    // Shaped like the saved pose records: a name, then three vectors, in this order.
    public class PoseRecord
    {
        public string name = "";
        public Vector3 localPos;
        public Vector3 localAngle;
        /// <summary>
        /// A non-zero initial value, so an absent localScale can be told from one that was read as
        /// zeros.
        /// </summary>
        public Vector3 localScale = Vector3.One;
    }

    public class Base
    {
        public int zeta;
    }

    public class Derived : Base
    {
        /// <summary>
        /// Declared before alpha, so alphabetical sorting would show up in the member order test.
        /// Count is a property among fields, to show that both are written.
        /// </summary>
        public float beta;
        public string alpha = "";
        public int Count { get; set; }
    }

    public class Numbers
    {
        /// <summary>
        /// Starts at -1 so that a missing i is not mistaken for a 0 that was read.
        /// </summary>
        public int i = -1;
        public long l;
        public float f;
        public double d;
        public bool b;
        public string s = "default";
    }

    /// <summary>
    /// Has no parameterless constructor, so absent values must come from the parameter defaults, 90
    /// and 7.
    /// </summary>
    public record Tile(string Key, float Angle = 90f, int Slot = 7);

    [Fact]
    public void PoseRoundTripsUnderCommaDecimalCulture()
    {
        // A culture-aware writer would turn 1.5 into 1,5 here and break the JSON.
        using var _ = new CultureScope("de-DE");
        var pose = new PoseRecord { name = "蛋糕", localPos = new Vector3(1.5f, -2.25f, 0f), localAngle = new Vector3(0, 0, 300f), localScale = new Vector3(0.1f, 1, 1) };

        var text = JsonText.Write(pose);

        // The exact text also fixes that non-ASCII names are written unescaped, that 0.1f stays
        // 0.1, and that whole floats have no decimal part.
        Assert.Equal(
            """{"name":"蛋糕","localPos":{"x":1.5,"y":-2.25,"z":0},"localAngle":{"x":0,"y":0,"z":300},"localScale":{"x":0.1,"y":1,"z":1}}""",
            text);
        var back = JsonText.Read<PoseRecord>(text);
        Assert.True(back.Ok, back.Error);
        Assert.Equal(pose.name, back.Value!.name);
        Assert.Equal(pose.localPos, back.Value.localPos);
        Assert.Equal(pose.localScale, back.Value.localScale);
    }

    [Fact]
    public void MemberOrderIsBaseFirstThenDeclarationOrder()
    {
        var text = JsonText.Write(new Derived { zeta = 1, beta = 2, alpha = "a", Count = 3 });
        Assert.Equal("""{"zeta":1,"beta":2,"alpha":"a","Count":3}""", text);
    }

    [Theory]
    [InlineData("""{"i":3}""", 3)]
    [InlineData("""{"i":3.0}""", 3)]
    [InlineData("""{"i":3e0}""", 3)]
    [InlineData("""{"i":0.3E1}""", 3)]
    [InlineData("""{"i":"3"}""", 3)]
    [InlineData("""{"i":" 3.9 "}""", 3)]
    [InlineData("""{"i":-3.9}""", -3)]
    [InlineData("""{}""", -1)]
    public void WholeNumbersReadFromAnyForm(string json, int expected)
    {
        var r = JsonText.Read<Numbers>(json);
        Assert.True(r.Ok, r.Error);
        // Fractions are cut towards zero: " 3.9 " gives 3 and -3.9 gives -3, where rounding down
        // would give -4. Quotes and the spaces inside them are accepted, and an empty object
        // leaves the initial -1.
        Assert.Equal(expected, r.Value!.i);
    }

    [Theory]
    [InlineData("""{"f":1.5}""", 1.5)]
    [InlineData("""{"f":15E-1}""", 1.5)]
    [InlineData("""{"f":"1.5"}""", 1.5)]
    [InlineData("""{"f":"1e3"}""", 1000)]
    [InlineData("""{"f":2}""", 2)]
    public void FloatsReadFromAnyFormInvariantly(string json, float expected)
    {
        using var _ = new CultureScope("de-DE");
        // The quoted forms are the sensitive ones, since text such as "1.5" has to be parsed as a
        // number without regard to the culture.
        Assert.Equal(expected, JsonText.Read<Numbers>(json).Value!.f);
    }

    [Theory]
    [InlineData("""{"s":1.50}""", "1.50")]
    [InlineData("""{"s":200}""", "200")]
    [InlineData("""{"s":true}""", "true")]
    [InlineData("""{"s":"text"}""", "text")]
    [InlineData("""{"s":{"a":[1,2]}}""", """{"a":[1,2]}""")]
    [InlineData("""{"i":1}""", "default")]
    public void AnyValueReadsAsText(string json, string expected)
    {
        // Numbers keep their digits, so 1.50 does not become 1.5, and an object is handed over as
        // its JSON text.
        Assert.Equal(expected, JsonText.Read<Numbers>(json).Value!.s);
    }

    [Fact]
    public void AbsentMembersTakeDefaults()
    {
        var pose = JsonText.Read<PoseRecord>("""{"name":"Cake","localPos":{"x":2}}""").Value!;
        // Defaults work at two levels: y and z missing inside a given vector become 0, while a
        // vector missing altogether keeps its initial value.
        Assert.Equal(new Vector3(2, 0, 0), pose.localPos);
        Assert.Equal(Vector3.One, pose.localScale);

        // The unknown member holds an array, so the reader has to skip a whole nested value to
        // reach the end.
        var tile = JsonText.Read<Tile>("""{"Key":"k","Unknown":[1,2,3]}""").Value!;
        Assert.Equal(new Tile("k", 90f, 7), tile);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{")]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("""{"i":}""")]
    [InlineData("null")]
    [InlineData("""{"i":{"x":1}}""")]
    [InlineData("""{"i":99999999999}""")]
    [InlineData("[1,2]")]
    public void BadInputIsAFailedResultNeverAnException(string? text)
    {
        // Some rows are valid JSON but do not fit: a bare null, an array for an object, an object
        // for an int, and 99999999999, which is above the int maximum of 2147483647.
        var r = JsonText.Read<Numbers>(text);
        Assert.False(r.Ok);
        Assert.NotEmpty(r.Error);
        // No half-filled object is handed out with a failure.
        Assert.Null(r.Value);
    }
}
