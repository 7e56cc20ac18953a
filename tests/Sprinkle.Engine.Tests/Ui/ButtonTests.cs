/*
 * Checks how a Button reacts to the pointer: which listeners a click calls, how the drawn colour
 * follows the pressed and disabled states, and how a sprite set on the button reaches its image.
 * Each test adds the Button to an image in a UiTestScene, acts through the scene's pointer or Tap,
 * and then reads either a click log or the recorded draws.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Ui;

public class ButtonTests
{
    [Fact]
    public void ListenersCanBeAddedTwiceRemovedOneByOneOrAll()
    {
        using var s = new UiTestScene();
        var button = s.Image("Btn", Vector2.Zero, new Vector2(200, 100)).Object.AddComponent<Button>();
        var log = new List<string>();
        Action a = () => log.Add("a");
        // A handler added with Wire is kept apart from those added with AddListener:
        // RemoveAllListeners leaves it in place, as the last tap shows.
        button.OnClick.Wire(() => log.Add("scene"));
        button.OnClick.AddListener(a);
        button.OnClick.AddListener(a);
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { "scene", "a", "a" }, log);

        log.Clear();
        // The action was added twice and one removal takes away one entry, so it still runs once.
        // It is held in a variable because removal needs the same delegate that was added.
        button.OnClick.RemoveListener(a);
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { "scene", "a" }, log);

        log.Clear();
        button.OnClick.RemoveAllListeners();
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { "scene" }, log);
    }

    [Fact]
    public void ItDarkensWhileHeldOnItAndGoesBackWhenTheFingerSlidesOff()
    {
        using var s = new UiTestScene();
        var img = s.Image("Btn", Vector2.Zero, new Vector2(200, 100));
        var button = img.Object.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        s.Pointer.DownAtUi(Vector2.Zero);
        // The pointer change is only seen when the host steps, so a step is needed before reading
        // the button's state or its draws.
        s.Host.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor.R, s.Draws[0].Color.R, 4);

        // The button is 200 wide around the origin, so x = 400 is well off it. The press ends
        // there, the colour returns to full, and releasing outside counts as no click.
        s.Pointer.MoveToUi(new Vector2(400, 0));
        s.Host.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(1f, s.Draws[0].Color.R, 4);

        s.Pointer.UpAtUi(new Vector2(400, 0));
        s.Host.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ANonInteractableButtonIsGreyedAndSilentAndItsSpriteCanBeSwapped()
    {
        using var s = new UiTestScene();
        var img = s.Image("Music", Vector2.Zero, new Vector2(100, 100));
        var button = img.Object.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        s.Tap(Vector2.Zero);
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor.A, s.Draws[0].Color.A, 4);

        var off = new Sprite(new ImageTexture("music_off", new PixelImage(4, 4)));
        // Setting the sprite on the button must change the image it sits on. The test checks both
        // the image's property and the texture that was really drawn.
        button.Sprite = off;
        button.Interactable = true;
        s.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
        Assert.Same(off, img.Sprite);
        Assert.Same(off.Texture, s.Draws[0].Texture);
    }
}
