/*
 * Tests the click animation components: sound, scale pulse, temporary disabling of the button,
 * particle effect and events. Most tests get a component from ClickAnimFixture.Make, which also
 * steps 0.125 s so that the tap handler is bound before the first tap. They then tap it and sample
 * the scale frame by frame with ScalesOver. The Pulses table runs the same checks over four
 * variants, with the private Make turning a variant's name into its type.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Clicks;

public class ButtonClickAnimTests
{
    /// <summary>
    /// Columns are variant, starting scale, press scale and resting scale. The last row starts at
    /// 0.8 to show that the press scale is relative to the start: 0.8 * 1.3 = 1.04, and the pulse
    /// comes back to 0.8, not to 1.
    /// </summary>
    public static TheoryData<string, float, float, float> Pulses => new()
    {
        { nameof(MyButtonClickAnim), 1f, 0.7f, 1f },
        { nameof(MyButtonClickAnim2), 1f, 1.3f, 1f },
        { nameof(MyButtonClickAnimAD), 1f, 1.3f, 1f },
        { nameof(MyButtonClickAnim_AD), 0.8f, 1.04f, 0.8f },
    };

    /// <summary>
    /// The discard arm serves MyButtonClickAnim_AD but also takes any unknown name, so a new row in
    /// Pulses needs its own arm here or it would silently test the wrong type.
    /// </summary>
    private static ButtonClickAnimBase Make(ClickAnimFixture f, string variant, float scale, bool withButton = true) => variant switch
    {
        nameof(MyButtonClickAnim) => f.Make<MyButtonClickAnim>(withButton, scale),
        nameof(MyButtonClickAnim2) => f.Make<MyButtonClickAnim2>(withButton, scale),
        nameof(MyButtonClickAnimAD) => f.Make<MyButtonClickAnimAD>(withButton, scale),
        _ => f.Make<MyButtonClickAnim_AD>(withButton, scale),
    };

    [Theory]
    [MemberData(nameof(Pulses))]
    public void AnAcceptedTapPlaysTheSoundAndPulsesToThePressScaleThenBackToRest(string variant, float scale, float press, float rest)
    {
        using var f = new ClickAnimFixture();
        var anim = Make(f, variant, scale);

        f.Tap(anim.Object);
        var scales = f.ScalesOver(anim.Transform, 0.5f);

        Assert.Equal(1, f.Plays("ok"));
        // A pulse may shrink or grow, so the extreme is the minimum when the press scale lies
        // below the start (0.7 against 1) and the maximum otherwise.
        var extreme = press < scale ? scales.Min() : scales.Max();
        Assert.Equal(press, extreme, 0.01f);
        Assert.Equal(rest, scales[^1], 0.001f);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.25f)]
    public void ASecondTapWithinHalfASecondIsIgnoredYetDisablesTheButtonAgain(float disableTime)
    {
        using var f = new ClickAnimFixture();
        var anim = f.Make<MyButtonClickAnim>(set: a => a.disableTime = disableTime);
        var button = anim.Object.GetComponent<Button>()!;

        f.Tap(anim.Object);
        // Two frames of 1/64 s taken off 0.3 s leave about 0.269 s. That is longer than both
        // disable times, so the button is on again, yet still within the half second in which a
        // tap is refused.
        f.Host.StepSeconds(0.3f - 2f / 64f);
        Assert.True(button.Enabled);
        f.Tap(anim.Object);

        Assert.Equal(1, f.Plays("ok"));
        Assert.False(button.Enabled);
        f.Host.StepSeconds(disableTime + 0.05f);
        Assert.True(button.Enabled);
        Assert.Equal(1f, anim.Transform.LocalScale.X, 0.001f);

        // At least 0.75 s have now passed since the refused tap, so the third tap is accepted
        // whether the half second runs from the first tap or the second.
        f.Host.StepSeconds(0.5f);
        f.Tap(anim.Object);
        Assert.Equal(2, f.Plays("ok"));
    }

    [Theory]
    [MemberData(nameof(Pulses))]
    public void TheButtonStaysOffForItsDisableTimeAfterATap(string variant, float scale, float press, float rest)
    {
        // Rows of Pulses hold four values, so the signature has to accept all four although two
        // are not needed here.
        _ = (press, rest);
        using var f = new ClickAnimFixture();
        var anim = Make(f, variant, scale);
        var button = anim.Object.GetComponent<Button>()!;

        f.Tap(anim.Object);
        f.Host.StepSeconds(anim.disableTime - 0.05f);
        Assert.False(button.Enabled);
        // A tap on the disabled button must neither sound nor hold the button off: it has to be on
        // again 0.1 s later, which is 0.05 s after the disable time ends.
        f.Tap(anim.Object);
        f.Host.StepSeconds(0.1f);
        Assert.True(button.Enabled);
        Assert.Equal(1, f.Plays("ok"));
    }

    [Fact]
    public void ATapIsIgnoredUntilTheBindingATenthOfASecondAfterStart()
    {
        // The component is built by hand because Make would step past the 0.1 s binding delay that
        // this test is about.
        using var f = new ClickAnimFixture();
        var o = f.Node("Btn", default, new(200, 200));
        o.AddComponent<Button>();
        var anim = o.AddComponent<MyButtonClickAnim>();
        var clicks = 0;
        anim.onClick.AddListener(() => clicks++);

        f.Tap(o);
        Assert.Equal(0, clicks);
        f.Host.StepSeconds(0.125f);
        f.Tap(o);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheVeryFirstTapOfTheGameIsAccepted()
    {
        using var f = new ClickAnimFixture();
        var o = f.Node("Btn", default, new(200, 200));
        var anim = o.AddComponent<MyButtonClickAnim2>();
        // Starting at float.MinValue makes the time since the last click enormous, so a tap at
        // time zero passes the half-second check. A start value of 0 would have it refused.
        Assert.Equal(float.MinValue, anim.lastClickTime);

        anim.BtnClick();

        Assert.Equal(1, f.Plays("ok"));
        Assert.Equal(f.Host.Time.Time, anim.lastClickTime);
    }

    [Theory]
    [MemberData(nameof(Pulses))]
    public void APictureWithoutAButtonReactsToPointerDownAndDisablesNothing(string variant, float scale, float press, float rest)
    {
        _ = (press, rest);
        using var f = new ClickAnimFixture();
        var anim = Make(f, variant, scale, withButton: false);
        Assert.NotNull(anim.Object.GetComponent<PointerDown>());

        f.Pointer.DownOn(anim.Object);
        f.Host.Step(1);

        Assert.Equal(1, f.Plays("ok"));
        Assert.Null(anim.Object.GetComponent<Button>());
        // The reaction belongs to the press, so letting go must not play the sound a second time.
        f.Pointer.Up();
        f.Host.Step(1);
        Assert.Equal(1, f.Plays("ok"));
    }

    /// <summary>
    /// SmallSuccess is served from the fixture's SmallSuccessArray, whose template is named Puff,
    /// while Boom is found under its own name in particleArray. The templates are inactive and
    /// Spawned skips inactive objects, so only an effect that was really started is counted.
    /// </summary>
    [Theory]
    [InlineData("SmallSuccess", "Puff")]
    [InlineData("Boom", "Boom")]
    [InlineData("", null)]
    public void TheEffectFollowsTheParticleName(string particleName, string? shown)
    {
        using var f = new ClickAnimFixture();
        var anim = f.Make<MyButtonClickAnim>(set: a => a.particleName = particleName);

        f.Tap(anim.Object);

        Assert.Equal(shown == "Puff" ? 1 : 0, f.Spawned("Puff"));
        Assert.Equal(shown == "Boom" ? 1 : 0, f.Spawned("Boom"));
    }

    [Fact]
    public void TheRichVariantRaisesItsEventAndPulsesItsChosenElement()
    {
        using var f = new ClickAnimFixture();
        var child = SceneObject.CreateUi("Face", f.Canvas);
        // With scaleTran set, the pulse goes to the child: down to scaleValue1, then to rest at
        // scaleValue2, which need not be 1. The tapped object keeps its own scale.
        var anim = f.Make<MyButtonClickAnim>(set: a => { a.scaleTran = child.Transform; a.scaleValue1 = 0.5f; a.scaleValue2 = 1.2f; });
        var clicks = 0;
        anim.onClick.AddListener(() => clicks++);

        f.Tap(anim.Object);
        var scales = f.ScalesOver(child.Transform, 0.5f);

        Assert.Equal(1, clicks);
        Assert.Equal(0.5f, scales.Min(), 0.01f);
        Assert.Equal(1.2f, scales[^1], 0.001f);
        Assert.Equal(1f, anim.Transform.LocalScale.X);
    }

    [Fact]
    public void NoScaleMeansNoPulseAndAZeroDisableTimeLeavesTheButtonOn()
    {
        using var f = new ClickAnimFixture();
        var anim = f.Make<MyButtonClickAnimAD>(set: a => { a.useScale = false; a.disableTime = 0f; a.clickSoundName = "doudou"; });

        f.Tap(anim.Object);

        Assert.True(anim.Object.GetComponent<Button>()!.Enabled);
        Assert.All(f.ScalesOver(anim.Transform, 0.4f), s => Assert.Equal(1f, s));
        Assert.Equal(1, f.Plays("doudou"));
    }

    [Fact]
    public void FinishRaisesTheFinishEventAndPlayDoesNothing()
    {
        using var f = new ClickAnimFixture();
        var anim = f.Make<MyButtonClickAnim2>();
        var fins = 0;
        anim.finEvent.AddListener(() => fins++);
        anim.Play();
        f.Tap(anim.Object);
        Assert.Equal(0, fins);
        // Finish is reached by its name as a string, so renaming the method would break callers
        // without a compile error.
        Assert.Equal(1, anim.Object.SendMessage("Finish"));
        Assert.Equal(1, fins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClickEffectSpringsOnlyObjectsWithAButton(bool withButton)
    {
        using var f = new ClickAnimFixture();
        var effect = f.Make<BtnClickEffect>(withButton);

        f.Tap(effect.Object);
        var scales = f.ScalesOver(effect.Transform, 0.6f);

        // The spring has to overshoot 1.05 when there is a Button. Without one the scale stays put
        // and target remains null.
        Assert.Equal(withButton, scales.Max() > 1.05f);
        Assert.Equal(1f, scales[^1], 0.001f);
        Assert.Equal(withButton ? effect.Transform : null, effect.target);
    }
}
