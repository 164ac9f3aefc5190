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
    /// <summary>
    /// Vec4 rows in the palette: 19 bones of three rows each, 57 in all. The skinning text spells
    /// the same size out as bones[57], so a change here must be made there too, as nothing ties the
    /// two together. Bone b owns rows 3b to 3b + 2: bone 18, the last, reads rows 54, 55 and 56.
    /// The five-bit bone number could go up to 31, but one above 18 would index past the end of the
    /// array, so meshes must keep to 0 to 18.
    /// </summary>
    public const int PaletteRows = 3 * 19;

    /// <summary>
    /// Head of each vertex source; it carries the #version line, which has to come first, so the
    /// parts appended to it must not repeat it. Bones 2 and 5 pack as 2 + 5 * 32 = 162 and unpack
    /// to rows 6 and 15. All four slots are read even at weight zero, so unused ones still need a
    /// valid bone, and the weights should sum to 1, as they are not normalised here. A second
    /// coordinate x of 3.45 gives material 3 and sway 0.45 / 0.9 = 0.5. Positions come out in world
    /// space, so mvp must hold no further model transform.
    /// </summary>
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
        uniform vec4 water; // what the water leaves of the light (rgb) and its surface height (far below when out of it)
        out vec4 finalColor;

        const vec3 lash = vec3(0.16, 0.08, 0.09);
        // @lighting

        // A pixel's size in face units, worked out in main before any branch: derivatives taken
        // inside the face's branches would be undefined at their edges on some GPUs.
        float facePx;

        // 1 inside a shape whose signed distance (in face units) is d, with an edge about a pixel soft.
        float fill(float d) { float w = max(1.2 * facePx, 1e-4); return 1.0 - smoothstep(-w, w, d); }

        float ellipse(vec2 p, vec2 r) { return (length(p / r) - 1.0) * min(r.x, r.y); }

        // A line of half width w at distance d from its middle, px the size of a pixel in face units:
        // thinner than a pixel it keeps a pixel's width and fades instead, so it does not break into dots far off.
        float stroke(float d, float w, float px)
        {
            float held = max(w, 0.6 * px);
            return fill(d - held) * (w / held);
        }

        // The upper lid's line over the opening: flatter than the oval, a little lower at the outer corner.
        float lidTop(float x, float lift) { return 0.21 + lift - 1.1 * x * x - 0.1 * x; }

        // One eye about its centre; side is -1 on the figure's left (screen right seen from the front).
        // detail is 1 up close and falls to 0 far off, where highlights and fine lashes would only speckle.
        vec3 eye(vec3 base, vec2 p, float side, float px, float detail, inout float glow)
        {
            bool closed = face == 4 || (face == 3 && side > 0.0);
            float open = closed ? 0.0 : 1.0 - blink;
            // x runs towards the outer corner on both eyes, so they mirror.
            vec2 e = vec2(p.x * side, p.y);
            if (open < 0.15)
            {
                // A closed eye: a lash line thickest at the outer corner, bowed down in sleep, up in a wink.
                float bow = face == 3 ? 1.3 : -1.1;
                float y = -0.03 + bow * (0.045 - e.x * e.x);
                float w = 0.016 + 0.014 * smoothstep(-0.2, 0.22, e.x);
                float line = stroke(abs(e.y - y), w, px) * fill(abs(e.x - 0.01) - 0.24);
                return mix(base, lash, line);
            }

            vec2 q = vec2(e.x, e.y / open);
            bool wide = face == 2;
            vec2 size = wide ? vec2(0.25, 0.34) : vec2(0.25, 0.3);
            float lift = wide ? 0.07 : 0.0;
            float opening = max(ellipse(q - vec2(0.0, -0.02), size), q.y - lidTop(q.x, lift));
            float white = fill(opening);
            vec3 c = base;
            if (white > 0.0)
            {
                // Sclera a touch cool, shaded under the lid.
                vec3 e3 = mix(vec3(0.99, 0.98, 0.98), vec3(0.8, 0.8, 0.9), smoothstep(0.02, 0.24, q.y));
                vec2 iq = vec2(p.x, q.y) - vec2(0.0, wide ? -0.02 : -0.05);
                vec2 irisR = wide ? vec2(0.16, 0.23) : vec2(0.19, 0.28);
                float iris = fill(ellipse(iq, irisR));
                // Dark under the lid, clear and light towards the bottom: no bands, no ring.
                // The light end lifted less on bright colours, so amber stays amber rather than lemon.
                // Far off the iris leans to its dark end, so a few pixels of eye still read as eyes.
                float t = mix(smoothstep(-0.24, 0.12, iq.y), 1.0, 0.6 * (1.0 - detail));
                float peak = max(max(eyeColor.r, eyeColor.g), eyeColor.b);
                vec3 irisCol = mix(mix(eyeColor * (1.0 + 0.45 * (1.0 - peak)), vec3(1.0), 0.2), eyeColor * 0.32, t);
                float pupil = fill(ellipse(iq - vec2(0.0, 0.03), irisR * vec2(0.4, 0.42)));
                irisCol = mix(irisCol, eyeColor * 0.12, pupil * (0.5 + 0.5 * detail));
                e3 = mix(e3, irisCol, iris);
                // One large highlight high on the iris, one small low on the other side; the same side on both eyes.
                float big = fill(ellipse(iq - irisR * vec2(-0.38, 0.38), irisR * vec2(0.36, 0.27)));
                float small = fill(length(iq - irisR * vec2(0.42, -0.5)) - irisR.x * 0.2);
                e3 = mix(e3, vec3(1.0), max(big * (0.4 + 0.6 * detail), small * detail) * iris);
                c = mix(base, e3, white);
                glow = max(glow, white);
            }

            // A dark upper lash line along the lid, thick at the outer corner, with a flick beyond it.
            float w = mix(0.04, 0.085, smoothstep(-0.15, 0.24, q.x));
            float upper = fill(opening - max(w, px)) * (1.0 - white) * smoothstep(-0.08, 0.04, q.y);
            vec2 f = q - vec2(0.27, 0.1 + lift * 0.5);
            f = vec2(0.8 * f.x - 0.6 * f.y, 0.6 * f.x + 0.8 * f.y);
            float flick = fill(ellipse(f, vec2(0.085, max(0.03, px))));
            // A faint short lower lash under the outer half.
            float lower = stroke(abs(opening), 0.008, px) * smoothstep(0.0, 0.12, q.x) * step(q.y, -0.12) * 0.6 * detail;
            return mix(c, lash, max(max(upper, flick), lower));
        }

        vec3 drawFace(vec3 base, vec2 f, float px, inout float glow)
        {
            vec3 c = base;
            float detail = 1.0 - smoothstep(0.03, 0.08, px);
            // Blush: soft ovals under the eyes, fuller with a smile.
            float blushAmount = face == 1 || face == 3 ? 0.42 : face == 4 ? 0.32 : 0.24;
            for (int s = -1; s <= 1; s += 2)
            {
                float r = length((f - vec2(float(s) * 0.5, -0.34)) / vec2(0.2, 0.1));
                float soft = 1.0 - smoothstep(0.1, 1.0, r);
                c = mix(c, base * vec3(1.05, 0.7, 0.72) + vec3(0.04, 0.0, 0.02), soft * soft * blushAmount);
            }

            c = eye(c, f - vec2(-0.42, -0.03), -1.0, px, detail, glow);
            c = eye(c, f - vec2(0.42, -0.03), 1.0, px, detail, glow);

            // Brows: soft thin arcs sitting calm, the outer end a little lower; raised in surprise.
            float browY = face == 2 ? 0.6 : face == 1 || face == 3 ? 0.52 : 0.5;
            float arch = face == 2 ? 0.06 : 0.035;
            for (int s = -1; s <= 1; s += 2)
            {
                vec2 b = f - vec2(float(s) * 0.42, browY);
                b.x *= float(s);
                float u = b.x / 0.18;
                float y = arch * (1.0 - u * u) - 0.03 * u;
                float brow = stroke(abs(b.y - y), 0.017 * (1.0 - 0.5 * u * u), px) * fill(abs(b.x) - 0.18);
                c = mix(c, mix(base, lash, 0.75), brow * 0.85);
            }

            // A hint of a nose.
            c = mix(c, base * 0.8, fill(length((f - vec2(0.03, -0.3)) * vec2(1.6, 1.0)) - 0.026) * (0.4 + 0.6 * detail));

            // The mouth.
            vec2 m = f - vec2(0.0, -0.62);
            vec3 lip = vec3(0.55, 0.18, 0.22);
            if (face == 1 || face == 3)
            {
                float open = fill(max(m.y - 0.01 - 0.8 * m.x * m.x, -(m.y + 0.13 * (1.0 - m.x * m.x / 0.026)))) * fill(abs(m.x) - 0.17);
                float tongue = fill(length((m - vec2(0.0, -0.09)) * vec2(1.0, 1.8)) - 0.07);
                c = mix(c, mix(lip, vec3(0.92, 0.45, 0.45), tongue), open);
            }
            else if (face == 2)
                c = mix(c, lip, fill(ellipse(m + vec2(0.0, 0.03), vec2(0.065, 0.09))));
            else
            {
                // A small soft mouth, its corners a little up: content, not stern.
                float u = m.x / 0.1;
                float y = 0.026 * u * u - 0.006;
                float line = stroke(abs(m.y - y), 0.016 * (1.0 - 0.45 * u * u), px) * fill(abs(m.x) - 0.1);
                c = mix(c, lip * 1.25, line * 0.9);
            }

            return c;
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            vec3 base = fragColor.rgb;
            float glow = 0.0;
            vec2 faceStep = fwidth(fragFace);
            facePx = 0.7 * max(faceStep.x, faceStep.y);
            if (fragMaterial == 1 && abs(fragFace.x) < 0.9 && fragFace.y > -0.9 && fragFace.y < 0.8)
                base = drawFace(base, fragFace, facePx, glow);

            // Cel shading: the ramp's light is the sun mirrored to the eye's side of the figure
            // when it is behind, as a drawn character is lit to be read: the sun at its back does
            // not leave it all shade, one at its side still leaves the other side in shade.
            vec3 toEye = vec3(viewPos.x - fragPosition.x, 0.0, viewPos.z - fragPosition.z);
            toEye /= max(length(toEye), 1e-4);
            float behind = min(dot(-lightDir, toEye), 0.0);
            vec3 keyDir = -lightDir - 2.0 * behind * toEye;
            // A key straight from the eye or straight behind lights the figure flat: it is turned to
            // come at least partly from one side, as a drawn figure is lit, so it keeps a shaded side.
            vec3 across = vec3(-toEye.z, 0.0, toEye.x);
            float sideways = dot(keyDir, across);
            float least = max(0.6, 1.5 * max(dot(keyDir, toEye), 0.0));
            keyDir = normalize(keyDir + across * ((sideways < 0.0 ? -least : least) - clamp(sideways, -least, least)));
            float ndl = dot(n, keyDir);
            // Skin turns to shade over a soft band, cloth on a firm edge, hair between; each
            // softened by a few pixels more so the edge does not crawl.
            float softness = fragMaterial == 0 ? 0.12 : fragMaterial == 3 ? 0.05 : fragMaterial == 1 ? 0.035 : 0.025;
            float edge = softness + fwidth(ndl);
            float ramp = smoothstep(0.08 - edge, 0.08 + edge, ndl);
            float lit = ramp * smoothstep(0.3, 0.7, lightReach(fragLight, 0.0015));
            const vec3 luma = vec3(0.299, 0.587, 0.114);
            // What a white surface in full light gets: the ambient and most of the key, held to the
            // budget before the shoulder so white cloth keeps its form.
            vec3 key = ambient + lightColor * mix(max(-lightDir.y, 0.35), 1.0, 0.6);
            key *= min(1.0, 1.0 / max(dot(key, luma), 1e-3));
            float keyLevel = dot(key, luma);
            // Shade is lit by the sky from above, the floor's bounce from below and the fill from the
            // side away from the key, brought to the lit level and then toned down by the material.
            vec3 soft = (hemisphere(n) + fillLight(n)) * (keyLevel / max(dot(ambient, luma), 0.05));
            // Skin keeps its own colour in a coloured place: the light's tint moves it only part way,
            // at the same brightness, while cloth and hair take the place's mood in full.
            if (fragMaterial <= 1)
            {
                key = mix(vec3(keyLevel), key, 0.35);
                soft = vec3(dot(soft, luma));
            }
            // Shade a darker tone shifted in hue: warm and rosy on skin, cooler and greyer on cloth,
            // so a white shirt reads as cloth next to pale skin; hair deepest.
            vec3 shadeTone = fragMaterial <= 1 ? vec3(0.9, 0.73, 0.71) : fragMaterial == 3 ? vec3(0.6, 0.6, 0.76) : vec3(0.66, 0.69, 0.8);
            // A face's shade stays the lit level's rosy tone: lit from all round it reads in any place.
            if (fragMaterial == 1)
                soft = key;
            // Faces stay nearly in the light, so they read in any shade; the eyes always do.
            // Below the chin the lift fades, so the face's edge on the neck is not a jagged seam.
            float faceLift = fragMaterial == 1 ? 0.65 * smoothstep(-1.1, -0.8, fragFace.y) : 0.0;
            float l = max(max(lit, faceLift), glow);
            vec3 c = base * mix(soft * shadeTone, key, l);
            // Inside the light a gentle gradient, a touch deeper towards the terminator (not on faces).
            if (fragMaterial != 1)
                c *= mix(1.0, 0.88 + 0.12 * smoothstep(0.15, 0.9, ndl), lit);
            // Light scattered under the skin glows reddish where it turns to shade (not on faces, where it drew a line).
            if (fragMaterial == 0)
                c += base * keyLevel * vec3(0.16, 0.045, 0.03) * (4.0 * lit * (1.0 - lit));

            float facing = max(dot(n, v), 0.0);
            if (fragMaterial != 1)
            {
                // A thin bright rim that picks the figure out of the place whatever the sun: fullest
                // on the side away from the key light, fainter on the lit side.
                vec3 away = vec3(-keyDir.x, 0.0, -keyDir.z);
                float awayLength = length(away);
                float side = awayLength > 0.05 ? dot(n, away / awayLength) : 0.0;
                float rim = smoothstep(0.6, 0.82, 1.0 - facing) * (0.3 + 0.7 * smoothstep(-0.3, 0.5, side)) * smoothstep(-0.6, 0.0, n.y);
                // In the sky's colour, as light from behind is; faint on skin: a strong one read as
                // an orange halo round tanned arms.
                vec3 skyLight = ambient * (keyLevel / max(dot(ambient, luma), 0.05));
                vec3 rimColour = mix(base * 1.1, vec3(1.0), 0.35) * skyLight;
                c = mix(c, max(c, rimColour), rim * (fragMaterial == 0 ? 0.35 : 0.6));
            }

            if (fragMaterial == 3)
            {
                // The anime highlight: a crisp band round the crown that moves with the view, its lower
                // edge cut into points like the tips of strands and its upper edge gently waved.
                float h = fragFace.y + 0.35 * v.y - 0.25 * n.y;
                float aa = fwidth(h) + 0.004;
                float tips = abs(fract(fragFace.x * 4.0) - 0.5) * 2.0;
                float band = smoothstep(0.96 - aa, 0.96 + aa, h + 0.09 * tips) * (1.0 - smoothstep(1.12 - aa, 1.12 + aa, h - 0.02 * tips));
                // Light on dark hair as well as fair: the hair's hue lifted towards white, still its own colour.
                vec3 shine = (mix(base, vec3(1.0), 0.45) + base * 0.3) * key * 1.1;
                c = mix(c, max(c, shine), band * smoothstep(0.1, 0.4, facing) * (0.75 + 0.25 * l));
            }

            // Under the surface of the water the figure stands in, darker and in the water's hue,
            // a little more so deeper down: the water drawn over it then reads as water, not as mist.
            float depth = water.w - fragPosition.y;
            float under = smoothstep(-0.01, 0.04, depth) * (0.7 + 0.3 * smoothstep(0.05, 0.5, depth));
            c *= mix(vec3(1.0), water.rgb, under);

            c = shoulder(c);
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// Moves each vertex outwards on screen along its normal, found by projecting a second point
    /// one centimetre along it. A normal pointing at the eye gives almost no direction, so that
    /// vertex stays put. The 0.1 metre step spans twice its pixels once multiplied by the viewport,
    /// hence the factor 5 for pixels a metre. At 100 of them closeness is about 0.57, so an
    /// outlinePixels of 3 draws about 1.7 pixels; at 40 or fewer it is one pixel, and under 30
    /// nothing. The shift is 2 / viewport a pixel, times clip.w to survive the perspective divide.
    /// </summary>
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
            // Pixels a metre here, from a step across the view: far off the line thins to a pixel and
            // softens towards the surface's own shade, as a dark hull a pixel wide breaks into specks;
            // further still it goes.
            vec3 across = normalize(cross(p - viewPos, abs(p.y - viewPos.y) < 0.9 * length(p - viewPos) ? vec3(0.0, 1.0, 0.0) : vec3(1.0, 0.0, 0.0)));
            vec4 side = mvp * vec4(back + across * 0.1, 1.0);
            float perMetre = length((side.xy / max(side.w, 1e-4) - clip.xy / max(clip.w, 1e-4)) * viewport) * 5.0;
            float closeness = smoothstep(40.0, 150.0, perMetre);
            clip.xy += dir * max(outlinePixels * closeness, 1.0) * 2.0 / viewport * clip.w;
            // Pushed past the far plane: clipped whole.
            if (perMetre < 30.0) clip.z = 2.0 * clip.w;
            float m = material();
            vec3 c = vertexColor.rgb;
            // A darker shade of the surface: warm brown round skin, the cloth's own hue deepened elsewhere.
            vec3 ink = m <= 1.0 ? c * vec3(0.36, 0.2, 0.16) : mix(c * 0.3, vec3(0.07, 0.06, 0.1), 0.3);
            ink = mix(c * 0.55, ink, closeness);
            fragColor = vec4(ink, 1.0);
            gl_Position = clip;
        }
        """;

    /// <summary>
    /// Passes the ink through as it was interpolated from the vertices. The colour is settled in
    /// the vertex stage from the material and the vertex colour, so a change of tint belongs there,
    /// and the input's name and type must go on matching that stage's fragColor. No light, shadow
    /// or water is read here, so the ink depends on the surface's own colour and its size on
    /// screen, not on how the place is lit.
    /// </summary>
    public const string OutlineFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>
    /// Places the skinned, swaying vertex and hands on nothing else, so the depth follows the pose
    /// of the surface, given the same bones and sway. For a shadow map, mvp has to describe the
    /// same view of the light as the surface program's lightVP, or the lookups land on the wrong
    /// texels. No bias is added here: the surface vertex shader shifts its lookup 0.8 towards the
    /// sun instead. Normals and colours play no part, but the second texture coordinate and the
    /// tangent are still needed, as they carry the bones, the sway and the weights.
    /// </summary>
    public const string DepthVertex = Skinning + """
        void main() { gl_Position = mvp * vec4(worldPosition(), 1.0); }
        """;

    /// <summary>
    /// The white is a constant and tells nothing about the figure: what matters is the depth the
    /// rasteriser stores by itself, since gl_FragDepth is not written. Nothing is discarded either,
    /// so each covered pixel that passes the depth test counts as solid, and the GPU stays free to
    /// test depth before running this stage. A cut-out or see-through material would need its own
    /// inputs from the vertex stage, which passes none.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
