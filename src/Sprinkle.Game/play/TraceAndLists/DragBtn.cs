using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A copy pulled out of a list: it follows the finger and tests what it is over; the first hit target is
/// activated and the copy vanishes, and a copy released elsewhere glides back to where it appeared and fades.
/// </summary>
public class DragBtn : Behaviour
{
    public const float BackTime = 0.5f;
    public const float FadeTime = 0.2f;

    /// <summary>World units the copy moves between two hit tests (20 UI units).</summary>
    public const float TestStep = 20f * 0.01f;

    public bool isActive;
    public Vector3 defPos;
    public Vector3 lastPos;
    public MyTriggerCheck myTriggerCheck = new();
    public string groupId = "";

    [NonSerialized] private bool _cancelled;

    /// <summary>The live copies of this host's scenes.</summary>
    public static List<DragBtn> ActiveDragBtns => SingletonSlots.Current.Shared<DragBtn, List<DragBtn>>(() => new());

    protected override void OnStart()
    {
        defPos = Transform.Position;
        myTriggerCheck.InitWithGO(Object);
        myTriggerCheck.InTriggerEvent.AddListener(InTrigger);
        ActiveDragBtns.Add(this);
    }

    public void SetActive() => isActive = true;

    protected override void OnUpdate()
    {
        if (!isActive) return;
        if (!_cancelled)
        {
            if (!PointerFollow.FollowHeld(Transform, onParentPlane: true)) Cancel();
        }
        if (Vector3.Distance(lastPos, Transform.Position) > TestStep)
        {
            lastPos = Transform.Position;
            myTriggerCheck.Check();
        }
    }

    public void InTrigger(Vector3 pos, SceneObject hit)
    {
        if (IsDestroyed) return;
        if (hit.IsAlive()) hit.GetComponent<TriggerActivation>()?.Activation(Object);
        DestorySelf();
    }

    /// <summary>Released elsewhere: back to where it appeared, fade out, gone.</summary>
    public void Cancel()
    {
        if (_cancelled) return;
        _cancelled = true;
        Object.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        Transform.MoveTo(defPos, BackTime).OnComplete(() =>
        {
            if (IsDestroyed) return;
            var fade = MyUGUI.Fade(Object, 0f, FadeTime);
            if (fade is null) DestorySelf();
            else fade.OnComplete(DestorySelf);
        });
    }

    public void DestorySelf()
    {
        ActiveDragBtns.Remove(this);
        if (!Object.IsDestroyed) Object.Destroy();
    }

    /// <summary>Destroys the live copies of one group; copies already gone are dropped from the list.</summary>
    public static void ClearGroup(string targetGroupId)
    {
        var list = ActiveDragBtns;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var btn = list[i];
            if (!btn.IsAlive())
            {
                list.RemoveAt(i);
                continue;
            }
            if (btn.groupId != targetGroupId) continue;
            btn.Object.Destroy();
            list.RemoveAt(i);
        }
    }
}
