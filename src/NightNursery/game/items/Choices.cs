namespace TarvoloGame;

/// <summary>What an <see cref="InteractionAble"/> works: a door or a lamp.</summary>
public enum Choices
{
    Door = 0,
    Light = 1,
}
