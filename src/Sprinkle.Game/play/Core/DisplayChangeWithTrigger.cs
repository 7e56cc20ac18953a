using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shows the second set of pictures instead of the first when the target it sits under is hit.</summary>
public class DisplayChangeWithTrigger : Behaviour
{
    public Transform?[] tranArray1 = [];
    public Transform?[] tranArray2 = [];

    protected override void OnStart()
    {
        Object.GetComponentInParent<TriggerActivation>(includeInactive: true)?.OnTrigger.AddListener((_, _) => Change());
        SetAlpha(tranArray1, 1f);
        SetAlpha(tranArray2, 0f);
    }

    public void Change()
    {
        SetAlpha(tranArray1, 0f);
        SetAlpha(tranArray2, 1f);
    }

    /// <summary>Authoring aid: the first two children become the before and after pictures.</summary>
    public void EditorInit()
    {
        if ((tranArray1.Length > 0 && tranArray1[0].IsAlive()) || Object.ChildCount < 2) return;
        tranArray1 = [Object.GetChild(0).Transform];
        tranArray2 = [Object.GetChild(1).Transform];
        MyUGUI.FadeImmediate(tranArray2[0], 0f);
    }

    private static void SetAlpha(Transform?[] items, float alpha)
    {
        foreach (var t in items) MyUGUI.FadeImmediate(t, alpha);
    }
}
