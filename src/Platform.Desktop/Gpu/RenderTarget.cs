using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

internal enum TargetKind
{
    /// <summary>Colours, with depth and stencil to draw a scene by.</summary>
    Scene,

    Colors,

    /// <summary>Takes a copy of a scene's depth, to be read back by a shader.</summary>
    Depth,

    /// <summary>Depth that a shader compares with.</summary>
    Shadow,

    /// <summary>Depth in full, which a shader reads as numbers.</summary>
    Depths,
}

/// <summary>A picture to draw into, which shaders can then read.</summary>
internal sealed unsafe class RenderTarget(GL gl, TargetKind kind, int samples = 0)
{
    private readonly uint frame = gl.GenFramebuffer(), texture = gl.GenTexture();
    private readonly uint colorStore = gl.GenRenderbuffer(), depthStore = gl.GenRenderbuffer();

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>One with several samples to a pixel cannot be read, only copied.</summary>
    public bool IsMultisampled => samples > 0;

    /// <summary>Sends the coming draws here.</summary>
    public void Begin(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame);
        if ((width, height) != (Width, Height))
            Allocate(width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    public void Resume() => Begin(Width, Height);

    public void BindTexture(int unit, bool filtered)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        GLEnum filter = filtered ? GLEnum.Linear : GLEnum.Nearest;
        gl.SetSampling(filter, filter, GLEnum.ClampToEdge);
    }

    /// <summary>Takes the colours or the depth of another, at 1 / <paramref name="shrink"/> of its size.</summary>
    public void CopyFrom(RenderTarget source, int shrink = 1)
    {
        Begin(Math.Max(1, source.Width / shrink), Math.Max(1, source.Height / shrink));
        source.CopyOut(Width, Height, kind == TargetKind.Depth ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Stretches this picture over the one that is being drawn into.</summary>
    public void CopyOut(int width, int height, ClearBufferMask what = ClearBufferMask.ColorBufferBit)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frame);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, what,
            (width, height) == (Width, Height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
    }

    private void Allocate(int width, int height)
    {
        (Width, Height) = (width, height);
        if (IsMultisampled)
            AttachStore(colorStore, GLEnum.Rgba8, GLEnum.ColorAttachment0);
        else if (kind is TargetKind.Shadow or TargetKind.Depths)
            AttachTexture(GLEnum.DepthComponent32f, GLEnum.DepthComponent, GLEnum.Float, GLEnum.DepthAttachment);
        else if (kind == TargetKind.Depth)
            AttachTexture(GLEnum.Depth24Stencil8, GLEnum.DepthStencil, GLEnum.UnsignedInt248, GLEnum.DepthStencilAttachment);
        else
            AttachTexture(GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte, GLEnum.ColorAttachment0);

        if (kind == TargetKind.Scene)
            AttachStore(depthStore, GLEnum.Depth24Stencil8, GLEnum.DepthStencilAttachment);
        if (kind is TargetKind.Shadow or TargetKind.Depth or TargetKind.Depths)
        {
            gl.DrawBuffer(GLEnum.None);
            gl.ReadBuffer(GLEnum.None);
        }
    }

    private void AttachStore(uint store, GLEnum format, GLEnum attachment)
    {
        gl.BindRenderbuffer(GLEnum.Renderbuffer, store);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, store);
    }

    private void AttachTexture(GLEnum format, GLEnum channels, GLEnum type, GLEnum attachment)
    {
        BindTexture(0, filtered: false);
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)format, (uint)Width, (uint)Height, 0, channels, type, null);
        if (kind == TargetKind.Shadow)
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, texture, 0);
        gl.BindTexture(GLEnum.Texture2D, 0);
    }
}
