namespace Vexo.Tools;

/// <summary>Marks a static parameterless method to run once when the game loads, before the first scene.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class RunOnGameLoadAttribute : Attribute
{
}
