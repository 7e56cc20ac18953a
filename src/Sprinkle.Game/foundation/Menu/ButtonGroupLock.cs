using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Puts its object in a named group of buttons, so a group can be found and locked together.</summary>
public class ButtonGroupLock : Behaviour
{
    public string groupName = "";

    /// <summary>Group name to its objects, for this host.</summary>
    public static Dictionary<string, List<SceneObject>> BtnDic => SingletonSlots.Current.Shared<ButtonGroupLock, Dictionary<string, List<SceneObject>>>(() => new());

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(groupName)) return;
        if (!BtnDic.TryGetValue(groupName, out var list)) BtnDic[groupName] = list = new List<SceneObject>();
        list.RemoveAll(o => !o.IsAlive());
        list.Add(Object);
    }
}
