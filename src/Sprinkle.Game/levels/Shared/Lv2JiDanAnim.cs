/*
 * Plays the egg as a chain in which the end of one move starts the next: down to Pos2, back to
 * startPos, then the crack, which times all later steps from its own start. OnStart hides the
 * whole object, so nothing shows until Play. The looks change by fading display1, display2 and
 * display3 against each other, while jiDanTran carries the movement.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2JiDanAnim (鸡蛋, egg; see docs/glossary.md).
/// One egg knocked against the bowl's rim and cracked: the egg dips to the rim and back, cracks, opens into an
/// empty shell while the yolk drips out, then leaves the screen. Takes 4.5 s; a second play starts it over.
/// </summary>
public class Lv2JiDanAnim : Behaviour
{
    public const string KnockSound = "敲鸡蛋";
    public const string CrackSound = "开鸡蛋";
    public const string LeaveSound = "daojuchuxian";
    public const float MoveTime = 0.5f;

    public Transform? jiDanTran;
    public Transform? display1;
    public Transform? display2;
    public Transform? display3;
    public Transform? jiDanYe;
    public Transform? startPos;
    public Transform? Pos2;
    public Transform? outScreenPos;
    public ParticleSystem? liZi;
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(Object, 0f);
        MyUGUI.FadeImmediate(display2, 0f);
        MyUGUI.FadeImmediate(display3, 0f);
        StepLooks.Hide(liZi);
    }

    public void Play()
    {
        // A finished run leaves display3 shown and jiDanYe faded out, so each play first restores
        // the starting look.
        MyUGUI.FadeImmediate(display1, 1f);
        MyUGUI.FadeImmediate(display2, 0f);
        MyUGUI.FadeImmediate(display3, 0f);
        MyUGUI.FadeImmediate(jiDanYe, 1f);
        MyUGUI.FadeImmediate(Object, 1f);
        if (!jiDanTran.IsAlive() || !startPos.IsAlive() || !Pos2.IsAlive())
        {
            Log.Error($"{nameof(Lv2JiDanAnim)} on {Object.Path}: the egg or its positions are not set");
            return;
        }
        // A move left from an earlier play would compete with the new one for the position.
        jiDanTran!.KillTweens();
        jiDanTran.Position = startPos!.Position;
        MyUGUI.ToTop(Transform);
        jiDanTran.MoveTo(Pos2!.Position, MoveTime).OnComplete(Knocked);
    }

    private void Knocked()
    {
        if (!this.IsAlive() || !jiDanTran.IsAlive()) return;
        MyPlaySound.Play(KnockSound);
        jiDanTran!.MoveTo(startPos!.Position, MoveTime).OnComplete(Crack);
    }

    private void Crack()
    {
        if (!this.IsAlive()) return;
        MyUGUI.ToNormal(Transform, false);
        MyPlaySound.Play(CrackSound);
        MyUGUI.Fade(display2, 1f, 0.5f);
        // Waits until display2 has fully faded in over display1, so the crack is seen before the
        // egg opens.
        this.After(0.5f, () =>
        {
            MyUGUI.Fade(display1, 0f, 0.5f);
            MyUGUI.Fade(display2, 0f, 0.5f);
            MyUGUI.Fade(display3, 1f, 0.5f);
            StepLooks.PlayParticle(liZi);
        });
        // Starts as display3 becomes fully visible (0.5 + 0.5 s) and ends at 3 s, just when the
        // egg leaves.
        this.After(1f, () => MyUGUI.Fade(jiDanYe, 0f, 2f));
        this.After(3f, () =>
        {
            MyPlaySound.Play(LeaveSound);
            if (!jiDanTran.IsAlive() || !outScreenPos.IsAlive()) return;
            jiDanTran!.MoveTo(outScreenPos!.Position, MoveTime).OnComplete(() =>
            {
                if (this.IsAlive()) MyUGUI.FadeImmediate(Object, 0f);
            });
        });
    }

    public void Finish() => finEvent.Invoke();
}
