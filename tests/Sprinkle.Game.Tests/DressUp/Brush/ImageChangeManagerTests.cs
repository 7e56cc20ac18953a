/*
 * Covers two ways of reusing a painted image: finishing it again under an ImageChangeManager, and
 * giving an ImageChange a new picture. The first test follows a stroke from the mask's finish to
 * the manager's finEvent. The second changes the picture and checks what is reset and what stays.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Brush;

public class ImageChangeManagerTests
{
    [Fact]
    public void EveryFinishOfTheImageRaisesTheStepFinish()
    {
        using var host = new HeadlessHost();
        // Radius 12 covers the whole mask, so each of the two strokes below finishes it and must
        // reach finEvent.
        var image = ImageChange2Tests.Make(host, drawRange: 12);
        ImageChangeManager manager;
        using (host.BeginBuild())
        {
            manager = new SceneObject("manager").AddComponent<ImageChangeManager>();
            manager.imageTran = image.Transform;
            manager.startUI = new SceneObject("start").AddComponent<UIInteractiveManager>().Transform;
        }
        host.Step();
        var fins = 0;
        manager.finEvent.AddListener(() => fins++);
        image.DisplayOriginColor(Vector3.Zero, image.Object);
        image.DisplayOriginColor(Vector3.Zero, image.Object);
        Assert.Equal(2, fins);
        Assert.True(host.Recorder.Contains("ImageChangeManager.Finish"));
    }

    [Fact]
    public void ChangingThePictureRebuildsTheCheckPointsAndLeavesTheMap()
    {
        using var host = new HeadlessHost();
        ImageChange ic;
        using (host.BeginBuild())
        {
            ic = new SceneObject("pic").AddComponent<ImageChange>();
            ic.width = ic.height = 4;
        }
        host.Step();
        var pic = new PixelImage(4, 4);
        // Two opaque columns of four rows make the 8 check points expected below; clear pixels
        // give none.
        pic.Fill(new PixelRect(0, 0, 2, 4), new Rgba32(9, 9, 9, 255));
        var other = new SceneObject("other").AddComponent<Image>();
        other.Sprite = TextureTools.CreateSprite(new ImageTexture("other", pic), TextureTools.PivotCentre);
        // Set by hand so that the reset done by ChangeImage can be seen.
        ic.isFinish = true;
        ic.completion = 0.5f;
        var mapBefore = ic.map!.Pixels.GetPixels();
        ic.ChangeImage(other);
        Assert.Equal(8, ic.checkPointsCount);
        Assert.False(ic.isFinish);
        Assert.Equal(0f, ic.completion);
        // Only the bookkeeping starts afresh; the map keeps its pixels.
        Assert.Equal(mapBefore, ic.map.Pixels.GetPixels());
    }
}
