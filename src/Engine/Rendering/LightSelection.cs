using System.Numerics;

namespace Engine.Rendering;

/// <summary>Which lights a view gets when the shader takes only one sun and a few lamps.</summary>
public static class LightSelection
{
    /// <summary>The strongest live directional light, or null.</summary>
    public static Light? MainDirectional(IReadOnlyList<Light> lights)
    {
        Light? best = null;
        for (var lightIndex = 0; lightIndex < lights.Count; lightIndex++)
        {
            var light = lights[lightIndex];
            if (light.Kind == LightKind.Directional && light.Intensity > 0 && (best is null || light.Intensity > best.Intensity))
            {
                best = light;
            }
        }

        return best;
    }

    /// <summary>
    /// Fills <paramref name="chosen"/> with up to <paramref name="count"/> lamps whose reach comes
    /// nearest to <paramref name="viewPosition"/>: the lamps lighting what is around the viewer.
    /// </summary>
    public static void NearestLamps(IReadOnlyList<Light> lights, Vector3 viewPosition, int count, List<Light> chosen)
    {
        chosen.Clear();
        for (var lightIndex = 0; lightIndex < lights.Count; lightIndex++)
        {
            var light = lights[lightIndex];
            if (light.Kind != LightKind.Point || light.Intensity <= 0)
            {
                continue;
            }

            var gap = Gap(light, viewPosition);
            var at = chosen.Count;
            while (at > 0 && Gap(chosen[at - 1], viewPosition) > gap)
            {
                at--;
            }

            if (at < count)
            {
                chosen.Insert(at, light);
                if (chosen.Count > count)
                {
                    chosen.RemoveAt(count);
                }
            }
        }
    }

    /// <summary>How far outside the lamp's reach the viewer stands (negative inside it).</summary>
    private static float Gap(Light light, Vector3 viewPosition) => Vector3.Distance(light.Transform.Position, viewPosition) - light.Range;
}
