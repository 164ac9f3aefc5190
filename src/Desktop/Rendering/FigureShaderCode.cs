namespace Showcase.Desktop.Rendering;

/// <summary>
/// The GLSL of sculpted figures, skinned in the vertex shader: each vertex's four bones index a
/// palette of affine rows (three vec4 a bone, rest space to world in raylib's frame), packed five
/// bits a bone in the second texture coordinate's y; its weights ride in the tangent; the second
/// coordinate's x is the material plus the sway weight as its fraction. The surface shader draws
/// the face from the first texture coordinate (face units around the eyes).
/// </summary>
internal static class FigureShaderCode
{
    public const int PaletteRows = 3 * 19;

    private const string Skinning = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform vec4 bones[57];
        uniform vec3 sway;

        vec3 skinned(vec4 p)
        {
            int code = int(vertexTexCoord2.y + 0.5);
            ivec4 ids = ivec4(code & 31, (code >> 5) & 31, (code >> 10) & 31, (code >> 15) & 31) * 3;
            vec4 w = vertexTangent;
            vec3 r = w.x * vec3(dot(bones[ids.x], p), dot(bones[ids.x + 1], p), dot(bones[ids.x + 2], p));
            r += w.y * vec3(dot(bones[ids.y], p), dot(bones[ids.y + 1], p), dot(bones[ids.y + 2], p));
            r += w.z * vec3(dot(bones[ids.z], p), dot(bones[ids.z + 1], p), dot(bones[ids.z + 2], p));
            r += w.w * vec3(dot(bones[ids.w], p), dot(bones[ids.w + 1], p), dot(bones[ids.w + 2], p));
            return r;
        }

        float swayWeight() { return fract(vertexTexCoord2.x) / 0.9; }
        float material() { return floor(vertexTexCoord2.x + 0.001); }

        vec3 worldPosition() { return skinned(vec4(vertexPosition, 1.0)) + sway * swayWeight(); }
        vec3 worldNormal() { return normalize(skinned(vec4(vertexNormal, 0.0))); }

