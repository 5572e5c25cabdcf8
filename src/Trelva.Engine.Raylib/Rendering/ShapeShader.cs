namespace Trelva.Engine.Raylib.Rendering;

/// <summary>
/// GLSL of the one shader that paints every primitive. Each quad carries only the index of its entry;
/// the entry's shape, colours, clip and fill come from a float texture, so a whole frame is one batch.
/// Shapes are signed distances in window pixels: edges are anti-aliased over one device pixel at any scale.
/// </summary>
internal static class ShapeShader
{
    /// <summary>Texels of four floats per entry in the parameter texture.</summary>
    public const int TexelsPerEntry = 8;

    /// <summary>Width of the parameter texture in texels.</summary>
    public const int ParamTextureWidth = 4096;

    public const int EntriesPerRow = ParamTextureWidth / TexelsPerEntry;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform sampler2D paramTexture;
        out vec2 fragPos;
        out vec2 fragLocal;
        flat out vec4 fragShape;
        flat out vec4 fragColor1;
        flat out vec4 fragColor2;
        flat out vec4 fragInfo;
        flat out vec4 fragClip;
        flat out vec4 fragUv;
        flat out vec4 fragCaps;

        vec4 param(int entry, int k)
        {
            return texelFetch(paramTexture, ivec2((entry % 512) * 8 + k, entry / 512), 0);
        }

