using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Benchmarks;

/// <summary>
/// One headless frame of a busy level part: 300 hit targets (a 20 × 15 grid with hit components), 40 armed
/// tools whose triggers each look over 8 of them every frame, a carried check point moving over the grid,
/// and 2 tool fly-ins waiting for their drag, one of them held and moved by the finger every frame.
/// </summary>
[MemoryDiagnoser]
public class LevelPartFrameBenchmark
{
    private HeadlessHost _host = null!;
    private SyntheticPointer _pointer = null!;
    private Vector2 _from;
    private Vector2 _to;
    private int _frame;

    /// <summary>A carried item's hit test, once a frame, over every target.</summary>
    public sealed class Carried : Behaviour
    {
        public MyTriggerCheck Check = new();
        private int _step;

        protected override void OnUpdate()
        {
            _step = (_step + 1) % 2000;
            Transform.Position = new Vector3(-9f + (_step % 50) * 0.37f, -4.8f + (_step / 50) * 0.24f, 0f);
            Check.Check();
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(step: 1f / 60f);
        _pointer = SyntheticPointer.Install(_host);
        EffectTemplates.Register(_host);
        var canvas = UiBuild.Canvas("Canvas");
        var part = UiBuild.Node(canvas, "Part", new Vector2(0.5f), Vector2.Zero, Canvas.ReferenceResolution);
        var targets = new List<Transform?>();
        for (var row = 0; row < 15; row++)
        for (var col = 0; col < 20; col++)
        {
            var target = UiBuild.Node(part, $"Target{row}_{col}", new Vector2(0.5f), new Vector2(-855 + col * 90, -455 + row * 65), new Vector2(70, 50));
            target.AddComponent<Image>();
            target.AddComponent<BoxCollider2D>();
            target.AddComponent<TriggerActivation>();
            targets.Add(target.Transform);
        }
        // The tools wait in a row below the grid, out of reach of the targets they watch.
        for (var i = 0; i < 40; i++)
        {
            var tool = UiBuild.Node(part, "Tool" + i, new Vector2(0.5f), new Vector2(-900 + i * 45, -520), new Vector2(40, 40));
            tool.AddComponent<Image>();
            tool.AddComponent<DragItem>().isActive = true;
            var trigger = UiBuild.Node(tool, "Trigger", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10)).AddComponent<ItemActionTrigger>();
            trigger.targetTrans = targets.Skip(i * 7 % 292).Take(8).ToList();
            trigger.distance = 5f;
            trigger.isActive = true;
        }
        var carried = new SceneObject("Carried").AddComponent<Carried>();
        carried.Check.InitWithGO(carried.Object);

        var held = FlyIn(part, "JugFly", new Vector2(-700, 300));
        FlyIn(part, "BagFly", new Vector2(700, 300));
        _host.StepSeconds(1f);
        _from = _pointer.ScreenPointOf(held.mainItem!);
        _to = _from + new Vector2(60, -40);
        _pointer.Down(_from);
        _host.Step(2);
        for (var i = 0; i < 600; i++) Frame();
    }

    private static ItemFlyInOut FlyIn(SceneObject part, string name, Vector2 at)
    {
        var group = UiBuild.Node(part, name, new Vector2(0.5f), Vector2.Zero, Canvas.ReferenceResolution);
        var fly = group.AddComponent<ItemFlyInOut>();
        fly.startPos = UiBuild.Node(group, "Start", new Vector2(0.5f), at - new Vector2(600, 0), Vector2.Zero);
        fly.inPos = UiBuild.Node(group, "In", new Vector2(0.5f), at, Vector2.Zero);
        fly.standByPos = UiBuild.Node(group, "StandBy", new Vector2(0.5f), new Vector2(0, -200), new Vector2(100, 100));
        fly.mainItemSlot = UiBuild.Node(group, "Slot", new Vector2(0.5f), at, Vector2.Zero);
        fly.mainItem = UiBuild.Node(fly.mainItemSlot, "Item", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        fly.mainItem.AddComponent<Image>();
        fly.Play();
        return fly;
    }

    [Benchmark]
    public void Frame()
    {
        // The finger holds the jug and wiggles it, never reaching the stand-by point.
        _frame++;
        _pointer.Move((_frame & 1) == 0 ? _from : _to);
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
