/*
 * Builds up the start screen and leads on to the next scene. OnStart prepares the button, starts
 * the music and the title, and schedules the details. A click then plays its sound, schedules
 * ToMap and shows an effect on the button. Unassigned parts are skipped.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The start screen: the title grows in, details follow, and a breathing start button leads to the map.</summary>
public class StartSceneTemplate : Behaviour
{
    public TitleDisplay? title;
    public ViewDisplay? detailView;
    public ViewDisplay? detailView2;
    public ViewItemDisplay? EffectAfterShow;
    public SceneObject? startBtn;
    public string BGMusic = "";
    public SceneObject? EffectTemplate;
    public string StartBtnClickSound = "琴";
    public string NextSceneName = "Map";
    public SceneObject? musicBtn;
    public SceneObject? moreBtn;

    protected override void OnStart()
    {
        if (startBtn.IsAlive())
        {
            var button = startBtn.GetComponent<Button>() ?? startBtn.AddComponent<Button>();
            button.OnClick.AddListener(StartBtnClick);
            var breathe = startBtn.GetComponent<UIScaleAnim>();
            // A scale animation already on the button keeps its own settings; these values apply
            // only to one added here.
            if (breathe is null)
            {
                breathe = startBtn.AddComponent<UIScaleAnim>();
                breathe.scaleMin = new Vector3(0.9f, 0.9f, 0f);
                breathe.scaleMax = new Vector3(1.2f, 1.2f, 0f);
                breathe.durationMin = 1f;
                breathe.durationMax = 1f;
                breathe.autoStart = true;
                breathe.Play();
            }
        }
        if (!string.IsNullOrEmpty(BGMusic)) Sounds.PlayMusic(BGMusic);
        TitleDisplay();
        // The title's fill ends at 0.3 + 2 = 2.3 s, so the details appear while it is still
        // running.
        MyDelayInvoke.Run(1.5f, DetailDisplay);
    }

    /// <summary>Each click schedules a change; the loader lets only the first one through.</summary>
    public void StartBtnClick()
    {
        MyPlaySound.Play(StartBtnClickSound);
        // The half second keeps this scene up long enough for the effect created below to be seen.
        MyDelayInvoke.Run(0.5f, ToMap);
        if (EffectTemplate.IsAlive() && startBtn.IsAlive())
        {
            var fx = SceneObjectTools.CreateEntity(EffectTemplate, startBtn.Transform);
            // Sets the world position explicitly, so the effect sits on the button whatever offset
            // its template carries.
            fx.Transform.Position = startBtn.Transform.Position;
        }
    }

    public void ToMap() => MySceneLoader.LoadScene(NextSceneName);

    public void TitleDisplay() => title?.Play();

    public void DetailDisplay()
    {
        detailView?.Show();
        detailView2?.Show();
        EffectAfterShow?.Show();
    }
}
