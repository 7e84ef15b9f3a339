using Pacora;

namespace NightNursery.Tests.pacora;

/// <summary>An input module the test writes directly; presses last one frame, as a device's would.</summary>
internal sealed class ScriptedControllerInput : ControllerInputModule
{
    private bool _crouchNext;
    private bool _proneNext;

    public void PressCrouch() => _crouchNext = true;

    public void PressProne() => _proneNext = true;

    public override void Process()
    {
        Crouch = _crouchNext;
        Prone = _proneNext;
        _crouchNext = _proneNext = false;
    }
}
