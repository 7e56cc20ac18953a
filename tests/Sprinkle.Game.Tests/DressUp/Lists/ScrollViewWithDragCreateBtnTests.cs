/*
 * Checks how a list entry is prepared to work both as a tap button and as a source of drag-out
 * copies, with both aimed at one target object. InitItem does the preparation from the settings on
 * the list's preparer. The second test then changes the target through ScrollViewWithDressUpBtn
 * and verifies that the preparer, the tap message and the drag template follow.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.DressUp.Lists;

public class ScrollViewWithDragCreateBtnTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEntryBecomesADragOutCellAndATapButtonAimedAtTheTarget(bool hasTemplate)
    {
        using var s = new PlayScene();
        var target = s.Node("Plate", Vector2.Zero, new Vector2(200, 200), image: false);
        var list = s.Node("List", Vector2.Zero, new Vector2(400, 400));
        var prep = list.AddComponent<ScrollViewWithDragCreateBtn>();
        prep.triggerObject = target;
        prep.clickMsg = new MyMessage(target, "ChangeDisplay", "ChangeDisplayManager", null);
        var entry = s.Node("Cherry", Vector2.Zero, new Vector2(80, 90), list);
        entry.GetComponent<Image>()!.Sprite = new Sprite(new ImageTexture("cherry", new PixelImage(4, 4)));
        // A child with the name template is reused as the drag copy. Without one, InitItem has to
        // create it under the same name, and the remaining checks hold for both cases.
        SceneObject? template = hasTemplate ? s.Node("template", Vector2.Zero, new Vector2(5, 5), entry, image: false) : null;

        prep.InitItem(entry);

        var copy = entry.GetComponent<DragBtnCreater>()!.prafeb!;
        Assert.Equal("template", copy.Name);
        if (template is not null) Assert.Same(template, copy);
        // The copy must look like the entry, so it takes over its sprite and its 80 by 90 size,
        // even where the given template was 5 by 5.
        Assert.Same(entry.GetComponent<Image>()!.Sprite, copy.GetComponent<Image>()!.Sprite);
        Assert.Equal(new Vector2(80, 90), ((RectTransform)copy.Transform).Size);
        Assert.Equal(new SceneObject?[] { target }, copy.GetComponent<DragBtn>()!.myTriggerCheck.targetTriggers);
        // The entry's name becomes the value that tells the target which picture to show.
        Assert.Equal("Cherry", copy.GetComponent<SceneObjectInfo>()!.valueName);
        var tap = entry.GetComponent<ButtonWithEvent>()!;
        Assert.Same(target, tap.clickMsg.TargetGO);
        Assert.Equal("ChangeDisplay", tap.clickMsg.MessageName);
        Assert.Same(entry, tap.clickMsg.value);
        // The entry is the value of its own tap message while the preparer's message stays empty.
        // A shared message object would make each entry overwrite the value of the one before.
        Assert.Null(prep.clickMsg.value);
        Assert.NotNull(entry.GetComponent<ItemSelectEffectBtn>());
    }

    [Fact]
    public void ANewTargetReachesThePreparerTheTapsAndTheDragCopies()
    {
        using var s = new PlayScene();
        var list = s.Node("List", Vector2.Zero, new Vector2(400, 400));
        list.AddComponent<ScrollRect>();
        var prep = list.AddComponent<ScrollViewWithDragCreateBtn>();
        var controller = list.AddComponent<ScrollViewWithDressUpBtn>();
        var entry = s.Node("Cherry", Vector2.Zero, new Vector2(80, 90), list);
        prep.InitItem(entry);
        // Runs a frame so that the list's components have started before the target is changed.
        s.Host.Step();
        var other = s.Node("Bowl", Vector2.Zero, new Vector2(10, 10), image: false);
        controller.ChangeTriggerObject(other);
        Assert.Same(other, prep.triggerObject);
        Assert.Same(other, entry.GetComponent<ButtonWithEvent>()!.clickMsg.TargetGO);
        var copy = entry.GetComponent<DragBtnCreater>()!.prafeb!;
        // The old target is replaced and not kept beside the new one, so a drop is checked against
        // the new object alone.
        Assert.Equal(new SceneObject?[] { other }, copy.GetComponent<DragBtn>()!.myTriggerCheck.targetTriggers);
    }
}
