namespace Showcase.Desktop.Rendering;

/// <summary>
/// The GLSL of the scene. Geometry arrives merged and already in world space (raylib's frame),
/// so the model matrix is the identity and <c>mvp</c> is view · projection.
/// </summary>
internal static class ShaderCode
{
    public const string SceneVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 lightVP;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        void main()
        {
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            fragLight = lightVP * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // mode 0 lit, 1 toon (banded light), 2 unlit: the order of the Shading enum.
    public const string SceneFragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        uniform sampler2D shadowMap;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int mode;
        uniform int shadowsOn;
        uniform float shadowTexel;
        uniform vec3 fogColor;
        uniform vec3 fogRange; // start, 1 / (end - start), most
        out vec4 finalColor;

        float lightReach(float ndl)
        {
            if (shadowsOn == 0) return 1.0;
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = mix(0.004, 0.0008, ndl);
            float d = p.z - bias;
            float lit = 0.0;
            lit += step(d, texture(shadowMap, p.xy + vec2(-0.5, -0.5) * shadowTexel).r);
            lit += step(d, texture(shadowMap, p.xy + vec2( 0.5, -0.5) * shadowTexel).r);
            lit += step(d, texture(shadowMap, p.xy + vec2(-0.5,  0.5) * shadowTexel).r);
            lit += step(d, texture(shadowMap, p.xy + vec2( 0.5,  0.5) * shadowTexel).r);
            return lit * 0.25;
        }

        void main()
        {
            if (mode == 2) { finalColor = fragColor; return; }
            vec3 n = normalize(fragNormal);
            float ndl = max(dot(n, -lightDir), 0.0);
            float light = ndl > 0.0 ? ndl * lightReach(ndl) : 0.0;
            vec3 sky = ambient * (0.8 + 0.2 * n.y);
            if (mode == 1)
                light = 0.45 * smoothstep(0.02, 0.06, light) + 0.55 * smoothstep(0.42, 0.48, light);
            finalColor = vec4(fragColor.rgb * (sky + lightColor * light), fragColor.a);
            float fog = clamp((1.0 / gl_FragCoord.w - fogRange.x) * fogRange.y, 0.0, fogRange.z);
            finalColor.rgb = mix(finalColor.rgb, fogColor, fog);
        }
        """;

    // Inverted hull pushed out by a constant number of pixels along the smoothed normal.
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTangent;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec2 viewport;
        uniform float outlinePixels;
        out vec4 fragColor;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec2 dir = (mvp * vec4(vertexTangent.xyz, 0.0)).xy;
            float len = length(dir);
            if (len > 1e-6) dir /= len;
            clip.xy += dir * outlinePixels * 2.0 / viewport * clip.w;
            fragColor = vec4(vertexColor.rgb * 0.18, vertexColor.a);
            gl_Position = clip;
        }
        """;

    public const string OutlineFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
