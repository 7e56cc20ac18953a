using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The preview panel: captures the frame, shows the picture, keeps (exports) or discards it.</summary>
public class MyValidationCanvas : Behaviour
{
    public const float CaptureInterval = 1.5f;
    public const string ExportFileName = "Sprinkle photo.png";

    /// <summary>The capture component; the host's when unset.</summary>
    [NonSerialized] public IFrameCapture? m_ScreenshotManager;
    public Canvas? m_Canvas;
    public Transform? m_ImageContainer;
    public RawImage? m_Texture;
    public Button? saveBtn;
    public Button? cancelBtn;
    public Button? shareBtn;
    public bool isInstance;

    private Action<CaptureResult>? _onEnd;
    private string? _kept;

    /// <summary>The panel that took the instance slot of the current host, or null.</summary>
    public static MyValidationCanvas? instance
    {
        get => SingletonSlots.Current.Get<MyValidationCanvas>();
        set => SingletonSlots.Current.Set(value);
    }

    /// <summary>The picture kept last, or where the first one goes: the Pictures/Sprinkle folder.</summary>
    public string ExportPath => _kept ?? Path.Combine(PictureShare.Of(Host).PicturesFolder, ExportFileName);

    protected override void OnCreate()
    {
        if (isInstance && instance is null) instance = this;
    }

    protected override void OnStart()
    {
        saveBtn?.OnClick.AddListener(OnSaveCallback);
        cancelBtn?.OnClick.AddListener(OnDiscardCallback);
    }

    public void Capture()
    {
        if (!LimitExec.Instance.IsUsable("Capture", CaptureInterval, this)) return;
        m_ScreenshotManager ??= FrameCapture.Of(Host);
        PhotoBanner.Hide();
        _onEnd ??= OnCaptureEndDelegate;
        m_ScreenshotManager.CaptureEnded.AddListener(_onEnd);
        m_ScreenshotManager.Capture();
    }

    public void OnCaptureEndDelegate(CaptureResult result)
    {
        if (_onEnd is not null) m_ScreenshotManager?.CaptureEnded.RemoveListener(_onEnd);
        if (IsDestroyed) return;
        if (m_Texture.IsAlive()) m_Texture!.Texture = result.Texture ?? m_ScreenshotManager?.LastTexture;
        Object.GetComponent<ViewItemDisplay>()?.Show();
        if (m_Canvas.IsAlive()) m_Canvas!.Enabled = true;
        PhotoBanner.Show();
    }

    /// <summary>Keeps the picture under a name not yet taken, so every kept picture stays.</summary>
    public void OnSaveCallback()
    {
        var folder = PictureShare.Of(Host).PicturesFolder;
        var result = (m_ScreenshotManager ?? FrameCapture.Of(Host)).ExportPng(FreeName(folder));
        if (result.Ok) _kept = result.Path;
        else Log.Warning($"Picture could not be kept: {result.Error}");
        HidePanel();
    }

    private static string FreeName(string folder)
    {
        var stem = Path.GetFileNameWithoutExtension(ExportFileName);
        var candidate = Path.Combine(folder, ExportFileName);
        for (var n = 2; File.Exists(candidate); n++) candidate = Path.Combine(folder, $"{stem} {n}.png");
        return candidate;
    }

    public void OnDiscardCallback()
    {
        MyPlaySound.Play("daojuchuxian");
        HidePanel();
    }

    private void HidePanel() => Object.GetComponent<ViewItemDisplay>()?.Hide();
}
