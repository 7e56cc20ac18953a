using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The scene's praise effects: a random template of the small, normal or big success set, or a template by
/// name or index, spawned under the effects canvas and gone 10 s later. A manager the scene left without
/// effects uses the default ones, and without a canvas it draws on its own top canvas.
/// </summary>
public partial class ParticleManager : Singleton<ParticleManager>
{
    public const float LifeTime = 10f;

    public SceneObject?[] particleArray = Array.Empty<SceneObject?>();
    public SceneObject?[] SmallSuccessArray = Array.Empty<SceneObject?>();
    public SceneObject?[] SuccessArray = Array.Empty<SceneObject?>();
    public SceneObject?[] BigSuccessArray = Array.Empty<SceneObject?>();
    public Canvas? canvas;

    protected override void OnCreate()
    {
        if (!canvas.IsAlive()) canvas = Canvas.FindNearest(Object);
    }

    // Praise at a spot

    public static void SmallSuccess(Vector3 position) => Instance.ShowRandom(Instance.DefaultsFilled().SmallSuccessArray, position);

    public static void SmallSuccess(Transform? t)
    {
        if (t.IsAlive()) SmallSuccess(t!.Position);
    }

    public static void SmallSuccess(SceneObject? o)
    {
        if (o.IsAlive()) SmallSuccess(o!.Transform.Position);
    }

    /// <summary>The burst, the cue when asked, and the element faded in or out over 0.5 s.</summary>
    public static void SmallSuccess(Transform? t, bool withSound, bool withDisplay)
    {
        SmallSuccess(t);
        if (withSound) MyPlaySound.SmallSuccess();
        MyUGUI.Fade(t, withDisplay ? 1f : 0f, 0.5f);
    }

    public static void Success(Vector3 position) => Instance.ShowRandom(Instance.DefaultsFilled().SuccessArray, position);

    public static void Success(Transform? t)
    {
        if (t.IsAlive()) Success(t!.Position);
    }

    public static void Success(SceneObject? o)
    {
        if (o.IsAlive()) Success(o!.Transform.Position);
    }

    public static void Success() => Success(Instance.Transform.Position);

    public static void BigSuccess() => Instance.ShowRandom(Instance.DefaultsFilled().BigSuccessArray, Instance.Transform.Position);

    // By template, name or index

    /// <summary>Spawns a copy under the parent (the effects canvas by default), plays it and ends it after 10 s.</summary>
    public SceneObject? ShowParticleWithTemplate(Vector3 position, SceneObject? template, Transform? parent = null, bool standardization = false)
    {
        if (!template.IsAlive()) return null;
        parent ??= EffectsParent();
        var copy = Host.Templates.Clone(template!, parent?.Object);
        copy.Transform.Position = position;
        if (standardization) copy.Transform.LocalScale = Vector3.One;
        copy.GetOrAddComponent<DestroyByTime>().time = LifeTime;
        copy.SetActive(true);
        copy.GetOrAddComponent<ParticleSystem>();
        ParticleSystem.PlayInChildren(copy);
        return copy;
    }

    public SceneObject? Show(Vector3 position, string name, Transform? parent = null, bool standardization = false)
    {
        var template = Find(name);
        if (template is null)
        {
            Log.Debug("don't have particle :" + name);
            return null;
        }
        return ShowParticleWithTemplate(position, template, parent, standardization);
    }

    /// <summary>Places a copy of an entry and ends it after 10 s; it is neither played nor rescaled.</summary>
    public SceneObject? Show(Vector3 position, int index = 0, Transform? parent = null)
    {
        DefaultsFilled();
        if (index < 0 || index >= particleArray.Length)
        {
            Log.Error("OutOfRange");
            return null;
        }
        var template = particleArray[index];
        if (!template.IsAlive()) return null;
        var copy = Host.Templates.Clone(template!, (parent ?? EffectsParent())?.Object);
        copy.Transform.Position = position;
        copy.GetOrAddComponent<DestroyByTime>().time = LifeTime;
        return copy;
    }

    public void Test() => Show(Vector3.Zero, 0);

    /// <summary>Exact name first over the whole array, then containment, then any star for "SmallSuccess".</summary>
    public SceneObject? Find(string name)
    {
        DefaultsFilled();
        var wanted = (name ?? "").ToLowerInvariant();
        foreach (var t in particleArray)
            if (t.IsAlive() && t!.Name.ToLowerInvariant() == wanted) return t;
        foreach (var t in particleArray)
            if (t.IsAlive() && t!.Name.ToLowerInvariant().Contains(wanted, StringComparison.Ordinal)) return t;
        if (wanted == "smallsuccess")
            foreach (var t in particleArray)
                if (t.IsAlive() && t!.Name.ToLowerInvariant().Contains("star", StringComparison.Ordinal)) return t;
        return null;
    }

    private void ShowRandom(SceneObject?[] array, Vector3 position)
    {
        if (array.Length == 0) return;
        ShowParticleWithTemplate(position, array[Host.Random.Range(0, array.Length)]);
    }
}
