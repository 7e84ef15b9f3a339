namespace Engine.Core;

/// <summary>
/// Marks a component field that belongs to the running instance rather than to its set-up (a playing
/// voice, a physics body, a cache): cloning leaves it at the value a new component starts with. On an
/// auto-property, put it on the backing field with <c>[field: RuntimeState]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeStateAttribute : Attribute;
