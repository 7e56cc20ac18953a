/*
 * Plays the whole puzzle scene by synthetic pointer and checks what the cake page leaves behind:
 * icing, cream, fruit, the keepsake picture and the sounds. A PuzzleDemoScript drives the game to
 * the victory view, and only then do the asserts read the scene objects, the stored preferences
 * and the script's own readings. Passing states, such as the trail blobs, the sparkles and the
 * hidden camera button, come from the script because they are over by that time. The last test
 * opens the scene twice in one game, so its second visit meets what the first one saved.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Play.Puzzle;

/// <summary>The cake page that follows the tower in "PuzzleDemo", played by pointer to the victory view.</summary>
public class PuzzleCakePageTests
{
    /// <summary>
    /// The script advances the game itself through the frame callback, so when this returns the
    /// victory view is already up and has run for two seconds more. The colour must match a button
    /// named "Icing" plus that colour.
    /// </summary>
    private static PuzzleDemoScript Play(GameFlow game, string colour = "Pink")
    {
        game.Open(PuzzleDemoScene.Name);
        var script = new PuzzleDemoScript(game.Pointer, GameFlow.Step, () => game.Host.Step(), _ => { }) { IcingColour = colour };
        script.Play();
        return script;
    }

    /// <summary>
    /// Looked up afresh on each read, so after a second Open it follows the page that is open now.
    /// </summary>
    private static SceneObject Cake => SceneObject.FindFirst<CakeDecorator>()!.cake!.Object;

    /// <summary>
    /// Destroyed children are skipped so that a fruit swapped out is not counted beside its
    /// successor. Positions are local to "Toppings", the space the fruit spots are compared in.
    /// </summary>
    private static List<(string Name, Vector2 At)> Fruit()
        => Cake.Transform.Find("Toppings")!.Object.Children.Where(c => !c.IsDestroyed)
            .Select(c => (c.GetComponent<SceneObjectInfo>()!.valueName, new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y))).ToList();

    [Fact]
    public void BothFiguresArePipedDotByDotWithATrailThenSparklesRunDownTheCake()
    {
        using var game = new GameFlow();
        var script = Play(game);
        var cake = SceneObject.FindFirst<CakeDecorator>()!;

        // The order matters: the asserts below take index 0 as the straight line and index 1 as
        // the curve.
        var figures = cake.icing!.Object.GetComponentsInChildren<DragDrawLine>(includeInactive: true);
        Assert.Equal([typeof(DragDrawLine), typeof(DragDrawCurve)], figures.Select(f => f.GetType()));
        Assert.All(figures, f => Assert.True(f.IsFinish()));
        Assert.All(figures, f => Assert.Equal(1f, f.lineImg!.FillAmount, 3));
        Assert.Equal(["1", "2", "3", "4", "5"], figures[0].drawPointAnims.Select(d => d.numTxt!.Value));
        Assert.Equal(6, figures[1].pointCount);
        // The bag is parked back in its slot.
        Assert.Equal("BagHome", cake.icing.dragItem!.Object.Parent!.Name);
        // The script samples the live blobs after each dot and keeps the highest count, so 3 means
        // that at least three existed at one moment.
        Assert.True(script.MostTrail >= 3);
        Assert.NotNull(script.Sparkles);
        Assert.Equal("CakePage", script.Sparkles!.Object.Parent!.Name);
        // Gone 5 s after they started.
        Assert.True(script.Sparkles.IsDestroyed || script.Sparkles.Object.IsDestroyed);
        Assert.DoesNotContain(game.Host.Recorder.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void WhileTheChildWaitsTheHandSlidesFromTheBagEveryFewSecondsAndThePageStillPlaysThrough()
    {
        using var game = new GameFlow();
        game.Open(PuzzleDemoScene.Name);
        // Built here and not through Play, because IdleOnCake can only be set at construction.
        // Seven seconds span slides at about 0, 3 and 6 s, and the script counts a slide only when
        // it begins, however many frames it lasts.
        var script = new PuzzleDemoScript(game.Pointer, GameFlow.Step, () => game.Host.Step(), _ => { }) { IdleOnCake = 7f };
        script.Play();
        // At the start of the icing and every 3 s after it.
        Assert.InRange(script.BagHints, 2, 3);
        Assert.True(SceneObject.FindFirst<CakeDecorator>()!.isKept);
    }

    [Theory]
    [InlineData("White")]
    [InlineData("Pink")]
    [InlineData("Chocolate")]
    public void TheChosenColourWearsTheOnlyTickAndColoursTheIcingTheNozzleAndTheCream(string colour)
    {
        using var game = new GameFlow();
        Play(game, colour);
        // Single also guards the test data: a colour that is absent from the table, or listed
        // twice, throws here.
        var tint = PuzzleDemoScene.IcingColours.Single(c => c.Name == colour).Tint;
        var cake = SceneObject.FindFirst<CakeDecorator>()!;
        foreach (var (name, _) in PuzzleDemoScene.IcingColours)
        {
            // With "Pink" chosen, the tick on IcingPink must read 1 and those on IcingWhite and
            // IcingChocolate 0.
            var tick = SceneObject.FindByName("Icing" + name)!.Transform.Find("Tick")!.Object.GetComponent<CanvasGroup>()!;
            Assert.Equal(name == colour ? 1f : 0f, tick.Alpha);
        }
        Assert.All(cake.icing!.Object.GetComponentsInChildren<DragDrawLine>(), f => Assert.Equal(tint, f.lineImg!.Color));
        Assert.Equal(tint, cake.icing.dragItem!.Object.Transform.Find("Tip")!.Object.GetComponent<Image>()!.Color);
        Assert.All(cake.cream!.dollops, d => Assert.Equal(tint, d.Object.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void RubbingThePlateRimPopsInEveryDollopOnceBeforeTheCameraShows()
    {
        using var game = new GameFlow();
        var script = Play(game);
        var cream = SceneObject.FindFirst<CakeDecorator>()!.cream!;
        Assert.False(cream.isActive);
        // Dollops pop in the order they are rubbed, so the shown list is sorted from left to right
        // before comparing. A dollop that is missing or listed twice makes the sequences differ.
        Assert.Equal(cream.dollops, cream.shown.OrderBy(d => d.Transform.Position.X));
        Assert.All(cream.dollops, d => Assert.True(d.Object.GetComponent<ViewItemDisplay>()!.isShowing));
        // The script took this reading with the fruit finished and the cream not yet rubbed; by
        // now the button has long been shown.
        Assert.True(script.CameraAfterCream);
        // A boing for each dollop and each fruit at least (the tower's pieces boing too).
        Assert.True(game.Audio.CountOf(PaoPaoItem.PopSound) >= cream.dollops.Length + PuzzleDemoScene.FruitSpots.Length);
    }

    [Fact]
    public void TheTweezersSetOneFruitOnEverySpotAndTheCameraKeepsThemAndThePicture()
    {
        using var game = new GameFlow();
        Play(game);

        // Sorted by x because children need not be in spot order; the checks below rely on Fruits
        // and FruitSpots being listed from left to right.
        var fruit = Fruit().OrderBy(f => f.At.X).ToList();
        Assert.Equal(PuzzleDemoScene.Fruits.Select(f => f.Name), fruit.Select(f => f.Name));
        // Zip stops at the shorter list, so the fruit count is pinned by the name check above and
        // not here.
        Assert.All(PuzzleDemoScene.FruitSpots.Zip(fruit), p => Assert.True(Vector2.Distance(p.First, p.Second.At) < 0.5f, p.First + " " + p.Second.At));
        var stored = Prefs.GetString(nameof(SceneObjectSL) + "Key");
        // A separator closes every record, so four records split into five parts, the last one
        // empty: 5 - 1 = 4.
        Assert.Equal(4, stored.Split("|$|").Length - 1);
        Assert.EndsWith("|$|", stored);
        Assert.True(File.Exists(Path.Combine(game.Host.Folders.DataPath, PuzzleDemoScene.KeepsakeName + ".png")));
        Assert.Equal(1, game.Audio.CountOf(CakeDecorator.ShutterSound));
        // The stars flew into the frame from the scene's own flyer.
        Assert.Same(SceneObject.FindByName("KeepsakeStars"), MarkDisplayEffect2.Instance.Object);
        Assert.Equal(1, game.Audio.CountOf("变身音效"));
    }

    [Fact]
    public void TheNextVisitShowsTheKeptPictureAndTheTweezersSwapTheKeptFruit()
    {
        using var game = new GameFlow();
        Play(game);

        // Same game, second visit: the preferences and the picture file written by the first play
        // are what this page finds.
        game.Open(PuzzleDemoScene.Name);
        game.Host.Step(90);
        var frame = SceneObject.FindByName("Keepsake")!;
        Assert.True(frame.GetComponent<ViewItemDisplay>()!.isShowing);
        var photo = SceneObject.FindFirst<Texture2DSL>()!.image!;
        Assert.Equal(new Vector2(CakeDecorator.KeepsakeSize), new Vector2(photo.Sprite!.Rect.Width, photo.Sprite.Rect.Height));
        var twinkle = SceneObject.FindByName("Twinkle")!;
        Assert.True(twinkle.ActiveInHierarchy);
        Assert.True(twinkle.GetComponent<ParticleSystem>()!.IsPlaying);
        // The string runs from the pin to the hook at the top of the swinging card, wherever the card has swung.
        var line = SceneObject.FindFirst<MyLine>()!;
        // (within a tenth of a UI unit: the card's swing may step after the line in a frame)
        var swung = line.tran2!.Position;
        // The hook's position was copied before these 40 frames, so the next check compares two
        // moments. Without proof of movement, a line that never follows the card could pass.
        game.Host.Step(40);
        Assert.True(Vector3.Distance(swung, line.tran2.Position) > 0.001f, "the card swings");
        // The line's points lie at z 0, so the depth of both ends is flattened before measuring.
        // Point 1 belongs to the hook and point 0 to the pin.
        Assert.True(Vector3.Distance(line.tran2.Position with { Z = 0f }, line.line!.GetPosition(1)) < 0.001f);
        Assert.True(Vector3.Distance(line.tran1!.Position with { Z = 0f }, line.line.GetPosition(0)) < 0.001f);

        // A new script on the scene already open; the Play helper would open it once more.
        var script = new PuzzleDemoScript(game.Pointer, GameFlow.Step, () => game.Host.Step(), _ => { });
        script.Play();
        // Each spot had the fruit of the last visit; each now holds the next kind.
        var kinds = PuzzleDemoScene.Fruits.Select(f => f.Name).ToArray();
        // The expected list is the kinds moved on by one place: A, B, C becomes B, C, A.
        Assert.Equal(kinds.Skip(1).Append(kinds[0]), Fruit().OrderBy(f => f.At.X).Select(f => f.Name));
        // Still four records, so a swap replaces the stored fruit and does not add to it.
        Assert.Equal(4, Prefs.GetString(nameof(SceneObjectSL) + "Key").Split("|$|").Length - 1);
    }
}
