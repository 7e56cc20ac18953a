/*
 * Saves the children of a parent object as text records and builds them again from templates,
 * covering round trips and damaged data. Save writes one JSON record per child, using the
 * SceneObjectInfo it carries, and Load looks up the template by the recorded name. Each test gets
 * a saver through Saver, which ties together the parent and the templates, and the stored string
 * under Key is the only link between saving and loading.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

public class ObjectSetTests
{
    /// <summary>
    /// Spelled out as a literal: if the saver's key changed, sets already stored would no longer be
    /// found, and these tests would fail.
    /// </summary>
    private const string Key = "SceneObjectSLKey";

    /// <summary>
    /// EditorInitWithSelf fills the record from the object itself, which is how copies come to be
    /// saved under the template's name.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var t = new SceneObject(name);
        t.AddComponent<SceneObjectInfo>().EditorInitWithSelf();
        return t;
    }

    private static SceneObjectSL Saver(SceneObject parent, params SceneObject[] templates)
    {
        var sl = new SceneObject("saver").AddComponent<SceneObjectSL>();
        sl.itemParent = parent.Transform;
        sl.templates = templates;
        return sl;
    }

    private static void Place(SceneObject obj, Vector3 pos, float angle, float scale)
    {
        obj.Transform.LocalPosition = pos;
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    [Fact]
    public void RecordsAreJsonInAFixedOrderEachFollowedByTheSeparator()
    {
        using var host = new HeadlessHost();
        var plate = new SceneObject("plate");
        var cake = Template("Cake");
        var a = SceneObjectTools.CreateEntity(cake, plate.Transform);
        // The record must still say "Cake", because Load finds the template by that name; the
        // object's current name would lead nowhere.
        a.Name = "renamed in play";
        Place(a, new Vector3(1.5f, -2, 0), 90, 2);
        Place(SceneObjectTools.CreateEntity(cake, plate.Transform), new Vector3(3, 0, 0), 0, 1);

        Saver(plate, cake).Save();

        var stored = Prefs.GetString(Key);
        Assert.EndsWith("|$|", stored);
        var parts = stored.Split("|$|");
        // Two records, each followed by the separator, split into three parts with an empty last
        // one.
        Assert.Equal(3, parts.Length);
        Assert.Equal("", parts[2]);
        // The comparison is on the exact text, so field order and number format count too: -2 is
        // written without a decimal point.
        Assert.Equal("""{"name":"Cake","localPos":{"x":1.5,"y":-2,"z":0},"localAngle":{"x":0,"y":0,"z":90},"localScale":{"x":2,"y":2,"z":1}}""", parts[0]);
    }

    [Fact]
    public void LoadInAFreshSceneRebuildsTheObjectsWithTheirPoses()
    {
        using var host = new HeadlessHost();
        host.Catalog.Add("Fresh", _ => { });
        var plate = new SceneObject("plate");
        var cake = Template("Cake");
        Place(SceneObjectTools.CreateEntity(cake, plate.Transform), new Vector3(1, 2, 0), 45, 0.5f);
        Place(SceneObjectTools.CreateEntity(cake, plate.Transform), new Vector3(-1, 0, 0), 300, 1.5f);
        Saver(plate, cake).Save();

        // The scene change stands between saving and loading, so parent and template are made anew
        // and the poses can come only from the stored text.
        host.Scenes.LoadScene("Fresh");
        host.Step();
        var newPlate = new SceneObject("plate");
        var sl = Saver(newPlate, Template("Cake"));
        sl.Load();

        var made = newPlate.Children;
        Assert.Equal(new[] { "Cake", "Cake" }, made.Select(o => o.Name));
        Assert.Equal(new Vector3(1, 2, 0), made[0].Transform.LocalPosition);
        // Angles are compared to three decimals, since they may not survive the conversion to a
        // rotation and back exactly.
        Assert.Equal(45f, made[0].Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), made[0].Transform.LocalScale);
        Assert.Equal(300f, made[1].Transform.LocalEulerAngles.Z, 3);

        // Loading again adds the objects again; what is there stays.
        sl.Load();
        Assert.Equal(4, newPlate.ChildCount);
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndTheOtherRecordsStillLoad()
    {
        using var host = new HeadlessHost();
        // Three records: one names an unknown template, one is no JSON, and one is valid but
        // sparse. The sparse one gives x as the string "2", which reads as 2; the missing y and z
        // become 0, and the missing scale becomes one rather than zero.
        Prefs.SetString(Key, """{"name":"Pie"}|$|not json|$|{"name":"Cake","localPos":{"x":"2"}}|$|""");
        var plate = new SceneObject("plate");
        Saver(plate, Template("Cake")).Load();

        Assert.True(host.Recorder.Contains("找不到预制件:Pie", LogLevel.Error));
        var cake = Assert.Single(plate.Children);
        Assert.Equal(new Vector3(2, 0, 0), cake.Transform.LocalPosition);
        Assert.Equal(Vector3.One, cake.Transform.LocalScale);
    }

    [Fact]
    public void AChildWithoutItsRecordIsLeftOutAndTheRestIsSaved()
    {
        using var host = new HeadlessHost();
        // An earlier value is in place, so the test also shows that Save replaces it although one
        // child fails.
        Prefs.SetString(Key, "old");
        var plate = new SceneObject("plate");
        var cake = Template("Cake");
        // This child carries no SceneObjectInfo, so it is named in an error and skipped.
        new SceneObject("stray", plate);
        SceneObjectTools.CreateEntity(cake, plate.Transform);

        Saver(plate, cake).Save();

        Assert.True(host.Recorder.Contains("stray", LogLevel.Error));
        var record = Assert.Single(Prefs.GetString(Key).Split("|$|", StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("Cake", SceneObjectInfoJson.FromJson(record)!.name);
    }

    /// <summary>
    /// The template has no SceneObjectInfo, so Load must give the made object one. Otherwise the
    /// next Save would drop it as it drops a stray child.
    /// </summary>
    [Fact]
    public void ObjectsFromATemplateWithoutTheRecordAreSavedAgainAfterLoading()
    {
        using var host = new HeadlessHost();
        Prefs.SetString(Key, """{"name":"Plain"}|$|""");
        var plate = new SceneObject("plate");
        var sl = Saver(plate, new SceneObject("Plain"));
        sl.Load();
        sl.Save();
        Assert.Equal("Plain", SceneObjectInfoJson.FromJson(Prefs.GetString(Key).Split("|$|")[0])!.name);
    }

    /// <summary>
    /// Empty text, an array and a cut-off object all give null instead of an exception, which lets
    /// a caller skip one bad record and go on.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"name\":")]
    public void TextThatIsNotARecordReadsAsNothing(string text)
        => Assert.Null(SceneObjectInfoJson.FromJson(text));
}
