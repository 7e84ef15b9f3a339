namespace Vexo.Tools;

/// <summary>The common base of values that announce their changes, so they can be listed together.</summary>
[Serializable]
public abstract class ValueEvent
{
}
