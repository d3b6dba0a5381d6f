using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>Where the vertex shaders find each of their inputs.</summary>
internal enum VertexInput : uint
{
    Position,
    Normal,
    Uv,
    Color,
    Bones,

    /// <summary>The first of three.</summary>
    PoseRow,
}

internal static unsafe class GlShortcuts
{
    extension(GL gl)
    {
        /// <summary>Gives a buffer new storage, so that draws still reading the old need not be waited for.</summary>
        public void Refill<T>(BufferTargetARB target, uint buffer, List<T> items)
            where T : unmanaged
        {
            gl.BindBuffer(target, buffer);
            gl.BufferData<T>(target, CollectionsMarshal.AsSpan(items), BufferUsageARB.StreamDraw);
        }

        public void ReadFloats(VertexInput input, int count, int stride, int offset)
        {
            gl.EnableVertexAttribArray((uint)input);
            gl.VertexAttribPointer((uint)input, count, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
        }

        /// <summary>Four bytes, which the shader sees as 0..1.</summary>
        public void ReadBytes(VertexInput input, int stride, int offset)
        {
            gl.EnableVertexAttribArray((uint)input);
            gl.VertexAttribPointer((uint)input, 4, VertexAttribPointerType.UnsignedByte, true, (uint)stride, (void*)offset);
        }

        /// <summary>For the texture that is bound.</summary>
        public void SetSampling(GLEnum far, GLEnum near, GLEnum wrap)
        {
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)far);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)near);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
        }

        public void DrawTriangles(int firstIndex, int indexCount, int copies = 1) =>
            gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)indexCount,
                DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)), (uint)copies);
    }
}
