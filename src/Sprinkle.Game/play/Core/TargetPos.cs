using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Marks a target position; with <see cref="Auto2Root"/> it moves itself under the top of its hierarchy.</summary>
public class TargetPos : Behaviour
{
    public bool Auto2Root;

    /// <summary>Radius of the authoring marker.</summary>
    public float radius = 0.2f;

    public bool alwaysDisplay;

    protected override void OnCreate()
    {
        if (Auto2Root && Object.Parent is not null) Object.SetParent(Object.Root, worldPositionStays: true);
    }

    public static SceneObject CreateTargetPosGO()
    {
        var obj = new SceneObject("targetPos");
        obj.AddComponent<TargetPos>();
        return obj;
    }

    public static Transform CreateNewTran(string name, Transform parent)
    {
        var t = parent.AddChild(name);
        t.Object.AddComponent<TargetPos>();
        return t;
    }
}
