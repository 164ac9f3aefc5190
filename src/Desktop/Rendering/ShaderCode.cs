/*
 * Builds the GLSL text that SceneShaders compiles, keeping one source per kind of program and
 * turning it into variants by editing the string. WithLighting puts the shared light and shadow
 * functions into a fragment program, then adds the preprocessor switches; Patterned adds the
 * switch for surface patterns and serves both halves of a program. The halves are joined by name:
 * what a vertex program sends out has to match what its fragment program takes in, and SceneVertex
 * feeds two different fragment programs. Uniform names are a contract too, since SceneShaders
 * looks them up as strings. The methods keep no state, so they can be called in whatever order.
 */
namespace Showcase.Desktop.Rendering;

/// <summary>
/// The GLSL of the scene. Geometry arrives merged and already in world space (raylib's frame),
/// so the model matrix is the identity and <c>mvp</c> is view · projection.
/// </summary>
internal static class ShaderCode
{
    /// <summary>
    /// The key light as every lit program reads it (see <see cref="KeyLightUniforms"/>): sky and
    /// ground ambient, a soft fill from the side away from the key, and the shadow test, four
    /// filtered reads on a rotated grid where the GPU compares depth itself, one bilinear test by
    /// hand where it cannot.
    /// </summary>
    public const string Lighting = """
        #ifdef HARDWARE_SHADOWS
        uniform sampler2DShadow shadowMap;
        #else
        uniform sampler2D shadowMap;
        #endif
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 groundAmbient;
        uniform vec3 fillDir;
        uniform vec3 fillColor;
        uniform int shadowsOn;
        uniform float shadowTexel;

        // A soft shoulder on the brightest channel, the others scaled with it: colours past the
        // light budget roll off towards 1 keeping their hue instead of clipping to flat white.
        vec3 shoulder(vec3 c)
        {
            float m = max(max(c.r, c.g), c.b);
            const float knee = 0.8;
            if (m <= knee) return c;
            float t = (m - knee) / (1.0 - knee);
            return c * ((knee + (1.0 - knee) * t / (1.0 + t)) / m);
        }

        // Shade is a little cool, as in painted backgrounds, but leaves the surface its own colour.
        const vec3 coolShade = vec3(0.95, 0.98, 1.08); // about the brightness of white

        vec3 hemisphere(vec3 n) { return mix(groundAmbient, ambient, 0.5 + 0.5 * n.y); }

        vec3 fillLight(vec3 n) { return fillColor * max(dot(n, fillDir), 0.0); }

        // The share of the key light a point gets, from four filtered tests on a rotated grid
        // spread texels wide where the GPU compares depth itself (four reads a pixel), one bilinear
        // test by hand where it cannot.
        float lightReachAt(vec4 lightPos, float bias, float spread)
        {
            if (shadowsOn == 0) return 1.0;
            vec3 p = lightPos.xyz / lightPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float d = p.z - bias;
        #ifdef HARDWARE_SHADOWS
            float t = shadowTexel * spread;
            float lit = texture(shadowMap, vec3(p.xy + vec2(-0.9, -0.3) * t, d));
            lit += texture(shadowMap, vec3(p.xy + vec2(0.3, -0.9) * t, d));
            lit += texture(shadowMap, vec3(p.xy + vec2(0.9, 0.3) * t, d));
            lit += texture(shadowMap, vec3(p.xy + vec2(-0.3, 0.9) * t, d));
            return lit * 0.25;
        #else
            vec2 texel = p.xy / shadowTexel - 0.5;
            vec2 f = fract(texel);
            vec2 c = (floor(texel) + 0.5) * shadowTexel;
            float a = step(d, texture(shadowMap, c).r);
            float b = step(d, texture(shadowMap, c + vec2(shadowTexel, 0.0)).r);
            float e = step(d, texture(shadowMap, c + vec2(0.0, shadowTexel)).r);
            float g = step(d, texture(shadowMap, c + vec2(shadowTexel)).r);
            return mix(mix(a, b, f.x), mix(e, g, f.x), f.y);
        #endif
        }

        // A texel and a half wide: soft edges that stay crisp enough to ground what casts them.
        float lightReach(vec4 lightPos, float bias) { return lightReachAt(lightPos, bias, 1.5); }
        """;

