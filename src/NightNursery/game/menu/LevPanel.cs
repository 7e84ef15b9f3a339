using Engine.Core;

namespace TarvoloGame;

/// <summary>Marks the object that holds the level list, so tools and tests can find it.</summary>
public sealed class LevPanel : Behaviour;
