namespace Vexo.Tools.Tests;

/// <summary>Notes under its name each frame callback it is given.</summary>
internal sealed class Subscriber(string name, List<string> calls) : IUpdate, IPhysicsStep, ILateFrame, IImmediateGui
{
    void IUpdate.Process() => calls.Add(name + " update");

    void IPhysicsStep.Process() => calls.Add(name + " step");

    void ILateFrame.Process() => calls.Add(name + " late");

    void IImmediateGui.Process() => calls.Add(name + " gui");
}
