using System.Numerics;

namespace TarvoloGame;

/// <summary>
/// One step of the path the autoplay bot takes through a level: walk to a point, or face a target and
/// press interact. A route that plays the level to completion is part of every level file.
/// </summary>
public sealed record LevelRouteStep(Vector3? WalkTo, string? Interact);
