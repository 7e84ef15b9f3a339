#version 330

// Each lamp count is its own compiled variant: a loop of fixed length is unrolled by a software
// rasteriser, where one that stops at a uniform count is not.
#ifndef POINT_LIGHTS
#define POINT_LIGHTS 8
#endif

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform vec3 ambientColor;
// The direction the light travels; a black colour means there is no such light.
uniform vec3 directionalDirection;
uniform vec3 directionalColor;
#if POINT_LIGHTS > 0
// Colour already multiplied by intensity.
uniform vec3 pointPositions[POINT_LIGHTS];
uniform vec3 pointColors[POINT_LIGHTS];
uniform float pointRanges[POINT_LIGHTS];
#endif
uniform vec3 emissiveColor;
uniform vec3 viewPosition;
uniform vec3 fogColor;
// Start and end distance; an end at or before the start means no fog.
uniform vec2 fogRange;

#ifdef TERRAIN
// Terrain: texture0 holds the four layer weights of each cell; the layers repeat every tile size.
uniform sampler2D layer0;
uniform sampler2D layer1;
uniform sampler2D layer2;
uniform sampler2D layer3;
uniform vec2 terrainSize;
uniform vec4 layerTiles;
#endif

out vec4 finalColor;

void main()
{
#ifdef TERRAIN
    vec4 weights = texture(texture0, fragTexCoord);
    vec2 metres = fragTexCoord * terrainSize;
    vec3 blend = texture(layer0, metres / layerTiles.x).rgb * weights.r
        + texture(layer1, metres / layerTiles.y).rgb * weights.g
        + texture(layer2, metres / layerTiles.z).rgb * weights.b
        + texture(layer3, metres / layerTiles.w).rgb * weights.a;
    vec4 base = vec4(blend / max(weights.r + weights.g + weights.b + weights.a, 0.0001), 1.0) * colDiffuse;
#elif defined(TEXTURED)
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
#else
    // Plain colour: no texture fetch for every fragment of a surface that has none.
    vec4 base = colDiffuse * fragColor;
#endif
    vec3 normal = normalize(fragNormal);
    vec3 light = ambientColor + directionalColor * max(dot(normal, -directionalDirection), 0.0);
#if POINT_LIGHTS > 0
    for (int i = 0; i < POINT_LIGHTS; i++)
    {
        vec3 toLight = pointPositions[i] - fragPosition;
        float distanceToLight = length(toLight);
        float falloff = clamp(1.0 - distanceToLight / max(pointRanges[i], 0.0001), 0.0, 1.0);
        float facing = max(dot(normal, toLight / max(distanceToLight, 0.0001)), 0.0);
        light += pointColors[i] * facing * falloff * falloff;
    }
#endif

    vec3 colour = base.rgb * light + emissiveColor;
    if (fogRange.y > fogRange.x)
    {
        float fog = clamp((distance(viewPosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
        colour = mix(colour, fogColor, fog);
    }

    finalColor = vec4(colour, base.a);
}
