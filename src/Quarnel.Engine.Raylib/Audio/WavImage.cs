using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Quarnel.Engine.Audio;

namespace Quarnel.Engine.RaylibBackend.Audio;

/// <summary>
/// A clip as a mono 16-bit WAV file in unmanaged memory: the music decoder streams from it for as long
/// as the stream lives, so it must not move or be collected.
/// </summary>
internal sealed unsafe class WavImage : IDisposable
{
    private const int HeaderSize = 44;

    public WavImage(AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        Length = HeaderSize + dataBytes;
        Data = (byte*)NativeMemory.Alloc((nuint)Length);
        var span = new Span<byte>(Data, Length);
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var samples = span[HeaderSize..];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(samples[(i * 2)..], clip.Samples[i]);
        }
    }

    public byte* Data { get; private set; }

    public int Length { get; }

    public void Dispose()
    {
        if (Data != null)
        {
            NativeMemory.Free(Data);
            Data = null;
        }
    }
}
