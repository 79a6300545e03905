using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Pixels in native memory: given back the moment they are uploaded, where a managed array of this size
/// would wait in the large-object heap for a full collection.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    private byte* _data;

    public PixelBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        _data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
    }

    ~PixelBuffer() => Free();

    public int Length { get; }

    public Span<byte> Span => new(Data, Length);

    /// <summary>The first byte, for native code that reads the pixels while this buffer is alive.</summary>
    public IntPtr Address => (IntPtr)Data;

    private byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(PixelBuffer));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_data != null)
        {
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