        void main()
        {
            int entry = int(vertexTexCoord.x + 0.5);
            vec4 geometry = param(entry, 0);
            vec4 turn = param(entry, 1);
            vec2 d = vertexPosition.xy - geometry.xy;
            fragLocal = vec2(turn.x * d.x + turn.y * d.y, -turn.y * d.x + turn.x * d.y);
            fragPos = vertexPosition.xy;
            fragShape = vec4(geometry.zw, turn.zw);
            fragColor1 = param(entry, 2);
            fragColor2 = param(entry, 3);
            fragInfo = param(entry, 4);
            fragClip = param(entry, 5);
            fragUv = param(entry, 6);
            fragCaps = param(entry, 7);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec2 fragPos;
        in vec2 fragLocal;
        flat in vec4 fragShape;
        flat in vec4 fragColor1;
        flat in vec4 fragColor2;
        flat in vec4 fragInfo;
        flat in vec4 fragClip;
        flat in vec4 fragUv;
        flat in vec4 fragCaps;
        uniform sampler2D texture0;
        uniform float pixelSize;
        out vec4 finalColor;

        const float PI = 3.14159265;

        float roundBox(vec2 p, vec2 halfSize, float r)
        {
            r = min(r, min(halfSize.x, halfSize.y));
            vec2 q = abs(p) - halfSize + r;
            return min(max(q.x, q.y), 0.0) + length(max(q, 0.0)) - r;
        }

        float ellipse(vec2 p, vec2 halfSize)
        {
            vec2 k = p / halfSize;
            float k0 = length(k);
            float k1 = length(k / halfSize);
            return k1 > 0.0 ? k0 * (k0 - 1.0) / k1 : -min(halfSize.x, halfSize.y);
        }

        float erf(float x)
        {
            float s = sign(x);
            float a = abs(x);
            float t = 1.0 + (0.278393 + (0.230389 + (0.000972 + 0.078108 * a) * a) * a) * a;
            t *= t;
            return s - s / (t * t);
        }

        // Signed distance outside the part of the shape a clockwise sweep from 12 o'clock covers.
        float sweep(vec2 p, float amount)
        {
            if (amount >= 1.0) return -1e6;
            float a = atan(p.x, -p.y);
            if (a < 0.0) a += 2.0 * PI;
            float r = max(length(p), 1.0);
            return max((a - amount * 2.0 * PI) * r, -a * r);
        }

        vec4 mixStraight(vec4 a, vec4 b, float t)
        {
            vec4 m = mix(vec4(a.rgb * a.a, a.a), vec4(b.rgb * b.a, b.a), t);
            return m.a > 0.0 ? vec4(m.rgb / m.a, m.a) : vec4(0.0);
        }

        // Each variant paints only its own kinds, in straight-line code: software rasterisers run every branch of a
        // shader for every pixel, so one shader for all kinds would cost all kinds everywhere.
        void main()
        {
            int kind = int(fragInfo.x + 0.5);
            float fill = fragInfo.y;
            int fillMethod = int(fragInfo.z + 0.5);
            vec2 halfSize = fragShape.xy;
            float radius = fragShape.z;
            float width = fragShape.w;
            vec2 p = fragLocal;
            float px = pixelSize;
            vec2 uvAt = mix(fragUv.xy, fragUv.zw, p / halfSize * 0.5 + 0.5);
            vec4 paint = fragColor1;
            float coverage;

        #if defined(GLYPH)
            coverage = texture(texture0, uvAt, -0.4).r;
        #elif defined(SHADOW)
            float sigma = max(width * 0.5, px * 0.5);
            coverage = 0.5 - 0.5 * erf(roundBox(p, halfSize, radius) / (sigma * 1.41421356));
        #elif defined(BOX)
            coverage = clamp(0.5 - roundBox(p, halfSize, radius) / px, 0.0, 1.0);
            if (kind == 2) paint = mixStraight(fragColor1, fragColor2, clamp(p.y / (2.0 * halfSize.y) + 0.5, 0.0, 1.0));
        #elif defined(PICTURE)
            coverage = clamp(0.5 - roundBox(p, halfSize, radius) / px, 0.0, 1.0);
            paint *= texture(texture0, uvAt);
        #elif defined(OVAL)
            coverage = clamp(0.5 - ellipse(p, halfSize) / px, 0.0, 1.0);
            if (kind == 3) paint = mixStraight(fragColor1, fragColor2, clamp(length(p / halfSize), 0.0, 1.0));
        #elif defined(RING)
            float dist = max(abs(ellipse(p, halfSize) + width * 0.5) - width * 0.5, sweep(p, fill));
            // Round ends, like a stroke drawn with a round pen.
            if (fill < 1.0) dist = min(dist, min(length(p - fragCaps.xy), length(p - fragCaps.zw)) - width * 0.5);
            coverage = clamp(0.5 - dist / px, 0.0, 1.0);
        #else
            // Any kind with a fill amount.
            bool oval = kind == 3 || kind == 4;
            float dist = oval ? ellipse(p, halfSize) : roundBox(p, halfSize, radius);
            vec4 texel = texture(texture0, uvAt);
            coverage = clamp(0.5 - dist / px, 0.0, 1.0);
            float t = kind == 2 ? clamp(p.y / (2.0 * halfSize.y) + 0.5, 0.0, 1.0) : clamp(length(p / halfSize), 0.0, 1.0);
            if (kind == 2 || kind == 3) paint = mixStraight(fragColor1, fragColor2, t);
            if (kind == 6) paint *= texel;
            float fillEdge = fillMethod == 1 ? p.x - (fill * 2.0 - 1.0) * halfSize.x
                : fillMethod == 2 ? (1.0 - fill * 2.0) * halfSize.y - p.y
                : sweep(p, fill);
            coverage *= clamp(0.5 - fillEdge / px, 0.0, 1.0);
        #endif

            vec2 outside = max(fragClip.xy - fragPos, fragPos - fragClip.zw);
            coverage *= clamp(0.5 - max(outside.x, outside.y) / px, 0.0, 1.0);

            float alpha = paint.a * coverage;
            if (alpha <= 0.0) discard;
            finalColor = vec4(paint.rgb, alpha);
        }
        """;

    /// <summary>The fragment shader of one variant.</summary>
    public static string Fragment(ShaderVariant variant) =>
        "#version 330\n" + (variant == ShaderVariant.Filled ? "" : $"#define {variant.ToString().ToUpperInvariant()}\n") + FragmentBody;
}
