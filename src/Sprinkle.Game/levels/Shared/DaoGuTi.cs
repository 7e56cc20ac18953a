using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// DaoGuTi (倒固体, pour solids; see docs/glossary.md).
/// Throws solid pieces (rice, nuts, seeds): <see cref="templateCount"/> copies of randomly picked piece
/// templates fly, one every <see cref="delay"/> seconds, to a spread around <see cref="movePos"/>, fade and
/// vanish, while the target's new content fades in and is praised at the end. Played by a fly-in above it
/// or directly.
/// </summary>
[LevelWired]
public class DaoGuTi : Behaviour
{
    public const float FlyTime = 0.5f;
    public const float VanishTime = 0.2f;

    public Transform? export;
    public Transform? movePos;
    public Transform? prefsbParent;
    [Optional]
    public SceneObject[] templates = [];
    public float flyOffset = 0.1f;
    public float delay = 0.1f;
    public int templateCount = 10;
    public string soundName = "";
    [Optional]
    public Transform? showItem;
    public MyMessage startMsg = new();
    public GameEvent startEvent = new();

    /// <summary>How long the throw takes: the last piece leaves at <see cref="delay"/> × count.</summary>
    public float ThrowTime => delay * templateCount;

    protected override void OnStart()
    {
        if (prefsbParent.IsAlive())
        {
            prefsbParent.Object.SetActive(false);
            templates = prefsbParent.Object.Children.ToArray();
        }
        var fly = Object.GetComponentInParent<ItemFlyInOut>(includeInactive: true);
        if (fly is not null) fly.PlayingTime = ThrowTime + FlyTime;
    }

    public void Play()
    {
        startMsg.SendMessage();
        startEvent.Invoke();
        if (!string.IsNullOrEmpty(soundName)) MyPlaySound.Play(soundName);
        var pieces = templates.Where(t => t.IsAlive()).ToArray();
        if (pieces.Length == 0 && templateCount > 0) Log.Warning($"DaoGuTi on {Object.Path}: no piece templates to throw");
        if (pieces.Length > 0 && movePos.IsAlive())
        {
            var random = Host.Random;
            for (var i = 0; i < templateCount; i++)
            {
                var piece = SceneObjectTools.CreateEntity(ArrayTools.GetRandomItem(pieces), export);
                var to = movePos.Position + new Vector3(random.Range(-flyOffset, flyOffset), random.Range(-flyOffset, flyOffset), 0f);
                piece.Transform.MoveTo(to, FlyTime).SetDelay(i * delay).OnComplete(() =>
                {
                    var fade = MyUGUI.Fade(piece, 0f, VanishTime);
                    if (fade is null) piece.Destroy();
                    else fade.OnComplete(piece.Destroy);
                });
            }
        }
        if (!showItem.IsAlive()) return;
        var time = ThrowTime;
        MyUGUI.Fade(showItem, 1f, time);
        var item = showItem;
        this.After(time, () => ParticleManager.SmallSuccess(item, true, true));
    }
}
