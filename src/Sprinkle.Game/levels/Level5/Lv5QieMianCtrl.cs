using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv5QieMianCtrl (切面, cut the dough; see docs/glossary.md).
/// Level 5, the biscuits' third step: the child traces each cut line over the rolled sheet and the cutter runs
/// along it; after the last cut a puff of flour hides the sheet, and the cut biscuits are left on the board.
/// </summary>
public class Lv5QieMianCtrl : LevelStep
{
    public const string CutSound = "切东西";
    public const string SmokeSound = "烟雾";

    public SceneObject? kuai;
    public SceneObject? bing;
    public ArrowOrbitBtn?[] btnArray = [];
    public UIMovePath?[] uIMovePaths = [];
    public Transform? dao;
    public SceneObject? biaoMian;
    public Transform? xuXian;
    public Transform? smoke;
    public int index_;

    [NonSerialized] private bool _played;
    [NonSerialized] private bool _finished;

    // The part is switched on at the black moment before it plays; it stays out of sight until then.
    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(smoke, 0f);
        // A Play that came first (the object switched on and played in the same frame) keeps it on.
        if (!_played) Object.SetActive(false);
    }

    public override void Play()
    {
        _played = true;
        Object.SetActive(true);
        SceneObjectTools.SetActive(kuai, true);
        SceneObjectTools.SetActive(bing, true);
        this.After(1f, ShowNext);
    }

    public void ShowNext()
    {
        if (index_ >= btnArray.Length)
        {
            Finish();
            return;
        }
        var i = index_++;
        var prompt = btnArray[i];
        var path = i < uIMovePaths.Length ? uIMovePaths[i] : null;
        if (!prompt.IsAlive() || !path.IsAlive())
        {
            Log.Error($"{nameof(Lv5QieMianCtrl)} on {Object.Path}: cut {i} has no {(prompt.IsAlive() ? "path" : "prompt")}");
            return;
        }
        prompt!.Play();
        prompt.finishEvent.AddListener(() =>
        {
            prompt.finishEvent.RemoveAllListeners();
            path!.Move();
            MyPlaySound.Play(CutSound);
            MyPlaySound.Play(CutSound, 0.5f);
            this.After(1f, ShowNext);
        });
    }

    /// <summary>The flour puff: under it the sheet, the lines and the cutter go, leaving the biscuits.</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        MyUGUI.Fade(smoke, 1f, 0.25f);
        MyPlaySound.Play(SmokeSound);
        this.After(0.5f, () =>
        {
            MyUGUI.Fade(xuXian, 0f, 0.25f);
            bing?.GetComponent<ViewItemDisplay>()?.HideImmediately();
            dao?.Object.GetComponent<ViewItemDisplay>()?.HideImmediately();
            SceneObjectTools.SetActive(biaoMian, false);
        });
        this.After(1.5f, () =>
        {
            MyPlaySound.Stop(SmokeSound);
            MyUGUI.Fade(smoke, 0f, 0.25f);
            this.After(1f, finEvent.Invoke);
        });
    }
}
