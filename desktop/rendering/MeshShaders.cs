namespace Velmira.Desktop;

/// <summary>The shaders for meshes. Light is worked out per vertex, which software OpenGL can afford; only shadow and water are per pixel.</summary>
static class MeshShaders
{
    public const string Vertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        uniform mat4 toWorld, toClip, toShadow;
        uniform vec4 tint, sunColor, skyColor, bounceColor, fogColor;
        uniform vec4 sun;     // direction, shadow texel size
        uniform vec4 eye;     // position, ground height
        uniform vec4 surface; // gloss, glow
        uniform vec4 fog;     // start, 1 / depth
        out vec4 vShade;
        out vec3 vSun, vShadow;
        #ifdef WATER
        out vec2 vPlace;
        #endif
        void main() {
            vec3 world = (toWorld * vec4(position, 1.0)).xyz;
            vec3 n = normalize(mat3(toWorld) * normal);
            vec3 view = normalize(eye.xyz - world);
            vec4 base = color * tint;
            float facing = dot(n, sun.xyz);
            float feet = mix(mix(0.8, 1.0, smoothstep(0.0, 0.45, abs(world.y - eye.w))), 1.0, max(n.y, 0.0));
            float rim = pow(1.0 - max(dot(n, view), 0.0), 3.0) * (1.0 - abs(n.y)) * 0.14;
            vec3 shade = base.rgb * mix(bounceColor.rgb, skyColor.rgb, smoothstep(-0.8, 0.5, n.y)) * feet + rim;
            vec3 lit = base.rgb * sunColor.rgb * smoothstep(-0.15, 0.85, facing)
                + surface.x * pow(max(dot(n, normalize(view + sun.xyz)), 0.0), 20.0) * (1.0 - pow(max(n.y, 0.0), 12.0));
            float haze = clamp((distance(eye.xyz, world) - fog.x) * fog.y, 0.0, 1.0);
            vShade = vec4(mix(mix(shade, base.rgb, surface.y), fogColor.rgb, haze), 1.0) * base.a;
            vSun = lit * (1.0 - surface.y) * (1.0 - haze) * base.a;
            vShadow = (toShadow * vec4(world + (n + sun.xyz) * sun.w, 1.0)).xyz * 0.5 + 0.5;
        #ifdef WATER
            vPlace = world.xz + world.y;
        #endif
            gl_Position = toClip * vec4(world, 1.0);
        }
        """;

    public const string Fragment = """
        uniform sampler2DShadow shadowMap;
        uniform vec4 clock; // seconds, shadow blur
        in vec4 vShade;
        in vec3 vSun, vShadow;
        #ifdef WATER
        in vec2 vPlace;
        #endif
        layout(location = 0) out vec4 result;
        #ifdef KEPT
        layout(location = 1) out vec4 keptSun;
        layout(location = 2) out vec4 keptPlace;
        #endif
        void main() {
        #if defined(NO_SHADOW)
            float lit = 1.0;
        #elif defined(SOFT)
            float lit = 0.0;
            for (int i = 0; i < 9; i++)
                lit += texture(shadowMap, vShadow + vec3(i % 3 - 1, i / 3 - 1, 0.0) * clock.y) / 9.0;
        #else
            float lit = texture(shadowMap, vShadow);
        #endif
            result = vShade + vec4(vSun * lit, 0.0);
        #ifdef KEPT
            keptSun = vec4(vSun * 0.5, 0.0); // kept at half in ten bits; the kept picture's relighting doubles it back
            keptPlace = vec4(vShadow, 0.0);
        #endif
        #ifdef WATER
            float wave = sin(vPlace.x * 2.1 + clock.x * 0.9 + 1.3 * sin(vPlace.y * 1.7)) * sin(vPlace.y * 4.3 + clock.x * 1.3 + vPlace.x);
            result.rgb += (0.025 * wave + 0.2 * smoothstep(0.86, 0.93, wave)) * vShade.a;
        #endif
        }
        """;

    public const string ShadowVertex = """
        layout(location = 0) in vec3 position;
        uniform mat4 toClip;
        void main() { gl_Position = toClip * vec4(position, 1.0); }
        """;

    public const string ShadowFragment = "void main() { }";
}
