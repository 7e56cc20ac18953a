/*
 * Plays a timed sequence that OnStart sets up in one go: the panel is shown at once, the items
 * follow one after another, and invokes by method name start the bar, the stars and the praise.
 * Praise fires particles and a sound at praiseSpot, then FloatWord adds the rising word beside it.
 * Scheduled steps check that their target still lives before using it. TogglePanel and CrossFade
 * stand outside this sequence and act on the same panel and items.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Runs the playground by itself: everything comes in, praise follows, the bar fills again and again.</summary>
public class ViewsDemoDriver : Behaviour
{
    public const float StarsAt = 4.6f;
    public const float PraiseAt = 4.9f;

    public ViewDisplay? panel;
    public List<ViewItemDisplay> items = new();
    public ProgressBar? bar;
    public Transform? mark;
    public Transform? praiseSpot;

    protected override void OnStart()
    {
        panel?.Show();
        for (var i = 0; i < items.Count; i++)
        {
            // A local per pass gives each delayed lambda its own item; capturing i would leave
            // them all reading items.Count. Starts are 0.2 s apart, so index 3 shows at 0.6 s.
            var item = items[i];
            MyDelayInvoke.Run(0.2f * i, () => { if (item.IsAlive()) item.Show(); });
        }
        InvokeRepeating(nameof(FillBar), 0.5f, 8f);
        Invoke(nameof(FlyStars), StarsAt);
        Invoke(nameof(Praise), PraiseAt);
    }

    public void FillBar() => ProgressBar.Instance?.Show(6f);

    public void FlyStars()
    {
        if (mark.IsAlive()) MarkDisplayEffect.Instance.Create(mark!, 3);
    }

    public void Praise()
    {
        if (!praiseSpot.IsAlive()) return;
        ParticleManager.Success(praiseSpot);
        MyPlaySound.Success();
        FloatWord();
    }

    /// <summary>A "Hooray!" that rises from the praise spot and fades away by itself.</summary>
    public void FloatWord()
    {
        var at = ((RectTransform)praiseSpot!).AnchoredPosition;
        var word = UiBuild.Node(praiseSpot!.Object.Parent!, "FlowWord", new Vector2(0.5f), at, new Vector2(420, 110));
        UiBuild.Label(word, "Hooray!", 72, Color.FromHex("#FF5FA2"));
        UiBuild.Localise(word, "Hooray!", "太棒了！");
        word.AddComponent<UIFlowWord>();
    }

    public void TogglePanel()
    {
        if (!panel.IsAlive()) return;
        if (panel!.isShowing) panel.Hide();
        else panel.Show();
    }

    public void CrossFade() => BlackViewTransition.GetActiveBlackView().Play(
        () => { foreach (var item in items) item.HideImmediately(); },
        () => { foreach (var item in items) item.Show(); });
}
