namespace Engine.Core;

/// <summary>Anything a routine can wait for (a scene load, a tween): it resumes in the first frame that finds it complete.</summary>
public interface IRoutineWait
{
    bool IsComplete { get; }
}
