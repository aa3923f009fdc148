namespace Platform;

/// <summary>The product's pages on the social networks.</summary>
public sealed record SocialAccounts
{
    /// <summary>Digits. It addresses the page in the Facebook app.</summary>
    public required string FacebookPageId { get; init; }

    /// <summary>Addresses the page on the web.</summary>
    public required string FacebookPageName { get; init; }

    public required string InstagramUserName { get; init; }

    public required string TwitterUserName { get; init; }
}
