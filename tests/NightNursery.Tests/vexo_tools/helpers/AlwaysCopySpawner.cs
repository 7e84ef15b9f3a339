/*
 * Spawns Marker components with use of a local component switched off for any template.
 */
namespace Vexo.Tools.Tests;

public sealed class AlwaysCopySpawner(Engine.Core.SceneObject template) : ComponentSpawner<Marker>(template)
{
    public override bool UseLocalComponent => false;
}
