using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads.Rewards;

/// <summary>An ad manager of one channel, a scripted native layer, the reward views and a list of item
/// buttons in a scene "Shop"; locks are added by the test.</summary>
internal sealed class LockRig : IDisposable
{
    public LockRig(ADType? channel, Action<MyADManager>? setup = null)
    {
        Host = new HeadlessHost(step: 1f / 32f);
        Pointer = SyntheticPointer.Install(Host);
        Native = ScriptedNativeBridge.Install(Host);
        ComponentRegistry.RegisterAssembly(typeof(RewardBtn).Assembly);
        EffectTemplates.Register(Host);
        RewardTemplates.Register(Host);
        Host.Catalog.Add("Shop", _ => { });
        Host.Scenes.LoadScene("Shop");
        Host.Step();
        using (Host.BeginBuild())
        {
            if (channel is { } c)
            {
                var root = UiBuild.Canvas("MyADManager");
                root.MarkPersistent();
                Ad = root.AddComponent<MyADManager>();
                Ad.aDType = c;
                setup?.Invoke(Ad);
            }
            Canvas = UiBuild.Canvas("Canvas");
            List = UiBuild.Node(Canvas, "List", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 300));
            (Wait, Miss) = RewardTemplates.AddViews(Canvas);
        }
        Host.StepSeconds(0.5f);
        Native.ClearCalls();
    }

    public HeadlessHost Host { get; }
    public SyntheticPointer Pointer { get; }
    public ScriptedNativeBridge Native { get; }
    public MyADManager? Ad { get; }
    public SceneObject Canvas { get; } = null!;
    public SceneObject List { get; } = null!;
    public WaitView Wait { get; } = null!;
    public MissRewardView Miss { get; } = null!;

    /// <summary>An item button of a dress-up type with a lock on it.</summary>
    public RewardBtn Item(string name, string type, Action<RewardBtn>? settings = null, SceneObject? parent = null)
    {
        using var build = Host.BeginBuild();
        var o = UiBuild.Node(parent ?? List, name, new Vector2(0.5f, 0.5f), new Vector2(Items++ * 200 - 500, 0), new Vector2(180, 180));
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        var data = o.AddComponent<DressUpDataItem>();
        data.typeName = type;
        data.itemName = name;
        var lockBtn = o.AddComponent<RewardBtn>();
        settings?.Invoke(lockBtn);
        return lockBtn;
    }

    private int Items { get; set; }

    /// <summary>The native layer reports a loaded video (delivered at the next frame).</summary>
    public void Loaded(string callback = "RewardSuccess")
    {
        NativeBridge.Of(Host).Post(callback);
        Host.Step(2);
    }

    public void Tap(SceneObject o)
    {
        Pointer.Tap(o);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
