namespace Capsules.Framework.Store;

/// <summary>The CRC-32 of zlib (reflected polynomial 0xEDB88320, initial value and final inversion 0xFFFFFFFF).</summary>
public static class CRC32
{
    public static uint Compute(ReadOnlySpan<byte> data) => System.IO.Hashing.Crc32.HashToUInt32(data);
}
