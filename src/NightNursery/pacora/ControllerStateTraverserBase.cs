using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using static Pacora.ControllerStateBase;

namespace Pacora;

/// <summary>
/// Blends capsule height, radius and speed from the posture being left to the one being approached,
/// resizing the capsule as it goes, and turns back rather than stand up into a ceiling.
/// </summary>
public abstract class ControllerStateTraverserBase : FPControllerModule
{
    private float _speed = 5f;

    public IData Previous { get; protected set; } = null!;

    public IData Target { get; protected set; } = null!;

    public TransitionData Transition { get; protected set; }

    /// <summary>0 at <see cref="Previous"/>, 1 at <see cref="Target"/>.</summary>
    public float Lerp { get; protected set; } = 1f;

    /// <summary>Fraction of a full blend per second.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (value < 0f)
            {
                Log.Warning("Cannot set " + nameof(ControllerStateTraverser) + "'s speed to the negative value of " + value);
                return;
            }

            _speed = value;
        }
    }

    public ControllerStateBase State => Controller.Movement.State;

    public event Action<IData>? OnChangeStart;

    public event Action<IData>? OnChangeEnd;

    /// <summary>The capsule keeps its authored size until the first blend.</summary>
    public override void Init(FPController link)
    {
        base.Init(link);
        Target = Previous = State.StartStateData;
        Transition = new TransitionData(Target);
        Lerp = 1f;
    }

    public void GoTo(ControllerStateBase.Type type) => GoTo(State.GetData(type));

    /// <summary>Starts from wherever the height is now, so a change of mind mid-blend never makes the capsule jump.</summary>
    public void GoTo(IData state)
    {
        var scale = 0f;
        if (Target.Height != state.Height)
        {
            scale = ScalarMath.Clamp01((Transition.Height - Target.Height) / (state.Height - Target.Height));
        }

        GoTo(state, scale);
    }

    public void GoTo(IData state, float lerpScale)
    {
        Previous = Target;
        Target = state;
        Lerp = ScalarMath.Clamp01(lerpScale);
        Transition = TransitionData.Lerp(Previous, Target, Lerp);
        OnChangeStart?.Invoke(Target);
    }

    public void Process() => Process(_speed);

    public void Process(float blendSpeed)
    {
        if (Lerp == 1f)
        {
            return;
        }

        var roof = Controller.Movement.RoofCheck;
        roof.Do();
        if (roof.HasResault && Target.Height > Previous.Height)
        {
            GoTo(State.crouch.Height < Transition.Height ? State.crouch : State.prone);
        }

        if (Lerp < 1f)
        {
            Lerp = ScalarMath.MoveTowards(Lerp, 1f, DeltaTime * blendSpeed);
            Transition = TransitionData.Lerp(Previous, Target, Lerp);
            if (Lerp == 1f)
            {
                OnChangeEnd?.Invoke(Target);
            }
        }

        collider.Height = Transition.Height;
        collider.Center = Vector3.UnitY * (Transition.Height * 0.5f);
        collider.Radius = Transition.Radius;
    }
}
