using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// DaoYeTi (倒液体, pour liquid; see docs/glossary.md).
/// Pours a liquid (milk, oil, water): the stream fills in from the top in 0.5 s, then the pour really starts
/// (announced) and the jug empties for the pour time P = <see cref="pourTotalTime"/> − 1, after which the
/// stream's tail falls away in 0.5 s. With the defaults the stream is gone 2 s after "Play", as the fly-in
/// above starts to leave.
/// </summary>
[LevelWired]
public class DaoYeTi : Behaviour
{
    public const float FadeTime = 0.5f;

    [Optional]
    public Transform? waterInsideIdleImage;
    [Optional]
    public Transform? waterInsidePouringImage;
    public Image? waterOutsideImage;
    public float waterAlphaChange = 1f;
    public float pourTotalTime = 2f;
    public string soundName = "倒牛奶";
    public MyMessage startMsg = new();
    public GameEvent startEvent = new();
    public MyMessage finMsg = new();

    /// <summary>The pour time between the stream filling and draining.</summary>
    public float PourTime => MathF.Max(pourTotalTime - 1f, 0f);

    protected override void OnStart()
    {
        if (waterOutsideImage.IsAlive()) waterOutsideImage.FillAmount = 0f;
        else Log.Error($"DaoYeTi on {Object.Path}: the stream image is required");
        var fly = Object.GetComponentInParent<ItemFlyInOut>(includeInactive: true);
        if (fly is not null) fly.PlayingTime = pourTotalTime;
        else Log.Warning($"DaoYeTi on {Object.Path}: no fly-in above it");
        if (waterInsideIdleImage.IsAlive()) MyUGUI.FadeImmediate(waterInsideIdleImage, 1f);
        if (waterInsidePouringImage.IsAlive()) MyUGUI.FadeImmediate(waterInsidePouringImage, 0f);
    }

    public void Play()
    {
        MyPlaySound.Play(soundName);
        var pour = PourTime;
        MyUGUI.Fade(waterInsideIdleImage, 0f, FadeTime);
        MyUGUI.Fade(waterInsidePouringImage, 1f, FadeTime);
        var stream = waterOutsideImage;
        if (!stream.IsAlive()) return;
        Tween.KillAll(stream);
        stream.Fill(1f, FadeTime).OnComplete(() =>
        {
            MyUGUI.Fade(waterInsidePouringImage, 1f - waterAlphaChange, pour);
            startMsg.SendMessage();
            startEvent.Invoke();
            stream.FillOrigin = 0;
            this.After(pour, () => stream.Fill(0f, FadeTime).OnComplete(() => finMsg.SendMessage()));
        });
    }

    public void Finish() => finMsg.SendMessage();

    /// <summary>Authoring aid: the stream becomes a vertically filled image, filling from the top, empty.</summary>
    public void EditorInit()
    {
        if (!waterOutsideImage.IsAlive()) return;
        waterOutsideImage.Type = ImageType.Filled;
        waterOutsideImage.FillMethod = FillMethod.Vertical;
        waterOutsideImage.FillOrigin = 1;
        waterOutsideImage.FillAmount = 0f;
    }
}
