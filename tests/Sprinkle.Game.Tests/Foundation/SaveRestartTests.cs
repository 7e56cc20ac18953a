/*
 * Runs the game twice over one temporary folder to show that saved state outlives the host.
 * StartGame points settings and data at that folder, and Scene builds the same set of savers and
 * objects for both runs. The first run changes the objects, saves them and is disposed; the second
 * builds an untouched scene, loads, and compares. Key names, item names and the picture name must
 * match between the runs, which is why both use the same constructor.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

/// <summary>What the saving classes write is there again after the game is closed and started anew.</summary>
public sealed class SaveRestartTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test instance its own folder, so parallel or earlier runs cannot leave
    /// data in it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-restart-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost StartGame()
        => new(settings: new SettingsStore(Path.Combine(_dir, "settings.json")), folders: new AppFolders(_dir, Path.Combine(_dir, "cache")));

    /// <summary>
    /// xUnit calls this after the test method has returned, when both hosts are already disposed.
    /// The folder may not exist if the test failed early.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private sealed class Scene
    {
        /// <summary>
        /// The flag decides just whether the picture gets a sprite; the savers, items and template
        /// are built either way.
        /// </summary>
        public Scene(bool withItems)
        {
            var ballParent = new SceneObject("ball");
            BallItems = new[] { "Star", "Bow", "Hat" }.Select(n => new SceneObject(n, ballParent)).ToArray();
            Ball = new SceneObject("ballSaver").AddComponent<DisplaySL>();
            Ball.keyName = "Ball";
            Ball.displayItems.AddRange(BallItems.Select(i => i.Transform));

            var plainParent = new SceneObject("plain");
            PlainItems = new[] { "Star", "Bow" }.Select(n => new SceneObject(n, plainParent)).ToArray();
            Plain = new SceneObject("plainSaver").AddComponent<DisplaySL>();
            Plain.keyName = "Plain";
            Plain.displayItems.AddRange(PlainItems.Select(i => i.Transform));

            Template = new SceneObject("Cake");
            Template.AddComponent<SceneObjectInfo>().EditorInitWithSelf();
            Plate = new SceneObject("plate");
            Objects = new SceneObject("objectSaver").AddComponent<SceneObjectSL>();
            Objects.itemParent = Plate.Transform;
            Objects.templates = [Template];

            var photo = SceneObject.CreateUi("photo");
            Picture = photo.AddComponent<Texture2DSL>();
            Picture.image = photo.AddComponent<Image>();
            Picture.picName = "Cake photo";
            Picture.width = 6;
            Picture.height = 4;
            if (!withItems) return;
            var px = new PixelImage(12, 8);
            px.Fill(new Rgba32(20, 200, 90, 255));
            Picture.image.Sprite = new Sprite(new ImageTexture("photo", px));
        }

        public DisplaySL Ball { get; }
        public SceneObject[] BallItems { get; }
        public DisplaySL Plain { get; }
        public SceneObject[] PlainItems { get; }
        public SceneObject Template { get; }
        public SceneObject Plate { get; }
        public SceneObjectSL Objects { get; }
        public Texture2DSL Picture { get; }
    }

    [Fact]
    public void SavedSetsObjectsAndPicturesSurviveARestart()
    {
        using (var first = StartGame())
        {
            var s = new Scene(withItems: true);
            // Switching off the middle item alone gives the pattern true, false, true, which would
            // expose a load that mixes up the order.
            s.BallItems[1].SetActive(false);
            // With all items off the saved set is empty. The second run never switches them off
            // itself, so their state there must come from Load.
            foreach (var i in s.PlainItems) i.SetActive(false);
            // The copy goes under the plate because that is the itemParent of the object saver.
            var cake = SceneObjectTools.CreateEntity(s.Template, s.Plate.Transform);
            cake.Transform.LocalPosition = new Vector3(0.25f, -1, 0);
            cake.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
            s.Ball.Save();
            s.Plain.Save();
            s.Objects.Save();
            s.Picture.SaveTexture();
            PlayerSaveData.SetPassedLevel(2);
            first.Step();
        }

        using var second = StartGame();
        // No sprite is painted this time, so the picture checked below must come from the file.
        var again = new Scene(withItems: false);
        again.Ball.Load();
        again.Plain.Load();
        again.Objects.Load();
        again.Picture.LoadTexture();

        Assert.Equal(new[] { true, false, true }, again.BallItems.Select(i => i.ActiveSelf));
        Assert.All(again.PlainItems, i => Assert.False(i.ActiveSelf));
        // The new plate starts without children, so the single cake was created by Load.
        var cake2 = Assert.Single(again.Plate.Children);
        Assert.Equal("Cake", cake2.Name);
        Assert.Equal(new Vector3(0.25f, -1, 0), cake2.Transform.LocalPosition);
        Assert.Equal(30f, cake2.Transform.LocalEulerAngles.Z, 3);
        var sprite = again.Picture.image!.Sprite!;
        Assert.Equal((6, 4), (sprite.Texture.Width, sprite.Texture.Height));
        // The 12x8 source was saved at 6x4, and (3, 2) lies at its middle.
        Assert.Equal(new Rgba32(20, 200, 90, 255), sprite.GetPixel(3, 2));
        Assert.Equal(2, PlayerSaveData.GetPassedLevel());
    }
}
