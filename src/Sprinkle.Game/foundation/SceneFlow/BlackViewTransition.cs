using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The black cross-fade between two parts of a level: black fades in over 0.5 s, the parts are swapped while
/// the screen is black, and black fades out by 1 s. A transition made on demand, outside any canvas, draws
/// its black on a top canvas of its own over the whole window.
/// </summary>
public class BlackViewTransition : Behaviour
{
    public const float FadeTime = 0.5f;
    public const float TotalTime = 1f;
    public const int OwnCanvasOrder = 500;
    public const string BlackName = "blackGO";

    public Transform? canvasOld;
    public Transform? canvasNew;
    public MyMessage beforeOpenMsg = new();
    public MyMessage afterOpenMsg = new();

    private SceneObject? _ownCanvas;

    /// <summary>The scene's transition, or a new "BlackView" object holding one.</summary>
    public static BlackViewTransition GetActiveBlackView()
        => SceneObject.FindFirst<BlackViewTransition>() ?? new SceneObject("BlackView").AddComponent<BlackViewTransition>();

    /// <summary>The cross-fade, with the centre action at 0.5 s and the finish action at 1 s; both always run.</summary>
    public void Play(Action? centre, Action? finish)
    {
        if (centre is not null) MyDelayInvoke.Run(FadeTime, centre);
        if (finish is not null) MyDelayInvoke.Run(TotalTime, finish);
        try
        {
            Play();
        }
        catch (Exception e)
        {
            Log.Error("BlackViewTransition: " + e);
        }
    }

    public void Play()
    {
        var parent = canvasOld.IsAlive() ? canvasOld!.Object : Object;
        var found = Canvas.FindNearest(parent);
        // Black inside the old part would vanish with it at the black moment, before it could fade out.
        if (found is not null && canvasOld.IsAlive() && (found.Object == canvasOld!.Object || found.Object.IsDescendantOf(canvasOld.Object)))
            found = Canvas.FindNearest(canvasOld.Object.Parent);
        var host = found?.Object ?? OwnCanvas();
        var black = SceneObject.CreateUi(BlackName, host);
        black.SetAsLastSibling();
        black.Transform.LocalScale = System.Numerics.Vector3.One;
        black.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        MyUGUI.ToFullScreen(black);
        black.AddComponent<Image>().Color = Color.Black;
        black.AddComponent<DestroyByTime>().time = TotalTime;
        var group = black.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Tween.Fade(group, () => group.Alpha, a => group.Alpha = a, 1f, FadeTime).OnComplete(() =>
        {
            Tween.Fade(group, () => group.Alpha, a => group.Alpha = a, 0f, FadeTime);
            Step2();
        });
        Invoke(nameof(AfterMsg), TotalTime);
    }

    /// <summary>The black moment: the message, the old part off and the new part on.</summary>
    public void Step2()
    {
        beforeOpenMsg?.SendMessage();
        if (canvasOld.IsAlive())
        {
            var old = canvasOld!.Object;
            old.SetActive(false);
            var g = old.GetOrAddComponent<CanvasGroup>();
            g.Alpha = 0f;
            g.BlocksRaycasts = false;
            ParticleSystem.StopInChildren(old);
        }
        if (canvasNew.IsAlive())
        {
            var fresh = canvasNew!.Object;
            fresh.SetActive(true);
            var g = fresh.GetOrAddComponent<CanvasGroup>();
            g.Alpha = 1f;
            g.BlocksRaycasts = true;
        }
    }

    public void AfterMsg() => afterOpenMsg?.SendMessage();

    public void Clear()
    {
        canvasOld = null;
        canvasNew = null;
        beforeOpenMsg = new MyMessage();
        afterOpenMsg = new MyMessage();
    }

    private SceneObject OwnCanvas()
    {
        if (_ownCanvas.IsAlive()) return _ownCanvas!;
        _ownCanvas = SceneObject.CreateUi("BlackView canvas");
        var canvas = _ownCanvas.AddComponent<Canvas>();
        canvas.SortingOrder = OwnCanvasOrder;
        _ownCanvas.AddComponent<GraphicRaycaster>();
        return _ownCanvas;
    }
}
