/*
 * Turns draw commands into rotated quads for the shape shaders, with each shape's data passed
 * through a float texture rather than through vertices. Paint first gets new letters into the font
 * atlas, then asks the layer plan how many leading commands the static layer covers, and sends the
 * layer's part (when it needs repainting) and the remainder through PaintRange. There Collect and
 * its helpers turn commands into calls to Add, which appends a quad and its parameter entry;
 * Upload then sends the entries and Emit draws the quads. A quad's index is also its entry's
 * index, so the two must be appended together. The quad list, parameter array and clip stack are
 * shared scratch state, restarted for each range.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Trelva.Engine.Backend;
using Trelva.Engine.Raylib.Text;

namespace Trelva.Engine.Raylib.Rendering;

/// <summary>
/// Paints a <see cref="DrawList"/> with <see cref="ShapeShader"/>. The list is walked once to fill the
/// parameter texture and collect quads, then the quads go out in order, batched while the shader
/// variant and texture stay the same. Masks are clip rectangles in the shader, so they cost no batch break.
/// The bottom of the list that stayed the same is painted once into a <see cref="LayerTexture"/> and copied from
/// there while the rest moves (<see cref="StaticLayerPlan"/>).
/// </summary>
internal sealed unsafe class ShapeRenderer : IDisposable
{
    /// <summary>
    /// Window pixels added around a shape on each side, so that its soft edge has room outside the
    /// exact outline.
    /// </summary>
    private const float EdgeMargin = 1.5f;
    /// <summary>
    /// Slot 0 is the whole window, which leaves 63 slots for nested masks.
    /// </summary>
    private const int MaxClipDepth = 64;

    private readonly GlyphFont font;
    private readonly TextureCache textures = new();
    private readonly RectF[] clips = new RectF[MaxClipDepth];
    /// <summary>
    /// Indexed by the numeric value of ShaderVariant, so the enum's values must run from 0 without
    /// gaps.
    /// </summary>
    private readonly Program[] programs;
    private readonly StaticLayerPlan? layerPlan;
    private readonly LayerTexture layer = new();
    private uint paramTexture;
    private int paramRows;
    /// <summary>
    /// CPU copy of the parameter texture, four floats per texel. Add writes it, Upload sends it,
    /// and EnsureParamCapacity keeps both the same size.
    /// </summary>
    private float[] param = [];
    private Quad[] quads = new Quad[512];
    private int quadCount;
    private int clipDepth;
    private float pixelSize = 1;

    /// <param name="cacheLayers">Paint the unchanged bottom of the list once into a layer and copy it while the rest moves.</param>
    public ShapeRenderer(GlyphFont font, bool cacheLayers = true)
    {
        this.font = font;
        layerPlan = cacheLayers ? new StaticLayerPlan() : null;
        programs = new Program[Enum.GetValues<ShaderVariant>().Length];
        foreach (ShaderVariant variant in Enum.GetValues<ShaderVariant>())
        {
            Shader shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShapeShader.Vertex, ShapeShader.Fragment(variant));
            // raylib hands back its default shader when compiling fails, so a valid-looking shader
            // with the default id also counts as a failure.
            if (!Raylib_cs.Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            {
                // The caller never receives this instance, so what was loaded so far is released
                // here. Program slots not filled yet have shader id 0, which Dispose skips.
                Dispose();
                throw new InvalidOperationException($"The {variant} shader did not compile; this GPU driver lacks OpenGL 3.3.");
            }

            programs[(int)variant] = new Program(
                shader,
                Raylib_cs.Raylib.GetShaderLocation(shader, "paramTexture"),
                Raylib_cs.Raylib.GetShaderLocation(shader, "pixelSize"));
        }
        EnsureParamCapacity(ShapeShader.EntriesPerRow * 4);
    }

    /// <summary>Textures currently uploaded, for tests of the cache.</summary>
    public int TextureCount => textures.Count;

    /// <summary>Frames whose bottom commands were copied from the static layer, and how often the layer was painted.</summary>
    public long LayerFrames { get; private set; }

    public long LayerPaints { get; private set; }

    /// <param name="pixelSize">Window pixels per device pixel (below 1 on a high-DPI screen): the width of anti-aliased edges.</param>
    /// <param name="deviceWidth">The window's buffer in device pixels, the size of the static layer.</param>
    public void Paint(DrawList list, int screenWidth, int screenHeight, float pixelSize, int deviceWidth, int deviceHeight)
    {
        // A size of zero or less becomes 1, because CollectText divides by it when rounding
        // baselines.
        this.pixelSize = pixelSize > 0 ? pixelSize : 1;
        ReadOnlySpan<DrawCommand> commands = list.Commands;

        // Letters new to the atlas go in before any glyph is placed: a rebuilt atlas moves every glyph.
        bool atlasChanged = false;
        foreach (ref readonly DrawCommand command in commands)
        {
            if (command.Kind == DrawKind.Text && command.Text is { } text)
            {
                // The non-short-circuit |= matters: with || the first change would stop later
                // texts from being passed to Ensure, and their letters would be missing when
                // glyphs are placed.
                atlasChanged |= font.Ensure(text);
            }
        }

        if (atlasChanged)
        {
            layerPlan?.Forget();
        }

        // Without a plan this is the default value, Count 0 and Repaint false, so the layer is
        // skipped and the whole list goes straight to the window.
        LayerUse use = layerPlan?.Plan(list, screenWidth, screenHeight, this.pixelSize) ?? default;
        if (use.Count > 0)
        {
            if (use.Repaint)
            {
                layer.Begin(deviceWidth, deviceHeight, screenWidth, screenHeight, list.ClearColor);
                PaintRange(commands[..use.Count], screenWidth, screenHeight);
                layer.End();
                LayerPaints++;
            }
            else
            {
                Touch(commands[..use.Count]);
            }

            // The copy comes before the remaining commands because it replaces everything in the
            // window's buffer; anything painted earlier would be lost.
            layer.CopyToWindow(screenWidth, screenHeight);
            LayerFrames++;
        }

        PaintRange(commands[use.Count..], screenWidth, screenHeight);
        // Comes after both ranges, when each picture in use has been requested through Collect or
        // Touch, so the cache counts it for this frame.
        textures.EndFrame();
    }

    /// <summary>A frame that shows the last painted picture again: its pictures count as drawn, nothing is painted.</summary>
    public void Repeat(DrawList list)
    {
        Touch(list.Commands);
        textures.EndFrame();
    }

    /// <summary>The window was minimised or lost its picture: the static layer is painted anew when next used.</summary>
    public void ForgetLayer() => layerPlan?.Forget();

    /// <summary>
    /// Collects all commands before uploading once and drawing once. The clip stack starts again
    /// from the whole window, so a mask pushed in the layer's range does not reach into the
    /// remaining commands.
    /// </summary>
    private void PaintRange(ReadOnlySpan<DrawCommand> commands, int screenWidth, int screenHeight)
    {
        quadCount = 0;
        clipDepth = 0;
        clips[0] = new RectF(0, 0, screenWidth, screenHeight);
        foreach (ref readonly DrawCommand command in commands)
        {
            Collect(in command);
        }

        if (quadCount > 0)
        {
            Upload();
            Emit(pixelSize);
        }
    }

    // Pictures not painted this frame but still on screen (from the layer or a repeat) keep their GPU copies.
    private void Touch(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly DrawCommand command in commands)
        {
            if (command.Texture is { } texture)
            {
                textures.Get(texture);
            }
        }
    }

    /// <summary>
    /// Releases what this class loaded; the font came from the caller and is left alone. The
    /// parameter texture and programs are zeroed once released, so another call passes over them.
    /// </summary>
    public void Dispose()
    {
        textures.Dispose();
        layer.Dispose();
        if (paramTexture != 0)
        {
            Rlgl.UnloadTexture(paramTexture);
            paramTexture = 0;
        }

        for (int i = 0; i < programs.Length; i++)
        {
            if (programs[i].Shader.Id != 0)
            {
                Raylib_cs.Raylib.UnloadShader(programs[i].Shader);
                programs[i] = default;
            }
        }
    }

    private RectF CurrentClip => clips[clipDepth];

    private void Collect(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.PushClip:
                PushClip(c.Rect);
                return;
            case DrawKind.PopClip:
                // An extra pop is ignored, which keeps slot 0, the whole window, in place.
                if (clipDepth > 0)
                {
                    clipDepth--;
                }

                return;
            case DrawKind.Text:
                CollectText(in c);
                return;
            case DrawKind.Line:
                CollectLine(in c);
                return;
        }

        // The two gradients pass even with a transparent first colour, since their second colour
        // may still be visible.
        if (c.Color.A <= 0 && c.Kind != DrawKind.RadialGradient && c.Kind != DrawKind.VerticalGradient)
        {
            return;
        }

        if (c.FillMethod != FillMethod.None && c.Fill <= 0)
        {
            return;
        }

        ShapeKind kind = c.Kind switch
        {
            DrawKind.Box => ShapeKind.Box,
            DrawKind.Shadow => ShapeKind.Shadow,
            DrawKind.VerticalGradient => ShapeKind.VerticalGradient,
            DrawKind.RadialGradient => ShapeKind.RadialGradient,
            DrawKind.Ellipse => ShapeKind.Ellipse,
            DrawKind.Ring => ShapeKind.Ring,
            _ => ShapeKind.Texture,
        };

        // A ring uses Fill as its sweep whatever its fill method; other shapes use it only with a
        // fill method and otherwise count as full. A ring with Fill 0.25 covers a quarter turn,
        // while a box with Fill 0.25 and no method gets 1.
        float fill = c.Kind == DrawKind.Ring ? Math.Clamp(c.Fill, 0, 1) : c.FillMethod == FillMethod.None ? 1 : Math.Clamp(c.Fill, 0, 1);
        if (c.Kind == DrawKind.Ring && fill <= 0)
        {
            return;
        }

        uint texture = 0;
        Vector4 uv = new(0, 0, 1, 1);
        if (kind == ShapeKind.Texture)
        {
            if (c.Texture is null)
            {
                return;
            }

            texture = textures.Get(c.Texture);
        }

        // A shadow reaches beyond its box in proportion to Width: with Width 10 the margin is 10 *
        // 1.6 + 1.5 = 17.5 pixels on each side.
        float margin = kind == ShapeKind.Shadow ? c.Width * 1.6f + EdgeMargin : EdgeMargin;
        Vector2 center = new(c.Rect.X + c.Rect.Width / 2, c.Rect.Y + c.Rect.Height / 2);
        Vector2 half = new(c.Rect.Width / 2, c.Rect.Height / 2);
        float angle = c.Rotation * MathF.PI / 180;
        if (c.Rotation != 0)
        {
            // Moving the centre around the pivot and then turning the shape about its own centre
            // by the same angle, in Add, equals turning the whole shape about the pivot.
            center = RotateAbout(center, new Vector2(c.Pivot.X, c.Pivot.Y), MathF.Cos(angle), MathF.Sin(angle));
        }

        Add(kind, center, half, margin, angle, c.Radius, c.Width, c.Color, c.Color2, fill, c.Kind == DrawKind.Ring ? FillMethod.None : c.FillMethod, uv, texture);
    }

    private void CollectLine(in DrawCommand c)
    {
        if (c.Color.A <= 0 || c.Width <= 0)
        {
            return;
        }

        Vector2 start = new(c.Rect.X, c.Rect.Y);
        Vector2 end = new(c.End.X, c.End.Y);
        if (c.Rotation != 0)
        {
            float a = c.Rotation * MathF.PI / 180;
            Vector2 pivot = new(c.Pivot.X, c.Pivot.Y);
            start = RotateAbout(start, pivot, MathF.Cos(a), MathF.Sin(a));
            end = RotateAbout(end, pivot, MathF.Cos(a), MathF.Sin(a));
        }

        // A line with round caps is a capsule: a box as long as the line plus its width, fully rounded.
        Vector2 along = end - start;
        float length = along.Length();
        float angle = length > 0 ? MathF.Atan2(along.Y, along.X) : 0;
        // A line of length 10 and width 4 gives half sizes 7 and 2 with radius 2, a capsule 14
        // long. With equal ends the length is 0, and the result is a round dot of the line's
        // width.
        Vector2 half = new(length / 2 + c.Width / 2, c.Width / 2);
        Add(ShapeKind.Box, (start + end) / 2, half, EdgeMargin, angle, c.Width / 2, 0, c.Color, c.Color, 1, FillMethod.None, new Vector4(0, 0, 1, 1), 0);
    }

    private void CollectText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.Color.A <= 0 || c.FontSize <= 0)
        {
            return;
        }

        float scale = c.FontSize / font.BaseSize;
        float width = font.Measure(c.Text, c.FontSize, c.Bold).X;
        float x = c.Align switch
        {
            TextAlign.Center => c.Rect.X + (c.Rect.Width - width) / 2,
            TextAlign.Right => c.Rect.Right - width,
            _ => c.Rect.X,
        };
        float top = font.LineTopForCenter(c.Rect.Y + c.Rect.Height / 2, c.FontSize);
        if (c.Rotation == 0)
        {
            // A baseline on a whole device pixel keeps horizontal strokes sharp.
            float baseline = top + font.BaselineBelowTop(c.FontSize);
            // With pixelSize 0.5 a baseline at 20.3 rounds to 41 device pixels, which is 20.5, so
            // the text moves down by 0.2. Rotated text skips this, as its baseline does not follow
            // a pixel row.
            top += MathF.Round(baseline / pixelSize) * pixelSize - baseline;
        }

        float angle = c.Rotation * MathF.PI / 180;
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        Vector2 pivot = new(c.Pivot.X, c.Pivot.Y);
        float atlasWidth = font.TextureWidth;
        float atlasHeight = font.TextureHeight;

        // Runes, not chars, so a character stored as a surrogate pair is looked up as one glyph.
        // Whitespace adds no quad but still moves x by its advance.
        foreach (Rune rune in c.Text.EnumerateRunes())
        {
            Glyph g = font.GlyphFor(rune.Value);
            if (!Rune.IsWhiteSpace(rune))
            {
                Vector2 half = new(g.SourceWidth * scale / 2, g.SourceHeight * scale / 2);
                Vector2 center = new(x + g.OffsetX * scale + half.X, top + g.OffsetY * scale + half.Y);
                if (c.Rotation != 0)
                {
                    center = RotateAbout(center, pivot, cos, sin);
                }

                Vector4 uv = new(
                    g.SourceX / atlasWidth,
                    g.SourceY / atlasHeight,
                    (g.SourceX + g.SourceWidth) / atlasWidth,
                    (g.SourceY + g.SourceHeight) / atlasHeight);
                // The margin is 0 so that the quad covers just the glyph's rectangle, the same
                // area the atlas coordinates span. Texture 0 makes Emit use the font atlas.
                Add(ShapeKind.Glyph, center, half, 0, angle, 0, 0, c.Color, c.Color, 1, FillMethod.None, uv, 0);
            }

            x += g.Advance * scale;
        }
    }

    private void PushClip(RectF rect)
    {
        RectF outer = CurrentClip;
        float left = MathF.Max(outer.X, rect.X);
        float top = MathF.Max(outer.Y, rect.Y);
        float right = MathF.Min(outer.Right, rect.Right);
        float bottom = MathF.Min(outer.Bottom, rect.Bottom);
        // Masks that do not overlap give a size of 0 rather than a negative one: outer 0 to 100
        // with inner 150 to 200 has left 150 and right 100, so width 0, and Add then drops every
        // shape under it.
        RectF inner = new(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
        if (clipDepth < MaxClipDepth - 1)
        {
            clipDepth++;
        }

        clips[clipDepth] = inner;
    }

    private void Add(
        ShapeKind kind,
        Vector2 center,
        Vector2 half,
        float margin,
        float angle,
        float radius,
        float width,
        ColorF color,
        ColorF color2,
        float fill,
        FillMethod fillMethod,
        Vector4 uv,
        uint texture)
    {
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        Vector2 outer = half + new Vector2(margin, margin);

        // Skip what lies wholly outside the mask (scrolled-away rows, off-screen particles).
        RectF clip = CurrentClip;
        // Half the size of the upright box around the rotated quad. For half sizes 10 and 2 turned
        // by 90 degrees, the extents become 2 and 10.
        float extentX = MathF.Abs(cos) * outer.X + MathF.Abs(sin) * outer.Y;
        float extentY = MathF.Abs(sin) * outer.X + MathF.Abs(cos) * outer.Y;
        if (center.X + extentX < clip.X || center.X - extentX > clip.Right ||
            center.Y + extentY < clip.Y || center.Y - extentY > clip.Bottom || clip.Width <= 0 || clip.Height <= 0)
        {
            return;
        }

        int entry = quadCount;
        // Must run before the span is taken, because growing replaces the array and a span taken
        // earlier would write into the old one.
        EnsureParamCapacity(entry + 1);
        Span<float> p = param.AsSpan(entry * ShapeShader.TexelsPerEntry * 4, ShapeShader.TexelsPerEntry * 4);
        Put(p, 0, center.X, center.Y, half.X, half.Y);
        Put(p, 1, cos, sin, radius, width);
        Put(p, 2, color.R, color.G, color.B, color.A);
        Put(p, 3, color2.R, color2.G, color2.B, color2.A);
        Put(p, 4, (float)kind, fill, (float)fillMethod, 0);
        // The mask travels with each shape as left, top, right and bottom, so shapes under
        // different masks can share a batch.
        Put(p, 5, clip.X, clip.Y, clip.Right, clip.Bottom);
        Put(p, 6, uv.X, uv.Y, uv.Z, uv.W);
        // Texel 7 is written for rings alone; for other kinds it may still hold values from an
        // earlier frame, so their shaders must not rely on it.
        if (kind == ShapeKind.Ring)
        {
            // Centres of the ring's round ends, where the sweep starts (12 o'clock) and stops.
            Vector2 mid = half - new Vector2(width / 2, width / 2);
            float end = fill * 2 * MathF.PI;
            // Offsets from the centre with y pointing down. A ring with half size 50 and width 10
            // has mid 45; at fill 0.25 the start is (0, -45) and the stop is (45, 0), 3 o'clock.
            Put(p, 7, 0, -mid.Y, MathF.Sin(end) * mid.X, -MathF.Cos(end) * mid.Y);
        }

        if (quadCount == quads.Length)
        {
            Array.Resize(ref quads, quads.Length * 2);
        }

        // The quad stores the half size including the margin, while texel 0 holds the true half
        // size; the shader needs the latter to find the outline.
        quads[quadCount++] = new Quad(center, outer, cos, sin, texture, VariantOf(kind, fillMethod));
    }

    /// <summary>
    /// Grows to at least double the rows, so 4 rows with 5 needed become 8. The array keeps entries
    /// already collected, but the new texture starts without data, so growing has to happen before
    /// Upload.
    /// </summary>
    private void EnsureParamCapacity(int entries)
    {
        int rows = (entries + ShapeShader.EntriesPerRow - 1) / ShapeShader.EntriesPerRow;
        if (rows <= paramRows)
        {
            return;
        }

        int newRows = Math.Max(rows, paramRows * 2);
        Array.Resize(ref param, newRows * ShapeShader.ParamTextureWidth * 4);
        if (paramTexture != 0)
        {
            Rlgl.UnloadTexture(paramTexture);
        }

        paramTexture = Rlgl.LoadTexture(null, ShapeShader.ParamTextureWidth, newRows, PixelFormat.UncompressedR32G32B32A32, 1);
        paramRows = newRows;
    }

    private void Upload()
    {
        // Rounds up so that a partly filled last row is sent too; rows beyond it are not touched.
        int rows = (quadCount + ShapeShader.EntriesPerRow - 1) / ShapeShader.EntriesPerRow;
        fixed (float* data = param)
        {
            Rlgl.UpdateTexture(paramTexture, 0, 0, ShapeShader.ParamTextureWidth, rows, PixelFormat.UncompressedR32G32B32A32, data);
        }
    }

    private void Emit(float pixelSize)
    {
        Rlgl.DrawRenderBatchActive();
        uint fontTexture = font.Texture.Id;
        // This and the -1 below match no real quad state, so the first quad sets up its shader,
        // parameters and texture.
        uint texture = uint.MaxValue;
        int variant = -1;

        for (int i = 0; i < quadCount; i++)
        {
            ref readonly Quad q = ref quads[i];
            // Shapes without a picture borrow the font atlas as their bound texture, so moving
            // between them and text changes only the shader variant and two boxes in a row stay in
            // one batch.
            uint wantedTexture = q.Texture != 0 ? q.Texture : fontTexture;
            if ((int)q.Variant != variant || wantedTexture != texture)
            {
                // Flushing here, not inside rlgl, keeps the parameter texture bound for every batch.
                Rlgl.DrawRenderBatchActive();
                if ((int)q.Variant != variant)
                {
                    variant = (int)q.Variant;
                    Raylib_cs.Raylib.BeginShaderMode(programs[variant].Shader);
                    Raylib_cs.Raylib.SetShaderValue(programs[variant].Shader, programs[variant].PixelSizeLocation, pixelSize, ShaderUniformDataType.Float);
                }

                BindParams(programs[variant]);
                texture = wantedTexture;
                Rlgl.SetTexture(texture);
            }

            // True when the batch was full and has just been drawn. That drops the extra texture
            // bindings, so the parameters are bound again before the next quad.
            if (Rlgl.CheckRenderBatchLimit(4))
            {
                BindParams(programs[variant]);
            }

            Vector2 ax = new Vector2(q.Cos, q.Sin) * q.Half.X;
            Vector2 ay = new Vector2(-q.Sin, q.Cos) * q.Half.Y;
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            // The texture coordinate carries the entry's index, the same for all four corners;
            // real picture coordinates are in texel 6.
            Rlgl.TexCoord2f(i, 0);
            Vertex(q.Center - ax - ay);
            Vertex(q.Center - ax + ay);
            Vertex(q.Center + ax + ay);
            Vertex(q.Center + ax - ay);
            Rlgl.End();
        }

        // Draws the last batch while its shader and parameters are still in force; the next
        // range's Upload overwrites the same texture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib_cs.Raylib.EndShaderMode();
    }

    /// <summary>Writes texel <paramref name="texel"/> of an entry.</summary>
    private static void Put(Span<float> entry, int texel, float x, float y, float z, float w)
    {
        Span<float> t = entry.Slice(texel * 4, 4);
        t[0] = x;
        t[1] = y;
        t[2] = z;
        t[3] = w;
    }

    private static void Vertex(Vector2 v) => Rlgl.Vertex2f(v.X, v.Y);

    private void BindParams(Program program)
    {
        Texture2D texture = new() { Id = paramTexture, Width = ShapeShader.ParamTextureWidth, Height = paramRows, Mipmaps = 1, Format = PixelFormat.UncompressedR32G32B32A32 };
        Raylib_cs.Raylib.SetShaderValueTexture(program.Shader, program.ParamLocation, texture);
    }

    /// <summary>
    /// Takes the cosine and sine so that text computes them once for all its glyphs. With y
    /// pointing down, positive angles turn clockwise.
    /// </summary>
    private static Vector2 RotateAbout(Vector2 point, Vector2 pivot, float cos, float sin)
    {
        Vector2 d = point - pivot;
        return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>
    /// The order of cases matters: glyphs, shadows and rings keep their own program whatever the
    /// fill method, and only then does a fill method select Filled. A plain box gives Box, the same
    /// box with a fill method gives Filled; ellipses and radial gradients fall through to Oval.
    /// </summary>
    private static ShaderVariant VariantOf(ShapeKind kind, FillMethod fill) => kind switch
    {
        ShapeKind.Glyph => ShaderVariant.Glyph,
        ShapeKind.Shadow => ShaderVariant.Shadow,
        ShapeKind.Ring => ShaderVariant.Ring,
        _ when fill != FillMethod.None => ShaderVariant.Filled,
        ShapeKind.Box or ShapeKind.VerticalGradient => ShaderVariant.Box,
        ShapeKind.Texture => ShaderVariant.Picture,
        _ => ShaderVariant.Oval,
    };

    private readonly record struct Quad(Vector2 Center, Vector2 Half, float Cos, float Sin, uint Texture, ShaderVariant Variant);

    private readonly record struct Program(Shader Shader, int ParamLocation, int PixelSizeLocation);
}
