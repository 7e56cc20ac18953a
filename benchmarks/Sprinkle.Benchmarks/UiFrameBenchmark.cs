using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprinkle.Engine;

namespace Sprinkle.Benchmarks;

/// <summary>
/// One headless frame of a UI scene with 500 images and 100 texts in a grid inside a scroll view: the layout
/// check, pointer routing with a hit test (the pointer is held and moving) and the draw-list build.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _host = null!;
    private SyntheticPointer _pointer = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();

        var view = SceneObject.CreateUi("ScrollView", canvas);
        ((RectTransform)view.Transform).StretchToParent();
        view.AddComponent<Image>().Color = new Color(0.9f, 0.95f, 1f);
        var scroll = view.AddComponent<ScrollRect>();
        var content = (RectTransform)SceneObject.CreateUi("Content", view).Transform;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(90, 60);
        grid.Spacing = new Vector2(6, 6);
        content.Object.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        var sprite = new Sprite(new ImageTexture("cell", new PixelImage(32, 32)), border: new Vector4(8, 8, 8, 8));
        for (var i = 0; i < 499; i++)
        {
            var cell = SceneObject.CreateUi("Cell" + i, content.Object);
            var img = cell.AddComponent<Image>();
            img.Sprite = sprite;
            img.Type = i % 2 == 0 ? ImageType.Sliced : ImageType.Simple;
            if (i % 5 == 0)
            {
                var label = SceneObject.CreateUi("Label", cell);
                ((RectTransform)label.Transform).StretchToParent();
                var text = label.AddComponent<Text>();
                text.Value = "Item " + i;
                text.FontSize = 20;
                text.Alignment = TextAnchor.MiddleCenter;
            }
        }
        _pointer = SyntheticPointer.Install(_host);
        _pointer.DownAtUi(new Vector2(3, 3));
        for (var i = 0; i < 60; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // Small moves keep the press under the drag threshold: every frame routes and hit-tests.
        _frame++;
        _pointer.MoveToUi(new Vector2(_frame % 4, _frame % 3));
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
