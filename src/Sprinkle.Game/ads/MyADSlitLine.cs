/*
 * Places a separator line and its backing band beside the advertising banner and fades them with
 * it. OnStart and the height event go through Refresh, which reads the live banner's height and
 * edge and recomputes anchors, positions and visibility, while the show and hide events change the
 * fade alone. The bus subscription lasts as long as the component is enabled.
 */
using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The separator line along the banner's edge and the band behind the banner. It shows only while a banner of
/// known height shows; domestic channels draw no line and no label.
/// </summary>
public class MyADSlitLine : Behaviour
{
    public RectTransform? BGImg;
    public RectTransform? text;
    private int lineHeight = MyADBannerManager.SeparatorHeight;

    public int LineHeight => lineHeight;

    protected override void OnEnable() => GameBus.Subscribe<MyADEvent>(OnBusEvent);

    protected override void OnDisable() => GameBus.Unsubscribe<MyADEvent>(OnBusEvent);

    protected override void OnStart()
    {
        if (Transform is RectTransform rt)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = new Vector2(1f, 0f);
        }
        if (MyADManager.Instance is { IsGuoNei: true })
        {
            // Zero thickness drops the lineHeight terms from the offsets in Refresh, so this has
            // to be set before the Refresh call below.
            lineHeight = 0;
            var label = text?.Object ?? Object.GetComponentInChildren<Text>()?.Object;
            label?.SetActive(false);
        }
        Refresh();
    }

    private void OnBusEvent(MyADEvent e)
    {
        Log.Info(" Receive message: " + e.EventName);
        switch (e.EventName)
        {
            case MyADEvent.ShowBannerName:
                MyUGUI.FadeImmediate(Object, 1f);
                break;
            case MyADEvent.HideBannerName:
                MyUGUI.FadeImmediate(Object, 0f);
                break;
            case MyADEvent.UpdateHeightName:
                Refresh();
                break;
        }
    }

    public void Refresh()
    {
        // A missing or hidden banner counts as height 0, which fades the object out; a missing
        // banner also falls back to the bottom edge.
        var banner = MyADBannerManager.InstanceIfAlive;
        var h = banner is not null && banner.IsShowing ? banner.GetBannerHeight() : 0;
        MyUGUI.FadeImmediate(Object, h != 0 ? 1f : 0f);
        if (Transform is not RectTransform rt) return;
        var bottom = (banner?.BannerPos ?? UIPosition.Bottom) == UIPosition.Bottom;
        if (bottom)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = new Vector2(1f, 0f);
            // With lineHeight 0 and h = 100 the line sits at y = 100 and the band at y = -50; at
            // the top edge both signs flip.
            rt.AnchoredPosition = new Vector2(0f, h + lineHeight / 2);
            if (BGImg.IsAlive()) BGImg!.AnchoredPosition = new Vector2(0f, -h / 2f - lineHeight / 2f);
        }
        else
        {
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = Vector2.One;
            rt.AnchoredPosition = new Vector2(0f, -lineHeight / 2 - h);
            if (BGImg.IsAlive()) BGImg!.AnchoredPosition = new Vector2(0f, lineHeight / 2f + h / 2);
        }
        if (BGImg.IsAlive()) BGImg!.SizeDelta = new Vector2(BGImg.SizeDelta.X, h);
    }
}