        """;

    // The shadow lookup is made most of a metre towards the sun, clear of the figure's own body:
    // a figure shades itself by its cel ramp alone (the map holds the coarser far mesh, whose
    // depth streaks the near one) and takes shadows only from things further off.
    public const string SurfaceVertex = Skinning + """
        uniform mat4 lightVP;
        uniform vec3 lightDir;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragFace;
        out vec4 fragLight;
        flat out int fragMaterial;
        void main()
        {
            vec3 p = worldPosition();
            vec3 n = worldNormal();
            fragPosition = p;
            fragNormal = n;
            fragColor = vertexColor;
            fragFace = vertexTexCoord;
            fragMaterial = int(material());
            fragLight = lightVP * vec4(p - lightDir * 0.8, 1.0);
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    // Materials: 0 skin, 1 face, 2 cloth, 3 hair, 4 trim. Faces: 0 neutral, 1 smile, 2 surprised, 3 wink, 4 eyes closed.
    public const string SurfaceFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragFace;
        in vec4 fragLight;
        flat in int fragMaterial;
        uniform vec3 viewPos;
        uniform vec3 eyeColor;
        uniform int face;
        uniform float blink;
        out vec4 finalColor;

        const vec3 lash = vec3(0.16, 0.08, 0.09);
        // @lighting

        // 1 inside a shape whose signed distance is d, with an edge one pixel soft.
        float fill(float d) { float w = max(fwidth(d), 1e-4); return 1.0 - smoothstep(-w, w, d); }

        float ellipse(vec2 p, vec2 r) { return (length(p / r) - 1.0) * min(r.x, r.y); }

        // One eye about its centre; side is -1 on the figure's left (screen right seen from the front).
        vec3 eye(vec3 base, vec2 p, float side, inout float glow)
        {
            bool closed = face == 4 || (face == 3 && side > 0.0);
            float open = closed ? 0.0 : 1.0 - blink;
            vec2 size = face == 2 ? vec2(0.27, 0.38) : vec2(0.26, 0.345);
            if (open < 0.15)
            {
                // A closed eye: a lash line, bowed down in sleep, up in a wink.
                float bow = face == 3 ? 1.2 : -1.4;
                float y = -0.02 + bow * (0.04 - p.x * p.x);
                float line = fill(abs(p.y - y) - 0.026) * fill(abs(p.x) - 0.23);
                return mix(base, lash, line);
            }

            vec2 q = vec2(p.x, p.y / open);
            float white = fill(ellipse(q - vec2(0.0, -0.02), size));
            vec3 c = base;
            if (white > 0.0)
            {
                vec3 sclera = vec3(0.98, 0.97, 0.96);
                vec2 iq = q - vec2(side * -0.01, -0.05);
                float irisR = face == 2 ? 0.17 : 0.215;
                float iris = fill(ellipse(iq, vec2(irisR * 0.92, irisR * 1.18)));
                float t = clamp(0.5 - iq.y * 2.4, 0.0, 1.0);
                vec3 irisCol = mix(eyeColor * 1.35 + 0.05, eyeColor * 0.45, t * t);
                irisCol = mix(irisCol, eyeColor * 0.3, smoothstep(0.7, 1.0, length(iq / vec2(irisR * 0.92, irisR * 1.18))));
                float pupil = fill(ellipse(iq + vec2(0.0, 0.01), vec2(0.075, 0.11)));
                vec3 e = mix(sclera, irisCol, iris);
                e = mix(e, eyeColor * 0.15, pupil * iris);
                float shine = max(fill(length(iq - vec2(side * -0.07, 0.08)) - 0.07), fill(length(iq - vec2(side * 0.08, -0.11)) - 0.032));
                e = mix(e, vec3(1.0), shine);
                // The upper lid's shadow on the white.
                e *= mix(1.0, 0.82, smoothstep(0.05, 0.22, q.y) * (1.0 - iris));
                c = mix(base, e, white);
                glow = max(glow, white);
            }

            // A heavy upper lash line with a flick at the outer corner.
            float lid = ellipse(q - vec2(0.0, -0.02), size + vec2(0.045, 0.045));
            float upper = fill(lid) * (1.0 - white) * smoothstep(-0.05, 0.02, q.y);
            float flick = fill(length((q - vec2(side * -0.28, 0.11)) * vec2(1.0, 2.0)) - 0.055);
            return mix(c, lash, max(upper, flick * step(0.0, q.y)));
        }

        vec3 drawFace(vec3 base, vec2 f, inout float glow)
        {
            vec3 c = base;
            // Blush: soft ovals hatched with a few strokes.
            float blushAmount = face == 1 || face == 3 ? 0.55 : face == 4 ? 0.35 : 0.3;
            for (int s = -1; s <= 1; s += 2)
            {
                vec2 b = f - vec2(float(s) * 0.5, -0.36);
                float soft = 1.0 - smoothstep(0.0, 1.0, length(b / vec2(0.2, 0.09)));
                float hatch = 0.6 + 0.4 * step(0.55, fract((b.x * float(s) - b.y) * 16.0));
                c = mix(c, vec3(1.0, 0.5, 0.55), soft * blushAmount * hatch);
            }

            c = eye(c, f - vec2(-0.42, -0.03), -1.0, glow);
            c = eye(c, f - vec2(0.42, -0.03), 1.0, glow);

            // Brows: thin arcs, raised in surprise.
            float browY = face == 2 ? 0.6 : 0.5;
            for (int s = -1; s <= 1; s += 2)
            {
                vec2 b = f - vec2(float(s) * 0.4, browY);
                // The inner ends a little raised: a gentle look, not a frown.
                float arc = abs(b.y - 0.06 * (1.0 - b.x * b.x / 0.05) + 0.16 * b.x * float(s)) - 0.026;
                c = mix(c, lash * 1.4, fill(arc) * fill(abs(b.x) - 0.19) * 0.9);
            }

            // A hint of a nose.
            c = mix(c, base * 0.78, fill(length((f - vec2(0.03, -0.3)) * vec2(1.6, 1.0)) - 0.028));

            // The mouth.
            vec2 m = f - vec2(0.0, -0.62);
            vec3 lip = vec3(0.55, 0.18, 0.22);
            if (face == 1 || face == 3)
            {
                float open = fill(max(m.y - 0.01, -(m.y + 0.13 * (1.0 - m.x * m.x / 0.026)))) * fill(abs(m.x) - 0.17);
                float tongue = fill(length((m - vec2(0.0, -0.09)) * vec2(1.0, 1.8)) - 0.07);
                c = mix(c, mix(lip, vec3(0.92, 0.45, 0.45), tongue), open);
            }
            else if (face == 2)
                c = mix(c, lip, fill(ellipse(m + vec2(0.0, 0.03), vec2(0.065, 0.09))));
            else
            {
                float y = face == 4 ? 0.0 : 0.5 * m.x * m.x;
                c = mix(c, lip * 1.3, fill(abs(m.y - y) - 0.014) * fill(abs(m.x) - 0.1));
            }

            return c;
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            vec3 base = fragColor.rgb;
            float glow = 0.0;
            if (fragMaterial == 1 && abs(fragFace.x) < 0.9 && fragFace.y > -0.9 && fragFace.y < 0.8)
                base = drawFace(base, fragFace, glow);

            // Cel shading: the ramp's light is the sun mirrored to the eye's side of the figure
            // when it is behind, as a drawn character is lit to be read: the sun at its back does
            // not leave it all shade, one at its side still leaves the other side in shade.
            vec3 toEye = vec3(viewPos.x - fragPosition.x, 0.0, viewPos.z - fragPosition.z);
            toEye /= max(length(toEye), 1e-4);
            float behind = min(dot(-lightDir, toEye), 0.0);
            vec3 keyDir = -lightDir - 2.0 * behind * toEye;
            float ndl = dot(n, keyDir);
            // A soft terminator: light turns to shade over a band, not at a hard step.
            float edge = 0.09 + fwidth(ndl);
            float ramp = smoothstep(0.08 - edge, 0.08 + edge, ndl);
            float lit = ramp * smoothstep(0.3, 0.7, lightReach(fragLight, 0.0015));
            // What a white surface in full light gets, the same as the floor the figure stands on.
            vec3 key = ambient + lightColor * max(-lightDir.y, 0.35);
            // Shade is a darker tone of the base shifted in hue: rosy on skin, cooler on cloth and hair.
            vec3 shadeTone = fragMaterial <= 1 ? vec3(0.95, 0.8, 0.78) : fragMaterial == 3 ? vec3(0.62, 0.62, 0.82) : vec3(0.74, 0.76, 0.92);
            // Faces stay nearly in the light, so they read in any shade; the eyes always do.
            float l = max(max(lit, fragMaterial == 1 ? 0.55 : 0.0), glow);
            vec3 c = base * key * mix(shadeTone, vec3(1.0), l);
            // Inside the light a gentle gradient, a touch deeper towards the terminator (not on faces).
            if (fragMaterial != 1)
                c *= mix(1.0, 0.88 + 0.14 * smoothstep(0.15, 0.9, ndl), lit);
            // Warm light under the skin where it turns to shade.
            if (fragMaterial <= 1)
                c += base * key * vec3(0.2, 0.06, 0.02) * (4.0 * lit * (1.0 - lit));
            // A trace of sky above and bounce below, so a band is not printed flat.
            c *= 0.97 + 0.05 * n.y;

            float facing = max(dot(n, v), 0.0);
            if (fragMaterial != 1)
            {
                // A thin bright rim that picks the figure out of the place whatever the sun: fullest
                // on the side away from the key light, fainter on the lit side.
                vec3 away = vec3(-keyDir.x, 0.0, -keyDir.z);
                float awayLength = length(away);
                float side = awayLength > 0.05 ? dot(n, away / awayLength) : 0.0;
                float rim = smoothstep(0.66, 0.8, 1.0 - facing) * (0.35 + 0.65 * smoothstep(-0.3, 0.5, side)) * smoothstep(-0.6, 0.0, n.y);
                // Pale and faint on skin: a strong one read as an orange halo round tanned arms.
                vec3 rimColour = mix(base * 1.15, vec3(1.0), 0.3) * key;
                c = mix(c, max(c, rimColour), rim * (fragMaterial == 0 ? 0.35 : 0.6));
            }

            if (fragMaterial == 3)
            {
                // The anime highlight: a crisp band round the crown that moves with the view, broken into strands.
                float h = fragFace.y + 0.35 * v.y - 0.25 * n.y;
                float aa = fwidth(h) + 0.004;
                float band = smoothstep(0.93 - aa, 0.93 + aa, h) * (1.0 - smoothstep(1.17 - aa, 1.17 + aa, h));
                float s = abs(fract(fragFace.x * 5.0 + h * 1.5) - 0.5) * 2.0;
                float sa = fwidth(s) + 0.02;
                float strands = smoothstep(0.18 - sa, 0.18 + sa, s);
                // Light on dark hair as well as fair: the hair's hue lifted well towards white.
                vec3 shine = (mix(base, vec3(1.0), 0.6) + base * 0.3) * key * 1.15;
                c = mix(c, max(c, shine), band * strands * smoothstep(0.1, 0.4, facing) * (0.8 + 0.2 * l));
            }

            c = shoulder(c);
            finalColor = vec4(c, 1.0);
        }
        """;

    public const string OutlineVertex = Skinning + """
        uniform vec2 viewport;
        uniform float outlinePixels;
        uniform vec3 viewPos;
        out vec4 fragColor;
        void main()
        {
            vec3 p = worldPosition();
            // Two and a half centimetres back from the eye, so the hull of a part lying on another (a collar or a front panel on
            // a robe) does not poke through it as specks.
            vec3 back = p + normalize(p - viewPos) * 0.025;
            vec4 clip = mvp * vec4(back, 1.0);
            // The normal's direction on screen, through the perspective, so lines keep one width off the middle too.
            vec4 tip = mvp * vec4(back + worldNormal() * 0.01, 1.0);
            vec2 dir = (tip.xy / max(tip.w, 1e-4) - clip.xy / max(clip.w, 1e-4)) * viewport; // in pixels
            float len = length(dir);
            if (len > 1e-6) dir /= len;
            clip.xy += dir * outlinePixels * 2.0 / viewport * clip.w;
            float m = material();
            vec3 c = vertexColor.rgb;
            // A darker shade of the surface: warm brown round skin, the cloth's own hue deepened elsewhere.
            vec3 ink = m <= 1.0 ? c * vec3(0.36, 0.2, 0.16) : mix(c * 0.3, vec3(0.07, 0.06, 0.1), 0.3);
            fragColor = vec4(ink, 1.0);
            gl_Position = clip;
        }
        """;

    public const string OutlineFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public const string DepthVertex = Skinning + """
        void main() { gl_Position = mvp * vec4(worldPosition(), 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
