namespace Vexo.Tools;

/// <summary>A platform-specific component whose setting has the same type on every class of platform.</summary>
public abstract class PlatformSpecificDataModifier<T> : PlatformSpecificDataModifier<T, T, T, T>
{
}