    /// <summary>
    /// A lit fragment program with <see cref="Lighting"/> put in at its <c>// @lighting</c> line;
    /// <paramref name="tintedBlend"/> has the water write a second colour, what it lets through.
    /// </summary>
    public static string WithLighting(string fragment, bool hardwareShadows, bool tintedBlend = false, bool patterns = false)
    {
        // The marker is matched exactly, so its spelling and single space matter: a program
        // without it comes back unlit, and its calls to shoulder, hemisphere or lightReachAt would
        // then not compile. The marker has to stand above the first function that uses those
        // names, as GLSL wants a function declared before its call. It also needs a line to
        // itself, because the inserted text opens with a preprocessor directive, which may have
        // only blanks before it. Lighting brings its own uniforms, lightDir among them, so the
        // host program must not give those names another type. The patterns flag just passes
        // through to Patterned.
        string code = Patterned(fragment.Replace("// @lighting", Lighting, StringComparison.Ordinal), patterns);
        // The position is measured on the finished text, after the lighting and the pattern switch
        // have gone in. Both of those land below the first line, so it still marks the start of
        // the second line. For "#version 330" with a plain newline the break sits at index 12 and
        // this gives 13; with a carriage return before the newline it gives 14, still past the
        // whole line ending. Each switch below is inserted at this same position, which stays
        // right because an insertion pushes down only what follows it, so the last one added ends
        // up highest.
        int line = code.IndexOf('\n', StringComparison.Ordinal) + 1;
        // WaterFragment is the program that tests this switch. With it, two colours leave for one
        // target: finalColor already multiplied by alpha, and transmit, the factor for what is
        // behind. The draw must therefore run under SceneShaders.BeginWaterBlend; an ordinary
        // alpha blend would ignore the second colour. For a base of (0.2, 0.5, 0.8) without froth,
        // dividing by the brightest channel gives (0.25, 0.625, 1), and the 0.55 mix gives about
        // (0.59, 0.79, 1). At alpha 0.75 a quarter of that reaches the eye, so red is lost first.
        // Full froth makes the tint white, which equals the plain blend.
        if (tintedBlend)
            code = code.Insert(line, "#define TINTED_BLEND\n");
        // This switch changes the type of shadowMap, not just the arithmetic, so it has to agree
        // with how the depth texture is set up: a shadow sampler needs comparison turned on, and
        // the hand-made path needs the stored depth itself. By hand, with shadowTexel 1/1024 and
        // p.x 0.5, texel is 511.5, so c falls on the centre of texel 511 and f.x is 0.5: texels
        // 511 and 512 count equally. In the other path, three fully lit reads out of four give
        // 0.75. With all switches on, the order under the version line is shadows, tint, patterns;
        // none depends on another, so the order carries no meaning.
        return hardwareShadows ? code.Insert(line, "#define HARDWARE_SHADOWS\n") : code;
    }

    /// <summary>
    /// The scene's vertex or surface program made to draw surface patterns. Patterned shapes are
    /// drawn by programs of their own: the software renderer runs every side of a branch, so a
    /// pattern path in the one program would cost every pixel of the scene, and its inputs every triangle.
    /// </summary>
    public static string Patterned(string program, bool patterns = true)
    {
        // WithLighting calls this for every fragment program and relies on getting the text back
        // untouched when patterns are off, while SceneShaders calls it directly for the vertex
        // half, where the default is on. The two halves must be switched together. With the
        // fragment half alone, its inputs such as fragPieces would have no vertex output to match
        // and the program would not link; with the vertex half alone, the lookups would be done
        // but surfaceDetail would not exist to use them. Left off, the vertex program does not
        // declare vertexTangent, so plain surfaces read one attribute fewer.
        if (!patterns)
            return program;
        // GLSL wants the version directive before everything but blanks and comments, so the
        // switch cannot go at the very top; it must also come before the first test of PATTERNS,
        // which in SceneVertex is already among the inputs. The start of the second line meets
        // both needs, as long as each program opens with its version line and nothing sits above
        // it, not even a blank line. Text without a newline makes IndexOf return -1, so the
        // position becomes 0 and the switch goes in front of everything.
        int line = program.IndexOf('\n', StringComparison.Ordinal) + 1;
        // The switch turns on the decoding of vertexTangent.w, which holds pattern times 4 plus
        // axis. A value of 6 is pattern 1, axis 2: pieces 1.9 long and 0.125 across. On a floor
        // (facing 1) along is then 2 and across 3 - 1 - 2 = 0, so the surface coordinates are z
        // and x. Codes past the tables are held to the last entry. A new pattern needs a row in
        // all six tables and a larger PATTERN_COUNT. Fading follows piece size: 0.125 means 8 a
        // metre, whole at 0.02 metres a pixel, one fifth at 0.05.
        return program.Insert(line, "#define PATTERNS\n");
    }

