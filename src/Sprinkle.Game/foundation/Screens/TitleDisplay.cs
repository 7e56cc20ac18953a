/*
 * Empties the title image on creation, so it stays unseen until Play fills it and moves the
 * effect.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The start screen's title: the picture fills in while a sparkle travels across it.</summary>
public class TitleDisplay : Behaviour
{
    public Image? title;
    public SceneObject? effect;
    public SceneObject? movePos;

    protected override void OnCreate()
    {
        if (title is not null) title.FillAmount = 0f;
    }

    public void Play()
    {
        if (title is not null)
        {
            var t = title;
            // Ends any earlier fill first, so a repeated Play restarts from empty without two
            // tweens writing the same value.
            Tween.KillAll(t);
            t.FillAmount = 0f;
            Tween.Fill(t, () => t.FillAmount, v => t.FillAmount = v, 1f, 2f).SetDelay(0.3f);
        }
        if (effect.IsAlive() && movePos.IsAlive()) effect.Transform.MoveX(movePos.Transform.Position.X, 2f);
        MyPlaySound.Play("开屏按钮");
    }
}
