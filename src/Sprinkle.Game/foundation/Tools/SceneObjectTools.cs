using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class SceneObjectTools
{
    /// <summary>A copy of the template under a parent at scale 1 and the local origin.</summary>
    public static SceneObject CreateEntity(SceneObject template, Transform? parent)
    {
        var obj = GameHost.Current.Templates.Clone(template, parent?.Object);
        Place(obj);
        return obj;
    }

    /// <summary>The template at a resource path under a parent; a missing template logs and gives null.</summary>
    public static SceneObject? CreateEntity(string path, Transform? parent)
    {
        var obj = GameHost.Current.Templates.Instantiate(path, parent?.Object);
        if (obj is null)
        {
            Log.Error("模板不存在: " + path);
            return null;
        }
        Place(obj);
        return obj;
    }

    private static void Place(SceneObject obj)
    {
        obj.Name = obj.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.LocalPosition = Vector3.Zero;
    }

    public static void Destroy(SceneObject? obj)
    {
        if (obj.IsAlive()) obj!.Destroy();
    }

    public static void Destroy(Component? c)
    {
        if (c.IsAlive() && c!.Object.IsAlive()) c.Object.Destroy();
    }

    /// <summary>Destroys each component's object at once.</summary>
    public static void Destroy(Component?[] components)
    {
        foreach (var c in components)
            if (c.IsAlive()) c!.Object.DestroyImmediate();
    }

    public static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive() && obj!.ActiveSelf != active) obj.SetActive(active);
    }

    public static void SetActive(Component? c, bool active)
    {
        if (c.IsAlive()) SetActive(c!.Object, active);
    }

    /// <summary>Activates the element at <paramref name="index"/> and deactivates the others (a negative index: all off).</summary>
    public static void SetActive(SceneObject?[] objects, int index)
    {
        for (var i = 0; i < objects.Length; i++) SetActive(objects[i], i == index);
    }
}
