using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The story's little game: tap the cookie as often as you can before the timer runs out, then both score bars
/// roll up and the winner gets the crown. The buttons to read again or to go on come in after that; going on
/// waits for them to leave.
/// </summary>
public class CookieTapGame : Behaviour
{
    public const int GrandmaScore = 18;
    public const string TapSound = "dianji";

    public Transform? gamePage;
    public Transform? resultsPage;
    public Transform? leavingPage;
    public Button? cookie;
    public Text? countTxt;
    public CountDown2? timer;
    public ScoreboardHistogramGroup? bars;
    public SceneObject? effect;
    public Button? nextBtn;
    public MyScreenShowCtrl? buttons;
    public SceneObject? guideRings;
    public StoryPraise? praise;
    public MyMessage counterAway = new();
    public MyMessage counterBack = new();
    public int score;
    public bool isPlaying;
    private bool _marksShown;

    protected override void OnStart()
    {
        cookie?.OnClick.AddListener(TapCookie);
        nextBtn?.OnClick.AddListener(Leave);
    }

    public void Play()
    {
        View(leavingPage)?.Hide();
        View(gamePage)?.Show();
        score = 0;
        ShowCount();
        isPlaying = true;
        // The star counter makes room for the timer.
        counterAway.SendMessage();
        SceneObjectTools.SetActive(guideRings, true);
        timer?.Play();
    }

    public void TapCookie()
    {
        if (!isPlaying || !cookie.IsAlive()) return;
        score = Math.Min(score + 1, 99);
        ShowCount();
        MyPlaySound.Play(TapSound);
        var t = (RectTransform)cookie!.Transform;
        if (effect.IsAlive() && SceneObjectTools.CreateEntity(effect!, t.Object.Parent?.Transform).Transform is RectTransform fx)
            fx.AnchoredPosition = t.AnchoredPosition;
        // The cookie hops somewhere new so every tap is a little chase.
        var rng = Random.Shared;
        t.AnchoredPosition = new Vector2(rng.Next(-650, 651), rng.Next(-330, 201));
        MyUGUI.Spring(t, 0.2f);
    }

    public void TimeUp()
    {
        isPlaying = false;
        SceneObjectTools.SetActive(guideRings, false);
        MyPlaySound.Play("hecai");
        View(gamePage)?.Hide();
        View(resultsPage)?.Show();
        Invoke(nameof(RollBars), 1f);
    }

    public void RollBars() => bars?.ToNum(score, GrandmaScore);

    protected override void OnUpdate()
    {
        if (_marksShown || !bars.IsAlive() || bars!.endCount < 2) return;
        _marksShown = true;
        foreach (var bar in new[] { bars.scoreboardHistogram1, bars.scoreboardHistogram2 })
        {
            if (!bar.IsAlive() || bar!.ranking < 1 || bar.ranking > bar.rankingItems.Length) continue;
            var mark = bar.rankingItems[bar.ranking - 1];
            if (!mark.IsAlive()) continue;
            mark!.SetActive(true);
            MyUGUI.ScaleAndFade(mark.Transform, true, 0.5f, Ease.OutBack);
        }
        MyPlaySound.SmallSuccess();
        counterBack.SendMessage();
        if (praise.IsAlive()) praise!.Results(bars.scoreboardHistogram1.IsAlive() && bars.scoreboardHistogram1!.ranking == 1);
        buttons?.Play();
    }

    /// <summary>Hides the buttons; their screen sends <see cref="GoOn"/> once they are gone.</summary>
    public void Leave()
    {
        if (!buttons.IsAlive())
        {
            GoOn();
            return;
        }
        // Once on the way out, read-again must not start a second change of scene.
        buttons!.Object.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        buttons.End();
    }

    public void GoOn() => MySceneLoader.LoadScene(MapScene.Name);

    private void ShowCount()
    {
        if (countTxt.IsAlive()) countTxt!.Value = score.ToString();
    }

    private static ViewItemDisplay? View(Transform? t) => t.IsAlive() ? t!.Object.GetComponent<ViewItemDisplay>() : null;
}
