using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shows a brush reveal's progress on the scene's progress bar and hides the bar when it is done.</summary>
public class ImageChangeCompletion : Behaviour
{
    public ImageChange? imageChange;
    public bool isShowing;
    public bool isFinish;

    protected override void OnStart()
    {
        imageChange = Object.GetComponent<ImageChange>();
        imageChange?.ValueChangeEvent.AddListener(OnValueChange);
    }

    private void OnValueChange(float value)
    {
        var bar = ProgressBar.Instance;
        if (!isShowing)
        {
            isShowing = true;
            bar?.ShowWithZero();
        }
        var standard = imageChange?.completionStandard ?? 1f;
        bar?.UpdateValue(standard > 0f ? value / standard : 1f, 0.2f);
        if (value >= 1f && !isFinish)
        {
            isFinish = true;
            bar?.Hide(false);
        }
    }
}
