using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// DaoGuTi2 (倒固体, pour solids; see docs/glossary.md).
/// Moves pieces already on screen (chopped vegetables on a board) into the target, last piece first, spread
/// over <see cref="PlayingTime"/> − 0.5 s; each piece becomes a child of the target halfway through its move.
/// </summary>
[LevelWired]
public class DaoGuTi2 : Behaviour
{
    public const float MoveTime = 0.5f;

    public Transform? moveItemParent;
    public Transform? moveTargetParent;
    public float flyOffset = 0.25f;
    public float PlayingTime = 0.5f;
    public string soundName = "";
    [Optional]
    public Transform? showItem;
    public MyMessage startMsg = new();

    private float Spread => MathF.Max(PlayingTime - MoveTime, 0f);

    protected override void OnStart()
    {
        var fly = Object.GetComponentInParent<ItemFlyInOut>(includeInactive: true);
        if (fly is not null) fly.PlayingTime = PlayingTime;
        else Log.Warning($"DaoGuTi2 on {Object.Path}: no fly-in above it");
    }

    public void Play()
    {
        startMsg.SendMessage();
        if (!string.IsNullOrEmpty(soundName)) MyPlaySound.Play(soundName);
        if (moveItemParent.IsAlive() && moveTargetParent.IsAlive())
        {
            var pieces = moveItemParent.Object.Children.ToArray();
            var target = moveTargetParent;
            var random = Host.Random;
            var n = pieces.Length;
            for (var index = n - 1; index >= 0; index--)
            {
                var piece = pieces[index].Transform;
                var wait = Spread / n * index;
                var to = target.Position + new Vector3(random.Range(-flyOffset, flyOffset), random.Range(-flyOffset, flyOffset), 0f);
                piece.MoveTo(to, MoveTime).SetDelay(wait);
                this.After(wait + MoveTime / 2f, () =>
                {
                    if (piece.IsAlive() && target.IsAlive()) piece.SetParent(target, worldPositionStays: true);
                });
            }
        }
        if (!showItem.IsAlive()) return;
        var item = showItem;
        MyUGUI.Fade(item, 1f, Spread);
        this.After(Spread, () => ParticleManager.SmallSuccess(item, true, true));
    }
}
