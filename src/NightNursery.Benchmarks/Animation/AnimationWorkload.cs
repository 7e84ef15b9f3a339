/*
 * Builds a fixed load of endless tweens and state-switching animation players, and advances it by
 * one frame of 1/60 s per Step. The constructor registers everything once; after that Step updates
 * the tweens first and then each player. Tweens and players write into the shared arrays or
 * captured locals, and sequence callbacks and clip events raise Signals. Frame length and random
 * seed are constant, so the load does not depend on real time.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tweening;

namespace NightNursery.Benchmarks;

/// <summary>
/// The animation share of a busy frame, for benchmarks: 200 running tweens (values, rotations, colours, endless
/// sequences with callbacks, shakes) and 20 animation players switching between a looping and a one-shot state.
/// </summary>
public sealed class AnimationWorkload
{
    public const int TweenCount = 200;
    public const int PlayerCount = 20;
    public const float FrameSeconds = 1f / 60f;

    private readonly TweenManager _tweens = new(new Random(4));
    private readonly AnimationPlayer[] _players;
    /// <summary>
    /// The upper half serves the second value of each sequence, at TweenCount + slot; tween 3 uses
    /// index 203.
    /// </summary>
    private readonly float[] _values = new float[TweenCount * 2];
    private readonly Vector3[] _positions = new Vector3[TweenCount];
    private readonly Quaternion[] _rotations = new Quaternion[TweenCount];
    private readonly Vector4[] _colours = new Vector4[TweenCount];

    public AnimationWorkload()
    {
        AddTweens();
        _players = CreatePlayers();
    }

    /// <summary>Callbacks and clip events seen so far, so that the work cannot be skipped.</summary>
    public long Signals { get; private set; }

    public int RunningTweens => _tweens.Count;

    public void Step()
    {
        _tweens.Update(FrameSeconds, FrameSeconds);
        foreach (AnimationPlayer player in _players)
        {
            player.Update(FrameSeconds);
        }
    }

    private void AddTweens()
    {
        Easing[] easings = Enum.GetValues<Easing>();
        for (int i = 0; i < TweenCount; i++)
        {
            // A copy per pass: the lambdas would otherwise share the loop variable i, which is 200
            // by the time Step runs them, past the end of the position, rotation and colour
            // arrays.
            int slot = i;
            Easing easing = easings[i % easings.Length];
            // Seven durations from 0.5 to 2 s; i = 8 gives 0.5 + 1 * 0.25 = 0.75.
            float duration = 0.5f + (i % 7) * 0.25f;
            // The remainder picks the kind, so the 200 passes make 40 of each of the five.
            switch (i % 5)
            {
                case 0:
                    _tweens.Value(() => _values[slot], v => _values[slot] = v, 1f, duration).WithEasing(easing).WithLoops(Tween.Endless, LoopMode.Yoyo);
                    break;
                case 1:
                    _tweens.Value(() => _rotations[slot], r => _rotations[slot] = r, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 3f), duration)
                        .From(Quaternion.Identity).WithEasing(easing).WithLoops(Tween.Endless, LoopMode.Yoyo);
                    break;
                case 2:
                    _tweens.Value(() => _colours[slot], c => _colours[slot] = c, Vector4.One, duration).WithEasing(easing).WithLoops(Tween.Endless);
                    break;
                case 3:
                    int second = TweenCount + slot;
                    // For i = 3 the duration is 1.25 s, and the value given to With takes 0.625 s.
                    // The last tween returns the position to zero, where the first began, so a
                    // repeat starts without a jump.
                    _tweens.Sequence()
                        .Then(_tweens.Value(() => _positions[slot], p => _positions[slot] = p, new Vector3(1f, 2f, 3f), duration).WithEasing(easing))
                        .With(_tweens.Value(() => _values[second], v => _values[second] = v, 5f, duration / 2f))
                        .Call(() => Signals++)
                        .Wait(0.1f)
                        .Then(_tweens.Value(() => _positions[slot], p => _positions[slot] = p, Vector3.Zero, duration).WithEasing(Easing.BounceOut))
                        .WithLoops(Tween.Endless)
                        .WhenUpdated(_ => { });
                    break;
                default:
                    _tweens.Shake(() => _positions[slot], p => _positions[slot] = p, duration, new ShakeSettings(new Vector3(0.5f), 20)).WithLoops(Tween.Endless);
                    break;
            }
        }
    }

    private AnimationPlayer[] CreatePlayers()
    {
        // One graph serves all the players; each gets its own bindings below.
        var graph = new AnimationGraph().AddTrigger("Wave").AddFloat("Speed", 1f);
        StateMachine root = graph.AddLayer("Base").Root;
        var idle = new Clip("idle", 1.2f, loops: true)
            .AddCurve("x", t => MathF.Sin(t * 5f))
            .AddCurve("y", t => MathF.Cos(t * 5f))
            .AddCurve("alpha", t => t / 1.2f)
            .AddEvent(0.6f, "Step", "left");
        var wave = new Clip("wave", 0.8f)
            .AddCurve("x", t => t)
            .AddCurve("active", t => t < 0.7f ? 1f : 0f)
            .AddEvent(0.4f, "Wave");
        GraphState idling = root.AddState("idle", idle);
        GraphState waving = root.AddSubMachine("Gestures").AddState("wave", wave);
        // Speed is 1 by default and nothing here changes it, so the condition above 0.5 holds and
        // the exit time decides when idle gives way to wave.
        idling.AddTransition(waving).AfterExitTime(2f).When("Speed", ConditionMode.Greater, 0.5f);
        waving.AddTransition(idling).AfterExitTime(1f);

        var players = new AnimationPlayer[PlayerCount];
        for (int i = 0; i < players.Length; i++)
        {
            // Declared inside the loop, so each player's bindings capture their own three locals.
            float x = 0f;
            float y = 0f;
            bool active = true;
            // The alpha binding writes _values[0], a slot all the players share with tween 0.
            var bindings = new AnimationBindings()
                .Bind("x", v => x = v)
                .Bind("y", v => y = v + x)
                .Bind("alpha", v => _values[0] = v + y)
                .BindFlag("active", v => active = v && !active);
            players[i] = new AnimationPlayer(graph, bindings, _ => Signals++);
        }

        return players;
    }
}
