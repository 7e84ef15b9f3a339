using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace NightNursery.Benchmarks;

/// <summary>
/// The UI share of a busy frame, for benchmarks: a screen canvas of exactly <see cref="ElementCount"/> elements in
/// nested layout groups (a header of labels and ten columns of rows, each row a label, a button and a slider), with
/// the pointer sweeping over them, clicking now and then, a row switched off and on again every few frames and a
/// label rewritten every frame, so that hit testing, events, layout rebuilds and text layout all run.
/// </summary>
public sealed class UiWorkload : IDisposable
{
    public const int ElementCount = 500;

    private const int Columns = 10;
    private const int RowsPerColumn = 12;
    private const int HeaderLabels = 8;

    private readonly HeadlessRunner _runner;
    private readonly List<SceneObject> _rows = [];
    private readonly string[] _counterTexts = Enumerable.Range(0, 60).Select(i => $"Frame {i}").ToArray();
    private readonly Label _counter;
    private int _frame;

    public UiWorkload()
    {
        _runner = new HeadlessRunner(new HeadlessRunnerOptions { RethrowHookFailures = false });
        Elements = 0;
        var canvas = new SceneObject(_runner.Runtime, "Benchmark canvas").AddComponent<Canvas>();
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = new Vector2(1280f, 720f), Match = 0.5f };
        Elements++;
        _counter = BuildHeader(canvas.Rect);
        BuildColumns(canvas.Rect);
    }

    /// <summary>Objects with a rectangle under the canvas, the canvas included.</summary>
    public int Elements { get; private set; }

    /// <summary>Button clicks seen so far, so that the work cannot be skipped.</summary>
    public int Clicks { get; private set; }

    public EngineRuntime Runtime => _runner.Runtime;

    public void Step()
    {
        var input = _runner.Input;
        var t = _frame % 240 / 240f;
        input.PlaceMouse(new Vector2(40f + (t * 1200f), 100f + (MathF.Sin(t * MathF.Tau) * 0.4f + 0.5f) * 500f));
        if (_frame % 20 == 0)
        {
            input.Hold(Key.MouseLeft);
        }
        else if (_frame % 20 == 2)
        {
            input.Release(Key.MouseLeft);
        }

        if (_frame % 30 == 0)
        {
            var row = _rows[_frame / 30 % _rows.Count];
            row.SetActive(!row.ActiveSelf);
        }

        _counter.Text = _counterTexts[_frame % _counterTexts.Length];
        _runner.Step();
        _frame++;
    }

    public void Dispose() => _runner.Dispose();

    private UIRect Child(UIRect parent, string name)
    {
        Elements++;
        return parent.CreateChild(name);
    }

    private Label BuildHeader(UIRect canvas)
    {
        var header = Child(canvas, "Header");
        header.Placement = RectPlacement.Stretched with { AnchorMin = new Vector2(0f, 1f), Pivot = new Vector2(0.5f, 1f), SizeOffset = new Vector2(0f, 40f) };
        header.SceneObject.AddComponent<LayoutGroup>().Settings = new LinearLayoutSettings { Axis = LayoutAxis.Horizontal, Spacing = 8f, Padding = LayoutPadding.All(4f) };
        Label? first = null;
        for (var i = 0; i < HeaderLabels; i++)
        {
            var label = Child(header, $"Header {i}").SceneObject.AddComponent<Label>();
            label.Text = $"Heading {i}";
            label.FontSize = 18f;
            first ??= label;
        }

        return first!;
    }

    private void BuildColumns(UIRect canvas)
    {
        for (var c = 0; c < Columns; c++)
        {
            var column = Child(canvas, $"Column {c}");
            column.Placement = new RectPlacement(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10f + (c * 126f), 10f), new Vector2(120f, 620f));
            column.SceneObject.AddComponent<Image>().Color = new Vector4(0.1f, 0.1f, 0.2f, 0.8f);
            column.SceneObject.AddComponent<LayoutGroup>().Settings = new LinearLayoutSettings { Spacing = 4f, Padding = LayoutPadding.All(4f), ForceExpandHeight = false };
            for (var r = 0; r < RowsPerColumn; r++)
            {
                BuildRow(column, c, r);
            }
        }
    }

    private void BuildRow(UIRect column, int c, int r)
    {
        var row = Child(column, $"Row {c}.{r}");
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 44f;
        row.SceneObject.AddComponent<LayoutGroup>().Settings = new LinearLayoutSettings { Axis = LayoutAxis.Horizontal, Spacing = 2f };
        _rows.Add(row.SceneObject);

        var label = Child(row, "Caption").SceneObject.AddComponent<Label>();
        label.Text = $"Item {(c * RowsPerColumn) + r}";
        label.FontSize = 12f;

        var button = Child(row, "Button");
        button.SceneObject.AddComponent<Image>();
        button.SceneObject.AddComponent<Button>().Clicked.AddListener(() => Clicks++);

        var slider = Child(row, "Slider");
        slider.SceneObject.AddComponent<Image>();
        slider.SceneObject.AddComponent<Slider>().Value = r / (float)RowsPerColumn;
    }
}
