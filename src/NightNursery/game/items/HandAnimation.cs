using System.Numerics;
using Engine.Animation;

namespace TarvoloGame;

/// <summary>
/// The hands' state graph: down out of sight while empty, raised into view while something is held, a
/// slow rub while washing. Clips move the hands' own object, in the view's space.
/// </summary>
public static class HandAnimation
{
    public const string Idle = "Idle";
    public const string Raise = "Raise";
    public const string Hold = "Hold";
    public const string Lower = "Lower";
    public const string Washing = "Washing";

    /// <summary>Where the hand carries a prop: low and to the right, clear of the view's middle.</summary>
    public static readonly Vector3 HoldPose = new(0.2f, -0.21f, 0.5f);

    /// <summary>Below the bottom edge of the picture at every window shape.</summary>
    public static readonly Vector3 RestPose = new(0.3f, -0.75f, 0.35f);

    private const float RaiseSeconds = 0.22f;

    public static AnimationGraph Graph()
    {
        var graph = new AnimationGraph()
            .AddInt(ControllerManager.WashingParameter)
            .AddInt(ControllerManager.ThingInHandParameter);
        var layer = graph.AddLayer("Hands");
        var root = layer.Root;
        var idle = root.AddState(Idle, Still(Idle, RestPose));
        var raise = root.AddState(Raise, Move(Raise, RestPose, HoldPose));
        var hold = root.AddState(Hold, Breathing());
        var lower = root.AddState(Lower, Move(Lower, HoldPose, RestPose));
        var washing = root.AddState(Washing, Rubbing());
        layer.DefaultState = idle;

        idle.AddTransition(raise).When(ControllerManager.ThingInHandParameter, ConditionMode.Greater, 0f);
        raise.AddTransition(hold).AfterExitTime(1f);
        hold.AddTransition(lower)
            .When(ControllerManager.ThingInHandParameter, ConditionMode.Equal, 0f)
            .When(ControllerManager.WashingParameter, ConditionMode.Equal, 0f);
        layer.AddTransitionFromAnyState(washing).When(ControllerManager.WashingParameter, ConditionMode.Greater, 0f);
        washing.AddTransition(lower).When(ControllerManager.WashingParameter, ConditionMode.Equal, 0f);
        lower.AddTransition(idle).AfterExitTime(1f);
        // Picked up again while still going down: straight back up from where the hand is.
        lower.AddTransition(raise).When(ControllerManager.ThingInHandParameter, ConditionMode.Greater, 0f);
        return graph;
    }

    private static Clip Still(string name, Vector3 at) => Keyed(new Clip(name, 1f, loops: true), _ => at);

    private static Clip Move(string name, Vector3 from, Vector3 to) =>
        Keyed(new Clip(name, RaiseSeconds), t =>
        {
            var s = Math.Clamp(t / RaiseSeconds, 0f, 1f);
            return Vector3.Lerp(from, to, s * s * (3f - (2f * s)));
        });

    /// <summary>A hand holding something still is never quite still: a few millimetres with each breath.</summary>
    private static Clip Breathing() =>
        Keyed(new Clip(Hold, 3f, loops: true), t => HoldPose + new Vector3(0f, 0.006f * MathF.Sin(MathF.Tau * t / 3f), 0f));

    private static Clip Rubbing() =>
        Keyed(new Clip(Washing, 0.8f, loops: true), t =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * t / 0.8f);
            return new Vector3(0.12f + (0.06f * sin), -0.3f + (0.015f * cos * cos), 0.45f);
        });

    // The hand is switched off while it rests out of sight, so nothing is drawn for it between errands.
    private static Clip Keyed(Clip clip, Func<float, Vector3> pose) => clip
        .AddCurve(HandModel.Name + ":active", _ => clip.Name == Idle ? 0f : 1f)
        .AddCurve("position.x", t => pose(t).X)
        .AddCurve("position.y", t => pose(t).Y)
        .AddCurve("position.z", t => pose(t).Z);
}
