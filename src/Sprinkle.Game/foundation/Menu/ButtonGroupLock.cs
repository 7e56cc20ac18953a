using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Puts its object in a named group of buttons, so a group can be found and locked together.</summary>
public class ButtonGroupLock : Behaviour
{
    public string groupName = "";

    private sealed class Registry
    {
        public readonly Dictionary<string, List<SceneObject>> Groups = new();
    }

    /// <summary>Group name to its objects, for this host.</summary>
    public static Dictionary<string, List<SceneObject>> BtnDic => GameHost.Current.GetOrAddService(_ => new Registry()).Groups;

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(groupName)) return;
        if (!BtnDic.TryGetValue(groupName, out var list)) BtnDic[groupName] = list = new List<SceneObject>();
        list.RemoveAll(o => !o.IsAlive());
        list.Add(Object);
    }
}
