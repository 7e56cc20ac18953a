/*
 * Keeps one of several colouring pictures current. OnStart ties each select button to the picture
 * with the same index, and ChangeImage moves currentImageIndex after completing a picture left
 * partly painted. The chosen picture's finishEvent leads to completionEvent, while Finish
 * completes the current picture, hides both views and raises finEvent half a second later.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Several colouring images, one chosen at a time by its select button. The chosen picture lies on top of the
/// one chosen before; leaving a partly painted picture completes it with a success effect.
/// </summary>
public class MulImageChangeCreater : Behaviour
{
    public Transform? imageSelectView;
    public Transform? dragItemParent;
    public GameEvent startNewEvent = new();
    public GameEvent completionEvent = new();
    public GameEvent finEvent = new();
    public Transform[] imageSelectArray = [];
    public ImageChange2[] imageDisplayArray = [];
    public int currentImageIndex = -1;

    public ImageChange2? currentImage
        => currentImageIndex >= 0 && currentImageIndex < imageDisplayArray.Length ? imageDisplayArray[currentImageIndex] : null;

    protected override void OnStart()
    {
        for (var i = 0; i < imageSelectArray.Length; i++)
        {
            // A fresh copy for each pass; a lambda over i itself would hand every button the final
            // value of the loop.
            var index = i;
            imageSelectArray[i]?.Object.GetOrAddComponent<PointerDown>().trigger.AddListener(() => ChangeImage(index));
        }
    }

    public void Play()
    {
        View(imageSelectView)?.Show(true);
        View(dragItemParent)?.Show(true);
    }

    public void ChangeImage(int imgIndex)
    {
        if (imgIndex == currentImageIndex) return;
        var previous = currentImage;
        // Raised only when the picture being left was partly painted. Listeners still see the old
        // currentImageIndex, which changes at the end of the method.
        if (CompletePartlyDone(previous)) startNewEvent.Invoke();
        for (var k = 0; k < imageDisplayArray.Length; k++)
        {
            var image = imageDisplayArray[k];
            if (!image.IsAlive()) continue;
            // Cleared on all live pictures, so one that was left cannot report later and one
            // chosen again does not report twice.
            image.finishEvent.RemoveAllListeners();
            if (k == imgIndex)
            {
                image.Object.SetActive(true);
                // The last sibling is drawn on top: among four children the index becomes 3.
                // Without a parent it falls back to 0.
                image.Object.SiblingIndex = image.Object.Parent?.Children.Count - 1 ?? 0;
                var chosen = image;
                chosen.finishEvent.AddListener(() =>
                {
                    CompletionImage();
                    chosen.finishEvent.RemoveAllListeners();
                });
            }
            else
            {
                // The picture just left stays active beneath the new one; going from 0 to 2
                // switches picture 1 off.
                image.Object.SetActive(image == previous);
            }
        }
        currentImageIndex = imgIndex;
    }

    public void CompletionImage()
    {
        Log.Debug("CompletionImage");
        completionEvent.Invoke();
    }

    public void StartNewImage() => startNewEvent.Invoke();

    public void Finish()
    {
        CompletePartlyDone(currentImage);
        View(imageSelectView)?.Hide(true);
        View(dragItemParent)?.Hide(true);
        MyDelayInvoke.Run(0.5f, () => finEvent.Invoke());
    }

    /// <summary>Completes a picture that was started and not finished; true when it did.</summary>
    private static bool CompletePartlyDone(ImageChange2? image)
    {
        // Strictly between 0 and 1: an untouched picture stays blank, and a finished one gets no
        // second effect.
        if (!image.IsAlive() || image!.completion <= 0f || image.completion >= 1f) return false;
        image.DisplayOriginColor();
        ParticleManager.Success(image.Transform);
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        return true;
    }

    private static ViewItemDisplay? View(Transform? t) => t?.Object.GetComponent<ViewItemDisplay>();
}
