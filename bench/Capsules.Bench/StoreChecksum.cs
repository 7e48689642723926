using Capsules.Framework.Store;

namespace Capsules.Bench;

/// <summary>The checksum the store file is written and read with, over a megabyte of stored values.</summary>
public sealed class StoreChecksum
{
    readonly byte[] payload = new byte[1 << 20];

    public StoreChecksum() => new Random(1).NextBytes(payload);

    public uint Compute() => CRC32.Compute(payload);
}
