namespace Pacora;

/// <summary>Step length per posture, in metres: a sprint stride is longer than a crouched one.</summary>
public sealed class ControllerStepLengthSet : ControllerState.DataSet<float>
{
    public ControllerStepLengthSet()
    {
        walk = 1.5f;
        crouch = 0.65f;
        prone = 0.35f;
        sprint = 1.8f;
    }
}
