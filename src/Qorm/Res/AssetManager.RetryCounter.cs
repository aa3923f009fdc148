/*
 * Counts failures per address under a lock, so that the load loops of AssetManager know when to
 * give up; an address without an entry counts as 0.
 */
namespace Qorm.Res;

public sealed partial class AssetManager
{
    /// <summary>The failures of each address. Counts only grow.</summary>
    public sealed class RetryCounter
    {
        public const int MAX_RETRY_LIMIT = 8;

        private readonly Dictionary<string, int> retryCounts = [];
        private readonly Lock lockObject = new();

        /// <summary>
        /// The limit is inclusive: counts 0 to 8 pass and 9 does not, so an address that keeps
        /// failing gets nine attempts.
        /// </summary>
        public bool IsWithinRetryLimit(string key) => CountOf(key) <= MAX_RETRY_LIMIT;

        /// <summary>Whether it has failed at least once.</summary>
        public bool IsRetryLimitMoreThanOnce(string key) => CountOf(key) > 0;

        public void IncrementCount(string key)
        {
            lock (lockObject)
            {
                retryCounts[key] = retryCounts.GetValueOrDefault(key) + 1;
            }
        }

        internal int CountOf(string key)
        {
            lock (lockObject)
            {
                return retryCounts.GetValueOrDefault(key);
            }
        }
    }
}
