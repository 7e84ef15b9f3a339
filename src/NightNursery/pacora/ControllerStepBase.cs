using Engine.Mathematics;

namespace Pacora;

/// <summary>
/// Measures the ground the body covers and completes a step every step length of the current posture;
/// <see cref="Rate"/>, the progress through the step, drives the head bob.
/// </summary>
public abstract class ControllerStepBase : FPControllerModule
{
    public ControllerStepLengthSet lengthSet = new();
    public float resetSpeed = 4f;

    public float Distance { get; protected set; }

    public float Rate { get; protected set; }

    public float CurrentStepLength => lengthSet.Get(Controller.Movement.State);

    public event Action? OnComplete;

    /// <param name="calculate">Whether steps count this frame: only walking on ground without a slide.</param>
    public void Process(bool calculate)
    {
        var velocity = rigidbody.Velocity;
        velocity.Y = 0f;
        var speed = velocity.Length();
        var dt = DeltaTime;
        if (speed > 0f && calculate)
        {
            var length = CurrentStepLength;
            Distance += speed * dt;
            if (Distance >= length)
            {
                Distance -= length;
                OnComplete?.Invoke();
            }

            Rate = Distance / length;
            return;
        }

        Distance = ScalarMath.MoveTowards(Distance, 0f, resetSpeed * dt);
        Rate = ScalarMath.MoveTowards(Rate, 0f, resetSpeed * dt);
    }
}
