using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The cake page after the tower: the piping bag traces the icing, sparkles run down the cake, the tweezers set
/// fruit on top, rubbing the plate rings it with cream, and the camera keeps a picture of the cake (and its fruit) for the next visit before the victory view.
/// </summary>
public class CakeDecorator : Behaviour
{
    public const float IcingDelay = 0.8f;
    public const float VictoryDelay = 2.6f;
    public const int KeepsakeSize = 256;
    public const string ShutterSound = "拍照";
    public const float HintGap = 3f;

    public SceneObject[] hideOnPlay = [];
    public ViewItemDisplay[] showOnPlay = [];
    public DragDrawLineManager? icing;
    public RectTransform? cake;
    public SceneObject? sparkleTemplate;
    public DragItem? tweezers;
    public ViewItemDisplay? tweezersView;
    public PlateCream? cream;
    public Button? keepBtn;
    public SceneObjectSL? toppings;
    public Texture2DSL? keepsake;
    public RectTransform? keepsakeFrame;
    public ViewItemDisplay? keepsakeView;
    public SceneObject[] keepsakeExtras = [];
    public MyMessage finishMessage = new();
    public bool isIced;
    public bool isKept;

    protected override void OnStart()
    {
        icing?.finEvent.AddListener(IcingDone);
        tweezers?.finEvent.AddListener(FruitDone);
        cream?.finEvent.AddListener(CreamDone);
        keepBtn?.OnClick.AddListener(Keep);
        // The last cake's picture, when one was kept, waits in its frame.
        if (keepsake is not null && File.Exists(keepsake.FilePath + ".png"))
        {
            keepsake.LoadTexture();
            if (keepsake.image.IsAlive()) keepsake.image!.Color = Color.White;
            ShowKeepsake();
        }
    }

    private void ShowKeepsake()
    {
        keepsakeView?.Show(true);
        foreach (var o in keepsakeExtras)
            if (o.IsAlive()) o.SetActive(true);
    }

    public void Play()
    {
        foreach (var o in hideOnPlay)
            if (o.IsAlive()) o.SetActive(false);
        Object.GetComponent<ViewItemDisplay>()?.Show();
        foreach (var v in showOnPlay)
            if (v.IsAlive()) v.Show();
        // The fruit of the last cake comes back; the tweezers swap it for new fruit.
        toppings?.Load();
        MyDelayInvoke.Run(IcingDelay, () =>
        {
            icing?.Play();
            HintUntilPicked(icing?.dragItem, icing?.Object.GetComponentInChildren<DrawPointAnim>()?.Transform);
        });
    }

    /// <summary>The hand slides from a resting tool to where it goes, now and every few seconds, until the tool is
    /// first picked up.</summary>
    public void HintUntilPicked(DragItem? tool, Transform? to)
    {
        if (!tool.IsAlive() || !to.IsAlive() || tool!.isPickUp || tool.isFinish) return;
        Guide.Instance?.CreateAt2TranLoop(tool.Transform, to!);
        var tag = "CakeHint" + tool.Object.Name;
        MyDelayInvoke.Kill(tag);
        MyDelayInvoke.Run(HintGap, tag, () =>
        {
            if (!tool.IsAlive() || tool.isPickUp || tool.isFinish) return;
            HintUntilPicked(tool, to);
        });
    }

    public void IcingDone()
    {
        if (isIced) return;
        isIced = true;
        if (sparkleTemplate.IsAlive() && cake.IsAlive())
        {
            var sparkles = SceneObjectTools.CreateEntity(sparkleTemplate!, Transform);
            sparkles.SetActive(true);
            sparkles.GetComponent<DIYParticle>()?.Play(cake);
        }
        MyPlaySound.Play("光魔法");
        tweezersView?.Show();
        tweezers?.Play();
        var firstSpot = tweezers?.targetTrans is { Count: > 0 } spots ? spots[0] : null;
        MyDelayInvoke.Run(IcingDelay, () => HintUntilPicked(tweezers, firstSpot));
    }

    public void FruitDone()
    {
        if (cream is null) CreamDone();
        else cream.Play();
    }

    public void CreamDone() => keepBtn?.Object.GetComponent<ViewItemDisplay>()?.Show();

    /// <summary>The camera: the fruit is saved, the cake's picture goes into the keepsake frame and its file,
    /// stars fly to the frame, then the victory view.</summary>
    public void Keep()
    {
        if (isKept) return;
        isKept = true;
        keepBtn?.Object.GetComponent<ViewItemDisplay>()?.Hide();
        toppings?.Save();
        MyPlaySound.Play(ShutterSound);
        if (cake.IsAlive())
            FrameCapture.Of(Host).Capture(OnCaptured, ScreenArea(cake!), KeepsakeSize, KeepsakeSize);
        ShowKeepsake();
        if (keepsakeFrame.IsAlive() && cake.IsAlive()) MarkDisplayEffect2.Instance.Create(cake!.Position, keepsakeFrame!.Transform);
        MyDelayInvoke.Run(VictoryDelay, () => finishMessage.SendMessage());
    }

    private void OnCaptured(CaptureResult result)
    {
        if (result.Texture is null || keepsake is null || !keepsake.image.IsAlive())
        {
            Log.Warning("CakeDecorator: the cake's picture was not taken: " + result.Error);
            return;
        }
        keepsake.image!.Sprite = TextureTools.CreateSprite(result.Texture, TextureTools.PivotCentre);
        keepsake.image.Color = Color.White;
        keepsake.SaveTexture();
    }

    /// <summary>The screen pixels a UI rectangle covers.</summary>
    public static PixelRect ScreenArea(RectTransform rt)
    {
        var view = ViewSpace.Current;
        var corners = rt.GetWorldCorners();
        var a = view.WorldToScreen(corners[0]);
        var b = view.WorldToScreen(corners[2]);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new PixelRect((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y));
    }
}