    // Shared by the surface and water programs.
    public const string SceneVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef PATTERNS
        in vec4 vertexTangent; // the outline normal; its w the surface pattern (see GeometryBuilder.PatternCode)
        #endif
        uniform mat4 mvp;
        uniform mat4 lightVP;
        uniform vec3 lightDir;
        uniform float shadowOffset;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        #ifdef PATTERNS
        // The pattern's numbers, looked up here once a vertex rather than once a pixel (see surfaceDetail).
        flat out vec4 fragPieces;
        flat out vec4 fragPieceLook;
        flat out vec4 fragWave;
        flat out vec3 fragTintLow;
        flat out vec3 fragTintHigh;
        flat out float fragPhase;
        out vec2 fragSurface;
        // The patterns' numbers, in the order of the SurfacePattern enum (None first: comes out as 1).
        // Pieces: length along, width across (metres), row shift (below 0: by chance), joint half-width.
        // Look: joint darkening, shade spread per piece, corner rounding (share of the width).
        // Wave (a triangle wave, cheaper than a sine): cycles a metre across, wander (cycles), the
        // wander's cycles a metre along and across.
        // Extra: the wave's jump from piece to piece, 1 where grain stays along the long side on walls,
        // and the cosine and sine of a turn off the shape's axes (gravel falls in no rows).
        const int PATTERN_COUNT = 11;
        const vec4 patternPieces[PATTERN_COUNT] = vec4[](
            vec4(1e4, 1e4, 0.0, 0.0), vec4(1.9, 0.125, -1.0, 0.002), vec4(0.2, 0.2, 0.0, 0.003), vec4(0.08, 0.02, -1.0, 0.0),
            vec4(0.045, 0.032, -1.0, 0.003), vec4(0.62, 0.44, -1.0, 0.008), vec4(0.24, 0.08, 0.5, 0.005), vec4(1.8, 0.9, 0.5, 0.004),
            vec4(1e4, 1e4, 0.0, 0.0), vec4(1.0, 1.0, 0.0, 0.004), vec4(1e4, 1e4, 0.0, 0.0));
        const vec4 patternPieceLook[PATTERN_COUNT] = vec4[](
            vec4(0.0), vec4(0.4, 0.15, 0.0, 0.0), vec4(0.16, 0.05, 0.0, 0.0), vec4(0.0, 0.08, 0.0, 0.0),
            vec4(0.2, 0.38, 0.6, 0.0), vec4(0.24, 0.16, 0.15, 0.0), vec4(0.2, 0.1, 0.0, 0.0), vec4(0.3, 0.05, 0.0, 0.0),
            vec4(0.0), vec4(0.22, 0.05, 0.0, 0.0), vec4(0.0));
        const vec4 patternWave[PATTERN_COUNT] = vec4[](
            vec4(0.0), vec4(38.0, 0.4, 0.3, 3.7), vec4(0.0), vec4(0.13, 0.25, 0.09, 0.0),
            vec4(0.0), vec4(0.48, 0.32, 0.37, 0.18), vec4(0.0), vec4(83.0, 0.0, 0.0, 0.0),
            vec4(38.0, 0.4, 0.3, 3.7), vec4(0.0), vec4(64.0, 0.1, 64.0, 0.0));
        const vec3 patternTintLow[PATTERN_COUNT] = vec3[](
            vec3(1.0), vec3(0.965), vec3(1.0), vec3(0.9, 0.96, 0.86), vec3(1.0), vec3(0.96), vec3(1.0), vec3(0.96),
            vec3(0.965), vec3(1.0), vec3(0.95));
        const vec3 patternTintHigh[PATTERN_COUNT] = vec3[](
            vec3(1.0), vec3(1.035), vec3(1.0), vec3(1.07, 1.05, 0.9), vec3(1.0), vec3(1.04), vec3(1.0), vec3(1.04),
            vec3(1.035), vec3(1.0), vec3(1.05));
        const vec4 patternExtra[PATTERN_COUNT] = vec4[](
            vec4(0.0, 0.0, 1.0, 0.0), vec4(2.7, 0.0, 1.0, 0.0), vec4(0.0, 0.0, 1.0, 0.0), vec4(0.0, 0.0, 0.8, 0.6),
            vec4(0.0, 0.0, 0.8, 0.6), vec4(0.0, 0.0, 1.0, 0.0), vec4(0.0, 0.0, 1.0, 0.0), vec4(0.0, 0.0, 1.0, 0.0),
            vec4(0.0, 1.0, 1.0, 0.0), vec4(0.0, 0.0, 1.0, 0.0), vec4(0.0, 0.0, 1.0, 0.0));
        #endif
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
        #ifdef PATTERNS
            int code = int(vertexTangent.w + 0.5);
            int pattern = min(code / 4, PATTERN_COUNT - 1);
            int axis = code - (code / 4) * 4;
            fragPieces = patternPieces[pattern];
            fragPieceLook = patternPieceLook[pattern];
            fragWave = patternWave[pattern];
            fragTintLow = patternTintLow[pattern];
            fragTintHigh = patternTintHigh[pattern];
            vec4 extra = patternExtra[pattern];
            fragPhase = extra.x;
            // The surface's own two coordinates, worked out here so a pixel need not: on a floor along
            // and across the shape's long side, on a wall in level courses (wood keeps its grain along
            // the long side either way), turned by the pattern's angle.
            vec3 an = abs(vertexNormal);
            int facing = an.y >= an.x && an.y >= an.z ? 1 : (an.x >= an.z ? 0 : 2);
            bool level = facing != 1 && extra.y < 0.5;
            int along = level ? (facing == 0 ? 2 : 0) : (axis != facing ? axis : (facing == 0 ? 2 : 0));
            int across = level ? 1 : 3 - facing - along;
            fragSurface = mat2(extra.z, extra.w, -extra.w, extra.z) * vec2(vertexPosition[along], vertexPosition[across]);
        #endif
            // The map is read a little off the surface along its normal, most where the light grazes
            // it, so a surface does not shadow itself in stripes and feet keep their shadows.
            float grazing = 1.0 - clamp(abs(dot(vertexNormal, lightDir)), 0.0, 1.0);
            fragLight = lightVP * vec4(vertexPosition + vertexNormal * shadowOffset * (0.5 + grazing), 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // mode 0 lit, 1 toon (banded light), 2 unlit: the order of the Shading enum.
    public const string SceneFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        #ifdef PATTERNS
        flat in vec4 fragPieces;
        flat in vec4 fragPieceLook;
        flat in vec4 fragWave;
        flat in vec3 fragTintLow;
        flat in vec3 fragTintHigh;
        flat in float fragPhase;
        in vec2 fragSurface;
        #endif
        uniform int mode;
        uniform vec3 fogColor;
        uniform vec3 fogRange; // start, 1 / (end - start), most
        out vec4 finalColor;
        // @lighting

        #ifdef PATTERNS
        // A hash of a whole-numbered cell without a sine: neighbours' shades fall in no rows.
        float hash(vec2 cell)
        {
            vec3 q = fract(vec3(cell.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }

        // Detail of f features a metre seen w metres a pixel: whole until it nears the pixel size, then gone.
        float visible(float f, float w) { return clamp(1.8 - 4.0 * f * w, 0.0, 1.0); }

        // The shape's colour made to look of something, in the surface's own coordinates. Every
        // pattern is the same few steps with its own numbers (the vertex program looks them up):
        // laid pieces with joints and a shade each, and a wandering wave that shades between two
        // tints (a grain, a weave, drifts of grass): one short path for all patterns, as the software
        // renderer runs both sides of every branch.
        vec3 surfaceDetail()
        {
            vec2 p = fragSurface;
            vec2 w2 = fwidth(p);
            float w = max(w2.x, w2.y);

            // Pieces: rows across, each shifted along by the stagger (below zero: by chance).
            vec2 size = fragPieces.xy;
            float row = floor(p.y / size.y);
            float u = p.x / size.x + (fragPieces.z < 0.0 ? hash(vec2(row, 17.0)) : fragPieces.z * row);
            vec2 id = vec2(floor(u), row);
            float h0 = hash(id);
            vec2 edge = (0.5 - abs(fract(vec2(u, p.y / size.y)) - 0.5)) * size;
            // Inside distance to the piece's outline, its corners rounded by a share of its width;
            // rounded pieces (pebbles) also come in sizes.
            float r = fragPieceLook.z * 0.5 * min(size.x, size.y);
            float e = r - length(max(vec2(r) - edge, 0.0)) - min(max(r - edge.x, r - edge.y), 0.0) - r * 0.5 * h0;
            // A joint thinner than a pixel is drawn a pixel wide and as much fainter: a steady line, not dashes.
            float j = fragPieces.w;
            float hj = max(j, w);
            float seam = clamp((hj + w - e) / (2.0 * w + 1e-6), 0.0, 1.0) * (j / max(hj, 1e-6));
            float piece = (1.0 + fragPieceLook.y * (h0 - 0.5)) * (1.0 - fragPieceLook.x * seam);
            piece = mix(1.0, piece, visible(1.0 / min(size.x, size.y), w));

            // The wave: across the pieces, wandering along them; faded before it shimmers.
            float x = p.x * fragWave.z + p.y * fragWave.w;
            x = p.y * fragWave.x + fragWave.y * abs(fract(x) - 0.5) * 4.0 + id.x * fragPhase;
            float g = abs(fract(x) - 0.5) * 4.0 - 1.0;
            return piece * mix(fragTintLow, fragTintHigh, 0.5 + 0.5 * g * visible(fragWave.x, w2.y));
        }
        #endif

        void main()
        {
        #ifdef PATTERNS
            vec3 albedo = fragColor.rgb * surfaceDetail();
        #else
            vec3 albedo = fragColor.rgb;
        #endif
            if (mode == 2) { finalColor = vec4(albedo, fragColor.a); return; }
            vec3 n = normalize(fragNormal);
            float ndl = max(dot(n, -lightDir), 0.0);
            // A tight filter and a ramp on what it gives: a clean edge a texel or so wide, not a smear.
            float reach = ndl > 0.0 ? smoothstep(0.2, 0.8, lightReachAt(fragLight, mix(0.002, 0.0008, ndl), 0.85)) : 0.0;
            float light = ndl * reach;
            float shade;
            if (mode == 1)
            {
                light = 0.45 * smoothstep(0.02, 0.06, light) + 0.55 * smoothstep(0.42, 0.48, light);
                shade = 1.0 - light;
            }
            else // the form's light leaning towards two soft bands, so places sit with the cel-shaded figures
            {
                light = mix(ndl, smoothstep(0.02, 0.4, ndl), 0.45) * reach;
                shade = 1.0 - smoothstep(0.0, 0.4, light);
            }
            vec3 soft = (hemisphere(n) + fillLight(n)) * mix(vec3(1.0), coolShade, shade);
            vec3 c = albedo * (soft + lightColor * light);
            // In shade a colour leans back towards the surface's own hue at its shaded brightness, so
            // a coloured ambient does not stain it and a warm floor's shadow is a deeper warm, not a smudge.
            const vec3 luma = vec3(0.299, 0.587, 0.114);
            vec3 own = albedo * (dot(c, luma) / max(dot(albedo, luma), 0.02));
            c = mix(c, own * coolShade, 0.35 * shade);
            // Sides of things darken a little towards the floor they stand on: the contact reads.
            float low = 1.0 - smoothstep(0.0, 0.35, abs(fragPosition.y));
            c *= 1.0 - 0.4 * low * low * (1.0 - abs(n.y));
            finalColor = vec4(shoulder(c), fragColor.a);
            float fog = clamp((1.0 / gl_FragCoord.w - fogRange.x) * fogRange.y, 0.0, fogRange.z);
            finalColor.rgb = mix(finalColor.rgb, fogColor, fog);
        }
        """;

    // Water in the shape's colour: four travelling waves tilt the normal of the upward face; seen
    // from above it shows its shallow colour with a caustic shimmer, at a glancing angle its deep
    // colour and the sky; the key light leaves a glint. Drawn see-through, after the opaque surfaces.
    public const string WaterFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        uniform vec3 viewPos;
        uniform float time;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec4 figures[16];
        uniform int figureCount;
        #ifdef TINTED_BLEND
        layout(location = 0, index = 0) out vec4 finalColor;
        layout(location = 0, index = 1) out vec4 transmit;
        #else
        out vec4 finalColor;
        #endif
        // @lighting

        // A ragged band of foam just outside a body where it crosses the surface: each figure is
        // taken as a line from its soles to its crown some fifteen centimetres round.
        float foam(vec3 p, float t)
        {
            float nearest = 1.0;
            float upright = 1.0;
            for (int i = 0; i < figureCount; i++)
            {
                vec3 a = figures[i * 2].xyz;
                vec3 ab = figures[i * 2 + 1].xyz - a;
                float h = dot(p - a, ab) / max(dot(ab, ab), 1e-4);
                float dist = length(p - a - ab * h);
                if (h > 0.0 && h < 1.0 && dist < nearest)
                {
                    nearest = dist;
                    upright = abs(ab.y) / max(length(ab), 1e-4);
                }
            }
            // Most of the water is far from every body: no waves of foam to work out there.
            if (nearest > 0.42) return 0.0;
            float d = nearest + 0.03 * sin(p.x * 17.0 + 3.0 * sin(p.z * 11.0) + t * 2.1) + 0.02 * sin((p.x - 0.6 * p.z) * 37.0 + t * 3.3);
            float patchy = 0.55 + 0.45 * sin(p.z * 13.0 + 2.0 * sin(p.x * 9.0 - t) + t * 1.3);
            // A body lying along the surface (a swimmer) would be ringed with foam all its length and
            // hidden under it: it gets a light wake instead.
            return smoothstep(0.1, 0.17, d) * (1.0 - smoothstep(0.22, 0.34, d)) * patchy * mix(0.3, 1.0, smoothstep(0.3, 0.8, upright));
        }

        // The slope of four waves of height a sin(k d.p + w t): a few centimetres, a few seconds each.
        vec2 waveSlope(vec2 p, float t)
        {
            vec2 g = vec2(0.0);
            vec2 d = vec2(0.8, 0.6);
            g += d * 0.09 * cos(dot(d, p) * 1.9 + t * 1.3);
            d = vec2(-0.5, 0.866);
            g += d * 0.07 * cos(dot(d, p) * 3.1 + t * 1.9);
            d = vec2(0.966, -0.259);
            g += d * 0.045 * cos(dot(d, p) * 5.3 + t * 2.6);
            d = vec2(-0.174, -0.985);
            g += d * 0.03 * cos(dot(d, p) * 8.7 + t * 3.4);
            d = vec2(0.643, -0.766);
            g += d * 0.03 * cos(dot(d, p) * 14.3 + t * 4.6);
            d = vec2(-0.94, 0.342);
            g += d * 0.025 * cos(dot(d, p) * 21.1 + t * 5.9);
            return g;
        }

        // A web of bright lines where two warped wave trains cancel, drifting slowly.
        float caustics(vec2 p, float t)
        {
            vec2 q = p * 2.6;
            float a = sin(q.x + 1.4 * sin(q.y * 1.2 + t * 0.8) + t * 0.6);
            float b = sin(q.y * 1.1 + 1.4 * sin(q.x * 0.9 - t * 0.7) - t * 0.5);
            return smoothstep(0.7, 1.0, 1.0 - abs(a + b) * 0.5);
        }

        void main()
        {
            vec3 base = fragColor.rgb;
            vec3 flat_n = normalize(fragNormal);
            float top = smoothstep(0.5, 0.9, flat_n.y);
            vec2 slope = waveSlope(fragPosition.xz, time) * top;
            vec3 n = normalize(flat_n - vec3(slope.x, 0.0, slope.y));
            vec3 v = normalize(viewPos - fragPosition);
            float ndv = clamp(dot(n, v), 0.0, 1.0);
            float reach = lightReach(fragLight, mix(0.004, 0.0008, max(dot(flat_n, -lightDir), 0.0)));
            float ndl = max(dot(n, -lightDir), 0.0);

            vec3 deep = base * vec3(0.32, 0.5, 0.68);
            vec3 shallow = mix(base, vec3(0.7, 0.97, 1.0), 0.4);
            vec3 body = mix(deep, shallow, ndv * ndv);
            body *= hemisphere(n) * 1.1 + lightColor * (0.3 + 0.5 * ndl) * (0.35 + 0.65 * reach);
            body += caustics(fragPosition.xz + slope * 0.6, time) * top * (0.4 + 0.6 * ndv) * 0.3 * lightColor * (0.3 + 0.7 * reach);

            vec3 r = reflect(-v, n);
            vec3 sky = mix(skyHorizon, skyTop, clamp(r.y, 0.0, 1.0));
            float fresnel = top * (0.05 + 0.65 * pow(1.0 - ndv, 4.0));
            vec3 c = mix(body, sky, fresnel);

            vec3 h = normalize(v - lightDir);
            float nh = max(dot(n, h), 0.0);
            float glint = (pow(nh, 240.0) * 0.9 + pow(nh, 20.0) * 0.05) * reach * top;
            c = shoulder(c) + glint * lightColor;

            float froth = figureCount > 0 ? foam(fragPosition, time) * top : 0.0;
            c = mix(c, shoulder((hemisphere(n) + lightColor * (0.4 + 0.6 * reach)) * vec3(0.97, 0.99, 1.0)), froth * 0.85);

            float fog = clamp((1.0 / gl_FragCoord.w - fogRange.x) * fogRange.y, 0.0, fogRange.z);
            c = mix(c, fogColor, fog);
            // Clear near the eye looking down, so what is in the water reads through it; thicker
            // further off and at a glancing angle.
            float near = 1.0 - smoothstep(5.0, 18.0, 1.0 / gl_FragCoord.w);
            float clear = mix(0.72, 0.5, near * ndv);
            float alpha = clamp(max(mix(clear, 0.97, fresnel * 1.4) + glint, froth * 0.85), 0.0, 1.0) * fragColor.a;
        #ifdef TINTED_BLEND
            // What lies in the water is seen through it tinted by its hue (its red taken, in a blue
            // pool), as light through water is, rather than greyed by a plain blend.
            vec3 through = mix(vec3(1.0), base / max(max(base.r, base.g), max(base.b, 1e-3)), 0.55 * (1.0 - froth));
            finalColor = vec4(c * alpha, 1.0);
            transmit = vec4(through * (1.0 - alpha), 1.0);
        #else
            finalColor = vec4(c, alpha);
        #endif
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
        uniform vec3 viewPos;
        out vec4 fragColor;
        void main()
        {
            // A centimetre back from the eye, so a hull does not poke through a shape lying on it.
            vec3 back = vertexPosition + normalize(vertexPosition - viewPos) * 0.012;
            vec4 clip = mvp * vec4(back, 1.0);
            // The normal's direction on screen, through the perspective, so lines keep one width off the middle too.
            vec4 tip = mvp * vec4(back + vertexTangent.xyz * 0.01, 1.0);
            vec2 dir = (tip.xy / max(tip.w, 1e-4) - clip.xy / max(clip.w, 1e-4)) * viewport; // in pixels
            float len = length(dir);
            if (len > 1e-6) dir /= len;
            clip.xy += dir * outlinePixels * 2.0 / viewport * clip.w;
            // The same ink as the figures': a darker shade of the surface.
            fragColor = vec4(mix(vertexColor.rgb * 0.3, vec3(0.07, 0.06, 0.1), 0.3), vertexColor.a);
            gl_Position = clip;
        }
        """;

    /// <summary>
    /// The colour is passed on as OutlineVertex mixed it, with neither light nor fog, and this
    /// program is not among SceneShaders.Fogged. White gives 0.7 times 0.3 plus 0.3 times the ink,
    /// about (0.23, 0.23, 0.24). The width is settled in the vertex program too: for 3 pixels on a
    /// viewport 1920 wide at clip.w 10, the push is 3 * 2 / 1920 * 10 = 0.03125, and the divide by
    /// w brings it back to exactly 3 pixels at whatever distance. Where the normal points along the
    /// view, dir is too short to normalise and the hull is hardly pushed at all.
    /// </summary>
    public const string OutlineFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>
    /// Position is the one attribute needed, and mvp carries the vertex from world space into the
    /// view being drawn. For shadows to line up, that view has to be the one SceneVertex receives
    /// as lightVP, since lightReachAt compares the two depths directly. Casters are drawn at their
    /// true place; the offset against self-shadowing is applied on the reading side, where
    /// SceneVertex moves the looked-up point along its normal by half of shadowOffset when the
    /// surface faces the light and by one and a half when the light grazes it. Adding an offset
    /// here as well would shift shadows away from what casts them.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The white output carries no information: the depth that matters is written by the rasteriser
    /// from gl_Position. Nothing is discarded and vertex alpha is not read, so whatever is drawn
    /// with this program casts a full shadow, see-through or not. The lit programs then test that
    /// depth with a small bias, 0.002 at grazing light down to 0.0008 facing it. With 0.400 stored
    /// and a bias of 0.002, a point at 0.401 is tested as 0.399 and is lit, while one at 0.450 is
    /// tested as 0.448 and lies in shadow.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
