/*
 * Holds the GL copy of one texture and brings it up to date lazily, whenever it is bound. Bind
 * compares what was last sent and last set with the texture's present state, and calls Upload or
 * SetSampling only for the part that differs. Both act on the texture bound to the active unit, so
 * they rely on Bind having bound it first.
 */
using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

internal sealed class GpuTexture(Gpu gpu) : IDisposable
{
    private readonly GL gl = gpu.Gl;
    private readonly uint handle = gpu.Gl.GenTexture();
    /// <summary>
    /// Null until the first upload, so the first Bind always sends the pixels. Mipmaps are part of
    /// it because turning them on calls for new levels even when the version stays the same.
    /// </summary>
    private (int Version, bool Mipmaps)? uploaded;
    /// <summary>
    /// Includes the graphics setting for anisotropy, so a change there reaches each texture when it
    /// is next bound.
    /// </summary>
    private (bool Repeats, bool Smooth, bool Mipmaps, Anisotropy Anisotropy)? sampling;
    private bool deleted;

    /// <summary>Brings the copy up to date as well.</summary>
    public void Bind(Texture texture, int unit)
    {
        ObjectDisposedException.ThrowIf(deleted, this);
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (uploaded != (texture.Version, texture.Mipmaps))
            Upload(texture);
        if (sampling != (texture.Repeats, texture.Smooth, texture.Mipmaps, gpu.Graphics.Anisotropy))
            SetSampling(texture, gpu.Graphics.Anisotropy);
    }

    /// <summary>Once only: the context may already have given the same name to another texture.</summary>
    public void Dispose()
    {
        ObjectDisposedException.ThrowIf(deleted, this);
        deleted = true;
        gl.DeleteTexture(handle);
    }

    private void Upload(Texture texture)
    {
        (int first, int rows) = texture.ChangedRows.GetOffsetAndLength(texture.Height);
        // The changed rows bridge one version only. A copy at version 4 can take them to reach 5,
        // but one at 3 would miss a change, so it gets the whole picture, as does a first upload.
        if (rows < texture.Height && uploaded?.Version == texture.Version - 1)
        {
            // Pixels lie row by row, so with a width of 64 and a first row of 10 the data starts
            // at pixel 640.
            gl.TexSubImage2D<Pixel>(TextureTarget.Texture2D, 0, 0, first, (uint)texture.Width, (uint)rows,
                PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels.AsSpan(first * texture.Width));
        }
        else
        {
            gl.TexImage2D<Pixel>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels.AsSpan());
        }

        uploaded = (texture.Version, texture.Mipmaps);
        // The smaller levels are derived from the full picture and would show old pixels if they
        // were not made again after each upload.
        if (texture.Mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    private void SetSampling(Texture texture, Anisotropy anisotropy)
    {
        sampling = (texture.Repeats, texture.Smooth, texture.Mipmaps, anisotropy);
        GLEnum near = texture.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        // Software rendering reads one mipmap level instead of blending two, unless anisotropy is
        // forced. Only shrinking uses this; enlarging has no levels to choose from.
        GLEnum far = gpu.IsSoftware && anisotropy != Anisotropy.Forced ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        gl.SetSampling(texture.Mipmaps ? far : near, near, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (!texture.Mipmaps)
            return;

        // True anisotropic filtering brings a software renderer to a crawl; a sharper level keeps most of what it gains.
        (float samples, float bias) = anisotropy switch { Anisotropy.Off => (1, 0), Anisotropy.On => (4, -0.7f), _ => (16, -1f) };
        // A negative bias picks sharper levels. Otherwise the samples are capped by what the
        // context allows: forced anisotropy asks for 16, but gets 8 where the limit is 8.
        if (gpu.IsSoftware || gpu.MostAnisotropy == 1)
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, bias);
        else
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, MathF.Min(samples, gpu.MostAnisotropy));
    }
}
