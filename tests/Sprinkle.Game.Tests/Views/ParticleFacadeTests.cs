/*
 * Exercises the particle effects and the small animations around them: effects found by name or
 * index, praise bursts, reward stars, a zigzag sparkle and the selection highlight.
 * ParticleManager is tested both with templates handed to it and made on demand, when it relies on
 * the effect templates that Scene registers. Most tests trigger an effect, advance the scene clock
 * to a chosen moment and compare positions, particles or sounds there. The moments are cumulative
 * scene times, so the checks within a test depend on their order.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

public class ParticleFacadeTests
{
    /// <summary>
    /// Registers the effect templates up front, since effects made on demand are instantiated from
    /// them by path.
    /// </summary>
    private static ViewScene Scene()
    {
        var s = new ViewScene();
        EffectTemplates.Register(s.Host);
        return s;
    }

    /// <summary>
    /// The template is left inactive, so a shown effect that is active must have been switched on
    /// by the manager.
    /// </summary>
    private static SceneObject Template(ViewScene s, string name)
    {
        var o = s.Ui(name);
        o.AddComponent<ParticleSystem>();
        o.SetActive(false);
        return o;
    }

    private static ParticleManager Manager(ViewScene s, params string[] names)
        => s.Add<ParticleManager>(s.Ui("Particles"), m => m.particleArray = names.Select(n => (SceneObject?)Template(s, n)).ToArray());

    /// <summary>
    /// The rows follow the fallback order. "oo" is found inside Boom, and letter case is ignored.
    /// SmallSuccess matches neither name, so it takes the template with Star in its name. "xyz" has
    /// no such fallback and gives null with a log line.
    /// </summary>
    [Theory]
    [InlineData("SmallSuccess", "Star01")]
    [InlineData("boom", "Boom")]
    [InlineData("BOOM", "Boom")]
    [InlineData("oo", "Boom")]
    [InlineData("xyz", null)]
    public void ShowByNameMatchesExactlyThenByContainmentThenAnyStarForSmallSuccess(string asked, string? expected)
    {
        using var s = Scene();
        var m = Manager(s, "Star01", "Boom");
        var shown = m.Show(new Vector3(1, 2, 0), asked);
        // The spawned effect carries the plain template name, without a clone suffix.
        Assert.Equal(expected, shown?.Name);
        if (expected is null)
        {
            Assert.Contains(s.Host.Recorder.Lines, l => l.Message.Contains("don't have particle :xyz"));
            return;
        }
        Assert.True(shown!.ActiveSelf);
        Assert.Same(s.Canvas, shown.Parent);
        Assert.Equal(new Vector3(1, 2, 0), shown.Transform.Position);
        Assert.True(shown.GetComponent<ParticleSystem>()!.IsPlaying);
    }

    [Fact]
    public void AnExactNameAnywhereInTheArrayWinsOverAnEarlierContainment()
    {
        using var s = Scene();
        // "bigstar" comes first and contains "star", so a single pass that accepted either kind of
        // match would return the wrong one.
        var m = Manager(s, "bigstar", "star");
        Assert.Equal("star", m.Show(Vector3.Zero, "star")!.Name);
    }

    [Fact]
    public void SpawnedEffectsAreGoneAfterTenSecondsAndABadIndexLogsOutOfRange()
    {
        using var s = Scene();
        var m = Manager(s, "Boom");
        var shown = m.Show(Vector3.Zero, "Boom")!;
        var placed = m.Show(Vector3.Zero, 0)!;
        // Unlike the lookup by name, the one by index hands the effect back still inactive, so the
        // caller has to switch it on.
        Assert.False(placed.ActiveSelf);
        // With one template, index 0 is the only valid one; 3 returns null and logs an error
        // instead of throwing.
        Assert.Null(m.Show(Vector3.Zero, 3));
        Assert.Contains(s.Host.Recorder.At(LogLevel.Error), l => l.Contains("OutOfRange"));
        // The clock reads 9.9 seconds here and 10.1 after the next advance, which brackets the ten
        // second lifetime from both sides.
        s.Host.StepSeconds(9.9f);
        Assert.False(shown.IsDestroyed);
        s.Host.StepSeconds(0.2f);
        Assert.True(shown.IsDestroyed);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 1f)]
    public void SmallSuccessOnAnElementShowsTheBurstAndFadesTheElement(bool withSound, bool withDisplay, float alpha)
    {
        using var s = Scene();
        s.Add<ParticleManager>(s.Ui("Particles"), m => m.SmallSuccessArray = new SceneObject?[] { Template(s, "Puff") });
        var element = s.Ui("Done");
        // Starts halfway, so both outcomes need a real change: down to 0 when the element is to
        // vanish, up to 1 when it is to be displayed.
        element.AddComponent<CanvasGroup>().Alpha = 0.5f;
        ParticleManager.SmallSuccess(element.Transform, withSound, withDisplay);
        s.Host.StepSeconds(0.6f);
        Assert.NotNull(s.Canvas.Find("Puff"));
        Assert.Equal(withSound ? 1 : 0, s.Audio.CountOf("小成功"));
        Assert.Equal(alpha, element.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(EffectTemplates.SmallSuccess)]
    [InlineData(EffectTemplates.Success)]
    [InlineData(EffectTemplates.BigSuccess)]
    public void AManagerMadeOnDemandPraisesWithTheDefaultPictureEffectsOnItsOwnCanvas(string path)
    {
        // No ParticleManager is added here, so the static calls have to create one themselves.
        using var s = Scene();
        var spot = new Vector3(2f, 1f, 0f);
        if (path == EffectTemplates.SmallSuccess) ParticleManager.SmallSuccess(spot);
        else if (path == EffectTemplates.Success) ParticleManager.Success(spot);
        else ParticleManager.BigSuccess();
        s.Host.Step(6);

        // Drops the folder from the template path, which leaves the name that the spawned object
        // bears.
        var name = path["Particle/".Length..];
        var effect = SceneObject.FindAll<ParticleSystem>().Select(p => p.Object).First(o => o.Name == name && o.ActiveInHierarchy);
        // An effect without a canvas above it would not be drawn, and the manager made on demand
        // was not placed under one by the test.
        Assert.NotNull(Canvas.FindNearest(effect));
        var systems = effect.GetComponentsInChildren<ParticleSystem>();
        Assert.True(systems.Sum(p => p.ParticleCount) > 10, $"{systems.Sum(p => p.ParticleCount)} particles");
        Assert.Contains(systems, p => p.Sprite?.Texture.Key.Contains("fx/star") == true);
        Assert.All(systems, p => Assert.NotNull(p.Sprite));
    }

    [Fact]
    public void TheStarTemplateBurstsStarsAndSparklesOnceAndSettles()
    {
        using var s = Scene();
        var star = s.Host.Templates.Instantiate(EffectTemplates.Star, s.Canvas)!;
        s.Host.Step(3);
        var systems = star.GetComponentsInChildren<ParticleSystem>();
        // Reduces each texture key to a form without platform differences: backslashes become
        // slashes, and what precedes "fx/" and the extension are cut, so a key ending in
        // fx\star.png is compared as fx/star. The order matters too, stars before sparkles.
        Assert.Equal(new[] { "fx/star", "fx/sparkle" }, systems.Select(p => p.Sprite!.Texture.Key.Replace("\\", "/")).Select(k => k[(k.IndexOf("fx/", StringComparison.Ordinal))..].Replace(".png", "")));
        Assert.True(systems[0].ParticleCount >= 10);
        s.Host.StepSeconds(2f);
        Assert.All(systems, p => Assert.False(p.IsAlive));
    }

    /// <summary>
    /// Requests above three are capped, so asking for 5 makes 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void RewardStarsPopOutFlyToTheMarkAndVanish(int asked, int made)
    {
        using var s = Scene();
        var mark = s.Ui("Mark", at: new Vector2(700, 400));
        var effect = s.Add<MarkDisplayEffect>(s.Ui("Stars"));
        effect.Create(new Vector3(-3, -2, 0), mark.Transform, asked);
        // Searches anew on each call, because the stars change parent on their way and are
        // destroyed at the end.
        List<SceneObject> Stars() => s.Canvas.GetDescendants().Where(o => o.Name == "RewardStar").ToList();
        Assert.Equal(made, Stars().Count);
        Assert.All(Stars(), o => Assert.Equal(0.1f, o.Transform.LocalScale.X, 4));

        s.Until(0.75f);
        var offsets = Stars().Select(o => o.Transform.Position - new Vector3(-3, -2, 0))
            .Select(d => (MathF.Round(d.X, 2), MathF.Round(d.Y, 2))).OrderBy(d => d).ToArray();
        // The full fan is left, top and right. Two stars use top and right, (0, 1) and (1, 0.5),
        // and a single star uses only the top. Both sides are rounded to two decimals and ordered
        // by X, so the order of creation does not matter.
        var expected = new[] { (-1f, 0.5f), (0f, 1f), (1f, 0.5f) }.Where(d => made == 3 || d.Item1 >= 0 && (made == 2 || d.Item1 == 0)).ToArray();
        Assert.Equal(expected, offsets);
        Assert.All(Stars(), o => Assert.Equal(1f, o.Transform.LocalScale.X, 3));

        s.Until(2.35f);
        // By now the stars have arrived and hang under the mark, which is itself on the canvas, so
        // the search still finds them.
        Assert.All(Stars(), o => Assert.Same(mark, o.Parent));
        Assert.All(Stars(), o => Assert.True(Vector3.Distance(mark.Transform.Position, o.Transform.Position) < 0.01f));
        s.Until(3.4f);
        Assert.Empty(Stars());
        // Each sound plays once per request, however many stars fly.
        Assert.Equal(new[] { "daojuchuxian", "变身音效", "小成功" }, s.Audio.PlayedNames);
    }

    [Fact]
    public void RewardStarsFromAnEffectMadeOnDemandStillFlyUnderTheMarksCanvas()
    {
        using var s = Scene();
        var mark = s.Ui("Mark", at: new Vector2(-500, 300));
        // The effect is created by reading Instance, outside the test's canvas, so the stars must
        // get their canvas from the mark.
        MarkDisplayEffect2.Instance.Create(mark.Transform);
        var star = s.Canvas.GetDescendants().First(o => o.Name == "RewardStar");
        Assert.NotNull(Canvas.FindNearest(star));
        s.Until(2.4f);
        Assert.Same(mark, star.Parent);
    }

    /// <summary>
    /// With two waves in two seconds, each second holds one full swing: x is at x0 + dx after 0.25
    /// s, back at x0 after 0.5 s and at x0 - dx after 0.75 s. The swing width dx is the horizontal
    /// distance between the marks. The height falls evenly, so it is halfway after 1 s. The path
    /// ends at the height of the lower mark but at the x of the upper one.
    /// </summary>
    [Fact]
    public void TheZigzagSparkleFallsInItsTimeWhileSwingingOutAndBack()
    {
        using var s = Scene();
        var top = s.Ui("Top", at: new Vector2(0, 300));
        var bottom = s.Ui("Bottom", at: new Vector2(200, -100));
        var slot = s.Ui("Slot");
        var ps = s.Ui("Glitter", slot).AddComponent<ParticleSystem>();
        var sparkle = s.Add<STypeParticle>(s.Ui("S"), p =>
        {
            p.slot = (RectTransform)slot.Transform;
            p.pos1 = (RectTransform)top.Transform;
            p.pos2 = (RectTransform)bottom.Transform;
            p.waveCount = 2;
        });
        Assert.False(ps.IsPlaying);
        sparkle.Play();
        var x0 = top.Transform.Position.X;
        var dx = bottom.Transform.Position.X - x0;
        var samples = new Dictionary<float, Vector3>();
        while (s.Now < 4.1f)
        {
            s.Host.Step();
            // Times are rounded to four decimals so that At can look them up by key; a moment that
            // no frame falls on would throw.
            samples[MathF.Round(s.Now, 4)] = slot.Transform.Position;
            if (MathF.Abs(s.Now - 0.5f) < 1e-4f) Assert.True(ps.IsPlaying);
        }
        Vector3 At(float t) => samples[MathF.Round(t, 4)];
        Assert.Equal(x0 + dx, At(0.25f).X, 2);
        Assert.Equal(x0, At(0.5f).X, 2);
        Assert.Equal(x0 - dx, At(0.75f).X, 2);
        Assert.Equal(x0 + dx, At(1.25f).X, 2);
        Assert.Equal(x0 - dx, At(1.75f).X, 2);
        Assert.Equal(x0, At(2f).X, 2);
        Assert.Equal(bottom.Transform.Position.Y, At(2f).Y, 3);
        Assert.Equal(MathF.Round((top.Transform.Position.Y + bottom.Transform.Position.Y) / 2, 2), MathF.Round(At(1f).Y, 2));
        Assert.False(ps.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASelectionButtonMovesTheOneHighlightBehindItsParentWithAClickAndABurst(bool withButton)
    {
        using var s = Scene();
        var pointer = SyntheticPointer.Install(s.Host);
        var card = s.Ui("Card", at: new Vector2(300, 0), size: new Vector2(300, 300));
        var other = s.Ui("Other", at: new Vector2(-300, 0), size: new Vector2(300, 300));
        // Gives the card a child beforehand, so sibling index 0 proves that the highlight was put
        // behind existing content.
        s.Ui("Picture", card);
        foreach (var parent in new[] { card, other })
        {
            var btn = s.Ui("Btn", parent, size: new Vector2(200, 200));
            btn.AddComponent<Image>();
            if (withButton) btn.AddComponent<Button>();
            btn.AddComponent<ItemSelectEffectBtn>();
        }
        s.Host.Step();

        // The pointer works in screen coordinates, so the canvas position is converted first.
        pointer.Tap(s.Host.GetService<ViewSpace>()!.CanvasToScreen(new Vector2(300, 0)));
        s.Host.Step(3);
        var bg = ItemSelectEffectBG.instance!;
        Assert.Same(card, bg.Object.Parent);
        Assert.Equal(0, bg.Object.SiblingIndex);
        // A highlight that took raycasts could catch taps meant for the card.
        Assert.False(bg.Object.GetComponent<Image>()!.RaycastTarget);
        s.Host.StepSeconds(0.2f);
        Assert.Contains(SceneObject.FindAll<ParticleSystem>(), p => p.Object.Name == "SmallSuccess" && p.IsPlaying);
        Assert.Equal(1, s.Audio.CountOf("click_btn"));

        pointer.Tap(s.Host.GetService<ViewSpace>()!.CanvasToScreen(new Vector2(-300, 0)));
        s.Host.Step(3);
        // The second tap moves the existing highlight to the other parent instead of making
        // another.
        Assert.Same(bg, ItemSelectEffectBG.instance);
        Assert.Same(other, bg.Object.Parent);
        Assert.Single(SceneObject.FindAll<ItemSelectEffectBG>());
    }
}
