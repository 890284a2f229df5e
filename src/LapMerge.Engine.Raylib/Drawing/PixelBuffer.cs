using System.Runtime.InteropServices;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>
/// Pixels waiting for upload, outside the garbage-collected heap: once the GL has its copy they are
/// given back to the system at once, instead of lingering as large garbage until a full collection.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    private byte* _data;

    public PixelBuffer(int length)
    {
        Length = length;
        _data = (byte*)NativeMemory.AllocZeroed((nuint)length);
    }

    ~PixelBuffer() => Free();

    public int Length { get; }

    public bool IsFreed => _data == null;

    public byte* Pointer => _data != null ? _data : throw new ObjectDisposedException(nameof(PixelBuffer));

    public Span<byte> Span => new(Pointer, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_data == null)
            return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
