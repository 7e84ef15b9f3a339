/*
 * Holds the GLSL for the direct drawing path as one vertex and one fragment source. The
 * constructor compiles the vertex text twice: as it stands for the baked static meshes, and with
 * INSTANCED defined for the moving pieces, whose matrices arrive as a vertex attribute. In that
 * variant mvp carries no placement, so the shader applies instanceTransform itself. The plain
 * variant's mat3(matModel) suits normals only under rotation and uniform scale, which the identity
 * passed by DrawFrame satisfies.
 */
namespace NightNursery.Benchmarks;

internal sealed partial class DirectRenderer
{
    // Written as a plain raylib program would write it for this scene: four lamps, untextured, no branches.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            mat3 normalMatrix = transpose(inverse(mat3(instanceTransform)));
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        #else
            mat4 model = matModel;
            mat3 normalMatrix = mat3(matModel);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragPosition = vec3(model * vec4(vertexPosition, 1.0));
            fragColor = vertexColor;
            fragNormal = normalMatrix * vertexNormal;
        }
        """;

    /// <summary>
    /// The array size and loop bound of 4 must equal Lamps, which SetLighting uses as its upload
    /// count. Lamp falloff is linear, then squared: with a range of 14, a surface 7 away gets 0.5 *
    /// 0.5 = 0.25. Fog blends from x to y of fogRange: for 25 and 70, a distance of 47.5 gives 0.5.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 ambientColor;
        uniform vec3 directionalDirection;
        uniform vec3 directionalColor;
        uniform vec3 pointPositions[4];
        uniform vec3 pointColors[4];
        uniform float pointRanges[4];
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            vec3 normal = normalize(fragNormal);
            vec3 light = ambientColor + directionalColor * max(dot(normal, -directionalDirection), 0.0);
            for (int i = 0; i < 4; i++)
            {
                vec3 toLight = pointPositions[i] - fragPosition;
                float distanceToLight = length(toLight);
                float falloff = clamp(1.0 - distanceToLight / pointRanges[i], 0.0, 1.0);
                light += pointColors[i] * max(dot(normal, toLight / distanceToLight), 0.0) * falloff * falloff;
            }
            vec3 colour = base.rgb * light;
            float fog = clamp((distance(viewPosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(colour, fogColor, fog), base.a);
        }
        """;
}
