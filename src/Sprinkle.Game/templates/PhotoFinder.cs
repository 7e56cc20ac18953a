using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The camera's own chrome: the frame and buttons step aside while the picture is taken, so they are not in
/// it; a white flash follows; the picture keeps its shape on the card; the chrome comes back once the card is
/// put away. Closing the view puts a card still showing away too.
/// </summary>
public class PhotoFinder : Behaviour
{
    public const float FlashTime = 0.35f;
    /// <summary>A shutter press whose picture never comes (a press too soon after the last one) gives up after this.</summary>
    public const float GiveUpTime = 0.5f;

    public Button? shutter;
    public SceneObject?[] chrome = Array.Empty<SceneObject?>();
    public Image? flash;
    public MyValidationCanvas? preview;

    private bool _aside;
    private float _waiting = -1f;
    private Action<CaptureResult>? _onCaptured;
    private IFrameCapture? _capture;

    protected override void OnStart()
    {
        shutter?.OnClick.AddListener(StepAside);
        _onCaptured = OnCaptured;
        _capture = FrameCapture.Of(Host);
        _capture.CaptureEnded.AddListener(_onCaptured);
        Object.GetComponent<ScreenShotManager>()?.FinishEvent.AddListener(PutCardAway);
    }

    protected override void OnDestroy()
    {
        if (_onCaptured is not null) _capture?.CaptureEnded.RemoveListener(_onCaptured);
    }

    /// <summary>The chrome is out of the picture.</summary>
    public bool IsAside => _aside;

    public void StepAside()
    {
        SetChrome(false);
        _waiting = 0f;
    }

    protected override void OnUpdate()
    {
        if (_waiting >= 0f)
        {
            _waiting += Time.unscaledDeltaTime;
            if (_waiting < GiveUpTime || _capture is { IsPending: true }) return;
            _waiting = -1f;
        }
        var display = preview.IsAlive() ? preview!.Object.GetComponent<ViewItemDisplay>() : null;
        if (_aside && display is not { isShowing: true }) SetChrome(true);
    }

    private void OnCaptured(CaptureResult result)
    {
        if (_waiting < 0f || IsDestroyed) return;
        _waiting = -1f;
        if (flash.IsAlive())
        {
            Tween.KillAll(flash!);
            flash!.Color = Color.White;
            flash.FadeColor(0f, FlashTime).SetUnscaled();
        }
        if (result.Texture is { } texture && preview.IsAlive() && preview!.m_Texture.IsAlive()) Fit(preview.m_Texture!, texture);
    }

    // The picture fills the box along its limiting side, so a square window's picture is not stretched.
    private static void Fit(RawImage picture, Texture texture)
    {
        if (texture.Width <= 0 || texture.Height <= 0) return;
        var box = PhotoViewTemplate.PictureBox;
        var aspect = texture.Width / (float)texture.Height;
        var size = aspect >= box.X / box.Y ? new Vector2(box.X, box.X / aspect) : new Vector2(box.Y * aspect, box.Y);
        ((RectTransform)picture.Transform).SizeDelta = size;
    }

    private void PutCardAway()
    {
        if (preview.IsAlive() && preview!.Object.GetComponent<ViewItemDisplay>() is { isShowing: true } display) display.Hide();
    }

    private void SetChrome(bool shown)
    {
        _aside = !shown;
        foreach (var o in chrome)
        {
            if (!o.IsAlive()) continue;
            var group = o!.GetOrAddComponent<CanvasGroup>();
            group.Alpha = shown ? 1f : 0f;
            group.BlocksRaycasts = shown;
        }
    }
}
