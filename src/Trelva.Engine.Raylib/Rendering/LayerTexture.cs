using System.Numerics;
using Raylib_cs;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Rendering;

/// <summary>
/// The off-screen picture of the static layer: a colour buffer of the window's device pixels (no depth buffer, the
/// shapes need none), painted in the window's own coordinates and copied to the window pixel for pixel.
/// </summary>
internal sealed unsafe class LayerTexture : IDisposable
{
    private uint framebuffer;
    private uint texture;
    private int width;
    private int height;

    /// <summary>Starts painting into the layer: <paramref name="deviceWidth"/> × <paramref name="deviceHeight"/> pixels showing a window of <paramref name="screenWidth"/> × <paramref name="screenHeight"/>.</summary>
    public void Begin(int deviceWidth, int deviceHeight, int screenWidth, int screenHeight, ColorF clear)
    {
        Ensure(deviceWidth, deviceHeight);
        Raylib_cs.Raylib.BeginTextureMode(new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        });

        // The layer's pixels are device pixels; the shapes come in window pixels, as on the window itself.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screenWidth, screenHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Raylib_cs.Raylib.ClearBackground(ColorConversion.ToRaylib(clear));
    }

    /// <summary>Back to painting the window, with the window's own viewport and projection.</summary>
    public void End()
    {
        Raylib_cs.Raylib.EndTextureMode();
    }

    /// <summary>Copies the layer over the whole window, replacing what the window's buffer held.</summary>
    public void CopyToWindow(int screenWidth, int screenHeight)
    {
        // Blending off: the layer's colours replace the window's, whatever alpha the layer's pixels were left with.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Texture2D picture = new() { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        // An off-screen buffer's rows run bottom up: the copy turns it over.
        Raylib_cs.Raylib.DrawTexturePro(picture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Release();
    }

    private void Ensure(int deviceWidth, int deviceHeight)
    {
        if (framebuffer != 0 && width == deviceWidth && height == deviceHeight)
        {
            return;
        }

        Release();
        width = deviceWidth;
        height = deviceHeight;
        framebuffer = Rlgl.LoadFramebuffer();
        texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Release();
            throw new InvalidOperationException("The GPU driver cannot paint into an off-screen picture.");
        }
    }

    private void Release()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            framebuffer = 0;
        }

        if (texture != 0)
        {
            Rlgl.UnloadTexture(texture);
            texture = 0;
        }
    }
}
