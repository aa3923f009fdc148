/*
 * Measures free space in blocks: the free bytes are BlockSize times AvailableBlocks.
 */
namespace Platform;

public sealed record StorageStats(long BlockSize, long AvailableBlocks);
