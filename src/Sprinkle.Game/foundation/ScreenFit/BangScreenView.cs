using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The bar that covers a notch, kept for the whole run. Upright, it is a 64-unit band at the top of a notched
/// portrait screen (hidden elsewhere) and refits when the banner height changes; otherwise it only shows on a
/// notched screen.
/// </summary>
public class BangScreenView : Behaviour
{
    public RectTransform? BGImg;
    public bool isVertical = true;

    protected override void OnEnable() => GameBus.Subscribe<MyADEvent>(OnBannerEvent);

    protected override void OnDisable() => GameBus.Unsubscribe<MyADEvent>(OnBannerEvent);

    private void OnBannerEvent(MyADEvent e)
    {
        if (e.EventName == MyADEvent.UpdateHeightName) OnUpdateHeight();
    }

    protected override void OnStart()
    {
        Object.MarkPersistent();
        if (!isVertical)
        {
            MyUGUI.FadeImmediate(Object, IsBangScreen() ? 1f : 0f);
            return;
        }
        if (Transform is RectTransform rt)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = new Vector2(1f, 0f);
        }
        UpdateHeight();
    }

    private void OnUpdateHeight()
    {
        if (isVertical) UpdateHeight();
    }

    public bool IsBangScreen() => ScreenFit.IsBangScreen();

    public void UpdateHeight()
    {
        var info = SystemInfo.Current;
        var b = info.Orientation == ScreenOrientation.Portrait && IsBangScreen() && info.ScreenHeight > info.ScreenWidth
            ? ScreenFit.NotchHeight
            : 0;
        MyUGUI.FadeImmediate(Object, b == ScreenFit.NotchHeight ? 1f : 0f);
        if (Transform is RectTransform rt)
        {
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = Vector2.One;
            rt.AnchoredPosition = new Vector2(0f, -b);
        }
        if (BGImg.IsAlive())
        {
            BGImg!.SizeDelta = new Vector2(BGImg.SizeDelta.X, b);
            BGImg.AnchoredPosition = new Vector2(0f, b / 2f);
        }
    }
}
