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
        out vec2 fragPos;
        flat out int fragEntry;
        void main()
        {
            fragPos = vertexPosition.xy;
            fragEntry = int(vertexTexCoord.x + 0.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragPos;
        flat in int fragEntry;
        uniform sampler2D texture0;
        uniform sampler2D paramTexture;
        out vec4 finalColor;

        const float PI = 3.14159265;

        vec4 param(int k)
        {
            return texelFetch(paramTexture, ivec2((fragEntry % 512) * 8 + k, fragEntry / 512), 0);
        }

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

        void main()
        {
            vec4 geometry = param(0);
            vec4 turn = param(1);
            vec4 color = param(2);
            vec4 color2 = param(3);
            vec4 info = param(4);
            vec4 clip = param(5);
            vec4 uv = param(6);

            int kind = int(info.x + 0.5);
            float fill = info.y;
            int fillMethod = int(info.z + 0.5);
            vec2 halfSize = geometry.zw;
            float radius = turn.z;
            float width = turn.w;

            vec2 d = fragPos - geometry.xy;
            vec2 p = vec2(turn.x * d.x + turn.y * d.y, -turn.y * d.x + turn.x * d.y);
            float px = max(length(vec2(dFdx(fragPos.x), dFdy(fragPos.x))), 1e-4);

            float coverage;
            vec4 paint = color;
            if (kind == 1)
            {
                float sigma = max(width * 0.5, px * 0.5);
                float dist = roundBox(p, halfSize, radius);
                coverage = 0.5 - 0.5 * erf(dist / (sigma * 1.41421356));
            }
            else if (kind == 3 || kind == 4)
            {
                coverage = clamp(0.5 - ellipse(p, halfSize) / px, 0.0, 1.0);
                if (kind == 3) paint = mixStraight(color, color2, clamp(length(p / halfSize), 0.0, 1.0));
            }
            else if (kind == 5)
            {
                float e = ellipse(p, halfSize);
                float ring = max(abs(e + width * 0.5) - width * 0.5, sweep(p, fill));
                if (fill < 1.0)
                {
                    // Round ends, like a stroke drawn with a round pen.
                    vec2 mid = halfSize - width * 0.5;
                    float end = fill * 2.0 * PI;
                    float startCap = length(p - vec2(0.0, -mid.y)) - width * 0.5;
                    float endCap = length(p - vec2(sin(end) * mid.x, -cos(end) * mid.y)) - width * 0.5;
                    ring = min(ring, min(startCap, endCap));
                }
                coverage = clamp(0.5 - ring / px, 0.0, 1.0);
            }
            else if (kind == 7)
            {
                vec2 t = mix(uv.xy, uv.zw, p / halfSize * 0.5 + 0.5);
                coverage = texture(texture0, t, -0.4).a;
            }
            else
            {
                coverage = clamp(0.5 - roundBox(p, halfSize, radius) / px, 0.0, 1.0);
                if (kind == 2) paint = mixStraight(color, color2, clamp(p.y / (2.0 * halfSize.y) + 0.5, 0.0, 1.0));
                if (kind == 6) paint *= texture(texture0, mix(uv.xy, uv.zw, p / halfSize * 0.5 + 0.5));
            }

            if (fillMethod == 1) coverage *= clamp(0.5 - (p.x - (fill * 2.0 - 1.0) * halfSize.x) / px, 0.0, 1.0);
            else if (fillMethod == 2) coverage *= clamp(0.5 - ((1.0 - fill * 2.0) * halfSize.y - p.y) / px, 0.0, 1.0);
            else if (fillMethod == 3) coverage *= clamp(0.5 - sweep(p, fill) / px, 0.0, 1.0);

            vec2 outside = max(clip.xy - fragPos, fragPos - clip.zw);
            coverage *= clamp(0.5 - max(outside.x, outside.y) / px, 0.0, 1.0);

            float alpha = paint.a * coverage;
            if (alpha <= 0.0) discard;
            finalColor = vec4(paint.rgb, alpha);
        }
        """;
}
