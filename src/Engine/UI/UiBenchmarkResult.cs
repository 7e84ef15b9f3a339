namespace Engine.UI;

/// <summary>What <see cref="UiBenchmark"/> measured: the median frame time, the bytes allocated per frame, the UI
/// elements laid out each frame, and the clicks seen (proof the events ran).</summary>
public readonly record struct UiBenchmarkResult(double MedianFrameMs, long AllocatedBytesPerFrame, int Elements, int Clicks);
