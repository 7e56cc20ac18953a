using System.Globalization;
using System.Numerics;
using System.Reflection;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>
/// A level chain on the headless host with every part replaced by a stub named after its field. Stubs
/// finish a fixed time after their entry (twice, when asked); the rig notes, with the time, every part
/// switched on or off, every entry, interstitial request, zoom change, the knife leaving, the victory view
/// and the chain's own finish.
/// </summary>
internal sealed class ChainRig : IDisposable
{
    public const float PartTime = 2f;

    public readonly PlayScene S = new();
    public readonly List<string> Events = new();
    public bool Recording;
    public bool FinishTwice;
    public readonly Component Chain;

    private readonly List<Func<string?>> _watchers = new();
    private float _t0;

    public ChainRig(Type chainType, bool withAds = true, bool withVictory = true)
    {
        if (withAds)
        {
            var ads = new SceneObject("AD");
            ads.AddComponent<MyADManager>();
            ads.AddComponent<AdProbe>().Rig = this;
        }
        if (withVictory)
        {
            var view = new SceneObject("Victory");
            var victory = view.AddComponent<VictoryView>();
            var stars = new SceneObject("stars", view);
            stars.AddComponent<Probe>().Set(this, "victory", null);
            victory.particles = [stars];
        }
        var owner = new SceneObject(chainType.Name);
        Chain = (Component)typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent), Type.EmptyTypes)!
            .MakeGenericMethod(chainType).Invoke(owner, null)!;
        Fill();
        FinEventOf(Chain).AddListener(() => Note("fin " + chainType.Name));
        S.Host.Step();
    }

    /// <summary>Plays the chain (twice when asked), runs the clock and returns what was noted.</summary>
    public string Run(float seconds, bool playTwice = false)
    {
        Recording = true;
        _t0 = S.Now;
        Chain.Object.SendMessage("Play");
        if (playTwice) Chain.Object.SendMessage("Play");
        var end = S.Now + seconds;
        while (S.Now < end - 1e-6f)
        {
            S.Host.Step();
            foreach (var w in _watchers)
                if (w() is { } what) Note(what);
        }
        return string.Join("; ", Events);
    }

    public void Note(string what)
    {
        if (Recording) Events.Add((S.Now - _t0).ToString("0.##", CultureInfo.InvariantCulture) + " " + what);
    }

    private static GameEvent FinEventOf(Component c) => (GameEvent)c.GetType().GetField("finEvent")!.GetValue(c)!;

    // Every part field gets a stub; the zoom controllers share one target that starts at scale 3.
    private void Fill()
    {
        RectTransform? zoomTarget = null;
        foreach (var f in Chain.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType == typeof(LevelStep))
            {
                var stub = new SceneObject(f.Name).AddComponent<StubStep>();
                stub.Rig = this;
                f.SetValue(Chain, stub);
            }
            else if (f.FieldType == typeof(ItemDrag2InventoryType2))
            {
                f.SetValue(Chain, Carry(f.Name));
            }
            else if (f.FieldType == typeof(ScaleController))
            {
                zoomTarget ??= ZoomTarget();
                var zoom = new SceneObject(f.Name).AddComponent<ScaleController>();
                zoom.targetRect = zoomTarget;
                zoom.zoomScale = new Vector3(f.Name.StartsWith("right", StringComparison.Ordinal) ? 2f : 1.5f);
                f.SetValue(Chain, zoom);
            }
        }
        if (Chain.GetType().GetField("shuiGuoDao") is { } knifeField) Knife(knifeField);
    }

    // The carry step has no piles here: it finishes when told, a part's time after it came in.
    private ItemDrag2InventoryType2 Carry(string name)
    {
        var o = new SceneObject(name);
        var carry = o.AddComponent<ItemDrag2InventoryType2>();
        o.AddComponent<Probe>().Set(this, "+" + name, () =>
        {
            MyDelayInvoke.Run(PartTime, carry.Finish);
            if (FinishTwice) MyDelayInvoke.Run(PartTime + 0.1f, carry.Finish);
        }, "-" + name);
        return carry;
    }

    private RectTransform ZoomTarget()
    {
        var t = (RectTransform)S.Node("zoomed", Vector2.Zero, new Vector2(100, 100)).Transform;
        t.LocalScale = new Vector3(3f);
        var last = 3f;
        _watchers.Add(() =>
        {
            if (t.LocalScale.X == last) return null;
            last = t.LocalScale.X;
            return "scale " + last.ToString(CultureInfo.InvariantCulture);
        });
        return t;
    }

    private void Knife(FieldInfo knifeField)
    {
        var knife = new SceneObject("knife").Transform;
        var outside = new SceneObject("outside").Transform;
        outside.Position = new Vector3(30f, 0f, 0f);
        knifeField.SetValue(Chain, knife);
        Chain.GetType().GetField("outScreenPos")!.SetValue(Chain, outside);
        var gone = false;
        _watchers.Add(() =>
        {
            if (gone || Vector3.Distance(knife.Position, outside.Position) > 1e-4f) return null;
            gone = true;
            return "knife out";
        });
    }

    public void Dispose() => S.Dispose();
}
