namespace Engine.Content;

/// <summary>What the host tells the asset catalog, as a service of the app.</summary>
/// <param name="ShippedFolder">Holds the first catalog and the bundles that are inside the app.</param>
/// <param name="RemoteUrl">The folder on the content host, without a closing slash.</param>
/// <param name="PublicKey">See <see cref="CatalogHead.ReadPublicKey"/>.</param>
/// <param name="Client">Called off the main thread, when the first transfer begins.</param>
internal sealed record ContentOptions(string ShippedFolder, string RemoteUrl, string PublicKey, Func<HttpClient> Client)
{
    /// <summary>
    /// How long a transfer may make no headway. This is the network's time, so the app's clock has no say.
    /// </summary>
    public required TimeSpan StallTimeout { get; init; }
}
