namespace Vexo.Tools.Tests;

/// <summary>A named state behaviour that is not a callback relay.</summary>
public sealed class OtherStateBehaviour : UStateMachine;
