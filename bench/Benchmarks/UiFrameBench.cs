using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// One headless frame (update, layout, pointer dispatch, draw list) of a 300-element UI tree, next
/// to an empty frame as the baseline: the ratio is what the UI costs a frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private App app = null!;
    private App empty = null!;
    private DrawList list = null!;

    [Params(300)]
    public int Elements;

    [GlobalSetup]
    public void Setup()
    {
        empty = new App();
        UISystem.Install(empty);
        app = new App();
        UISystem.Install(app);
        app.SetService<ITextMeasurer>(ApproximateTextMeasurer.Instance);
        list = new DrawList();
        var canvas = Canvas.CreateScreenCanvas("UIRoot");
        var content = new GameObject("content");
        content.Transform.SetParent(canvas.Transform);
        content.Transform.Stretch();
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(70, 40);
        int made = 2;
        for (int i = 0; made < Elements; i++)
        {
            var cell = new GameObject("cell" + i);
            cell.Transform.SetParent(content.Transform);
            cell.AddComponent<Image>().Color = new Engine.Color(0.9f, 0.8f, 0.6f);
            cell.AddComponent<Button>();
            made += 1;
            if (made < Elements)
            {
                var label = new GameObject("text");
                label.Transform.SetParent(cell.Transform);
                label.Transform.Stretch();
                label.AddComponent<Label>().Text = "成语" + i;
                made += 1;
            }
        }
        for (int i = 0; i < 10; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() { app.Dispose(); empty.Dispose(); }

    private void Frame()
    {
        app.Input.PostPointer(PointerPhase.Move, new Vector2(300, 600));
        app.Update(1 / 60f);
        list.Clear();
        UIRenderer.Build(app, list);
        app.EndFrame();
    }

    [Benchmark]
    public void UiFrame() => Frame();

    [Benchmark(Baseline = true)]
    public void EmptyFrame()
    {
        // A frame of an app with no objects: the platform's fixed cost per frame.
        empty.Update(1 / 60f);
        list.Clear();
        UIRenderer.Build(empty, list);
        empty.EndFrame();
    }
}
