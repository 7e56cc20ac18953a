using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Base of scene-wide managers: the instance is the one placed in the scene, else one made on first use
/// in the active scene as "(singleton) " + the type name. It dies with its scene; the next access searches again.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Component, new()
{
    public static T Instance
    {
        get
        {
            var slots = SingletonSlots.Current;
            var found = slots.Get<T>();
            if (found is not null) return found;
            found = SceneObject.FindFirst<T>();
            if (found is null)
            {
                var obj = new SceneObject("(singleton) " + typeof(T).Name);
                found = obj.AddComponent<T>();
            }
            slots.Set(found);
            return found;
        }
    }

    /// <summary>The instance if one is alive right now, without searching or creating.</summary>
    public static T? InstanceIfAlive => SingletonSlots.Current.Get<T>();
}
