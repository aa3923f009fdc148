/*
 * Answers whether the content catalog has an address, and keeps a set of addresses known to be
 * valid. IsAddressValid asks that set first and searches the catalog's locators only after a miss.
 * The scan can fill the set ahead of time, and successful requests elsewhere in the class add to
 * it. Each access to the set takes the lock.
 */
using System.Collections;
using Engine.Content;

namespace Qorm.Res;

public sealed partial class AssetManager
{
    private const int AddressesPerFrame = 3000;

    private readonly HashSet<string?> validAddressCache = [];
    private readonly Lock validAddressCacheLock = new();

    /// <summary>Whether the catalog has the address. A hit is remembered, a miss is not.</summary>
    [ScriptApi]
    public bool IsAddressValid(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return false;
        }

        // The lock covers the set but not the search of the locators, so two threads may search
        // for the same address; the second add then changes nothing.
        var isValid = IsAddressInValidCache(address) || AssetCatalog.Locators.Any(locator => locator.Contains(address));
        if (isValid)
        {
            AddAddressToValidCache(address, needSafeTest: true);
        }

        return isValid;
    }

    public bool IsAddressInValidCache(string? address)
    {
        lock (validAddressCacheLock)
        {
            return !string.IsNullOrEmpty(address) && validAddressCache.Contains(address);
        }
    }

    /// <summary>With <paramref name="needSafeTest"/>, a null or empty address is ignored.</summary>
    public void AddAddressToValidCache(string? address, bool needSafeTest)
    {
        if (needSafeTest && string.IsNullOrEmpty(address))
        {
            return;
        }

        lock (validAddressCacheLock)
        {
            validAddressCache.Add(address);
        }
    }

    /// <summary>
    /// Only forgets the hit: if the catalog has the address, IsAddressValid still finds it and adds
    /// it again.
    /// </summary>
    public void RemoveAddressFromValidCache(string? address)
    {
        lock (validAddressCacheLock)
        {
            validAddressCache.Remove(address);
        }
    }

    public void ClearValidCache()
    {
        lock (validAddressCacheLock)
        {
            validAddressCache.Clear();
        }
    }

    /// <summary>Records every address of the catalog as valid, over several frames if there are many.</summary>
    [ScriptApi]
    public IEnumerator ScanAndCacheAllAddresses()
    {
        var added = 0;
        foreach (var address in AssetCatalog.Locators.SelectMany(locator => locator.Keys).Where(key => key.Length > 0))
        {
            // The test can be skipped because the Where above has dropped empty keys.
            AddAddressToValidCache(address, needSafeTest: false);
            // Pauses after the 3000th key, the 6000th and so on, so 7000 keys take two pauses.
            if (++added % AddressesPerFrame == 0)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Counts the locators, not their keys.
    /// </summary>
    public int GetResourceLocatorsKeyCounts() => AssetCatalog.Locators.Count;

    /// <summary>
    /// An address held by two locators counts twice.
    /// </summary>
    public int GetResourceLocatorsAddressCounts() => AssetCatalog.Locators.Sum(locator => locator.Keys.Count);
}
