namespace Engine.Animation;

/// <summary>What <see cref="AnimationBenchmark"/> measured: median frame time, bytes allocated per frame, tweens still
/// running at the end and the callbacks and events seen (proof the work ran).</summary>
public readonly record struct AnimationBenchmarkResult(double MedianFrameMs, long AllocatedBytesPerFrame, int RunningTweens, long Signals);
